/*
 * Starts the game as a child process on data folders it may not use or cannot write, and checks
 * its exit code, its error output and that the save's bytes stay the same. Each test lays out its
 * folder inside a TempFolder, seeding a save with WriteSave where it needs one. Folders made
 * read-only go through Lock, which lists them so that Dispose can reopen them before deleting. The
 * permission cases start the game through RunUnprivilegedAsync, because root would pass them all.
 */
using System.Runtime.Versioning;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Storage;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Smoke;

[SupportedOSPlatform("linux")]
public sealed class SaveFolderTests : IDisposable
{
    /// <summary>
    /// The bits are read, write and enter for owner, group and others: 101 three times is 0555, a
    /// folder that can be listed and entered but gains or loses no entries.
    /// </summary>
    private const UnixFileMode ReadOnlyFolder = (UnixFileMode)0b101_101_101;
    private const UnixFileMode OpenFolder = (UnixFileMode)0b111_111_111;
    private const UnixFileMode ReadOnlyFile = (UnixFileMode)0b100_100_100;
    private const UnixFileMode UsualFolder = (UnixFileMode)0b111_101_101;

    private readonly TempFolder folder = new();
    private readonly List<string> lockedFolders = new();

    public void Dispose()
    {
        // Deleting an entry needs write permission on its folder, so the owner's write bit must be
        // back before the temp folder is removed.
        foreach (string path in lockedFolders)
        {
            File.SetUnixFileMode(path, UsualFolder);
        }

        folder.Dispose();
    }

    // Its message window crashed the process on a display it could not reach.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_second_copy_on_one_data_folder_says_the_game_is_running_and_leaves_the_save_alone(bool unreachableDisplay)
    {
        string data = folder.File("data");
        string save = WriteSave(data, level: 3);
        byte[] before = File.ReadAllBytes(save);
        var environment = new Dictionary<string, string>();
        if (unreachableDisplay)
        {
            environment["DISPLAY"] = TestDisplay.Unreachable;
        }

        // The test process plays the first copy: it holds the lock for as long as the child runs,
        // so the child must find it taken.
        using (var held = DataFolderLock.Take(data))
        {
            Assert.False(held.HeldElsewhere);
            var run = await GameProcess.RunAsync([], environment, "--frames", "2", "--data-dir", data, "--lang", "en");

            Assert.True(run.ExitCode == 1, run.Describe());
            Assert.Contains("already running", run.Errors);
        }

        Assert.Equal(before, File.ReadAllBytes(save));
        // SQLite keeps its write-ahead log beside the database under this suffix, so one left here
        // betrays an opening that unchanged bytes would not show.
        Assert.False(File.Exists(save + "-wal"), "the second copy opened the save");
        Assert.False(File.Exists(Path.Combine(data, DesktopDevLog.FileName)), "the second copy wrote to the first one's log");
        using var again = DataFolderLock.Take(data);
        Assert.False(again.HeldElsewhere, "the lock is let go with its holder");
    }

    /// <summary>
    /// Each row holds the setup name the test switches on, the notice kind expected in the log and
    /// the words that follow the save's path. A name without its own case falls to the default,
    /// which makes save.db a folder.
    /// </summary>
    public static TheoryData<string, SaveNoticeKind, string> Unwritable => new()
    {
        { "read-only data folder", SaveNoticeKind.CannotSave, "cannot be written" },
        { "read-only save file", SaveNoticeKind.CannotSave, "cannot be written" },
        { "data folder missing under a read-only one", SaveNoticeKind.CannotSave, "cannot be written" },
        { "save.db is a folder", SaveNoticeKind.CannotRead, "can be neither read nor written" },
    };

    [UnprivilegedTheory]
    [MemberData(nameof(Unwritable))]
    public async Task A_save_that_cannot_be_written_still_starts_the_game_and_tells_the_player(string setup, SaveNoticeKind kind, string line)
    {
        string data = folder.File("data");
        string save = Path.Combine(data, DesktopRunner.SaveFileName);
        switch (setup)
        {
            case "read-only data folder":
                WriteSave(data, level: 3);
                Lock(data);
                break;
            case "read-only save file":
                WriteSave(data, level: 3);
                // The game may run as another user than the folder's owner, so the folder is open
                // to everyone and only the file's own mode stands in the way.
                File.SetUnixFileMode(data, OpenFolder);
                File.SetUnixFileMode(save, ReadOnlyFile);
                break;
            case "data folder missing under a read-only one":
                // The data folder is never made, and its parent refuses new entries.
                // RunUnprivilegedAsync adds its own entries to that parent only when the tests are
                // root, whom this mode does not stop.
                Lock(folder.Path);
                break;
            default:
                Directory.CreateDirectory(save);
                File.SetUnixFileMode(data, OpenFolder);
                break;
        }

        // File.Exists is false for a folder as well as for nothing, so the last two setups give
        // null and skip the comparison below.
        byte[]? before = File.Exists(save) ? File.ReadAllBytes(save) : null;

        var run = await RunUnprivilegedAsync("--frames", "10", "--data-dir", data, "--lang", "en");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains($"{save} {line}", run.Errors);
        Assert.Contains($"Told the player about the save: {kind}, {save}.", run.Errors);
        // Stack trace lines in .NET start this way: the player's problem must be reported without
        // an exception dump.
        Assert.DoesNotContain("   at ", run.Errors);
        if (before != null)
        {
            Assert.Equal(before, File.ReadAllBytes(save));
            Assert.False(File.Exists(save + "-wal") || File.Exists(save + "-shm"), "reading left the save's log or index behind");
        }
    }

    private static string WriteSave(string data, int level)
    {
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, DesktopRunner.SaveFileName);
        // Closed on return, after Save, so callers read and lock a file that this process no
        // longer has open.
        using var backend = SqliteSaveBackend.Open(save);
        var store = new SaveStore(backend);
        store.SetFloat(SaveKeys.CreateLevelNum, level);
        store.Save();
        return save;
    }

    private void Lock(string path)
    {
        File.SetUnixFileMode(path, ReadOnlyFolder);
        lockedFolders.Add(path);
    }

    // Root may write anything, so the game runs as nobody, with a copy of the display's key that nobody may read.
    private async Task<GameProcess> RunUnprivilegedAsync(params string[] args)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            return await GameProcess.RunAsync(args);
        }

        string home = folder.File("home");
        Directory.CreateDirectory(home);
        File.SetUnixFileMode(home, OpenFolder);
        var environment = new Dictionary<string, string> { ["HOME"] = home };
        string? authority = Environment.GetEnvironmentVariable("XAUTHORITY");
        if (!string.IsNullOrEmpty(authority) && File.Exists(authority))
        {
            string copy = folder.File("xauthority");
            File.Copy(authority, copy);
            File.SetUnixFileMode(copy, ReadOnlyFile);
            environment["XAUTHORITY"] = copy;
        }

        try
        {
            // Without --clear-groups the child would keep root's supplementary groups, which could
            // still grant it access.
            return await GameProcess.RunAsync([UnprivilegedTheoryAttribute.Setpriv, "--reuid=65534", "--regid=65534", "--clear-groups"], environment, args);
        }
        finally
        {
            // The copy is readable by everyone, so it goes as soon as the child is done, even when
            // the run throws.
            if (environment.TryGetValue("XAUTHORITY", out string? copy))
            {
                File.Delete(copy);
            }
        }
    }
}
