using Vloxaria.Desktop.Art;

namespace Vloxaria.Desktop.Fonts;

/// <summary>Where <see cref="FontResolver"/> looks for fonts.</summary>
public sealed class FontResolverOptions
{
    /// <summary>Ask fontconfig's fc-match first, when it is on the PATH.</summary>
    public bool UseFontconfig { get; init; } = true;

    /// <summary>How long fc-match may run before it is abandoned.</summary>
    public TimeSpan FontconfigTimeout { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>Folders searched, with their subfolders, for the known font file names.</summary>
    public IReadOnlyList<string> Folders { get; init; } = [];

    /// <summary>Where the face each language was drawn with is noted for the next start (<see cref="RememberedFace"/>); none searches each time.</summary>
    public string? RememberFolder { get; init; }

    /// <summary>Font files larger than this are skipped.</summary>
    public long MaxFileBytes { get; init; } = 128L * 1024 * 1024;

    /// <summary>The usual font folders of the operating system we run on.</summary>
    public static FontResolverOptions ForCurrentPlatform()
    {
        var folders = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            string windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
            if (windows.Length == 0)
            {
                windows = Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows";
            }

            folders.Add(Path.Combine(windows, "Fonts"));
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (local.Length > 0)
            {
                folders.Add(Path.Combine(local, "Microsoft", "Windows", "Fonts"));
            }
        }
        else if (OperatingSystem.IsMacOS())
        {
            folders.Add("/System/Library/Fonts");
            folders.Add("/Library/Fonts");
            AddHome(folders, "Library/Fonts");
        }
        else
        {
            folders.Add("/usr/share/fonts");
            folders.Add("/usr/local/share/fonts");
            AddHome(folders, ".local/share/fonts");
            AddHome(folders, ".fonts");
        }

        return new FontResolverOptions { Folders = folders, RememberFolder = Path.Combine(Path.GetDirectoryName(PictureCache.FolderFromEnvironment())!, "fonts") };
    }

    private static void AddHome(List<string> folders, string relative)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length > 0)
        {
            folders.Add(Path.Combine(home, relative));
        }
    }
}
