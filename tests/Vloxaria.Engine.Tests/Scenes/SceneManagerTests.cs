/*
 * Checks what a scene load destroys, rebuilds and keeps. Tests register a second scene next to the
 * one TestScene loads, or reload the same one, and then look at nodes, instances and counters. A
 * load asked for between frames is done when LoadScene returns, while one asked for inside a frame
 * waits until that frame has rendered. Nodes given to DontDestroyOnLoad live in the manager's
 * Persistent scene, which loads leave alone.
 */
using System.Collections;
using Vloxaria.Engine.Input;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    [Fact]
    public void Loading_a_scene_destroys_every_node_of_the_old_one_and_runs_OnDestroy_so_instances_clear()
    {
        Singleton.Instance = null;
        var destroyed = new List<string>();
        var host = TestScene.Load(
            s =>
            {
                s.CreateNode("Controller").AddComponent<Singleton>();
                var parent = s.CreateNode("Parent");
                var probe = s.CreateNode("Child", parent).AddComponent<Probe>();
                probe.Tag = "child";
                probe.Destroyed = p => destroyed.Add(p.Tag);
            },
            m => m.Register("Empty", _ => { }));
        host.Step();
        // Copied before the load, because host.Scene is the new scene afterwards.
        var oldRoots = host.Scene.Roots.ToList();
        var oldInstance = Singleton.Instance;

        host.LoadScene("Empty");

        // No step follows the load, so the old scene's OnDestroy calls must have run inside it.
        Assert.Null(Singleton.Instance);
        Assert.False(oldInstance!.IsAlive);
        Assert.Equal(["child"], destroyed);
        Assert.All(oldRoots, n => Assert.True(n.IsDestroyed));
        Assert.Empty(host.Scene.Roots);
    }

    [Fact]
    public void Reloading_the_same_scene_builds_it_afresh_with_a_new_instance()
    {
        Singleton.Instance = null;
        var host = TestScene.Load(s => s.CreateNode("Controller").AddComponent<Singleton>());
        host.Step();
        var first = Singleton.Instance;

        host.LoadScene(TestScene.Name);
        host.Step();

        Assert.NotNull(Singleton.Instance);
        Assert.NotSame(first, Singleton.Instance);
        Assert.True(Singleton.Instance!.Claimed);
        // A component carried over from before the reload would show 2.
        Assert.Equal(1, Singleton.Instance.Updates);
        Assert.Single(host.Scene.Roots);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DontDestroyOnLoad_node_survives_loads_with_its_updates_routines_calls_and_tweens(bool keptBeforeStartingThem)
    {
        int ticks = 0;
        int calls = 0;
        Probe? kept = null;
        var host = TestScene.Load(
            s =>
            {
                kept = s.CreateNode("Kept").AddComponent<Probe>();
                kept.OnAwake = p =>
                {
                    if (keptBeforeStartingThem)
                    {
                        p.Scene.Manager.DontDestroyOnLoad(p.Node);
                    }

                    p.StartCoroutine(Forever(() => ticks++));
                    p.Invoke("later", 0.5f, () => calls++);
                    // The delayed call and the tween both take 0.5 seconds, so they end within the
                    // one second advanced below, after the first load.
                    Tweens.MoveLocalX(p.Node, 100f, 0.5f);
                    if (!keptBeforeStartingThem)
                    {
                        p.Scene.Manager.DontDestroyOnLoad(p.Node);
                    }
                };
                s.CreateNode("Other");
            },
            m => m.Register("Next", s => s.CreateNode("Fresh")));

        // Before any frame: the kept component has not started yet.
        host.LoadScene("Next");
        host.Advance(1f);
        // The second load destroys the first "Fresh" node, so a single one is left at the end.
        host.LoadScene("Next");
        host.Step();

        Assert.False(kept!.Node.IsDestroyed);
        Assert.Contains(kept.Node, host.Scenes.Persistent.Roots);
        // 60 frames from Advance(1) and one from Step make 61.
        Assert.Equal(61, kept.Updates);
        // One more than the updates: StartCoroutine runs the routine to its first yield at once,
        // and 61 frames follow.
        Assert.Equal(62, ticks);
        Assert.Equal(1, calls);
        Assert.Equal(100f, kept.Node.LocalPosition.X);

        Assert.Equal(["Fresh"], host.Scene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void What_a_scene_builds_under_a_kept_node_survives_the_next_load()
    {
        Node? kept = null;
        var host = TestScene.Load(
            s =>
            {
                kept = s.CreateNode("Kept");
                s.Manager.DontDestroyOnLoad(kept);
                var template = s.CreateNode("Template");
                s.CreateNode("Builder").AddComponent<Probe>().OnAwake = p =>
                {
                    // The node is asked of the active scene, but having a kept parent puts it in
                    // the persistent one.
                    p.Scene.CreateNode("Built", kept).AddComponent<Probe>();
                    p.Instantiate(template, kept).Name = "Copy";
                };
            },
            m => m.Register("Next", s => s.CreateNode("Fresh")));

        host.LoadScene("Next");
        host.Step();

        var built = kept!.FindChild("Built")!;
        Assert.Same(host.Scenes.Persistent, built.Scene);
        Assert.True(built.GetComponent<Probe>()!.IsAlive);
        // Being alive is not enough: the probe must still get updates after its builder's scene is
        // gone.
        Assert.True(built.GetComponent<Probe>()!.Updates > 0);
        Assert.NotNull(kept.FindChild("Copy"));
    }

    [Fact]
    public void LoadScene_called_inside_a_frame_takes_effect_at_the_end_of_it()
    {
        var log = new List<string>();
        var host = TestScene.Load(
            s =>
            {
                var loader = s.CreateNode("Loader").AddComponent<Probe>();
                loader.OnUpdate = p =>
                {
                    p.Scene.Manager.LoadScene("Next");
                    log.Add("load asked");
                };
                var later = s.CreateNode("Later").AddComponent<Probe>();
                // Reads the active scene's name when the update runs, so it shows that the load
                // has not happened yet.
                later.OnUpdate = _ => log.Add("later updates in " + s.Manager.Active.Name);
                later.Destroyed = _ => log.Add("old destroyed");
            },
            m => m.Register("Next", s =>
            {
                var fresh = s.CreateNode("Fresh").AddComponent<Probe>();
                fresh.OnAwake = _ => log.Add("new awake");
                fresh.OnStart = _ => log.Add("new start");
            }));

        host.Scenes.Step(1f / 60f, new InputState(), () => log.Add("render in " + host.Scene.Name));
        // The switch is complete when the step returns; the new scene's Start waits for the next
        // step.
        Assert.Equal("Next", host.Scene.Name);
        host.Step();

        Assert.Equal(
            ["load asked", "later updates in T", "render in T", "old destroyed", "new awake", "new start"],
            log);
    }

    /// <summary>
    /// Ticks once per resume, with the first tick before the first yield. It never ends by itself.
    /// </summary>
    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
