using Raylib_cs;
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// The game's one window: titled Vloxaria, portrait, resizable, high-DPI aware, without MSAA. Unless the command
/// line fixes its size it opens hidden, takes the size and place it had when the game last closed where they suit
/// a screen (else 85 % of the monitor's height at 9:16, centred) and shows.
/// </summary>
public static class GameWindow
{
    /// <summary>The window's title; on X11 the window's class (WM_CLASS) is named after it, as the desktop entry's StartupWMClass expects.</summary>
    public const string Title = "Vloxaria";

    /// <summary>The size used until the monitor is known, and when it cannot be.</summary>
    public static readonly WindowSize Fallback = new(540, 1035);

    /// <summary>Opens the window; the caller holds a <see cref="DisplayConnection"/> meanwhile, as raylib cannot fail here without crashing.</summary>
    /// <param name="size">The remembered size, or the command line's.</param>
    /// <param name="position">The remembered place of the window's top-left corner.</param>
    /// <param name="fixedSize">Whether the command line gave <paramref name="size"/>: the window then opens at it wherever the window manager puts it.</param>
    public static void Open(WindowSize? size, WindowPosition? position, bool fixedSize, bool vsync, int fps, IDevLog log)
    {
        // Without AlwaysRun raylib's input poll waits for the next window event while minimized, so the
        // runner's own pause, sleep and close requests would wait for the restore.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        bool place = !fixedSize || size == null;
        if (place)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        var opened = size ?? Fallback;
        Raylib.InitWindow(opened.Width, opened.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened: is a display available?");
        }

        WindowIcon.Set(log);

        string where = "";
        if (place)
        {
            var monitors = Monitors();
            if (monitors.Count > 0)
            {
                var (chosen, at) = WindowPlacement.Choose(size, position, monitors, Raylib.GetCurrentMonitor());
                opened = chosen;
                Raylib.SetWindowSize(chosen.Width, chosen.Height);
                Raylib.SetWindowPosition(at.X, at.Y);
                where = $" at {at}{(position != null && position != at ? $" (the remembered {position} suits no screen)" : "")}";
            }

            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        Raylib.SetWindowMinSize(WindowSize.Min, WindowSize.Min * 16 / 9);

        // Escape belongs to the game's panels; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        // No raylib frame cap: the runner keeps it, as a frame that changes nothing skips the swap raylib waits after.
        var dpi = Raylib.GetWindowScaleDPI();
        log.Log($"Window {opened}{where}, {Raylib.GetMonitorCount()} screen(s), at {dpi.X:0.##}x scale, vsync {(vsync ? "on" : "off")}, {(fps > 0 ? fps + " fps at most" : "no frame cap")}.");
    }

    /// <summary>The screens of the desktop; one whose size cannot be read is left out.</summary>
    public static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            int width = Raylib.GetMonitorWidth(i);
            int height = Raylib.GetMonitorHeight(i);
            if (width > 0 && height > 0)
            {
                monitors.Add(new MonitorArea((int)origin.X, (int)origin.Y, width, height));
            }
        }

        return monitors;
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
