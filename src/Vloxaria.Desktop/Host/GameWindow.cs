using Raylib_cs;
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// The game's one window: titled Vloxaria, portrait, resizable, high-DPI aware, without MSAA. Without a
/// requested size it opens hidden, takes 85 % of the monitor's height at 9:16, centres itself and shows.
/// </summary>
public static class GameWindow
{
    public const string Title = "Vloxaria";

    /// <summary>The size used until the monitor is known, and when it cannot be.</summary>
    public static readonly WindowSize Fallback = new(540, 1035);

    /// <summary>Whether no X display is set, where raylib's window setup would crash the process instead of failing.</summary>
    public static bool NoDisplay => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static void Open(WindowSize? requested, bool vsync, int fps, IDevLog log)
    {
        // Said here, before raylib would crash the process.
        if (NoDisplay)
        {
            throw new InvalidOperationException("No X display: DISPLAY is not set. Run the game in a desktop session, or under xvfb-run for tests.");
        }

        // Without AlwaysRun raylib's input poll waits for the next window event while minimized, so the
        // runner's own pause, sleep and close requests would wait for the restore.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        if (requested == null)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        var size = requested ?? Fallback;
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened: is a display available?");
        }

        WindowIcon.Set(log);

        if (requested == null)
        {
            int monitor = Raylib.GetCurrentMonitor();
            int monitorHeight = Raylib.GetMonitorHeight(monitor);
            if (monitorHeight > 0)
            {
                size = WindowSize.ForMonitorHeight(monitorHeight);
                Raylib.SetWindowSize(size.Width, size.Height);
                var position = Raylib.GetMonitorPosition(monitor);
                int monitorWidth = Raylib.GetMonitorWidth(monitor);
                Raylib.SetWindowPosition((int)position.X + Math.Max(0, (monitorWidth - size.Width) / 2), (int)position.Y + Math.Max(0, (monitorHeight - size.Height) / 2));
            }

            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        Raylib.SetWindowMinSize(WindowSize.Min, WindowSize.Min * 16 / 9);

        // Escape belongs to the game's panels; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        // No raylib frame cap: the runner keeps it, as a frame that changes nothing skips the swap raylib waits after.
        var dpi = Raylib.GetWindowScaleDPI();
        log.Log($"Window {size.Width}x{size.Height} at {dpi.X:0.##}x scale, vsync {(vsync ? "on" : "off")}, {(fps > 0 ? fps + " fps at most" : "no frame cap")}.");
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
