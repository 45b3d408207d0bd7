namespace Vloxaria.Desktop.Tests.Storage;

/// <summary>
/// This run's own folder in the system's temp folder, made anew with a unique name: runs side by side, or by
/// another user who left theirs behind, never share one. Removed with everything in it when the run ends.
/// </summary>
internal static class RunScratch
{
    // Folders in it are opened by the game run as nobody (the save folder tests), so it may be entered by anyone.
    private const UnixFileMode OpenToRead = (UnixFileMode)0b111_101_101;

    public static string Path { get; } = Create();

    private static string Create()
    {
        string path = Directory.CreateTempSubdirectory("vloxaria-tests-").FullName;
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, OpenToRead);
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(path, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A scratch folder left in the temp folder harms nothing.
            }
        };
        return path;
    }
}
