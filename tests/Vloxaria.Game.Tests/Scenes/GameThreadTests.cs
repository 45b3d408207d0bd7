/*
 * Runs two games at the same time in one process and checks that neither sees the other's
 * controllers. Each thread starts its own host, begins composing and waits at a barrier, then
 * plays for a different length of time, 10 s or 20 s. Progress and exceptions go into arrays with
 * one slot per thread, which are read after both threads have been joined.
 */
using Vloxaria.Game.Composing;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Scenes;

/// <summary>Hosts on different threads run side by side, each with its own controllers.</summary>
public sealed class GameThreadTests
{
    [Fact]
    public void Games_on_two_threads_keep_their_own_controllers_and_progress()
    {
        var progress = new float[2];
        var errors = new Exception?[2];
        var threads = new Thread[2];
        using var bothStarted = new Barrier(2);
        for (int i = 0; i < 2; i++)
        {
            // The closure needs its own copy, as the loop variable is shared and moves on.
            int game = i;
            threads[i] = new Thread(() =>
            {
                try
                {
                    var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
                    Compose(host, topic: game);
                    bothStarted.SignalAndWait();
                    host.Advance(10 * (game + 1), 20);
                    Assert.Same(host.Scene, CreateManager.instance!.Scene);
                    Assert.Same(host.Scene, GameDataManager.instance!.Scene);
                    progress[game] = Create.TimeDelta;
                }
                catch (Exception e)
                {
                    errors[game] = e;
                    // Frees the other thread, which would otherwise wait at the barrier for this
                    // one.
                    bothStarted.RemoveParticipant();
                }
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "a game thread did not finish");
        }

        Assert.Null(errors[0]);
        Assert.Null(errors[1]);
        Assert.InRange(progress[0], 10f, 10.5f);
        Assert.InRange(progress[1], 20f, 20.5f);
    }
}
