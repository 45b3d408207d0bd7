namespace Vloxaria.Desktop.Storage;

/// <summary>
/// An exclusive hold on the data folder for the life of the process, through a lock file opened for no one else
/// (an advisory flock on Unix), so a second copy of the game never writes a stale save over the first's.
/// The operating system lets go when the process ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "vloxaria.lock";

    // Windows says ERROR_SHARING_VIOLATION; on Unix the refused flock leaves EWOULDBLOCK (11 on Linux, 35 on macOS).
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file, bool heldElsewhere, string? problem)
    {
        this.file = file;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>Whether another process holds the folder: the game is already running on it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why no lock could be taken though no one holds it, such as a folder that cannot be written; null when held.</summary>
    public string? Problem { get; }

    /// <summary>Tries to take the folder. A folder that cannot hold a lock file is not held by anyone, so the game may run.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var taken = Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, out bool denied);

        // A lock file left by a run that could write the folder still takes a lock when opened for reading.
        return denied && File.Exists(path) ? Open(path, FileMode.Open, FileAccess.Read, out _) : taken;
    }

    public void Dispose() => file?.Dispose();

    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult == SharingViolation : e.HResult == (OperatingSystem.IsMacOS() ? WouldBlockMac : WouldBlockLinux);

    private static DataFolderLock Open(string path, FileMode mode, FileAccess access, out bool denied)
    {
        denied = false;
        try
        {
            return new DataFolderLock(new FileStream(path, mode, access, FileShare.None), false, null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new DataFolderLock(null, true, null);
        }
        catch (UnauthorizedAccessException e)
        {
            denied = true;
            return new DataFolderLock(null, false, e.Message);
        }
        catch (IOException e)
        {
            return new DataFolderLock(null, false, e.Message);
        }
    }
}
