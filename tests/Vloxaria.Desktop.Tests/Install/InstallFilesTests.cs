/*
 * Compares the shipped icons with a new drawing by AppIcon, reads the desktop entry's keys, and
 * runs the real install and uninstall scripts under a temporary home. The entry and scripts come
 * from the source checkout, which SourceFolder finds, and the icons from AppIcon's shipped folder.
 * The script test first lays out a build folder and a save file, then installs twice and
 * uninstalls from the installed copy, checking the files after the first install and at the end.
 */
using System.Diagnostics;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Desktop.Tests.Storage;

namespace Vloxaria.Desktop.Tests.Install;

/// <summary>What a Linux publish carries for the desktop: the icons, the desktop entry and the scripts that install them for one user.</summary>
public sealed class InstallFilesTests
{
    /// <summary>
    /// Set once when the class is first used; if the checkout is not found, the exception from
    /// SourceFolder fails the tests of this class.
    /// </summary>
    private static readonly string InstallFolder = Path.Combine(SourceFolder(), "src", "Vloxaria.Desktop", "Install");

    [Fact]
    public void Shipped_icons_are_the_cat_as_its_shapes_draw_it_now()
    {
        foreach (int size in AppIcon.Sizes)
        {
            string path = AppIcon.PathIn(AppIcon.ShippedFolder, size);
            Assert.True(File.Exists(path), $"{path} is missing");
            var shipped = PngImage.Decode(File.ReadAllBytes(path));
            var drawn = AppIcon.Draw(size);
            Assert.Equal((size, size), (shipped.Width, shipped.Height));

            // A pixel or two of rounding may differ between machines; a changed shape differs by far more.
            int off = 0;
            for (int i = 0; i < drawn.Length; i += 4)
            {
                // Alpha may differ by 2 and each colour by 3. Colour is ignored where the drawn
                // alpha is under 16, as it hardly shows there: alpha 10 against 11 counts as alike
                // whatever the colours.
                bool alike = Math.Abs(drawn[i + 3] - shipped.Rgba[i + 3]) <= 2
                    && (drawn[i + 3] < 16 || (Math.Abs(drawn[i] - shipped.Rgba[i]) <= 3 && Math.Abs(drawn[i + 1] - shipped.Rgba[i + 1]) <= 3 && Math.Abs(drawn[i + 2] - shipped.Rgba[i + 2]) <= 3));
                off += alike ? 0 : 1;
            }

            // The division is between integers, so a 256-pixel icon may differ in 131 pixels,
            // while one of 22 pixels or fewer may not differ at all.
            Assert.True(off <= size * size / 500, $"{off} pixels of {path} differ from the cat's shapes: run dotnet run --project tools/Vloxaria.IconMaker and commit the icons.");
        }
    }

    [Fact]
    public void The_desktop_entry_names_the_window_class_and_the_icon()
    {
        // Section headings have no equals sign and drop out. Lines are split at the first one, so
        // a value may contain more, and a key given twice makes ToDictionary throw.
        var entry = File.ReadAllLines(Path.Combine(InstallFolder, "vloxaria.desktop"))
            .Where(line => line.Contains('=') && !line.StartsWith('#'))
            .ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..]);

        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("Vloxaria", entry["Name"]);
        Assert.False(string.IsNullOrWhiteSpace(entry["Comment"]));
        Assert.Equal("Vloxaria", entry["Exec"]);
        Assert.Equal(AppIcon.Name, entry["Icon"]);
        // The value is a list separated by semicolons; splitting it demands the exact category,
        // not a word that merely contains it.
        Assert.Contains("Game", entry["Categories"].Split(';'));

        // The window system names the window's class after its title.
        Assert.Equal(GameWindow.Title, entry["StartupWMClass"]);
    }

    [LinuxFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void Install_puts_the_game_entry_and_icons_under_the_home_and_uninstall_takes_them_back_leaving_the_save()
    {
        using var scratch = new TempFolder();
        string home = scratch.File("home"), build = scratch.File("Vloxaria-linux-x64");
        string data = Path.Combine(home, ".local", "share");
        Directory.CreateDirectory(build);
        foreach (string file in Directory.GetFiles(InstallFolder))
        {
            File.Copy(file, Path.Combine(build, Path.GetFileName(file)));
        }

        foreach (int size in AppIcon.Sizes)
        {
            // The icons go in a folder beside the scripts, with the same layout per size as in the
            // shipped folder.
            string to = AppIcon.PathIn(Path.Combine(build, "icons"), size);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(AppIcon.PathIn(AppIcon.ShippedFolder, size), to);
        }

        // A stand-in for the published program: the scripts only start it for its version.
        File.WriteAllText(Path.Combine(build, "Vloxaria"), "#!/bin/sh\necho 'Vloxaria 9.9.9'\n");
        // A newly written file is not executable. These bits are 755: the owner may read, write
        // and run it, everyone else read and run it.
        File.SetUnixFileMode(Path.Combine(build, "Vloxaria"), (UnixFileMode)0b111_101_101);
        // The save is there before the first install, so the final check covers both scripts. It
        // lies in the data folder, apart from the program's own folder under lib.
        string save = Path.Combine(data, "Vloxaria", "save.db");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "kept");

        var installed = Run(Path.Combine(build, "install.sh"), home);
        Assert.Contains("Vloxaria 9.9.9 is installed", installed);
        string game = Path.Combine(home, ".local", "lib", "vloxaria");
        Assert.True(File.Exists(Path.Combine(game, "Vloxaria")));
        Assert.Equal(Path.Combine(game, "Vloxaria"), new FileInfo(Path.Combine(home, ".local", "bin", "vloxaria")).LinkTarget);
        string desktop = File.ReadAllText(Path.Combine(data, "applications", "vloxaria.desktop"));
        // The shipped entry names only the bare program; the installed one must hold its full
        // path, in quotes.
        Assert.Contains($"Exec=\"{game}/Vloxaria\"", desktop);
        Assert.Contains("StartupWMClass=Vloxaria", desktop);
        Assert.All(AppIcon.Sizes, size => Assert.True(File.Exists(AppIcon.PathIn(Path.Combine(data, "icons"), size))));

        // Installing again over the installed game updates it in place.
        Run(Path.Combine(build, "install.sh"), home);
        // Runs the installed copy of the script, which has to remove the folder it is itself in.
        // Its output must name the data folder where the save remains.
        var removed = Run(Path.Combine(game, "uninstall.sh"), home);
        Assert.Contains(Path.Combine(data, "Vloxaria"), removed);
        Assert.False(Directory.Exists(game));
        Assert.False(File.Exists(Path.Combine(home, ".local", "bin", "vloxaria")));
        Assert.False(File.Exists(Path.Combine(data, "applications", "vloxaria.desktop")));
        Assert.All(AppIcon.Sizes, size => Assert.False(File.Exists(AppIcon.PathIn(Path.Combine(data, "icons"), size))));
        Assert.Equal("kept", File.ReadAllText(save));
    }

    /// <summary>
    /// Runs a script under the given home and returns its standard output; a non-zero exit fails
    /// the test with the script's error text.
    /// </summary>
    private static string Run(string script, string home)
    {
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(script);
        start.Environment["HOME"] = home;
        // If set, this variable names the data folder directly and could lead a script away from
        // the temporary home.
        start.Environment.Remove("XDG_DATA_HOME");
        using var process = Process.Start(start)!;
        // Standard output is read in the background while standard error is read here. Reading one
        // to its end before the other could deadlock once the script filled the unread pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), $"{script} did not finish");
        Assert.True(process.ExitCode == 0, $"{script} exited {process.ExitCode}: {errors}");
        return output.Result;
    }

    // The checkout the tests were built from.
    private static string SourceFolder()
    {
        // Climbs from the folder of the test binaries until one holds the solution file; the
        // parent of the root is null, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vloxaria.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Vloxaria.sln is not above " + AppContext.BaseDirectory);
    }
}
