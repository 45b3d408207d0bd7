using Vloxaria.Engine.Input;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Scenes;

/// <summary>
/// Loads scenes by name and steps frames in the fixed order: clock, input, starts, updates, routines,
/// delayed calls, tweens, render, end-of-frame routines, then removal of destroyed nodes. Finished web
/// requests are handed over with the input.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly UiEvents uiEvents = new();
    private readonly InputState heldInput = new();
    private string? pendingLoad;
    private bool inFrame;

    /// <summary>Scenes over one run's services; none is loaded yet.</summary>
    public SceneManager(EngineServices services)
    {
        Services = services;
        Persistent = new Scene("DontDestroyOnLoad", this);
        Active = new Scene("", this);
    }

    /// <summary>The platform services of this run.</summary>
    public EngineServices Services { get; }

    /// <summary>The clock shared by the scenes.</summary>
    public Timing.Time Time { get; } = new();

    /// <summary>The input of the current frame.</summary>
    public InputState Input { get; private set; } = new();

    /// <summary>The input as sampled, also while a canvas holds it: for the layer on that canvas.</summary>
    public InputState SampledInput { get; private set; } = new();

    /// <summary>The scene loaded last.</summary>
    public Scene Active { get; private set; }

    /// <summary>Whether this frame asked for a scene that replaces <see cref="Active"/> at its end.</summary>
    public bool LoadPending => pendingLoad != null;

    /// <summary>Nodes that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Called after a scene has been built, before its first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The pointer's routing to interface elements.</summary>
    public UiEvents UiEvents => uiEvents;

    /// <summary>Registers the builder of a scene under its name.</summary>
    public void Register(string sceneName, Action<Scene> build) => builders[sceneName] = build;

    /// <summary>Loads a scene: at once outside a frame, at the end of the frame inside one.</summary>
    public void LoadScene(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Services.Log.LogError($"Scene '{sceneName}' is not registered.");
            return;
        }

        if (inFrame)
        {
            pendingLoad = sceneName;
            return;
        }

        LoadNow(sceneName);
    }

    /// <summary>Keeps a root node and its subtree alive across scene loads.</summary>
    public void DontDestroyOnLoad(Node root)
    {
        if (root.Parent == null && root.Scene != Persistent)
        {
            root.Scene.MoveRootTo(root, Persistent);
        }
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/>; <paramref name="render"/> draws it.</summary>
    public void Step(float realSeconds, InputState input, Action? render = null)
    {
        inFrame = true;
        Time.Advance(realSeconds);
        Input = input;
        SampledInput = input;
        Services.Web.Poll();
        uiEvents.Process(this, input);
        if (InputHeld(Active) || InputHeld(Persistent))
        {
            Input = heldInput;
        }

        Persistent.RunStarts();
        Active.RunStarts();
        Persistent.RunUpdates();
        Active.RunUpdates();

        double now = Time.TimeAsDouble;
        Persistent.Routines.Resume(now);
        Active.Routines.Resume(now);
        Persistent.Invokes.Run(now);
        Active.Invokes.Run(now);
        Persistent.Tweens.Advance(Time.deltaTime, Time.unscaledDeltaTime);
        Active.Tweens.Advance(Time.deltaTime, Time.unscaledDeltaTime);

        render?.Invoke();

        Persistent.Routines.ResumeEndOfFrame(now);
        Active.Routines.ResumeEndOfFrame(now);
        Persistent.FlushDestroyed();
        Active.FlushDestroyed();
        inFrame = false;

        if (pendingLoad != null)
        {
            string name = pendingLoad;
            pendingLoad = null;
            LoadNow(name);
        }
    }

    /// <summary>Sends the app's pause (true) or resume (false) signal to every component.</summary>
    public void SendPause(bool paused)
    {
        Persistent.SendPause(paused);
        Active.SendPause(paused);
    }

    /// <summary>Tells every component that the app's window gained (true) or lost (false) the focus.</summary>
    public void SendFocus(bool focused)
    {
        Persistent.SendFocus(focused);
        Active.SendFocus(focused);
    }

    /// <summary>Destroys the active scene and everything in it, without building another.</summary>
    public void UnloadAll()
    {
        Active.DestroyAll();
        Persistent.DestroyAll();
    }

    private static bool InputHeld(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].OwnCanvas is { HoldsInput: true } && roots[i].ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    private void LoadNow(string sceneName)
    {
        Active.DestroyAll();
        uiEvents.Reset();
        var scene = new Scene(sceneName, this) { IsLoading = true };
        Active = scene;
        builders[sceneName](scene);
        scene.IsLoading = false;
        scene.RunPendingAwakes();
        SceneLoaded?.Invoke(scene);
    }
}
