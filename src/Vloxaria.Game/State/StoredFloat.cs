using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.State;

/// <summary>A stored float from <see cref="Min"/> to <see cref="Max"/>, which are finite, so NaN and the infinities never read.</summary>
public sealed class StoredFloat : StoredValue<float>
{
    public StoredFloat(string key, float defaultValue, float min, float max, bool whole = false)
        : base(key, defaultValue)
    {
        Min = min;
        Max = max;
        Whole = whole;
    }

    public float Min { get; }

    public float Max { get; }

    /// <summary>Only whole numbers mean something, as for a count held in a float.</summary>
    public bool Whole { get; }

    protected override bool Accepts(SaveValue stored, out float value)
    {
        // NaN fails both comparisons.
        value = stored.FloatValue;
        return stored.Kind == SaveValueKind.Float && value >= Min && value <= Max && (!Whole || MathF.Floor(value) == value);
    }

    protected override SaveValue ToStored(float value) => SaveValue.Of(value);
}
