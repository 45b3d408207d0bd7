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
        var atPause = run.ReadSave();
        float progress = atPause.GetFloat(SaveKeys.TIME_DELTA);
        Assert.True(progress > ComposingGame.StoredProgress, $"the pause stores the progress made since the start, not {progress}; {run.Game.Describe()}");
        Assert.True(atPause.HasKey(SaveKeys.LASTTIME), "the pause stores the time of leaving; " + run.Game.Describe());

        Assert.True(await run.RestoreAsync(), "restoring resumes the game; " + run.Game.Describe());

        run.Game.Terminate();
        Assert.True(await run.Game.ExitedAsync(Prompt), "SIGTERM ends a running game promptly; " + run.Game.Describe());
        Assert.True(run.Game.ExitCode == 0, run.Game.Describe());
        Assert.Contains("Closed.", run.Game.Log);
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
        Assert.Equal(1, run.Game.CountLines(ComposingGame.Paused));
        Assert.Equal(0, run.Game.CountLines("[error] While"));
        Assert.True(run.ReadSave().GetFloat(SaveKeys.TIME_DELTA) > ComposingGame.StoredProgress, run.Game.Describe());
    }
}
