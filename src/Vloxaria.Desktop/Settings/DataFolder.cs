namespace Vloxaria.Desktop.Settings;

/// <summary>Where the save, the settings and the log live: the platform's folder for application data, or --data-dir.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Vloxaria";

    public static HostPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows : OperatingSystem.IsMacOS() ? HostPlatform.MacOS : HostPlatform.Linux;

    /// <summary>The folder for this run: <paramref name="overridePath"/> made absolute, or the platform's own.</summary>
    public static string Resolve(string? overridePath) =>
        overridePath != null
            ? Path.GetFullPath(overridePath)
            : ForPlatform(CurrentPlatform, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Makes the folder where it is missing; null when it is there, otherwise why it cannot be made.</summary>
    public static string? TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>The platform's data folder for the game, from its environment and the user's home folder.</summary>
    public static string ForPlatform(HostPlatform platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case HostPlatform.Windows:
                string? appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrWhiteSpace(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, AppFolderName);

            case HostPlatform.MacOS:
                return Path.Combine(home, "Library", "Application Support", AppFolderName);

            default:
                // The base directory rules ignore a relative XDG_DATA_HOME.
                string? xdg = environment("XDG_DATA_HOME");
                string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(root, AppFolderName);
        }
    }
}
