/*
 * Tests single tweens on a node: exact arrival, easing, killing, looping, and the punch and jump
 * movements. Each test creates a tween through Tweens, steps the host frame by frame or in quarter
 * seconds, and reads the node's transform back. Completion callbacks are counted, because
 * finishing, being killed and losing the node differ in whether they report completion. Midpoint
 * checks use steps of 0.25 s, which binary floats hold exactly.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Theory]
    [InlineData("MoveLocal")]
    [InlineData("MoveLocalX")]
    [InlineData("MoveLocalY")]
    [InlineData("Move")]
    [InlineData("Scale")]
    [InlineData("Rotate")]
    public void Tween_reaches_its_target_exactly_on_the_frame_it_ends_and_completes_once(string kind)
    {
        var host = TestScene.WithProbe(out var probe);
        var node = probe.Node;
        // A large start and a tiny target: plain a + (b - a) * 1 misses such targets by a rounding.
        node.LocalPosition = new Vector3(100f, -250f, 0.7f);
        node.LocalScale = new Vector3(300f, 300f, 1f);
        node.LocalRotation = 360f;
        var target = new Vector3(0.001f, 0.003f, 0.3f);
        // Each case supplies its own reader and expected value, boxed as object, so the checks
        // below serve every kind. Boxed values are compared by Equals, without any tolerance,
        // which is what makes "exactly" hold.
        Func<object> read;
        object expected;
        Tween tween;
        switch (kind)
        {
            case "MoveLocal":
                tween = Tweens.MoveLocal(node, target, 1f);
                read = () => node.LocalPosition;
                expected = target;
                break;
            case "MoveLocalX":
                tween = Tweens.MoveLocalX(node, 0.001f, 1f);
                read = () => node.LocalPosition.X;
                expected = 0.001f;
                break;
            case "MoveLocalY":
                tween = Tweens.MoveLocalY(node, 0.003f, 1f);
                read = () => node.LocalPosition.Y;
                expected = 0.003f;
                break;
            case "Move":
                tween = Tweens.Move(node, target, 1f);
                // Move works on the world position, so that is read here and not the local one.
                read = () => node.Position;
                expected = target;
                break;
            case "Scale":
                tween = Tweens.Scale(node, 0.001f, 1f);
                read = () => node.LocalScale;
                // One number scales all three axes, Z included.
                expected = new Vector3(0.001f);
                break;
            default:
                tween = Tweens.Rotate(node, 0.001f, 1f);
                read = () => node.LocalRotation;
                expected = 0.001f;
                break;
        }

        int completions = 0;
        tween.OnComplete(() => completions++);

        // Stops one frame short of the full second, to show that the tween neither completes nor
        // reaches its value early.
        host.Advance(59f / 60f);
        Assert.False(tween.IsComplete);
        Assert.NotEqual(expected, read());

        host.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(expected, read());

        // Time after the end must neither move the node nor report completion again.
        host.Advance(1f);
        Assert.Equal(1, completions);
        Assert.Equal(expected, read());
    }

    /// <summary>
    /// Expected values are each curve at 0.5. InCubic gives 0.5 cubed, 0.125, and OutCubic mirrors
    /// it as 1 - 0.125. InExpo gives 2 to the power -5, 0.03125, and OutExpo is 1 minus that.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    public void Ease_shapes_the_progress_at_the_midpoint(Ease ease, float expected)
    {
        var host = TestScene.WithProbe(out var probe);
        Tweens.MoveLocalX(probe.Node, 100f, 1f).SetEase(ease);

        host.Step(0.25f);
        host.Step(0.25f);

        Assert.Equal(expected * 100f, probe.Node.LocalPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_the_tween_where_it_is_or_at_its_end(bool complete)
    {
        var host = TestScene.WithProbe(out var probe);
        int completions = 0;
        var tween = Tweens.MoveLocalX(probe.Node, 100f, 1f).SetEase(Ease.Linear);
        tween.OnComplete(() => completions++);
        host.Step(0.25f);
        host.Step(0.25f);

        // Halfway through, a plain kill leaves X at 50 with no completion; a completing kill jumps
        // to 100 and reports it once. Either way the later second must not move the node.
        tween.Kill(complete);
        host.Advance(1f);

        Assert.Equal(complete ? 100f : 50f, probe.Node.LocalPosition.X);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tween_dies_with_its_node_without_completing()
    {
        var host = TestScene.WithProbe(out var probe);
        int completions = 0;
        Tweens.MoveLocalX(probe.Node, 100f, 1f).OnComplete(() => completions++);
        // The tween is stopped midway, so it has neither completed nor been dropped by itself when
        // the node goes.
        host.Advance(0.5f);

        probe.Destroy(probe.Node);
        host.Advance(1f);

        Assert.Equal(0, completions);
        // The scene must also let go of the tween, not merely skip it, or dead tweens would pile
        // up.
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    /// <summary>
    /// At 1.25 s the second pass is a quarter done. Yoyo is on its way back and reads 75, while
    /// Restart has begun again and reads 25. Yoyo ends at 0 after an even number of passes and at
    /// 100 after an odd one.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 75f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 75f, 100f)]
    [InlineData(LoopType.Restart, 2, 25f, 100f)]
    public void Loops_restart_or_go_there_and_back(LoopType type, int loops, float atOneAndAQuarter, float atEnd)
    {
        var host = TestScene.WithProbe(out var probe);
        int completions = 0;
        var tween = Tweens.MoveLocalX(probe.Node, 100f, 1f).SetEase(Ease.Linear);
        tween.SetLoops(loops, type).OnComplete(() => completions++);

        for (int i = 0; i < 5; i++)
        {
            host.Step(0.25f);
        }

        Assert.Equal(atOneAndAQuarter, probe.Node.LocalPosition.X, 0.001f);

        // With 1.25 s already gone, this runs past the end of the last pass. Completion counts
        // once for the whole tween, not once per pass.
        host.Advance(loops);
        Assert.Equal(atEnd, probe.Node.LocalPosition.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void PunchScale_swings_and_returns_exactly_to_the_start_scale()
    {
        var host = TestScene.WithProbe(out var probe);
        // Different X and Y values show that each axis returns to its own start.
        var start = new Vector3(1.3f, 0.7f, 1f);
        probe.Node.LocalScale = start;
        var tween = Tweens.PunchScale(probe.Node, new Vector3(0.4f), 0.5f, vibrato: 6, elasticity: 0.5f);

        var seen = new List<Vector3>();
        // Samples each frame, since the peaks of the swing may fall on any of them. The loop
        // depends on the tween becoming inactive by itself.
        while (tween.IsActive)
        {
            host.Step();
            seen.Add(probe.Node.LocalScale);
        }

        // The scale has to go clearly above and clearly below its start; a punch that only swelled
        // and shrank back would fail the second check.
        Assert.Contains(seen, s => s.X > start.X + 0.1f);
        Assert.Contains(seen, s => s.X < start.X - 0.05f);
        Assert.Equal(start, probe.Node.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Jump_rises_between_and_ends_at_the_target(bool inInterface)
    {
        Node? node = null;
        var host = TestScene.Load(s =>
        {
            var parent = s.CreateNode("Canvas");
            // A canvas above the node changes which way is up, so the same jump is tried with and
            // without one.
            if (inInterface)
            {
                parent.AddComponent<Vloxaria.Engine.Ui.Canvas>();
            }

            node = s.CreateNode("Jumper", parent);
            node.LocalPosition = new Vector3(100f, 200f, 0f);
        });
        var to = new Vector3(300f, 200f, 0f);
        var tween = Tweens.Jump(node!, to, 50f, 1, 1f);

        host.Step(0.25f);
        host.Step(0.25f);
        // Under a canvas Y grows downwards, so a rise lowers Y; elsewhere it raises it. Halfway
        // through a single jump the height is the full 50, and X is midway between 100 and 300.
        float upwards = inInterface ? 200f - node!.Position.Y : node!.Position.Y - 200f;
        Assert.Equal(50f, upwards, 0.01f);
        Assert.Equal(200f, node.Position.X, 0.01f);

        host.Advance(1f);
        Assert.False(tween.IsActive);
        Assert.Equal(to, node.Position);
    }
}
