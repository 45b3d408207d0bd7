using System.Globalization;

namespace Vloxaria.Engine.Platform;

/// <summary>
/// Settings of the build and the scene: documented defaults, overridden by the settings file and then
/// by the command line. Keys are case-insensitive.
/// </summary>
public sealed class GameSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Heard by the host, which keeps what <see cref="Remember"/> sets for the next run.</summary>
    public event Action<string, string>? Remembered;

    /// <summary>Sets a value, over the file's and the default.</summary>
    public void Set(string key, string value) => values[key] = value;

    /// <summary>Sets a value the player chose, such as a volume, and has the host keep it for the next run.</summary>
    public void Remember(string key, string value)
    {
        Set(key, value);
        Remembered?.Invoke(key, value);
    }

    /// <summary>The value of a key, or the default where it is not set.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The value of a key as a whole number, or the default where it is missing or not a number.</summary>
    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : defaultValue;

    /// <summary>The value of a key as a number, or the default where it is missing or not a number.</summary>
    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) ? n : defaultValue;

    /// <summary>A set key that is no true word reads as false.</summary>
    public bool GetBool(string key, bool defaultValue) =>
        values.TryGetValue(key, out var v) ? TryParseBool(v, out bool b) && b : defaultValue;

    /// <summary>Reads the words a bool setting takes ("1", "true", "yes", "on" and their opposites); false for any other.</summary>
    public static bool TryParseBool(string value, out bool result)
    {
        result = value is "1" or "true" or "True" or "yes" or "on";
        return result || value is "0" or "false" or "False" or "no" or "off";
    }

    /// <summary>Every key and value, for writing the settings file.</summary>
    public IEnumerable<KeyValuePair<string, string>> All => values;
}
