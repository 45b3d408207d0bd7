/*
 * Checks how a headless host treats pause, resume and close. Tests take a host and probe from
 * TestScene.WithProbe, set the probe's hooks, step the host, and then read the log, the scene
 * clock or the store. The probe's Paused and Destroyed hooks write keys, so a key found afterwards
 * shows which callback ran before the flush.
 */
namespace Vloxaria.Engine.Tests.Hosting;

/// <summary>The program loop the headless host shares with the window: pause and resume, and the close.</summary>
public sealed class GameLoopTests
{
    [Fact]
    public void While_paused_no_frame_runs_and_no_game_time_passes()
    {
        var host = TestScene.WithProbe(out var probe);
        probe.Tag = "P";
        // Awake already ran while the scene loaded, so the log opens with Start.
        var log = probe.Log = [];
        host.Step(0.25f);
        host.Pause();
        host.Pause();
        for (int i = 0; i < 10; i++)
        {
            host.Step(1f);
        }

        host.Resume();
        host.Resume();
        host.Step(0.25f);

        Assert.Equal(2, probe.Updates);
        // Only the two 0.25 steps count: the ten paused steps of 1 would have made it 10.5.
        Assert.Equal(0.5f, host.Scenes.Time.time, 4);
        Assert.Equal(0.25f, host.Scenes.Time.deltaTime, 4);
        Assert.Equal(["P.Start", "P.Update", "P.Pause", "P.Resume", "P.Update"], log);
    }

    [Fact]
    public void A_pause_flushes_what_the_game_wrote_when_it_heard_it()
    {
        var host = TestScene.WithProbe(out var probe);
        probe.Paused = (p, paused) => p.Services.Store.SetInt("k", paused ? 1 : 2);
        host.Step();

        host.Pause();
        // Restart drops unsaved writes and the test never calls Save, so reading 1 shows that
        // Pause flushed.
        host.Restart();

        Assert.Equal(1, host.Store.GetInt("k"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_pauses_once_then_flushes_what_the_pause_and_the_unload_wrote(bool minimizedFirst)
    {
        var host = TestScene.WithProbe(out var probe);
        probe.Tag = "P";
        var log = probe.Log = [];
        probe.Paused = (p, _) => p.Services.Store.SetInt("paused", 1);
        probe.Destroyed = p => p.Services.Store.SetInt("unloaded", 1);
        host.Step();
        if (minimizedFirst)
        {
            host.Pause();
            // A second pause callback during Close would write this key again, so its absence
            // proves there was none.
            host.Store.DeleteKey("paused");
        }

        host.Close();
        var durable = host.Backend.Durable;

        Assert.Equal(["P.Start", "P.Update", "P.Pause", "P.OnDestroy"], log);
        Assert.Equal(!minimizedFirst, durable.ContainsKey("paused"));
        Assert.True(durable.ContainsKey("unloaded"));
        Assert.True(host.IsPaused);
    }
}
