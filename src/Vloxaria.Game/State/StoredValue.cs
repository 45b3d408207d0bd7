using System.Globalization;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.State;

/// <summary>
/// A stored value with its default and the rule for the values that mean something to the game; a read of
/// anything else gives the default.
/// </summary>
public abstract class StoredValue<T>
    where T : notnull
{
    protected StoredValue(string key, T defaultValue)
    {
        Key = key;
        Default = defaultValue;
    }

    /// <summary>The key, or for an indexed key its prefix.</summary>
    public string Key { get; }

    public T Default { get; }

    /// <summary>The stored value, or the default when it is absent, of another type or breaks the rule.</summary>
    public T Read(EngineServices services) => Read(services, Key);

    /// <summary>As <see cref="Read(EngineServices)"/> for record <paramref name="index"/> of an indexed key.</summary>
    public T Read(EngineServices services, int index)
    {
        // The key is built on the stack, as a long list reads four of them for every row it shows; only a bad value needs it as a string.
        Span<char> key = stackalloc char[Key.Length + SaveKeys.MaxIndexLength];
        var chars = key[..SaveKeys.Indexed(Key, index, key)];
        if (!services.Store.TryGetValue(chars, out var stored))
        {
            return Default;
        }

        return Accepts(stored, out var value) ? value : Read(services, new string(chars));
    }

    /// <summary>Whether a stored value keeps the rule, and what it reads as.</summary>
    protected abstract bool Accepts(SaveValue stored, out T value);

    protected abstract SaveValue ToStored(T value);

    private T Read(EngineServices services, string key)
    {
        if (!services.Store.TryGetValue(key, out var stored))
        {
            return Default;
        }

        if (Accepts(stored, out var value))
        {
            return value;
        }

        // The default takes the value's place, or where the default means "none stored" the key goes, so nothing stays stuck on it.
        var store = services.Store;
        var fallback = ToStored(Default);
        if (!Accepts(fallback, out _))
        {
            store.DeleteKey(key);
        }
        else if (fallback.Kind == SaveValueKind.Int)
        {
            store.SetInt(key, fallback.IntValue);
        }
        else if (fallback.Kind == SaveValueKind.Float)
        {
            store.SetFloat(key, fallback.FloatValue);
        }
        else
        {
            store.SetString(key, fallback.TextValue ?? "");
        }

        services.Log.Log("Stored value " + key + " = " + Describe(stored) + " is not a value the game writes; set aside, using "
            + string.Format(CultureInfo.InvariantCulture, "{0}", Default));
        return Default;
    }

    private static string Describe(SaveValue stored) => stored.Kind switch
    {
        SaveValueKind.Int => "int " + stored.IntValue.ToString(CultureInfo.InvariantCulture),
        SaveValueKind.Float => "float " + stored.FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => "text \"" + Shortened(stored.TextValue ?? "") + "\"",
    };

    private static string Shortened(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
