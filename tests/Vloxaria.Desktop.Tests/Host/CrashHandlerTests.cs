#if DEBUG
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Storage;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;

namespace Vloxaria.Desktop.Tests.Host;

/// <summary>The game's own Debug build crashed on purpose (the crash test exists only there), as a player's run would crash.</summary>
public sealed class CrashHandlerTests
{
    [DisplayTheory]
    [InlineData("main", "on the main thread")]
    [InlineData("worker", "on a worker thread")]
    public async Task A_crash_writes_its_stack_to_the_log_keeps_what_was_saved_and_flushes_the_rest(string thread, string said)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");

        var run = await GameProcess.RunAsync("--data-dir", data, "--window", "360x640", "--frames", "30", "--set", $"{CrashTest.Setting}={thread}");

        Assert.True(run.ExitCode == CrashHandler.ExitCode, run.Describe());
        string log = File.ReadAllText(Path.Combine(data, DesktopDevLog.FileName));
        Assert.Contains($"{CrashTest.Message} {said}", log);
        Assert.Contains("at Vloxaria.Desktop.Host.CrashTest", log);
        Assert.Contains($"the log is {Path.Combine(data, DesktopDevLog.FileName)}", run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors);

        // The crash closes the game at once, not after the frames it was asked for.
        Assert.DoesNotContain("Stepped 30 frames.", log);

        using var save = SaveFile.Open(Path.Combine(data, DesktopRunner.SaveFileName), new RecordingDevLog());
        Assert.Equal(1, save.Store.GetInt(CrashTest.SavedKey));
        Assert.Equal(1, save.Store.GetInt(CrashTest.UnsavedKey));
    }
}
#endif
