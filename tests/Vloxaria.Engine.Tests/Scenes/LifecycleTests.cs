/*
 * Checks the order in which components awake, start, update and are destroyed. Tests build a scene
 * of probes, or of Singleton components, through TestScene, step the host, and compare the log
 * with the expected sequence. Components built with a scene awake once the builder returns, those
 * added later awake inside AddComponent, and destruction completes at the end of the frame.
 */
using Vloxaria.Engine.Input;

namespace Vloxaria.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    [Fact]
    public void Awake_runs_after_the_whole_scene_is_built_so_builder_fields_are_visible()
    {
        bool sawLaterNode = false;
        bool sawField = false;
        TestScene.Load(s =>
        {
            var probe = s.CreateNode("A").AddComponent<Probe>();

            // Set after AddComponent, as an authored scene sets fields after creating the component.
            probe.Tag = "set";
            // The hook itself is set after AddComponent, so it runs only because Awake is delayed;
            // "B" does not exist yet at this point either.
            probe.OnAwake = p =>
            {
                sawField = p.Tag == "set";
                sawLaterNode = p.Scene.FindNode("B") != null;
            };
            s.CreateNode("B");
        });

        Assert.True(sawField);
        Assert.True(sawLaterNode);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_updates_follow_creation_order()
    {
        var log = new List<string>();
        var host = TestScene.Load(s =>
        {
            var a = s.CreateNode("A");
            var b = s.CreateNode("B");
            a.AddComponent<Probe>().Tag = "1";
            b.AddComponent<Probe>().Tag = "2";

            // Created last but placed first in the tree: creation order decides.
            s.CreateNode("C", a).AddComponent<Probe>().Tag = "3";
            // Walking the tree reaches the probes as 1, 3, 2, but this only hands out the log. The
            // expected order below is 1, 2, 3.
            foreach (var root in s.Roots)
            {
                var probes = new List<Probe>();
                root.GetComponentsInChildren(probes);
                probes.ForEach(p => p.Log = log);
            }
        });
        // Drops the Awake lines written during the load.
        log.Clear();

        host.Step();
        host.Step();

        Assert.Equal(
            ["1.Start", "2.Start", "3.Start", "1.Update", "2.Update", "3.Update", "1.Update", "2.Update", "3.Update"],
            log);
    }

    [Fact]
    public void Component_added_during_a_frame_awakes_at_once_and_starts_before_its_first_update_next_frame()
    {
        var log = new List<string>();
        var host = TestScene.WithProbe(out var probe);
        probe.OnUpdate = p =>
        {
            // Without this check, another probe would be added in every frame.
            if (p.Updates == 1)
            {
                var added = p.Node.AddComponent<Probe>();
                log.Add("added");
                added.Tag = "new";
                added.Log = log;
            }
        };

        host.Step();
        // The first step logs only "added", as the new probe gets no Start or Update in that
        // frame; both come in this one.
        host.Step();

        // Awake ran inside AddComponent, before the log was given, so only the later calls show.
        Assert.Equal(["added", "new.Start", "new.Update"], log);
    }

    [Fact]
    public void Component_added_in_an_Awake_wakes_at_once_and_the_rest_of_the_scene_wakes_after_that_Awake()
    {
        // The slot is static, so an instance left by an earlier test on this thread must be
        // cleared first.
        Singleton.Instance = null;
        var log = new List<string>();
        TestScene.Load(s =>
        {
            var first = s.CreateNode("First").AddComponent<Probe>();
            first.Tag = "first";
            first.Log = log;
            first.OnAwake = p =>
            {
                var added = p.Node.AddComponent<Singleton>();
                // Claimed is set in Singleton.Awake, so reading it right after AddComponent tells
                // whether Awake has already run.
                log.Add(added.Claimed ? "added awake" : "added asleep");
            };
            var second = s.CreateNode("Second").AddComponent<Probe>();
            second.Tag = "second";
            second.Log = log;
        });

        Assert.Equal(["first.Awake", "added awake", "second.Awake"], log);
    }

    [Fact]
    public void OnDestroy_runs_at_the_end_of_the_frame_that_destroyed_the_node()
    {
        var log = new List<string>();
        Probe? victim = null;
        Probe? child = null;
        var host = TestScene.Load(s =>
        {
            var killer = s.CreateNode("Killer").AddComponent<Probe>();
            var node = s.CreateNode("Victim");
            victim = node.AddComponent<Probe>();
            child = s.CreateNode("Child", node).AddComponent<Probe>();
            victim.Tag = "victim";
            child.Tag = "child";
            victim.Log = log;
            child.Log = log;
            killer.OnUpdate = k =>
            {
                // The first step, made before the log is cleared, is update 1, so the destroy
                // falls in the step that is examined.
                if (k.Updates == 2)
                {
                    k.Destroy(k.Scene.FindNode("Victim")!);
                    log.Add("destroy called");
                }
            };
        });
        host.Step();
        log.Clear();

        // Stepping through Scenes allows a render callback, whose log line shows that OnDestroy
        // comes after rendering.
        host.Scenes.Step(1f / 60f, new InputState(), () => log.Add("render"));

        // The victim was created after the killer, so it would update later in the frame if it still could.
        Assert.Equal(["destroy called", "render"], log.Take(2));
        // Sorted, so the test does not fix whether parent or child is destroyed first.
        Assert.Equal(["child.OnDestroy", "victim.OnDestroy"], log.Skip(2).Order());
        Assert.False(victim!.IsAlive);
        Assert.False(child!.IsAlive);
        Assert.Null(host.Scene.FindNode("Victim"));
        Assert.DoesNotContain(victim.Node, host.Scene.Roots);
    }

    [Theory]
    [InlineData("disabled component")]
    [InlineData("inactive node")]
    [InlineData("inactive parent")]
    public void Disabled_or_inactive_components_get_no_start_or_update_until_turned_back_on(string how)
    {
        var log = new List<string>();
        Probe? probe = null;
        var host = TestScene.Load(s =>
        {
            var parent = s.CreateNode("Parent");
            probe = s.CreateNode("P", parent).AddComponent<Probe>();
            probe.Log = log;
            probe.Tag = "p";
        });
        // Picks one of three switches. The last turns off the parent node while the probe and its
        // own node stay on.
        Action<bool> turn = how switch
        {
            "disabled component" => on => probe!.enabled = on,
            "inactive node" => on => probe!.Node.SetActive(on),
            _ => on => probe!.Node.Parent!.SetActive(on),
        };
        // Drops the Awake line; the probe is then turned off before its first frame, so its Start
        // is still due.
        log.Clear();

        turn(false);
        host.Advance(0.5f);
        Assert.Empty(log);

        turn(true);
        host.Step();
        // The Start that was held back runs now, ahead of the first update.
        Assert.Equal(["p.Start", "p.Update"], log);
    }

    [Fact]
    public void A_second_instance_destroys_its_own_node()
    {
        Singleton.Instance = null;
        Singleton? first = null;
        Singleton? second = null;
        var host = TestScene.Load(s =>
        {
            first = s.CreateNode("First").AddComponent<Singleton>();
            second = s.CreateNode("Second").AddComponent<Singleton>();
        });

        Assert.True(first!.Claimed);
        Assert.False(second!.Claimed);
        Assert.Same(first, Singleton.Instance);
        // The node is marked destroyed as soon as the load returns, but leaves the roots only at
        // the end of a frame.
        Assert.True(second.Node.IsDestroyed);

        host.Step();
        host.Step();

        Assert.False(second.IsAlive);
        // Zero even after two steps: the loser does not update in the frame that removes it.
        Assert.Equal(0, second.Updates);
        Assert.Equal(2, first.Updates);
        Assert.DoesNotContain(second.Node, host.Scene.Roots);

        // The loser's OnDestroy must not clear the winner's slot.
        Assert.Same(first, Singleton.Instance);
    }
}
