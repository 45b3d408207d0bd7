using Vloxaria.Engine.Input;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Hosting;

/// <summary>
/// The program loop every host runs, the window and the tests alike: the scenes over one run's services,
/// each frame's outer order (clock, input, scene step with render, present, one-frame input cleared), the
/// pause that stops the scene until the resume, and the close that pauses, flushes and unloads.
/// </summary>
public sealed class GameLoop
{
    private readonly IFrameHost host;
    private readonly InputState input;
    private readonly Func<double> realTime;
    private readonly Action render;
    private double lastTime;

    /// <param name="services">The platform services of this run.</param>
    /// <param name="install">Registers the game's scenes.</param>
    /// <param name="host">The host's input, drawing and showing.</param>
    /// <param name="input">The input the host fills each frame; one-frame events are cleared after the frame.</param>
    /// <param name="realTime">Real seconds from any fixed start; frames last the difference between two readings.</param>
    public GameLoop(EngineServices services, Action<SceneManager> install, IFrameHost host, InputState input, Func<double> realTime)
    {
        this.host = host;
        this.realTime = realTime;
        this.input = input;
        render = host.Render;
        Scenes = new SceneManager(services);
        install(Scenes);
        lastTime = realTime();
    }

    /// <summary>The scenes this loop steps.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Between <see cref="Pause"/> and <see cref="Resume"/>: frames step nothing.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Frames stepped so far; frames asked for while paused do not count.</summary>
    public int FramesStepped { get; private set; }

    private EngineServices Services => Scenes.Services;

    /// <summary>Loads the first scene or another one; inside a frame it takes effect at the frame's end.</summary>
    public void LoadScene(string name) => Scenes.LoadScene(name);

    /// <summary>One frame, lasting the real time since the last one; nothing at all while paused.</summary>
    public void Frame()
    {
        if (IsPaused)
        {
            return;
        }

        double now = realTime();
        float seconds = (float)(now - lastTime);
        lastTime = now;
        host.SampleInput(input, seconds);
        Scenes.Step(seconds, input, render);
        host.Present();
        input.BeginFrame();
        FramesStepped++;
    }

    /// <summary>The app leaves the foreground: the game hears it once, then the store is flushed. False when already paused.</summary>
    public bool Pause()
    {
        if (IsPaused)
        {
            return false;
        }

        IsPaused = true;
        Scenes.SendPause(true);
        Services.Store.Save();
        return true;
    }

    /// <summary>The app comes back; the time spent paused is not a frame. False when it was not paused.</summary>
    public bool Resume()
    {
        if (!IsPaused)
        {
            return false;
        }

        IsPaused = false;
        lastTime = realTime();
        Scenes.SendPause(false);
        return true;
    }

    /// <summary>
    /// Ends the run as closing the window does: the pause signal first (unless already paused), then the
    /// flush, the unload and a flush of what unloading wrote. A failing step is logged and the rest still run.
    /// </summary>
    public void Close()
    {
        Attempt(Services.Log, "pausing", () => Pause());
        Attempt(Services.Log, "saving", Services.Store.Save);
        Attempt(Services.Log, "unloading", Scenes.UnloadAll);
        Attempt(Services.Log, "saving after unload", Services.Store.Save);
    }

    /// <summary>Runs one step of an ending, logging instead of throwing, so the steps after it still run.</summary>
    public static void Attempt(IDevLog log, string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            log.LogError($"While {what} at exit: {e.GetType().Name}: {e.Message}");
        }
    }
}
