/*
 * Stores text under a key through the shared StoredValue base, accepting only entries of the
 * string kind.
 */
using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.State;

/// <summary>A stored text; any text keeps the rule.</summary>
public sealed class StoredText : StoredValue<string>
{
    public StoredText(string key, string defaultValue)
        : base(key, defaultValue)
    {
    }

    protected override bool Accepts(SaveValue stored, out string value)
    {
        // Set before the kind is checked, so a null text yields Default.
        value = stored.TextValue ?? Default;
        return stored.Kind == SaveValueKind.String;
    }

    protected override SaveValue ToStored(string value) => SaveValue.Of(value);
}
