/*
 * Checks the disk cache of drawn pictures against real temporary folders. A picture and a scale
 * make a key, the key names a file, and a load takes that key, the byte count it expects and a
 * callback that draws. Most tests prime or spoil an entry, load again, and tell from a draw
 * counter or a throwing callback whether the pixels came from disk. The failure tests put a file,
 * pipe, link or folder where the cache wants something else, and require right pixels with a
 * single log line. The last ones start the game itself and check the folder chosen for each
 * platform.
 */
using System.Buffers.Binary;
using System.Numerics;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Settings;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class PictureCacheTests
{
    /// <summary>
    /// Fill, outline and shadow are all set, so that each can be altered alone in the changes
    /// below.
    /// </summary>
    private static readonly Paint Ink = new(new Rgba(200, 120, 60), new Rgba(60, 40, 30), 3, new Shadow(new Vector2(2, 3), 4, new Rgba(0, 0, 0, 80)));

    /// <summary>
    /// Two shapes are the least that lets their order be swapped. The second keeps its corners and
    /// plain paint while the circle changes, and the other way round.
    /// </summary>
    private static readonly Picture Plain = new("T", 40, 30, [new Circle(20, 15, 10, Ink), new RoundRect(2, 2, 20, 10, 3, Paint.Solid(Rgba.White))]);

    /// <summary>
    /// Each row differs from the plain picture at scale 1 in one respect, often by the smallest
    /// step: blue 60 becomes 61, width 40 becomes 41, one corner of four goes from 3 to 2. The last
    /// row keeps the picture and changes the scale, which must count in the key as well.
    /// </summary>
    public static TheoryData<string, Picture, float> Changes => new()
    {
        { "a colour", Plain with { Shapes = [new Circle(20, 15, 10, Ink with { Fill = new Rgba(200, 120, 61) }), Plain.Shapes[1]] }, 1f },
        { "a moved shape", Plain with { Shapes = [Plain.Shapes[0].Moved(new Vector2(0.5f, 0)), Plain.Shapes[1]] }, 1f },
        { "an outline width", Plain with { Shapes = [new Circle(20, 15, 10, Ink with { OutlineWidth = 4 }), Plain.Shapes[1]] }, 1f },
        { "a shadow", Plain with { Shapes = [new Circle(20, 15, 10, Ink with { Shadow = Ink.Shadow! with { Blur = 5 } }), Plain.Shapes[1]] }, 1f },
        { "a corner", Plain with { Shapes = [Plain.Shapes[0], new RoundRect(2, 2, 20, 10, new Corners(3, 3, 3, 2), Paint.Solid(Rgba.White))] }, 1f },
        { "the order of the shapes", Plain with { Shapes = [Plain.Shapes[1], Plain.Shapes[0]] }, 1f },
        { "the size", Plain with { Width = 41 }, 1f },
        { "the slice", Plain with { Slice = NineSlice.Uniform(4) }, 1f },
        { "the scale", Plain, 0.5f },
    };

    /// <summary>
    /// Each name picks a case of the switch in the test below. A name without a case would leave
    /// the entry whole, and the test would then fail with no draw counted.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "a flipped pixel", "a flipped header", "another picture's file", "an older layout", "empty"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_cached_picture_is_drawn_again_and_rewritten(string damage)
    {
        using var folder = new TempFolder();
        var log = new RecordingDevLog();
        var cache = PictureCache.Open(folder.Path, log);
        var key = PictureKey.For(Plain, 1f);
        var pixels = Pixels(Plain);
        // Primes the cache, so there is a good entry on disk to spoil.
        cache.Load(key, pixels.Length, () => pixels);
        string file = Path.Combine(folder.Path, key.FileName);

        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncated":
                bytes = bytes[..^7];
                break;
            case "a flipped pixel":
                // One bit changes and the length stays the same, so a check of the size alone
                // would let this through.
                bytes[^(bytes.Length / 3)] ^= 0x10;
                break;
            case "a flipped header":
                bytes[1] ^= 0x01;
                break;
            case "another picture's file":
                // This entry is whole and holds the very same pixels at the same length, but was
                // written for another key. Put under the first key's name it must still be
                // refused, though its pixel data would fit.
                var other = PictureKey.For(Plain with { Id = "U" }, 2f);
                cache.Load(other, pixels.Length, () => pixels);
                bytes = File.ReadAllBytes(Path.Combine(folder.Path, other.FileName));
                break;
            case "an older layout":
                // Lowers the little-endian number held in bytes 4 to 7 by one and leaves the rest
                // of the entry as it was written.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) - 1);
                break;
            case "empty":
                bytes = [];
                break;
        }

        File.WriteAllBytes(file, bytes);
        int draws = 0;
        // The counter shows that the spoiled entry led to exactly one draw, which equal pixels
        // alone would not prove.
        var again = cache.Load(key, pixels.Length, () => { draws++; return Pixels(Plain); });

        Assert.Equal(1, draws);
        Assert.Equal(pixels, again);
        // The log has been listening since the cache was opened, so this also requires that the
        // first load, which merely found no entry, did not name the file.
        Assert.Single(log.Lines, line => line.Contains(key.FileName, StringComparison.Ordinal));

        // Rewritten whole: the next start reads it back without drawing.
        var reopened = PictureCache.Open(folder.Path, log);
        // A second cache over the same folder can know the picture from disk alone. Its callback
        // throws, so any draw fails the test.
        Assert.Equal(pixels, reopened.Load(key, pixels.Length, () => throw new InvalidOperationException("drawn though it was cached")));
        Assert.Equal(1, reopened.Hits);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_picture_is_not_read_from_an_old_entry(string change, Picture changed, float scale)
    {
        using var folder = new TempFolder();
        var cache = PictureCache.Open(folder.Path, null);
        var old = Pixels(Plain);
        // Stores the plain picture first, as the old entry that a changed picture must miss.
        cache.Load(PictureKey.For(Plain, 1f), old.Length, () => old);

        Assert.NotEqual(PictureKey.For(Plain, 1f), PictureKey.For(changed, scale));
        int draws = 0;
        // The old length is passed on purpose. A picture 41 wide would need 41 * 30 * 4 = 4920
        // bytes instead of 4800, so passing its true size could cause a redraw for the wrong
        // reason; here the key alone must do it.
        cache.Load(PictureKey.For(changed, scale), old.Length, () => { draws++; return old; });
        Assert.True(draws == 1, $"a picture with {change} changed was read from the old entry");
    }

    [Fact]
    public void Every_picture_of_the_catalogue_has_the_same_key_each_time_it_is_built_and_no_two_share_one()
    {
        // The rows are built anew for the second list below, so equal keys must come from the
        // pictures' content and not from shared objects. A clash would make two pictures overwrite
        // each other's entry.
        var keys = ArtCatalog.Rows.Select(row => PictureKey.For(row.Build(), 1f)).ToList();

        Assert.Equal(keys, ArtCatalog.Rows.Select(row => PictureKey.For(row.Build(), 1f)));
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_draws_every_picture_and_says_so_once()
    {
        using var folder = new TempFolder();
        // An ordinary file takes the place of the parent folder, so no folder can be made beneath
        // it, whatever rights the test runs with.
        string blocked = folder.File("file");
        File.WriteAllText(blocked, "a file where the cache's folder would be");
        var log = new RecordingDevLog();

        var cache = PictureCache.Open(Path.Combine(blocked, "pictures"), log);
        var pixels = Pixels(Plain);

        Assert.Equal(pixels, cache.Load(PictureKey.For(Plain, 1f), pixels.Length, () => pixels));
        // A second key makes a second load that has to be drawn, yet the log below may hold one
        // line in all.
        Assert.Equal(pixels, cache.Load(PictureKey.For(Plain, 2f), pixels.Length, () => pixels));
        Assert.Equal(2, cache.Drawn);
        Assert.Single(log.Lines);
        Assert.Equal("a file where the cache's folder would be", File.ReadAllText(blocked));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_stops_writing_and_says_so_once()
    {
        using var folder = new TempFolder();
        var log = new RecordingDevLog();
        string pictures = folder.File("pictures");
        var cache = PictureCache.Open(pictures, log);
        // This delete is not recursive and throws if anything is inside, so it also relies on
        // opening the cache leaving the folder empty. The file written next makes every later
        // write there fail.
        Directory.Delete(pictures);
        File.WriteAllText(pictures, "a file where the cache's folder was");
        var pixels = Pixels(Plain);

        Assert.Equal(pixels, cache.Load(PictureKey.For(Plain, 1f), pixels.Length, () => pixels));
        Assert.Equal(pixels, cache.Load(PictureKey.For(Plain, 2f), pixels.Length, () => pixels));

        Assert.Equal(2, cache.Drawn);
        Assert.Single(log.Lines, line => line.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Equal("a file where the cache's folder was", File.ReadAllText(pictures));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    public static TheoryData<string> NotPlainFiles => ["a pipe", "a link to an endless device", "a folder"];

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public async Task An_entry_that_is_not_a_plain_file_is_drawn_again_and_replaced(string entry)
    {
        // Windows has neither mkfifo nor /dev/zero, so the other two rows end here and count as
        // passed.
        if (OperatingSystem.IsWindows() && entry != "a folder")
        {
            return;
        }

        using var folder = new TempFolder();
        var log = new RecordingDevLog();
        var cache = PictureCache.Open(folder.Path, log);
        var key = PictureKey.For(Plain, 1f);
        var pixels = Pixels(Plain);
        string file = Path.Combine(folder.Path, key.FileName);
        switch (entry)
        {
            case "a pipe":
                // The process must have ended before the load, or the pipe might not exist yet.
                // Opening a pipe for reading blocks until someone opens it for writing.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a link to an endless device":
                // The device yields bytes without end, so a reader that goes on to the end of the
                // file would not finish and would keep taking memory.
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "a folder":
                // A folder with something inside cannot be removed by a plain delete, so replacing
                // it has to be recursive or move it away.
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                File.WriteAllText(Path.Combine(file, "inside", "left"), "x");
                break;
        }

        long allocated = 0;
        // Runs on another thread so that a load that blocks can be timed out. The allocation
        // counter belongs to one thread, so both readings are taken inside the same synchronous
        // callback.
        var loading = Task.Run(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var loaded = cache.Load(key, pixels.Length, () => Pixels(Plain));
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return loaded;
        });
        bool finished = await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(20))) == loading;
        if (!finished && entry == "a pipe")
        {
            // Lets a reader stuck on the pipe go, so the run can end.
            using var writer = new FileStream(file, FileMode.Open, FileAccess.Write);
        }

        Assert.True(finished, $"loading over {entry} did not end");
        // Awaiting also rethrows what the load threw, and makes sure the allocated count has been
        // set before it is read.
        Assert.Equal(pixels, await loading);
        // For 4800 bytes of pixels the limit is 76,800 + 1,048,576 = 1,125,376 bytes. That leaves
        // room for the drawing, but not for reading the endless device into memory.
        Assert.True(allocated < 16 * pixels.Length + (1 << 20), $"loading over {entry} took {allocated} bytes");
        Assert.Single(log.Lines, line => line.Contains(key.FileName, StringComparison.Ordinal));

        var replaced = new FileInfo(file);
        // A link target here would mean that the pixels were written through the link instead of
        // in its place.
        Assert.Null(replaced.LinkTarget);
        Assert.True(replaced.Exists, $"{entry} was not replaced by a file");
        var reopened = PictureCache.Open(folder.Path, log);
        Assert.Equal(pixels, reopened.Load(key, pixels.Length, () => throw new InvalidOperationException("drawn though it was cached")));
    }

    [DisplayFact]
    public async Task An_unwritable_cache_folder_still_starts_the_game()
    {
        using var folder = new TempFolder();
        string blocked = folder.File("file");
        File.WriteAllText(blocked, "");
        // Points the cache at a plain file, so the started game meets a folder it cannot make. It
        // must still show its first frame, exit with 0 and mention the cache on one error line.
        var environment = new Dictionary<string, string> { [PictureCache.FolderVariable] = blocked };

        var run = await GameProcess.RunAsync([], environment, "--frames", "3", "--data-dir", folder.File("data"), "--lang", "en");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains(DesktopRunner.FirstFrameLine, run.Errors);
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("picture cache", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second row holds a relative path, which is ignored in favour of the home folder, just as
    /// if the variable were not set.
    /// </summary>
    [Theory]
    [InlineData(HostPlatform.Linux, "XDG_CACHE_HOME", "/x/cache", "/x/cache/Vloxaria")]
    [InlineData(HostPlatform.Linux, "XDG_CACHE_HOME", "relative", "/home/u/.cache/Vloxaria")]
    [InlineData(HostPlatform.Linux, null, null, "/home/u/.cache/Vloxaria")]
    [InlineData(HostPlatform.Windows, "LOCALAPPDATA", "/w/Local", "/w/Local/Vloxaria/Cache")]
    [InlineData(HostPlatform.MacOS, null, null, "/home/u/Library/Caches/Vloxaria")]
    public void The_cache_lives_in_the_platforms_cache_folder(HostPlatform platform, string? variable, string? value, string expected)
    {
        // The lookup answers for the row's variable and gives null for any other name, so the real
        // environment of the machine has no say.
        string folder = PictureCache.PlatformFolder(platform, name => name == variable ? value : null, "/home/u");

        // Both sides are brought to the running system's separator, because paths for all three
        // platforms are checked on whichever one runs the test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    /// <summary>
    /// Full size, four bytes a pixel: the plain picture gives 40 * 30 * 4 = 4800 bytes.
    /// </summary>
    private static byte[] Pixels(Picture picture) => PictureRasterizer.Rasterize(picture);
}
