using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Economy;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Settings;
using Vloxaria.Desktop.Storage;
using Vloxaria.Engine.Hosting;
using Vloxaria.Engine.Input;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Debug;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// The game in a window: opens it, builds the desktop services over the save file in the data folder and
/// runs the <see cref="GameLoop"/> the tests run, with the window's input, drawing and showing; a frame in which nothing
/// changed is neither drawn nor shown, and the loop keeps its own frame cap.
/// Minimizing pauses the game and the process sleeps until the window comes back; closing pauses, saves
/// and unloads. Everything runs on the thread that created it, which must stay the main thread. The bench
/// calls <see cref="MeasureFrames"/>.
/// </summary>
public sealed class DesktopRunner : IFrameHost, IDisposable
{
    public const string SaveFileName = "save.db";

    /// <summary>How the log line of the main scene's first frame begins.</summary>
    public const string FirstFrameLine = "First frame of the main scene";

    // Short enough that a restore or a close request is answered at once, long enough to keep the process asleep.
    private static readonly TimeSpan MinimizedSleep = TimeSpan.FromSeconds(0.1);

    // Blocks a measure against the floor takes turns in, and the frames after a block of the floor that bring the
    // game's kept frame back into the window before it is measured again.
    private const int FloorTurns = 12;
    private const int FramesAfterFloor = 40;

    // A window uncovered without a compositor shows whatever was there until the next swap: this bounds how long.
    private const double ReshowSeconds = 0.25;

    private readonly IDevLog log;
    private readonly DesktopDevLog? ownedLog;
    private readonly GameSettings settings;
    private readonly bool keepsWindowPlace;
    private readonly DesktopScreenMode? screenMode;
    private readonly InputState input = new();
    private readonly InputSampler sampler = new();
    private readonly SaveFile? save;
    private readonly PictureTextures? pictures;
    private readonly FontLibrary? fonts;
    private readonly RaylibAudio? audio;
    private readonly HouseAdService? ads;
    private readonly DbusNotifications? notifications;
    private readonly HttpWebRequests? web;
    private readonly DownloadedPictures? downloaded;
    private readonly ClipboardShare? share;
    private readonly SceneRenderer? renderer;
    private readonly WindowPresenter? presenter;
    private readonly GameLoop? loop;
    private readonly double framePeriod;
    private string? screenshotRequest;
    private long drawnAt;
    private double nextFrameAt;
    private double shownAt;
    private bool showWanted = true;
    private bool wasFocused;
    private bool wasFullscreen;
    private bool mainSceneShown;
    private bool mainSceneDrawn;
    private bool sceneReplaced;
    private volatile bool closeRequested;
    private bool windowOpen;
    private bool disposed;

    private DesktopRunner(DesktopOptions options)
    {
        DataFolder = Path.GetFullPath(options.DataFolder);

        // One that cannot be made is reported by the program; the save tells the player what it cannot keep.
        _ = Settings.DataFolder.TryCreate(DataFolder);
        if (options.Log == null)
        {
            ownedLog = DesktopDevLog.Open(DataFolder);
        }

        log = options.Log ?? ownedLog!;
        settings = options.Settings;
        keepsWindowPlace = options.KeepsWindowPlace;
        settings.Remembered += KeepSetting;
        Task<SaveFile>? opening = null;
        Task<BegunPictures?>? early = null;
        Task<DbusNotifications>? notifying = null;
        Task<RaylibAudio>? hearing = null;
        BegunPictures? begun = null;
        DisplayConnection? display = null;

        try
        {
            var device = new DesktopDevice();
            var language = LanguageFor(settings.GetString(SettingsFile.LanguageKey), device.SystemLanguage);
            log.Log($"Data folder {DataFolder}; system language {device.SystemLanguage}, game language {language}.");

            // What needs no window is found or opened on workers while the window opens.
            var corpus = Task.Run(() => TextCorpus.Collect(language));
            var fontSearch = FontSearch.Start(language.ToString(), log, corpus);
            string savePath = Path.Combine(DataFolder, SaveFileName);

            // Reached before the save opens: a start whose window cannot open leaves the save as it found it.
            display = DisplayConnection.Open();
            opening = Task.Run(() => SaveFile.Open(savePath, log));
            var clock = new SystemWallClock();
            notifying = Task.Run(() => new DbusNotifications(log, clock));

            // The audio device opens beside the window, which it shares nothing with; only a device plays the sounds,
            // which take a while to make: they are made while the window, font and pictures load.
            hearing = Task.Run(() =>
            {
                var device = new RaylibAudio(log);
                if (device.IsAvailable)
                {
                    SoundBank.MakeInBackground();
                }

                return device;
            });

            WindowSize? size = WindowSize.TryParse(settings.GetString(SettingsFile.WindowKey), out var s) ? s : null;
            WindowPosition? position = WindowPosition.TryParse(settings.GetString(SettingsFile.WindowPositionKey), out var p) ? p : null;
            int fps = settings.GetInt(SettingsFile.FpsKey, 60);

            // A window of a size the settings know shows the pictures at a known scale: the first frame's are read while it opens.
            early = size is { } known ? Task.Run(() => BeginPictures(opening, known)) : null;
            GameWindow.Open(size, keepsWindowPlace ? position : null, !keepsWindowPlace, settings.GetBool(SettingsFile.VsyncKey, true), fps, log);
            windowOpen = true;
            display?.Dispose();
            screenMode = new DesktopScreenMode(settings, log);
            if (keepsWindowPlace && settings.GetBool(SettingsFile.MaximizedKey, false))
            {
                Raylib.MaximizeWindow();
            }

            if (settings.GetBool(SettingsFile.FullscreenKey, false))
            {
                screenMode.SetFullscreen(true);
            }

            framePeriod = fps > 0 ? 1.0 / fps : 0;

            audio = hearing.GetAwaiter().GetResult();
            fonts = new FontLibrary(fontSearch, corpus.GetAwaiter().GetResult(), log);
            begun = early?.GetAwaiter().GetResult();
            save = opening.GetAwaiter().GetResult();
            var random = new SeededRandom();
            ads = new HouseAdService(random, log, settings.GetFloat(HouseAdService.LoadSecondsSetting, HouseAdService.LoadSecondsDefault), settings.GetInt(HouseAdService.FailLoadsSetting, 0));
            notifications = notifying.GetAwaiter().GetResult();
            web = new HttpWebRequests();
            downloaded = new DownloadedPictures();
            share = new ClipboardShare(DataFolder, language, log, clock);
            Services = new EngineServices
            {
                Store = save.Store,
                Log = log,
                Random = random,
                Clock = clock,
                Device = device,
                TextMeasure = new FontTextMeasure(fonts),
                Settings = settings,
                Audio = audio,
                ScreenMode = screenMode,
                Ads = ads,
                AdDisplay = ads,
                Notifications = notifications,
                Share = share,
                Web = web,
                Urls = new SystemUrlOpener(log),
                Files = new DesktopFiles(DataFolder, log),
                Capture = new WindowCapture(() => Letterbox, ShowFrame, log),
                Pictures = downloaded,
            };

            int room = StoredValues.CURRENT_ROOM.Read(Services);
            pictures = LoadPictures(room, ref begun);
            StartRoom.Write(DataFolder, room);
            renderer = new SceneRenderer(pictures, fonts, log, downloaded);
            presenter = new WindowPresenter(renderer.Frame, SubBufferCopy.TryCreate(log));
            loop = new GameLoop(Services, options.Install, this, input, Raylib.GetTime);
            loop.Scenes.SceneLoaded += AskForSceneText;
            loop.Scenes.SceneLoaded += OfferEconomyReport;
            loop.LoadScene(options.FirstScene);
        }
        catch
        {
            display?.Dispose();
            (begun ?? early?.GetAwaiter().GetResult())?.Pictures.Dispose();
            notifications ??= notifying?.ContinueWith(made => made.IsCompletedSuccessfully ? made.Result : null, TaskScheduler.Default).GetAwaiter().GetResult();
            audio ??= hearing?.ContinueWith(made => made.IsCompletedSuccessfully ? made.Result : null, TaskScheduler.Default).GetAwaiter().GetResult();
            save ??= OpenedMeanwhile(opening);
            Dispose();
            throw;
        }
    }

    public string DataFolder { get; }

    public EngineServices Services { get; } = null!;

    /// <summary>The canvas's place in the window in the last frame.</summary>
    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(Canvas.ReferenceSize, AdViews.BannerHeight);

    /// <summary>Frames stepped so far (minimized waits do not count).</summary>
    public int FramesStepped => loop!.FramesStepped;

    /// <summary>Frames shown in the window so far; a frame that changed nothing is not shown again.</summary>
    public int FramesShown { get; private set; }

    /// <summary>The scenes the game runs.</summary>
    public SceneManager Scenes => loop!.Scenes;

    public SceneRenderer Renderer => renderer!;

    /// <summary>The fonts the game draws with, for tests that look into their atlases.</summary>
    internal FontLibrary Fonts => fonts!;

    /// <summary>Changes each frame's input after the window's is sampled, for tests that play a pointer.</summary>
    internal Action<InputState>? InputScript { get; set; }

    /// <summary>Whether the last requested screenshot was written.</summary>
    public bool ScreenshotWritten { get; private set; }

    /// <summary>Opens the window and starts the game; dispose it to save and close.</summary>
    public static DesktopRunner Open(DesktopOptions options) => new(options);

    /// <summary>Steps frames until the window is closed.</summary>
    public void Run()
    {
        while (Frame())
        {
        }
    }

    /// <summary>Steps up to <paramref name="frames"/> frames; fewer when the window is closed first. Returns the frames stepped.</summary>
    public int RunFrames(int frames)
    {
        int start = FramesStepped;
        while (FramesStepped - start < frames && Frame())
        {
        }

        return FramesStepped - start;
    }

    /// <summary>Steps <paramref name="frames"/> frames and reports what each cost; fewer when the window is closed first.</summary>
    public FrameTimings MeasureFrames(int frames)
    {
        var cpu = new double[frames];
        var whole = new double[frames];
        var allocated = new long[frames];
        int done = 0;
        while (done < frames)
        {
            int before = FramesStepped;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            if (!Frame())
            {
                break;
            }

            if (FramesStepped == before)
            {
                continue; // a minimized wait is not a frame
            }

            long end = Stopwatch.GetTimestamp();
            allocated[done] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            cpu[done] = Stopwatch.GetElapsedTime(start, drawnAt).TotalMilliseconds;
            whole[done] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
            done++;
        }

        return new FrameTimings(cpu[..done], whole[..done], allocated[..done]);
    }

    /// <summary>
    /// Frames of the same window that draw nothing but the clear colour, measured the same way as
    /// <see cref="MeasureFrames"/>: the floor any frame of the game stands on.
    /// </summary>
    public FrameTimings MeasureEmptyFrames(int frames)
    {
        var cpu = new double[frames];
        var whole = new double[frames];
        var allocated = new long[frames];
        for (int i = 0; i < frames; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Raylib.PollInputEvents();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            long drawn = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long end = Stopwatch.GetTimestamp();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            cpu[i] = Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds;
            whole[i] = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        }

        presenter!.Restart();
        return new FrameTimings(cpu, whole, allocated);
    }

    /// <summary>
    /// <paramref name="frames"/> frames measured by <paramref name="measure"/> and as many of the empty window's, in
    /// alternating blocks, so a drift of the machine falls on both. After each block of the floor, frames measured the
    /// same way but not counted bring the game's kept frame back into the window, as a player's frames would have it.
    /// </summary>
    public (FrameTimings Game, FrameTimings Floor) MeasureAgainstFloor(int frames, Func<int, FrameTimings> measure)
    {
        var game = new List<FrameTimings>();
        var floor = new List<FrameTimings>();
        int block = Math.Max(1, frames / FloorTurns);
        for (int done = 0; done < frames; done += block)
        {
            int count = Math.Min(block, frames - done);
            game.Add(measure(count));
            floor.Add(MeasureEmptyFrames(count));
            measure(FramesAfterFloor);
        }

        return (FrameTimings.Join(game), FrameTimings.Join(floor));
    }

    /// <summary>The language the game is shown in: the one asked for, else the system's.</summary>
    public static LangType LanguageFor(string? requested, string systemLanguage) =>
        SystemLanguage.TryParseOverride(requested, out var forced) ? forced : SystemLanguage.FromCultureName(systemLanguage);

    /// <summary>Loads a scene as the game's own scene changes do; it is built in the next frame.</summary>
    public void LoadScene(string name) => loop!.LoadScene(name);

    /// <summary>Waits until every picture is drawn and uploaded, for a screenshot or a measure that must not meet one missing.</summary>
    public void WaitForPictures() => pictures?.WaitUntilAllReady();

    /// <summary>Waits until the pictures asked for so far are drawn and uploaded, for a screenshot of what a frame shows.</summary>
    public void WaitForAskedPictures() => pictures?.WaitUntilAskedReady();

    /// <summary>How many times a frame asked for a picture that was not ready yet, and drew nothing in its place.</summary>
    public int PicturesMissed => pictures?.Missed ?? 0;

    /// <summary>Ends the run at the next frame as closing the window would; safe to call from any thread, such as a signal handler.</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Writes a PNG of the window at the end of the next frame's drawing; <see cref="ScreenshotWritten"/> tells how it went.</summary>
    public void RequestScreenshot(string path)
    {
        screenshotRequest = path;
        ScreenshotWritten = false;
    }

    /// <summary>
    /// One frame: input, update and draw. While minimized it instead pauses the game once, sleeps a tenth of a
    /// second and steps nothing. False once the window has been asked to close.
    /// </summary>
    public bool Frame()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (closeRequested || Raylib.WindowShouldClose())
        {
            return false;
        }

        bool minimized = Raylib.IsWindowMinimized();
        notifications!.Update(minimized);
        if (minimized)
        {
            NoticeFocus();
            Pause();
            Thread.Sleep(MinimizedSleep);
            Raylib.PollInputEvents();
            return true;
        }

        Resume();
        NoticeFocus();
        fonts!.ReloadIfWanted();
        loop!.Frame();
        return true;
    }

    /// <summary>Pauses the game (unless minimizing already did), saves, unloads the scenes and closes the window.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        loop?.Close();
        if (Services is { } services)
        {
            GameLoop.Attempt(log, "noting the apartment", () => StartRoom.Write(DataFolder, StoredValues.CURRENT_ROOM.Read(services)));
        }
        if (windowOpen && keepsWindowPlace && screenMode != null)
        {
            GameLoop.Attempt(log, "keeping the window's place", KeepWindowPlace);
        }

        settings.Remembered -= KeepSetting;

        GameLoop.Attempt(log, "closing the ads", () => ads?.Dispose());
        GameLoop.Attempt(log, "closing notifications", () => notifications?.Dispose());
        GameLoop.Attempt(log, "closing web requests", () => web?.Dispose());
        GameLoop.Attempt(log, "closing audio", () => audio?.Dispose());
        GameLoop.Attempt(log, "freeing pictures", () => pictures?.Dispose());
        GameLoop.Attempt(log, "freeing downloaded pictures", () => downloaded?.Dispose());
        GameLoop.Attempt(log, "freeing the font", () => fonts?.Dispose());
        GameLoop.Attempt(log, "freeing the frame", () => renderer?.Dispose());
        if (windowOpen)
        {
            GameLoop.Attempt(log, "closing the window", GameWindow.Close);
        }

        GameLoop.Attempt(log, "closing the save file", () => save?.Dispose());
        log.Log("Closed.");
        ownedLog?.Dispose();
    }

    // What the player set in the game goes into settings.ini in the data folder, for the next start.
    private void KeepSetting(string key, string value) => SettingsFile.Store(Path.Combine(DataFolder, SettingsFile.FileName), key, value, log);

    // The window's own size and place, not the whole screen's, so leaving full screen at the next start gives them back.
    private void KeepWindowPlace()
    {
        var (size, position) = screenMode!.Windowed;
        if (screenMode.Maximized != settings.GetBool(SettingsFile.MaximizedKey, false))
        {
            settings.Remember(SettingsFile.MaximizedKey, screenMode.Maximized ? "true" : "false");
        }

        if (size.ToString() != settings.GetString(SettingsFile.WindowKey))
        {
            settings.Remember(SettingsFile.WindowKey, size.ToString());
        }

        if (position.ToString() != settings.GetString(SettingsFile.WindowPositionKey))
        {
            settings.Remember(SettingsFile.WindowPositionKey, position.ToString());
        }
    }

    // A start that failed while the save was opening still closes the save, once it is open.
    private SaveFile? OpenedMeanwhile(Task<SaveFile>? opening)
    {
        try
        {
            return opening?.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            log.LogError($"The save file could not be opened ({e.GetType().Name}: {e.Message}).");
            return null;
        }
    }

    // The apartment the last run stood in, else the one the save stands in, peeked before the game reads it, and its
    // pictures begun at the scale a window of that size shows them. Whatever fails here fails again on the main
    // thread, which tells it.
    private BegunPictures? BeginPictures(Task<SaveFile> opening, WindowSize size)
    {
        try
        {
            int room = StartRoom.Read(DataFolder) ?? opening.GetAwaiter().GetResult().Store.GetInt(SaveKeys.CURRENT_ROOM, 0);
            var cache = PictureCache.Open(PictureCache.FolderFromEnvironment(), log);
            float shown = PictureScale.Shown(Letterbox.Fit(new Vector2(size.Width, size.Height), AdViews.BannerHeight), 1f, null).Interface;
            return new BegunPictures(room, cache, PictureTextures.BeginCatalog(room, log, cache, shown));
        }
        catch (Exception)
        {
            return null;
        }
    }

    // The apartment the save stands in and the interface a start shows come before the first frame, the rest after it;
    // those begun while the window opened are kept when the window and the apartment are as they were expected.
    private PictureTextures? LoadPictures(int room, ref BegunPictures? begun)
    {
        try
        {
            float shown = PictureScale.Shown(Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), AdViews.BannerHeight), PixelsPerPoint(), null).Interface;
            PictureCache cache;
            PictureTextures loaded;
            string when = "";
            if (begun is { } early && early.Room == room && early.Pictures.InterfaceScale == PictureScale.For(shown))
            {
                when = " while the window opened";
                begun = null;
                cache = early.Cache;
                loaded = early.Pictures;
                try
                {
                    loaded.UploadFirst();
                }
                catch
                {
                    loaded.Dispose();
                    throw;
                }
            }
            else
            {
                begun?.Pictures.Dispose();
                begun = null;
                cache = PictureCache.Open(PictureCache.FolderFromEnvironment(), log);
                loaded = PictureTextures.LoadCatalog(room, log, cache, shown);
            }

            log.Log($"Pictures: {loaded.Count} made at scale {loaded.InterfaceScale:0.###} in {loaded.RasterTime.TotalMilliseconds:F0} ms{when} ({cache.Hits} read from {cache.Folder}, {cache.Drawn} drawn), uploaded in {loaded.UploadTime.TotalMilliseconds:F0} ms; {loaded.LaterCount} more after the first frame or when asked for.");
            return loaded;
        }
        catch (Exception e)
        {
            log.LogError($"Pictures could not be made ({e.GetType().Name}: {e.Message}); the game runs without them.");
            return null;
        }
    }

    // Above 1 on a high-DPI display, where the window's units are points.
    private static float PixelsPerPoint() => Raylib.GetScreenWidth() > 0 ? MathF.Max(1f, (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth()) : 1f;

    void IFrameHost.SampleInput(InputState frameInput, float realSeconds)
    {
        Letterbox = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), AdViews.BannerHeight);
        sampler.Sample(frameInput, Letterbox);

        // A switch by key or by the panel's switch changes the window's size: the next frame is shown whole.
        screenMode!.Update(sampler.FullscreenPressed);
        showWanted |= screenMode.IsFullscreen != wasFullscreen;
        wasFullscreen = screenMode.IsFullscreen;
        InputScript?.Invoke(frameInput);
        ads!.Update(Math.Min(realSeconds, Engine.Timing.Time.MaxFrameSeconds));
        audio!.Update();
    }

    // When nothing moved nothing is drawn or swapped: the loop still polls input, steps the game and waits for the next
    // frame. Nor is a scene that is replaced at the end of the frame, such as the title, which nobody would see.
    void IFrameHost.Render()
    {
        var (shownInterface, shownRoom) = PictureScale.Shown(Letterbox, PixelsPerPoint(), Camera.Main(loop!.Scenes.Active));
        pictures?.UploadDrawn(shownInterface, shownRoom);
        downloaded!.UploadPending();
        mainSceneDrawn = false;
        sceneReplaced = loop.Scenes.LoadPending && screenshotRequest == null;
        if (sceneReplaced)
        {
            return;
        }

        mainSceneDrawn = loop.Scenes.Active.Name == VloxariaGame.MainSceneName;
        bool drawn = renderer!.Draw(loop!.Scenes, Letterbox, presenter!.Target);
        if (showWanted || Raylib.GetTime() - shownAt >= ReshowSeconds)
        {
            ShowFrame();
        }
        else if (drawn)
        {
            presenter.ShowDamage(renderer.Damage, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
    }

    void IFrameHost.Present()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            ShowFrame();
            ScreenCapture.Write(Path.Combine(DataFolder, ScreenCapture.FileNameFor(DateTime.Now)), log);
        }

        if (screenshotRequest != null)
        {
            ShowFrame();
            ScreenshotWritten = ScreenCapture.Write(screenshotRequest, log);
            screenshotRequest = null;
        }

        drawnAt = Stopwatch.GetTimestamp();
        bool whole = presenter!.ShowsWhole;
        if (presenter.Present())
        {
            FramesShown++;
            if (whole)
            {
                showWanted = false;
                shownAt = Raylib.GetTime();
            }
        }

        // A frame whose scene was replaced showed nothing: the next one, the new scene's, follows at once.
        if (!sceneReplaced)
        {
            WaitForNextFrame();
        }

        Raylib.PollInputEvents();
        if (!mainSceneShown && mainSceneDrawn)
        {
            mainSceneShown = true;
            LogStartUp();
            pictures?.FirstFrameShown();
        }
    }

    // Once: the start-up a player waits through, which the bench reads from this line.
    private void LogStartUp()
    {
        using var process = Process.GetCurrentProcess();
        var wall = DateTime.Now - process.StartTime;
        log.Log(string.Create(CultureInfo.InvariantCulture, $"{FirstFrameLine} {wall.TotalMilliseconds:F0} ms after the process started, {process.TotalProcessorTime.TotalMilliseconds:F0} ms of CPU."));
    }

    // Puts the whole kept frame into the back buffer, for the window and for anything that reads it.
    private void ShowFrame() => presenter!.ShowWhole();

    // The frame cap, kept here rather than by raylib, since a frame that changes nothing does not swap. It sleeps to the
    // nearest millisecond instead of spinning out the last twentieth as raylib's wait does: a frame a fraction of a
    // millisecond early or late is made up by the next one, as the frames keep to their own clock.
    private void WaitForNextFrame()
    {
        if (framePeriod <= 0)
        {
            return;
        }

        nextFrameAt += framePeriod;
        double now = Raylib.GetTime();
        if (nextFrameAt > now)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Round((nextFrameAt - now) * 1000)));
        }
        else
        {
            nextFrameAt = now;
        }
    }

    private void Pause()
    {
        if (loop!.Pause())
        {
            audio!.SetPaused(true);
            log.Log("Window minimized: game paused.");
        }
    }

    // The game hears the window's focus change, outside a frame as the pause; the window shows its whole frame again then.
    private void NoticeFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused != wasFocused)
        {
            wasFocused = focused;
            showWanted = true;
            loop!.Scenes.SendFocus(focused);
        }
    }

    private void Resume()
    {
        if (loop!.Resume())
        {
            showWanted = true;
            audio!.SetPaused(false);
            log.Log("Window restored: game resumed.");
        }
    }

    // The panel's play-through is written beside the save, where the panel says.
    private void OfferEconomyReport(Scene scene)
    {
        if (DebugManager.instance is { } debug)
        {
            debug.WriteMarketingCourse = course => EconomyReport.Write(DataFolder, course, log);
        }
    }

    private void AskForSceneText(Scene scene)
    {
        var labels = new List<Label>();
        foreach (var root in scene.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        foreach (var label in labels)
        {
            fonts!.Want(label.Text);
        }
    }
}
