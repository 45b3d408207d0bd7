/*
 * Checks where the game keeps its data on each platform and that --data-dir overrides that place.
 * Platform, variable lookup and home folder are arguments of ForPlatform, so all the rows run on
 * any machine.
 */
using Vloxaria.Desktop.Settings;

namespace Vloxaria.Desktop.Tests.Settings;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// A relative XDG_DATA_HOME is ignored in favour of the home folder, and macOS does not consult
    /// that variable.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", "/data", "/data/Vloxaria")]
    [InlineData(HostPlatform.Linux, "XDG_DATA_HOME", "relative/data", Home + "/.local/share/Vloxaria")]
    [InlineData(HostPlatform.Linux, null, null, Home + "/.local/share/Vloxaria")]
    [InlineData(HostPlatform.Windows, "APPDATA", "/roaming", "/roaming/Vloxaria")]
    [InlineData(HostPlatform.Windows, null, null, Home + "/AppData/Roaming/Vloxaria")]
    [InlineData(HostPlatform.MacOS, "XDG_DATA_HOME", "/data", Home + "/Library/Application Support/Vloxaria")]
    public void The_data_folder_follows_the_platform(HostPlatform platform, string? variable, string? value, string expected)
    {
        string folder = DataFolder.ForPlatform(platform, name => name == variable ? value : null, Home);
        // Both sides get the same separator, so the comparison holds on Windows too.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void The_data_dir_option_wins_and_is_made_absolute() =>
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir"));
}
