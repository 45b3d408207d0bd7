using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>Files kept in memory under three made-up folders; tests put packaged files in and read written ones out.</summary>
public sealed class MemoryAppFiles : IAppFiles
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public string PackagedAssetsFolder => "/assets";

    /// <inheritdoc/>
    public string TemporaryCacheFolder => "/cache";

    /// <inheritdoc/>
    public string PersistentDataFolder => "/data";

    /// <summary>Every file written, by path.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => files;

    /// <summary>How many writes each path has had.</summary>
    public Dictionary<string, int> Writes { get; } = new(StringComparer.Ordinal);

    /// <inheritdoc/>
    public byte[]? ReadAllBytes(string path) => files.GetValueOrDefault(path);

    /// <inheritdoc/>
    public bool WriteAllBytes(string path, byte[] bytes)
    {
        files[path] = bytes;
        Writes[path] = Writes.GetValueOrDefault(path) + 1;
        return true;
    }

    /// <summary>Puts a file in place, as the game's package or an earlier run would.</summary>
    public void Put(string path, byte[] bytes) => files[path] = bytes;
}
