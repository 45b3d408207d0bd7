using Vloxaria.Engine.Platform;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Sharing on the desktop: the message and its link go to the clipboard, the picture is saved to the user's
/// Pictures folder (or the data folder's "shared" subfolder), and the player is told where in their language.
/// Without a clipboard the message is saved as a text file beside the picture.
/// </summary>
public sealed class ClipboardShare : IShareService
{
    public const string SharedFolderName = "shared";

    private readonly string dataFolder;
    private readonly string? picturesFolder;
    private readonly string homeFolder;
    private readonly IDevLog log;
    private readonly IWallClock clock;
    private readonly Func<string, bool> copyToClipboard;

    public ClipboardShare(string dataFolder, LangType language, IDevLog log, IWallClock clock)
        : this(dataFolder, language, log, clock, SystemClipboard.TrySetText, UserPicturesFolder(), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
    {
    }

    /// <param name="copyToClipboard">Puts text on the clipboard; false when there is none.</param>
    /// <param name="picturesFolder">Where pictures go when it exists; otherwise the data folder's "shared" subfolder.</param>
    /// <param name="homeFolder">The user's home folder, shown as "~" in the paths the player is told.</param>
    public ClipboardShare(string dataFolder, LangType language, IDevLog log, IWallClock clock, Func<string, bool> copyToClipboard, string? picturesFolder, string homeFolder)
    {
        this.dataFolder = dataFolder;
        this.homeFolder = Path.TrimEndingDirectorySeparator(homeFolder);
        this.log = log;
        this.clock = clock;
        this.copyToClipboard = copyToClipboard;
        this.picturesFolder = picturesFolder;
        Language = language;
    }

    /// <summary>The language of the returned texts, chosen once at start as the game's.</summary>
    public LangType Language { get; }

    /// <summary>The user's Pictures folder, or null where it does not exist.</summary>
    public static string? UserPicturesFolder()
    {
        string folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return folder.Length > 0 && Directory.Exists(folder) ? folder : null;
    }

    public string Share(string text, string url, string? imagePath)
    {
        // The game's messages end their last line already, pointing down at the link.
        string message = string.IsNullOrEmpty(url) ? text : text + (text.EndsWith('\n') ? "" : "\n") + url;
        string stamp = "Vloxaria-" + clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        bool copied = TryCopy(message);
        string? picture = imagePath == null ? null : TrySavePicture(imagePath, stamp);
        if (copied)
        {
            return picture != null ? Say(ShareTexts.CopiedAndSaved, picture) : Say(ShareTexts.Copied);
        }

        string? savedText = TrySaveText(picture, stamp, message);
        return (picture, savedText) switch
        {
            ({ } p, { }) => Say(ShareTexts.SavedBoth, Path.GetDirectoryName(p) ?? p),
            ({ } p, null) => Say(ShareTexts.SavedPicture, p),
            (null, { } t) => Say(ShareTexts.SavedMessage, t),
            _ => Say(ShareTexts.Failed),
        };
    }

    private string Say(MultiLang row) => row.getString(Language);

    private string Say(MultiLang row, string path) => string.Format(System.Globalization.CultureInfo.InvariantCulture, row.getString(Language), ShortPath(path));

    /// <summary>The path as a player reads it in the toast: the home folder as "~", the way a shell shows it.</summary>
    private string ShortPath(string path)
    {
        if (homeFolder.Length == 0 || !path.StartsWith(homeFolder, StringComparison.Ordinal))
        {
            return path;
        }

        if (path.Length == homeFolder.Length)
        {
            return "~";
        }

        char next = path[homeFolder.Length];
        return next == Path.DirectorySeparatorChar || next == Path.AltDirectorySeparatorChar ? "~" + path[homeFolder.Length..] : path;
    }

    private bool TryCopy(string message)
    {
        if (copyToClipboard(message))
        {
            return true;
        }

        log.Log("No clipboard is available (no window is open to hold it); the message is saved as a file.");
        return false;
    }

    private string Destination() =>
        picturesFolder != null && Directory.Exists(picturesFolder) ? picturesFolder : Path.Combine(dataFolder, SharedFolderName);

    private string? TrySavePicture(string imagePath, string stamp)
    {
        try
        {
            if (!File.Exists(imagePath))
            {
                log.LogError($"The picture to share is missing: {imagePath}");
                return null;
            }

            string extension = Path.GetExtension(imagePath);
            string target = FreeName(Destination(), stamp, extension.Length > 0 ? extension : ".png");
            File.Copy(imagePath, target, overwrite: false);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Could not save the shared picture: {e.Message}");
            return null;
        }
    }

    /// <summary>Beside the saved picture, or on its own with the time-stamped name.</summary>
    private string? TrySaveText(string? picture, string stamp, string message)
    {
        try
        {
            string path = picture != null ? Path.ChangeExtension(picture, ".txt") : FreeName(Destination(), stamp, ".txt");
            File.WriteAllText(path, message);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"Could not save the shared message: {e.Message}");
            return null;
        }
    }

    /// <summary>A name in the folder that no file has yet, creating the folder.</summary>
    private static string FreeName(string folder, string stamp, string extension)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, stamp + extension);
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stamp}-{n}{extension}");
        }

        return path;
    }
}
