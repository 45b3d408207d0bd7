/*
 * Tests sequences that place tweens, pauses and callbacks on one timeline. Timeline builds a fixed
 * sequence over four nodes, each moving its X from 0 to 100, and hands back a counter for the
 * callback. Tests then step the host in quarter seconds and read node positions, so a position
 * shows how far its tween has got. Linear easing keeps those values easy to work out by hand.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Engine.Tests.Tweening;

public sealed class SequenceTests
{
    // The timeline: a 0..1, b joined 0..0.5, c inserted 0.25..0.75, an interval 1..1.5, a callback at 1.5, d 1.5..2.5.
    [Theory]
    [InlineData(1, 25f, 50f, 0f, 0f, false)]
    [InlineData(2, 50f, 100f, 50f, 0f, false)]
    [InlineData(3, 75f, 100f, 100f, 0f, false)]
    [InlineData(4, 100f, 100f, 100f, 0f, false)]
    [InlineData(5, 100f, 100f, 100f, 0f, false)]
    [InlineData(6, 100f, 100f, 100f, 0f, true)]
    [InlineData(8, 100f, 100f, 100f, 50f, true)]
    [InlineData(10, 100f, 100f, 100f, 100f, true)]
    public void Append_join_insert_interval_and_callback_place_items_on_one_timeline(int quarterSeconds, float a, float b, float c, float d, bool called)
    {
        var host = Timeline(out var nodes, out var sequence, out var calls);

        for (int i = 0; i < quarterSeconds; i++)
        {
            host.Step(0.25f);
        }

        Assert.Equal(2.5f, sequence.Duration);
        Assert.Equal([a, b, c, d], nodes.Select(n => n.LocalPosition.X));
        Assert.Equal(called ? 1 : 0, calls[0]);
        Assert.Equal(quarterSeconds >= 10, sequence.IsComplete);
    }

    [Fact]
    public void Callback_appended_after_a_tween_runs_on_the_frame_the_tween_ends_and_only_once()
    {
        var host = TestScene.WithProbe(out var probe);
        var calledAt = new List<int>();
        var tween = Tweens.MoveLocalX(probe.Node, 100f, 1f).SetEase(Ease.Linear);
        host.Scene.Tweens.Sequence()
            .Append(tween)
            .AppendCallback(() => calledAt.Add(host.Scenes.Time.frameCount))
            .AppendInterval(1f);
        int start = host.Scenes.Time.frameCount;

        // The frames add up to a hair under a second, as real frame times do now and then.
        host.Step(0.25f);
        host.Step(0.25f);
        host.Step(0.25f);
        // The total is 0.9999996 s. Tween and callback must agree that this counts as the end, or
        // the callback would slip to a later frame.
        host.Step(0.2499996f);

        Assert.True(tween.IsComplete);
        Assert.Equal([start + 4], calledAt);
        // Runs past the closing interval, where a callback fired twice would add a second entry.
        host.Advance(2f);
        Assert.Equal([start + 4], calledAt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Complete_jumps_to_the_end_and_runs_pending_callbacks_once_when_asked(bool withCallbacks)
    {
        var host = Timeline(out var nodes, out var sequence, out var calls);
        int completions = 0;
        sequence.OnComplete(() => completions++);
        host.Step(0.25f);

        sequence.Complete(withCallbacks);
        // The repeated call and the time after it must change nothing. Without callbacks, both the
        // timeline's callback and OnComplete stay silent, yet every node still lands on its end
        // value.
        sequence.Complete(withCallbacks);
        host.Advance(3f);

        Assert.All(nodes, n => Assert.Equal(100f, n.LocalPosition.X));
        Assert.Equal(withCallbacks ? 1 : 0, calls[0]);
        Assert.Equal(withCallbacks ? 1 : 0, completions);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Completing_after_a_callback_ran_does_not_run_it_again()
    {
        var host = Timeline(out _, out var sequence, out var calls);
        // Seven quarters make 1.75 s, just past the callback at 1.5 s and before the end at 2.5 s.
        for (int i = 0; i < 7; i++)
        {
            host.Step(0.25f);
        }

        sequence.Complete();

        Assert.Equal(1, calls[0]);
    }

    [Fact]
    public void Killed_sequence_stops_its_tweens_where_they_are()
    {
        var host = Timeline(out var nodes, out var sequence, out var calls);
        host.Step(0.25f);
        host.Step(0.25f);

        sequence.Kill();
        host.Advance(3f);

        // These are the values at 0.5 s. The tweens belong to the sequence, so killing it freezes
        // them all.
        Assert.Equal([50f, 100f, 50f, 0f], nodes.Select(n => n.LocalPosition.X));
        Assert.Equal(0, calls[0]);
    }

    private static HeadlessHost Timeline(out Node[] nodes, out Sequence sequence, out int[] calls)
    {
        var made = new List<Node>();
        var host = TestScene.Load(s =>
        {
            foreach (var name in new[] { "a", "b", "c", "d" })
            {
                made.Add(s.CreateNode(name));
            }
        });
        nodes = made.ToArray();
        // A lambda cannot capture an out parameter, so the callback writes to this local array,
        // which the caller then shares through calls.
        var counter = new int[1];
        Tween Move(Node n, float seconds) => Tweens.MoveLocalX(n, 100f, seconds).SetEase(Ease.Linear);
        // Order matters: Join starts together with the tween appended before it, while Insert
        // takes an absolute time. The inserted tween ends at 0.75, before the current end, so the
        // last Append still starts at 1.5.
        sequence = host.Scene.Tweens.Sequence()
            .Append(Move(nodes[0], 1f))
            .Join(Move(nodes[1], 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => counter[0]++)
            .Insert(0.25f, Move(nodes[2], 0.5f))
            .Append(Move(nodes[3], 1f));
        calls = counter;
        return host;
    }
}
