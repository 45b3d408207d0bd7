/*
 * Exercises callbacks that a probe component schedules to run once after a delay. Each test takes
 * a host and a probe from TestScene, schedules callbacks that count or log, and then steps the
 * host, because time moves only through those steps. What ran is compared with what the pending
 * queries report. Cancelling is tried by name, through the returned handle and for everything at
 * once.
 */
namespace Vloxaria.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    /// <summary>
    /// The last number is the delay in frames, rounded up: at 10 frames a second, 0.25 s has not
    /// passed at 0.2 s but has at 0.3 s, hence 3. A delay shorter than one frame still costs one.
    /// </summary>
    [Theory]
    [InlineData(60f, 0.5f, 30)]
    [InlineData(60f, 2f, 120)]
    [InlineData(10f, 0.25f, 3)]
    [InlineData(10f, 0.01f, 1)]
    public void Invoke_runs_once_at_the_first_frame_past_its_delay(float fps, float delay, int expectedFrames)
    {
        var host = TestScene.WithProbe(out var probe);
        int calls = 0;
        probe.Invoke("Hide", delay, () => calls++);
        Assert.True(probe.IsInvoking("Hide"));

        int frames = TestScene.FramesUntil(host, () => calls > 0, 1f / fps);
        // A further second would expose a call that repeats or stays queued.
        host.Advance(1f);

        Assert.Equal(expectedFrames, frames);
        Assert.Equal(1, calls);
        Assert.False(probe.IsInvoking("Hide"));
    }

    [Fact]
    public void CancelInvoke_by_name_cancels_only_that_name_and_without_a_name_cancels_all()
    {
        var host = TestScene.WithProbe(out var probe);
        var ran = new List<string>();
        probe.Invoke("a", 0.5f, () => ran.Add("a"));
        probe.Invoke("b", 0.5f, () => ran.Add("b"));
        probe.Invoke("c", 2f, () => ran.Add("c"));

        probe.CancelInvoke("a");
        Assert.False(probe.IsInvoking("a"));
        Assert.True(probe.IsInvoking("b"));
        host.Advance(1f);
        // By now "b" has run and "c" is still a second away, so this cancel has something left to
        // remove.
        probe.CancelInvoke();
        host.Advance(2f);

        Assert.Equal(["b"], ran);
        Assert.False(probe.IsInvoking("c"));
    }

    [Fact]
    public void Zero_delay_runs_in_the_next_pass_and_rescheduling_itself_cannot_loop_within_a_frame()
    {
        var host = TestScene.WithProbe(out var probe);
        int calls = 0;
        void Again()
        {
            // The new call is queued while the current pass is running. Were it picked up by that
            // same pass, the first step would never return.
            calls++;
            probe.Invoke("again", 0, Again);
        }

        probe.Invoke("again", 0, Again);
        Assert.Equal(0, calls);

        host.Step();
        host.Step();
        host.Step();

        Assert.Equal(3, calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Delayed_call_dies_with_its_node(bool destroyedInTheFrameItFallsDue)
    {
        var host = TestScene.WithProbe(out var probe);
        int calls = 0;
        probe.Invoke("later", 0.5f, () => calls++);
        if (destroyedInTheFrameItFallsDue)
        {
            // Updates run before delayed calls, so the node is already marked when the call falls due.
            probe.OnUpdate = p =>
            {
                if (p.Updates == 30)
                {
                    p.Destroy(p.Node);
                }
            };
        }
        else
        {
            host.Step();
            probe.Destroy(probe.Node);
        }

        host.Advance(1f);

        Assert.Equal(0, calls);
        Assert.False(probe.IsInvoking("later"));
    }

    [Theory]
    [InlineData("cancelled by its handle", false)]
    [InlineData("left to run", true)]
    public void A_delayed_calls_handle_cancels_only_its_own_call_and_tells_whether_it_waits(string _, bool leftToRun)
    {
        var host = TestScene.WithProbe(out var probe);
        var ran = new List<string>();
        var mine = probe.Invoke("same", 0.5f, () => ran.Add("mine"));
        probe.Invoke("same", 0.5f, () => ran.Add("other"));
        Assert.True(mine.IsPending);

        // Both calls share a name and a due time, so only the handle can tell them apart.
        if (!leftToRun)
        {
            mine.Cancel();
        }

        host.Advance(1f);

        Assert.Equal(leftToRun ? ["mine", "other"] : ["other"], ran);
        Assert.False(mine.IsPending);
    }

    [Fact]
    public void A_call_under_no_name_is_reached_only_through_its_handle_or_by_cancelling_all()
    {
        var host = TestScene.WithProbe(out var probe);
        int calls = 0;
        var unnamed = probe.Invoke(0.5f, () => calls++);
        var second = probe.Invoke(0.5f, () => calls++);

        // Cancelling by name must leave both unnamed calls waiting.
        probe.CancelInvoke("");
        Assert.False(probe.IsInvoking(""));
        Assert.True(unnamed.IsPending);
        unnamed.Cancel();
        host.Advance(1f);
        // Only the second call ran; the first was cancelled through its handle.
        Assert.Equal(1, calls);

        var third = probe.Invoke(0.5f, () => calls++);
        // Cancelling without a name does reach an unnamed call, so the count stays at 1.
        probe.CancelInvoke();
        host.Advance(1f);
        Assert.Equal(1, calls);
        Assert.False(second.IsPending || third.IsPending);
    }
}
