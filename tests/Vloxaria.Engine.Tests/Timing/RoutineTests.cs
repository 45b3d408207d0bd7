/*
 * Pins down when coroutines run, wait and end, as seen from a probe component in a headless scene.
 * The small enumerators at the bottom serve as routine bodies: they log, count or record frame
 * numbers around their yields. A test starts one through the probe, steps the host and compares
 * the record with the expected frames. A body runs up to its first yield inside the start call, so
 * counts and logs already hold one entry before any step.
 */
using System.Collections;
using Vloxaria.Engine.Input;
using Vloxaria.Engine.Timing;

namespace Vloxaria.Engine.Tests.Timing;

public sealed class RoutineTests
{
    [Fact]
    public void First_step_runs_inside_the_start_call_and_null_resumes_next_frame()
    {
        var log = new List<string>();
        var host = TestScene.WithProbe(out var probe);

        // Two nulls make two yields, so the body needs two further frames to log "1" and "2".
        probe.StartCoroutine(Steps(log, null, null));
        Assert.Equal(["0"], log);

        host.Step();
        Assert.Equal(["0", "1"], log);
        host.Step();
        Assert.Equal(["0", "1", "2"], log);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("zero wait")]
    [InlineData("short wait")]
    public void Routine_started_in_an_update_resumes_in_the_next_frame_not_the_same_one(string kind)
    {
        // The two waits are no longer than a frame, so a runner that checked waits again in the
        // starting frame would resume them too early.
        object? yielded = kind switch
        {
            "null" => null,
            "zero wait" => new WaitForSeconds(0),
            _ => new WaitForSeconds(0.001f),
        };
        var resumedAt = new List<int>();
        var host = TestScene.WithProbe(out var probe);
        int startedAt = -1;
        probe.OnUpdate = p =>
        {
            // Starting on the first update only leaves a single entry in resumedAt, although three
            // frames are stepped.
            if (p.Updates == 1)
            {
                startedAt = p.Time.frameCount;
                p.StartCoroutine(Frames(resumedAt, p.Time, yielded));
            }
        };

        host.Step();
        host.Step();
        host.Step();

        Assert.Equal([startedAt + 1], resumedAt);
    }

    /// <summary>
    /// Expected frames are the wait divided by the frame length, rounded up, and at least 1. At 10
    /// frames a second 0.25 s gives 3, and 0.3 s must also give 3, although sums of 0.1f are not
    /// exact.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f, 60)]
    [InlineData(60f, 0.5f, 30)]
    [InlineData(60f, 0.001f, 1)]
    [InlineData(60f, 0f, 1)]
    [InlineData(10f, 1f, 10)]
    [InlineData(10f, 0.3f, 3)]
    [InlineData(10f, 0.25f, 3)]
    [InlineData(10f, 0.05f, 1)]
    public void Wait_ends_at_the_first_frame_at_which_the_time_has_passed(float fps, float seconds, int expectedFrames)
    {
        var host = TestScene.WithProbe(out var probe);
        // One frame passes first, so the wait is measured from its own start and not from a clock
        // at zero.
        host.Step(1f / fps);
        bool done = false;
        probe.StartCoroutine(Then(new WaitForSeconds(seconds), () => done = true));

        Assert.Equal(expectedFrames, TestScene.FramesUntil(host, () => done, 1f / fps));
    }

    /// <summary>
    /// Waits count scaled time. At scale 0.5 each frame of 1/60 s adds only 1/120 s, so one second
    /// takes 120 frames; at scale 2 it takes 30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void Time_scale_stretches_or_shrinks_waits(float timeScale, int expectedFrames)
    {
        var host = TestScene.WithProbe(out var probe);
        host.Scenes.Time.timeScale = timeScale;
        bool done = false;
        probe.StartCoroutine(Then(new WaitForSeconds(1f), () => done = true));

        Assert.Equal(expectedFrames, TestScene.FramesUntil(host, () => done));
    }

    [Fact]
    public void A_wait_never_ends_while_time_is_stopped()
    {
        var host = TestScene.WithProbe(out var probe);
        host.Scenes.Time.timeScale = 0;
        bool done = false;
        probe.StartCoroutine(Then(new WaitForSeconds(0.1f), () => done = true));

        // Frames still pass here, but at scale 0 they add nothing to the time a wait measures.
        host.Advance(5f);

        Assert.False(done);
    }

    [Fact]
    public void Nested_enumerator_runs_inside_and_the_outer_one_continues_after_it()
    {
        var log = new List<string>();
        var host = TestScene.WithProbe(out var probe);

        probe.StartCoroutine(Outer(log));
        // The nested body is entered at once, within the same start call, without waiting for a
        // frame.
        Assert.Equal(["outer 1", "inner 1"], log);

        host.Step();
        // The inner body ends and the outer one goes on in the same step, so nesting costs no
        // extra frame.
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2"], log);
    }

    [Fact]
    public void Yielding_a_routine_waits_until_it_ends()
    {
        var log = new List<string>();
        var host = TestScene.WithProbe(out var probe);
        probe.StartCoroutine(Parent(probe, log));

        int frames = TestScene.FramesUntil(host, () => log.Contains("parent after"));

        Assert.Equal(["child end", "parent after"], log);
        // The child's half second takes 30 frames at 60 a second. The parent may resume in that
        // frame or in the next, so both counts pass.
        Assert.InRange(frames, 30, 31);
    }

    [Fact]
    public void Stopping_by_name_ends_only_that_routine()
    {
        var host = TestScene.WithProbe(out var probe);
        int a = 0;
        int b = 0;
        probe.StartCoroutine(Forever(() => a++), "a");
        probe.StartCoroutine(Forever(() => b++), "b");
        host.Step();

        probe.StopCoroutine("a");
        host.Step();
        host.Step();

        // Each body ticks once at its start and once in the first step, giving 2. After the stop
        // only "b" gets the two later steps, giving 4.
        Assert.Equal((2, 4), (a, b));
        Assert.False(probe.IsCoroutineRunning("a"));
        Assert.True(probe.IsCoroutineRunning("b"));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    public void Routine_ends_when_its_node_is_destroyed_or_deactivated(string how)
    {
        Probe? probe = null;
        // The probe sits under a parent node, so that switching off the parent can be tested as
        // well as switching off the node itself.
        var host = TestScene.Load(s => probe = s.CreateNode("P", s.CreateNode("Parent")).AddComponent<Probe>());
        int ticks = 0;
        probe!.StartCoroutine(Forever(() => ticks++), "tick");
        host.Step();

        switch (how)
        {
            case "destroy":
                probe.Destroy(probe.Node);
                break;
            case "deactivate":
                probe.Node.SetActive(false);
                break;
            default:
                probe.Node.Parent!.SetActive(false);
                break;
        }

        // A frame passes while the node is off or destroyed. Switching the nodes on afterwards
        // must not revive the routine: it has ended and was not merely paused.
        host.Step();
        probe.Node.SetActive(true);
        probe.Node.Parent!.SetActive(true);
        host.Advance(0.5f);

        // One tick came from the start call and one from the step before the switch.
        Assert.Equal(2, ticks);
        Assert.False(probe.IsCoroutineRunning("tick"));
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_render_of_the_frame()
    {
        var log = new List<string>();
        var host = TestScene.WithProbe(out var probe);
        probe.OnUpdate = p =>
        {
            if (p.Updates == 1)
            {
                log.Add("update");
                p.StartCoroutine(Then(WaitForEndOfFrame.Instance, () => log.Add("end of frame")));
            }
        };

        // Steps the scenes directly, because this call takes the render callback whose place in
        // the order is under test.
        host.Scenes.Step(1f / 60f, new InputState(), () => log.Add("render"));

        Assert.Equal(["update", "render", "end of frame"], log);
    }

    [Fact]
    public void A_handle_stops_its_routine_and_goes_stale_once_the_routine_has_ended()
    {
        var host = TestScene.WithProbe(out var probe);
        int a = 0;
        int b = 0;
        var first = probe.StartCoroutine(Forever(() => a++));
        first.Stop();
        host.Step();
        Assert.False(first.IsRunning);

        // The ended routine's state serves the next start; the old handle must not reach it.
        var second = probe.StartCoroutine(Forever(() => b++));
        first.Stop();
        host.Step();

        Assert.True(second.IsRunning);
        Assert.NotEqual(first, second);
        // The first body ticked only in its start call. The second ticked at its start and again
        // in the step, which shows that the stale Stop did not touch it.
        Assert.Equal((1, 2), (a, b));
    }

    [Fact]
    public void A_yield_of_something_a_routine_cannot_wait_for_throws()
    {
        var host = TestScene.WithProbe(out var probe);

        // The body runs to its first yield inside the start call, so the fault reaches the caller
        // there and not in a later frame. The message has to name the type of the yielded value.
        var fault = Assert.Throws<InvalidOperationException>(() => probe.StartCoroutine(Steps([], 5)));

        Assert.Contains("Int32", fault.Message);
        // This step must not throw again, so the faulty routine is no longer being resumed.
        host.Step();
        Assert.False(probe.IsCoroutineRunning(""));
    }

    [Fact]
    public void Starting_a_routine_in_steady_play_allocates_only_its_enumerator()
    {
        var host = TestScene.WithProbe(out var probe);
        var body = new Countdown();
        // Warm-up rounds let one-time allocations, such as growing lists or objects kept for
        // reuse, happen before the count begins.
        for (int i = 0; i < 3; i++)
        {
            body.Reset();
            probe.StartCoroutine(body);
            host.Step();
        }

        // The counter covers this thread only. Anything added between the two readings that
        // allocates, even an assertion or a new lambda, would fail the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            body.Reset();
            probe.StartCoroutine(body);
            host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Logs "0" and then one number after each yield, so n yields give n + 1 entries. Pass at least
    /// two values, or one that is not null: C# takes a lone null as the array itself, and reading
    /// its Length would throw.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] yields)
    {
        log.Add("0");
        for (int i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            log.Add((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Records the frame number at the moment of resuming, which tells the same frame from the next
    /// one.
    /// </summary>
    private static IEnumerator Frames(List<int> resumedAt, Time time, object? yielded)
    {
        yield return yielded;
        resumedAt.Add(time.frameCount);
    }

    /// <summary>
    /// Waits once on the given object and then acts, so the action marks the moment the wait ended.
    /// </summary>
    private static IEnumerator Then(object yielded, Action then)
    {
        yield return yielded;
        then();
    }

    /// <summary>
    /// Ticks before it yields, so the count is one for the start plus one for each frame it is
    /// resumed in. It ends only when stopped from outside.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer 1");
        yield return Inner(log);
        log.Add("outer 2");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner 1");
        yield return null;
        log.Add("inner 2");
    }

    /// <summary>
    /// Starts the child as a routine of its own and yields its handle, unlike Outer, which yields a
    /// bare enumerator.
    /// </summary>
    private static IEnumerator Parent(Probe owner, List<string> log)
    {
        var child = owner.StartCoroutine(Then(new WaitForSeconds(0.5f), () => log.Add("child end")));
        yield return child;
        log.Add("parent after");
    }

    // One reusable body, so that the allocation test counts the runner's own objects only.
    private sealed class Countdown : IEnumerator
    {
        private int left;

        public object? Current => null;

        public bool MoveNext() => left-- > 0;

        public void Reset() => left = 1;
    }
}
