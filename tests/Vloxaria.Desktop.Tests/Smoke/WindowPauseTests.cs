/*
 * Drives a game that has a composition under way by minimizing, restoring and SIGTERM, and judges
 * it from outside: by its log, its exit code and the save on disk. The stored progress links the
 * steps, since it must have grown past ComposingGame.StoredProgress by the pause or the close. One
 * test adds a private session bus with a fake notification server and checks what reaches it.
 */
using Vloxaria.Desktop.Tests.Services;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>The real game on a private display with a window manager: minimizing is the pause, restoring the resume, a signal the close.</summary>
public sealed class WindowPauseTests
{
    private static readonly TimeSpan Prompt = TimeSpan.FromSeconds(10);

    [WindowManagerFact]
    public async Task Minimizing_pauses_and_stores_the_composition_at_once_and_restoring_resumes_it()
    {
        using var run = await ComposingGame.StartAsync();

        await run.MinimizeAsync();
        // Read while the game is still running minimized, so the progress found here was written
        // by the pause and not by an exit.
        var atPause = run.ReadSave();
        float progress = atPause.GetFloat(SaveKeys.TIME_DELTA);
        Assert.True(progress > ComposingGame.StoredProgress, $"the pause stores the progress made since the start, not {progress}; {run.Game.Describe()}");
        Assert.True(atPause.HasKey(SaveKeys.LASTTIME), "the pause stores the time of leaving; " + run.Game.Describe());

        Assert.True(await run.RestoreAsync(), "restoring resumes the game; " + run.Game.Describe());

        // The restored window has the focus, and the game hears of it.
        Assert.True(await run.Game.LoggedAsync("App focus: true", Prompt), "the game hears the window's focus; " + run.Game.Describe());

        run.Game.Terminate();
        Assert.True(await run.Game.ExitedAsync(Prompt), "SIGTERM ends a running game promptly; " + run.Game.Describe());
        Assert.True(run.Game.ExitCode == 0, run.Game.Describe());
        Assert.Contains("Closed.", run.Game.Log);
        // Compared with the value at the pause, not the starting one: it grows only if time ran on
        // after the restore and the close stored it.
        Assert.True(run.ReadSave().GetFloat(SaveKeys.TIME_DELTA) > progress, "the close pauses, then flushes the progress; " + run.Game.Describe());
    }

    [WindowManagerFact]
    public async Task A_terminate_signal_while_minimized_closes_the_game_promptly_and_cleanly()
    {
        using var run = await ComposingGame.StartAsync();
        await run.MinimizeAsync();

        run.Game.Terminate();

        Assert.True(await run.Game.ExitedAsync(Prompt), "SIGTERM ends a minimized game without waiting for the restore; " + run.Game.Describe());
        Assert.True(run.Game.ExitCode == 0, run.Game.Describe());
        Assert.Contains("Closed.", run.Game.Log);
        // The minimizing has already paused the game, so closing it must not log a second pause.
        Assert.Equal(1, run.Game.CountLines(ComposingGame.Paused));
        Assert.Equal(0, run.Game.CountLines("[error] While"));
        Assert.True(run.ReadSave().GetFloat(SaveKeys.TIME_DELTA) > ComposingGame.StoredProgress, run.Game.Describe());
    }

    [WindowManagerFact("dbus-daemon")]
    public async Task Minimized_during_a_production_it_notifies_at_the_productions_end_and_restoring_closes_the_notification()
    {
        // Disposal runs in reverse order: the game ends first, then the server, then the bus they
        // both use.
        using var bus = new PrivateSessionBus();
        using var server = await FakeNotificationServer.StartAsync(bus.Address);
        // Twelve seconds before the video's end leaves time to start and minimize while nothing
        // has been shown yet, and still brings the end well within the thirty seconds allowed
        // below.
        using var run = await ComposingGame.StartAsync(ComposingGame.VideoSeconds - 12, new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = bus.Address });
        await run.MinimizeAsync();
        Assert.True(server.Shown.IsEmpty, "nothing shows before the production's end; " + run.Game.Describe());

        // Peeking leaves the entry in place, so the last assertion can still count that just one
        // notification was shown.
        var shown = await Eventually(() => server.Shown.TryPeek(out var s) ? s : default, TimeSpan.FromSeconds(30));
        Assert.Equal(("Vloxaria", "Making is done!", "Earn Money! Your video is ready to release."), (shown.App, shown.Title, shown.Body));

        Assert.True(await run.RestoreAsync(), "restoring resumes the game; " + run.Game.Describe());

        // The restored window has the focus, and the game hears of it.
        Assert.True(await run.Game.LoggedAsync("App focus: true", Prompt), "the game hears the window's focus; " + run.Game.Describe());
        // Zero stands for nothing closed yet and keeps Eventually polling.
        Assert.Equal(shown.Id, await Eventually(() => server.Closed.TryPeek(out uint id) ? id : 0, Prompt));
        Assert.Single(server.Shown);
    }

    // Bus answers and the game's frames come from other processes: polled until they arrive.
    private static async Task<T> Eventually<T>(Func<T?> read, TimeSpan limit)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            var value = read();
            // For a value type the null test always passes, so the comparison with the default
            // does the work: a uint of 0 or an unfilled struct means not yet. A default value can
            // therefore not be waited for.
            if (value != null && !value.Equals(default(T)))
            {
                return value;
            }

            await Task.Delay(100);
        }

        throw new TimeoutException($"Nothing arrived within {limit}.");
    }
}
