using System.Globalization;

namespace Vloxaria.Engine.Platform;

/// <summary>
/// Settings of the build and the scene: documented defaults, overridden by the settings file and then
/// by the command line. Keys are case-insensitive.
/// </summary>
public sealed class GameSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    public void Set(string key, string value) => values[key] = value;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) ? n : defaultValue;

    public bool GetBool(string key, bool defaultValue) =>
        values.TryGetValue(key, out var v) ? v is "1" or "true" or "True" or "yes" or "on" : defaultValue;

    /// <summary>Every key and value, for writing the settings file.</summary>
    public IEnumerable<KeyValuePair<string, string>> All => values;
}
