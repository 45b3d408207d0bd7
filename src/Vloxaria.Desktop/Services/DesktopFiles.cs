using Vloxaria.Desktop.Art;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// The game's folders in the data folder. Nothing ships beside the program, so a packaged picture is drawn
/// from its shapes into the assets folder the first time it is read, and read from there after.
/// </summary>
public sealed class DesktopFiles : IAppFiles
{
    public const string AssetsFolderName = "assets";

    public const string CacheFolderName = "cache";

    // The packaged files, by name, and the pictures they are drawn from.
    private static readonly (string Name, ArtRow Picture)[] DrawnAssets = [("TweetImg.png", ArtIds.Files.TweetImgRow)];

    private readonly IDevLog log;

    public DesktopFiles(string dataFolder, IDevLog log)
    {
        this.log = log;
        PersistentDataFolder = dataFolder;
        PackagedAssetsFolder = Path.Combine(dataFolder, AssetsFolderName);
        TemporaryCacheFolder = Path.Combine(dataFolder, CacheFolderName);
    }

    public string PackagedAssetsFolder { get; }

    public string TemporaryCacheFolder { get; }

    public string PersistentDataFolder { get; }

    public byte[]? ReadAllBytes(string path)
    {
        try
        {
            if (!File.Exists(path) && !TryDrawAsset(path))
            {
                return null;
            }

            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    public bool WriteAllBytes(string path, byte[] bytes)
    {
        // Written beside and moved over, so a reader never meets half a file.
        string partial = path + ".partial";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Could not write {path}: {e.Message}");
            TryDelete(partial);
            return false;
        }
    }

    private bool TryDrawAsset(string path)
    {
        if (!string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), Path.GetFullPath(PackagedAssetsFolder), StringComparison.Ordinal))
        {
            return false;
        }

        string name = Path.GetFileName(path);
        foreach (var (assetName, row) in DrawnAssets)
        {
            if (assetName == name)
            {
                var picture = row.Build();
                byte[]? png = PngBytes.Encode(PictureRasterizer.Rasterize(picture), picture.Width, picture.Height);
                return png != null && WriteAllBytes(path, png);
            }
        }

        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is left is only a partial copy beside the real file.
        }
    }
}
