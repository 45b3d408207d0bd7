using System.Numerics;
using Vloxaria.Engine.Hosting;
using Vloxaria.Engine.Input;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Headless;

/// <summary>
/// Runs the real game through the same <see cref="GameLoop"/> as the window, without one: frames of a
/// chosen length on a manual clock, injected pointer and touches, an in-memory store that survives
/// <see cref="Restart"/> only as far as it was saved. A host belongs to the thread that made it, as the
/// controllers' instances do; hosts on different threads run side by side.
/// </summary>
public sealed class HeadlessHost : IFrameHost
{
    // Controllers keep one instance per thread, so one host at a time runs on each thread.
    [ThreadStatic]
    private static HeadlessHost? running;

    private readonly Action<SceneManager> install;
    private readonly int seed;
    private readonly GameSettings settings;
    private readonly IWebRequests webService;
    private readonly IPictureLoader pictureService;
    private readonly ISaveBackend storeBackend;
    private readonly InputState input = new();
    private readonly Dictionary<int, Vector2> lastTouches = new();
    private readonly TouchPoint[] touchBuffer = new TouchPoint[InputState.MaxTouches];
    private readonly Func<double> realTime;
    private readonly int thread = Environment.CurrentManagedThreadId;
    private string? firstScene;
    private int starts;
    private double realSeconds;
    private GameLoop loop;

    /// <param name="install">Registers the game's scenes.</param>
    /// <param name="systemLanguage">The device language as a culture name, such as "ja-JP".</param>
    /// <param name="seed">Seed of the shared random source.</param>
    /// <param name="settings">Settings of the build, as a settings file or command line would give them.</param>
    /// <param name="web">Real web requests in place of the scripted ones, for tests against a server.</param>
    /// <param name="pictures">A real picture decoder in place of the header reader.</param>
    /// <param name="saveBackend">A real save file in place of <see cref="Backend"/>.</param>
    public HeadlessHost(Action<SceneManager> install, string systemLanguage = "en-US", int seed = 1, GameSettings? settings = null, IWebRequests? web = null, IPictureLoader? pictures = null, ISaveBackend? saveBackend = null)
    {
        storeBackend = saveBackend ?? Backend;
        webService = web ?? Web;
        pictureService = pictures ?? Pictures;
        this.install = install;
        this.seed = seed;
        this.settings = settings ?? new GameSettings();
        Device.SystemLanguage = systemLanguage;
        running?.Scenes.UnloadAll();
        running = this;
        realTime = () => realSeconds;
        loop = Boot();
    }

    /// <summary>The scenes the host steps.</summary>
    public SceneManager Scenes => loop.Scenes;

    /// <summary>Paused by <see cref="Pause"/> or <see cref="Close"/>: frames step nothing until <see cref="Resume"/>.</summary>
    public bool IsPaused => loop.IsPaused;

    /// <summary>The services the game runs on.</summary>
    public EngineServices Services => Scenes.Services;

    /// <summary>The save store over <see cref="Backend"/>.</summary>
    public SaveStore Store => Services.Store;

    /// <summary>The store's backend, with what is durable and what is not.</summary>
    public MemorySaveBackend Backend { get; } = new();

    /// <summary>Every line logged.</summary>
    public RecordingDevLog Log { get; } = new();

    /// <summary>The wall clock a test sets.</summary>
    public ManualWallClock Clock { get; } = new(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.FromHours(9)));

    /// <summary>The system language, screen and network a test sets.</summary>
    public HeadlessDevice Device { get; } = new();

    /// <summary>What was played, and at which volume.</summary>
    public RecordingAudio Audio { get; } = new();

    /// <summary>The screen mode the settings panel's switch asks for.</summary>
    public RecordingScreenMode ScreenMode { get; } = new();

    /// <summary>Ads whose loads, closes and rewards a test scripts.</summary>
    public ScriptedAdService Ads { get; } = new();

    /// <summary>The notifications scheduled and cancelled.</summary>
    public RecordingNotifications Notifications { get; } = new();

    /// <summary>What was shared.</summary>
    public RecordingShare Share { get; } = new();

    /// <summary>Web answers a test scripts.</summary>
    public ScriptedWebRequests Web { get; } = new();

    /// <summary>The addresses opened.</summary>
    public RecordingUrlOpener Urls { get; } = new();

    /// <summary>The app's files, in memory.</summary>
    public MemoryAppFiles Files { get; } = new();

    /// <summary>The screen captures asked for.</summary>
    public RecordingScreenCapture Capture { get; } = new();

    /// <summary>Decodes the size from a picture's header.</summary>
    public HeaderPictureLoader Pictures { get; } = new();

    /// <summary>The active scene.</summary>
    public Scene Scene => Scenes.Active;

    /// <summary>Loads a scene; the first one loaded is the one a restart begins with.</summary>
    public void LoadScene(string name)
    {
        CheckThread();
        firstScene ??= name;
        loop.LoadScene(name);
    }

    /// <summary>One frame of <paramref name="seconds"/>; the calendar clock moves along. While paused only the time passes.</summary>
    public void Step(float seconds = 1f / 60f)
    {
        CheckThread();
        Clock.Now += TimeSpan.FromSeconds(seconds);
        realSeconds += seconds;
        loop.Frame();
    }

    /// <summary>Steps frames at <paramref name="fps"/> until <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds, float fps = 60f)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds * fps));
        float frame = seconds / frames;
        for (int i = 0; i < frames; i++)
        {
            Step(frame);
        }
    }

    /// <summary>A press and release at a canvas point, over two frames.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    /// <summary>A tap on the centre of a node's rectangle.</summary>
    public void Tap(Node node) => Tap(UiLayout.CanvasCentre(node));

    /// <summary>A tap on the node at a path, failing loudly when it is missing.</summary>
    public void Tap(string path) => Tap(Find(path) ?? throw new InvalidOperationException($"No node at '{path}'."));

    /// <summary>Puts the pointer down at a canvas point for the next frame.</summary>
    public void Press(Vector2 canvasPoint)
    {
        input.PointerPosition = canvasPoint;
        input.PointerDown = true;
        input.PointerHeld = true;
        SetTouches(canvasPoint);
        Step();
    }

    /// <summary>Holds the pointer down and moves it to <paramref name="canvasPoint"/> for one frame.</summary>
    public void Hold(Vector2 canvasPoint)
    {
        input.PointerPosition = canvasPoint;
        input.PointerHeld = true;
        SetTouches(canvasPoint);
        Step();
    }

    /// <summary>Lifts the pointer for the next frame.</summary>
    public void Release()
    {
        input.PointerHeld = false;
        input.PointerUp = true;
        SetTouches();
        Step();
    }

    /// <summary>Holds fingers at canvas points for one frame, the first of them the primary pointer, which goes down if it was up.</summary>
    public void Touch(params ReadOnlySpan<Vector2> fingers)
    {
        input.PointerDown = !input.PointerHeld;
        input.PointerHeld = true;
        input.PointerPosition = fingers[0];
        SetTouches(fingers);
        Step();
    }

    /// <summary>Puts fingers at canvas points for the next frames; none lifts them all.</summary>
    public void SetTouches(params ReadOnlySpan<Vector2> points)
    {
        input.ClearTouches();
        for (int i = 0; i < points.Length; i++)
        {
            input.AddTouch(new TouchPoint(i, points[i], Vector2.Zero));
        }
    }

    /// <summary>Turns the wheel over a canvas point for the next frame.</summary>
    public void Wheel(Vector2 canvasPoint, float notches)
    {
        input.PointerPosition = canvasPoint;
        input.ScrollDelta = notches;
        Step();
    }

    /// <summary>Types the text for the next frame.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
        {
            input.AddTyped(c);
        }

        Step();
    }

    /// <summary>Presses Enter for the next frame.</summary>
    public void PressEnter()
    {
        input.EnterPressed = true;
        Step();
    }

    /// <summary>Presses a key that taps the screen (Space) for one frame; holding it taps no more.</summary>
    public void PressTapKey()
    {
        input.TapKeyPresses = 1;
        Step();
    }

    /// <summary>Presses the key that closes the topmost panel for one frame.</summary>
    public void PressBack()
    {
        input.BackPressed = true;
        Step();
    }

    /// <summary>Presses the developers' key for one frame.</summary>
    public void PressDebug()
    {
        input.DebugPressed = true;
        Step();
    }

    /// <summary>The app goes to the background (the window is minimized): the game is paused and the store flushed.</summary>
    public void Pause() => loop.Pause();

    /// <summary>The app comes back.</summary>
    public void Resume() => loop.Resume();

    /// <summary>The window is closed: pause, flush and unload, as the desktop does before it exits. <see cref="Restart"/> starts again.</summary>
    public void Close() => loop.Close();

    /// <summary>Moves the calendar clock without stepping frames, as time away does.</summary>
    public void AdvanceWallClock(TimeSpan span) => Clock.Now += span;

    /// <summary>
    /// Kills the program and starts it again: unsaved writes are lost, the scene that was loaded first
    /// is loaded anew over what is durable.
    /// </summary>
    public void Restart()
    {
        CheckThread();
        Scenes.UnloadAll();
        loop = Boot();
        if (firstScene != null)
        {
            loop.LoadScene(firstScene);
        }
    }

    /// <summary>
    /// A node by path from a root ("Canvas/Header/MoneyText"), or by a path that starts at the first node
    /// of that name anywhere ("SettingPanel/Window/CloseBtn").
    /// </summary>
    public Node? Find(string path) => Find(Scenes.Active, path) ?? Find(Scenes.Persistent, path);

    /// <summary>The first component of the type at a path or name in the active scene, or null.</summary>
    public T? FindComponent<T>(string pathOrName)
        where T : class => Find(pathOrName)?.GetComponent<T>();

    private static Node? Find(Scene scene, string path)
    {
        var fromRoot = scene.FindPath(path);
        if (fromRoot != null)
        {
            return fromRoot;
        }

        int slash = path.IndexOf('/');
        var first = scene.FindNode(slash < 0 ? path : path[..slash]);
        return slash < 0 || first == null ? first : first.Find(path[(slash + 1)..]);
    }

    void IFrameHost.SampleInput(InputState frameInput, float seconds) => UpdateTouchDeltas();

    void IFrameHost.Render()
    {
    }

    void IFrameHost.Present()
    {
    }

    private GameLoop Boot()
    {
        var services = new EngineServices
        {
            Store = new SaveStore(storeBackend, Log, "save"),
            Log = Log,
            Random = new SeededRandom(seed + starts++),
            Clock = Clock,
            Device = Device,
            TextMeasure = new FixedWidthTextMeasure(),
            Settings = settings,
            Audio = Audio,
            ScreenMode = ScreenMode,
            Ads = Ads,
            AdDisplay = Ads,
            Notifications = Notifications,
            Share = Share,
            Web = webService,
            Urls = Urls,
            Files = Files,
            Capture = Capture,
            Pictures = pictureService,
        };
        return new GameLoop(services, install, this, input, realTime);
    }

    // Another thread would find no controllers, or another host's: a clear error instead of a silently wrong game.
    private void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != thread)
        {
            throw new InvalidOperationException("A headless host is stepped only on the thread that made it: the controllers' instances are per thread.");
        }
    }

    private void UpdateTouchDeltas()
    {
        int count = input.TouchCount;
        var current = touchBuffer;
        for (int i = 0; i < count; i++)
        {
            var t = input.GetTouch(i);
            var delta = lastTouches.TryGetValue(t.Id, out var last) ? t.Position - last : Vector2.Zero;
            current[i] = t with { Delta = delta };
        }

        lastTouches.Clear();
        input.ClearTouches();
        for (int i = 0; i < count; i++)
        {
            input.AddTouch(current[i]);
            lastTouches[current[i].Id] = current[i].Position;
        }
    }
}
