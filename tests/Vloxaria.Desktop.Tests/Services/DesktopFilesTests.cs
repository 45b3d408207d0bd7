/*
 * Checks how DesktopFiles reads and writes under a temporary root, using real files. Reading
 * TweetImg.png from the packaged assets draws and stores it when it is absent, while other missing
 * paths read as null. Writes must leave either the whole new file or, on failure, a false result
 * and one logged error.
 */
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Desktop.Tests.Storage;
using RecordingDevLog = Vloxaria.Engine.Headless.RecordingDevLog;

namespace Vloxaria.Desktop.Tests.Services;

public sealed class DesktopFilesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingDevLog log = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_shared_video_picture_is_drawn_once_into_the_assets_and_read_from_there_after()
    {
        var files = new DesktopFiles(folder.Path, log);
        string path = Path.Combine(files.PackagedAssetsFolder, "TweetImg.png");

        var png = PngImage.Decode(files.ReadAllBytes(path)!);
        Assert.Equal((1200, 630), (png.Width, png.Height));
        Assert.True(File.Exists(path));

        // Three bytes that are no picture replace the drawn one; getting them back proves that the
        // second read takes the file and does not draw again.
        File.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], files.ReadAllBytes(path));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_missing_file_reads_as_nothing_even_under_a_drawn_assets_name_elsewhere()
    {
        var files = new DesktopFiles(folder.Path, log);

        Assert.Null(files.ReadAllBytes(Path.Combine(files.PackagedAssetsFolder, "Other.png")));
        // The name alone is not enough: the same file name in the cache folder is neither drawn
        // nor created.
        Assert.Null(files.ReadAllBytes(Path.Combine(files.TemporaryCacheFolder, "TweetImg.png")));
        Assert.False(File.Exists(Path.Combine(files.TemporaryCacheFolder, "TweetImg.png")));
    }

    [Fact]
    public void A_write_makes_its_folder_replaces_the_file_whole_and_reports_a_failure()
    {
        var files = new DesktopFiles(folder.Path, log);
        string path = Path.Combine(files.TemporaryCacheFolder, "TweetImg.png");

        Assert.True(files.WriteAllBytes(path, [1, 2, 3]));
        Assert.True(files.WriteAllBytes(path, [4]));
        Assert.Equal([4], File.ReadAllBytes(path));
        // The listing also shows that the two writes left no temporary file beside the result.
        Assert.Equal(["TweetImg.png"], Directory.GetFiles(files.TemporaryCacheFolder).Select(Path.GetFileName));

        // A folder in the way of the file cannot be replaced by it.
        string blocked = Path.Combine(files.PersistentDataFolder, "ScreenShot.png");
        Directory.CreateDirectory(blocked);
        Assert.False(files.WriteAllBytes(blocked, [1]));
        Assert.Single(log.Errors);
        // The content goes to a ".partial" file first, and a failed replacement must clear that
        // away too.
        Assert.False(File.Exists(blocked + ".partial"));
    }
}
