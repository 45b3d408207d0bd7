using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tests;

/// <summary>A headless host running one small scene that the test builds.</summary>
internal static class TestScene
{
    public const string Name = "T";

    public static HeadlessHost Load(Action<Scene> build, Action<SceneManager>? more = null)
    {
        var host = new HeadlessHost(m =>
        {
            m.Register(Name, build);
            more?.Invoke(m);
        });
        host.LoadScene(Name);
        return host;
    }

    /// <summary>A scene with one probe on a node called "P".</summary>
    public static HeadlessHost WithProbe(out Probe probe)
    {
        Probe? made = null;
        var host = Load(s => made = s.CreateNode("P").AddComponent<Probe>());
        probe = made!;
        return host;
    }

    /// <summary>Steps frames of <paramref name="frame"/> seconds until <paramref name="done"/>; the count of frames it took.</summary>
    public static int FramesUntil(HeadlessHost host, Func<bool> done, float frame = 1f / 60f, int limit = 2000)
    {
        int frames = 0;
        while (!done() && frames < limit)
        {
            host.Step(frame);
            frames++;
        }

        return frames;
    }
}
