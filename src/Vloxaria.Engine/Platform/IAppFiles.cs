namespace Vloxaria.Engine.Platform;

/// <summary>The game's three folders and whole-file reads and writes in them.</summary>
public interface IAppFiles
{
    /// <summary>Files that come with the game, read only.</summary>
    string PackagedAssetsFolder { get; }

    /// <summary>Files the game may lose between runs.</summary>
    string TemporaryCacheFolder { get; }

    /// <summary>Files kept between runs.</summary>
    string PersistentDataFolder { get; }

    /// <summary>A file's bytes, or null when it is missing or cannot be read.</summary>
    byte[]? ReadAllBytes(string path);

    /// <summary>Writes a file whole, replacing it; false when it cannot be written.</summary>
    bool WriteAllBytes(string path, byte[] bytes);
}
