using Raylib_cs;
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// Full screen as a borderless window over the whole monitor: the monitor keeps its resolution, the canvas its
/// letterbox, and leaving it gives the window back its size and place. F11 and Alt+Enter switch it, as the settings
/// panel's switch does; the choice is kept in settings.ini. Between switches it notes the window's own size and
/// place, which the game keeps when it closes.
/// </summary>
public sealed class DesktopScreenMode : IScreenMode
{
    /// <summary>How the log line begins that says where the window came to rest after a move or a resize.</summary>
    public const string RestLine = "The window rests at";

    // The window manager answers a switch some frames later; until then the window reports its old size.
    private const int SettleFrames = 30;

    private readonly GameSettings settings;
    private readonly IDevLog log;
    private int unsettled;

    // The window's size and place as last written to the log, as in the last frame, and for how many frames since.
    private (WindowSize Size, WindowPosition Position) logged;
    private (WindowSize Size, WindowPosition Position) previous;
    private int steadyFrames;

    public DesktopScreenMode(GameSettings settings, IDevLog log)
    {
        this.settings = settings;
        this.log = log;
        Windowed = CurrentWindow();
        logged = Windowed;
        previous = Windowed;
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The size and place of the window when it last was one, neither the whole screen nor maximized.</summary>
    public (WindowSize Size, WindowPosition Position) Windowed { get; private set; }

    /// <summary>Whether the window was maximized when it last was one.</summary>
    public bool Maximized { get; private set; }

    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen)
        {
            return;
        }

        if (on && !Raylib.IsWindowMaximized())
        {
            Windowed = CurrentWindow();
        }

        Raylib.ToggleBorderlessWindowed();

        // Raylib keeps a borderless window above every other; full screen here is a window like the others, which Alt+Tab can leave.
        if (on)
        {
            Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        }

        unsettled = SettleFrames;
        log.Log(on ? $"Full screen on {Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor())}x{Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor())}." : "Full screen off.");

        // At a start in full screen the file says so already.
        if (settings.GetBool(SettingsFile.FullscreenKey, false) != on)
        {
            settings.Remember(SettingsFile.FullscreenKey, on ? "true" : "false");
        }
    }

    /// <summary>Switches when the frame's keys ask (F11, Alt+Enter) and notes the window's size and place while it is a window.</summary>
    public void Update(bool switchPressed)
    {
        if (switchPressed)
        {
            SetFullscreen(!IsFullscreen);
        }

        if (unsettled > 0)
        {
            unsettled--;
        }
        else if (!IsFullscreen && !Raylib.IsWindowMinimized())
        {
            // A maximized window keeps the size it is restored to.
            Maximized = Raylib.IsWindowMaximized();
            if (!Maximized)
            {
                Windowed = CurrentWindow();
                NoteRest();
            }
        }
    }

    // One line once a move or a resize has settled, not one a frame while the player drags.
    private void NoteRest()
    {
        if (Windowed != previous)
        {
            previous = Windowed;
            steadyFrames = 0;
        }
        else if (Windowed != logged && ++steadyFrames >= SettleFrames)
        {
            logged = Windowed;
            log.Log($"{RestLine} {Windowed.Size} at {Windowed.Position}.");
        }
    }

    private static (WindowSize, WindowPosition) CurrentWindow()
    {
        var position = Raylib.GetWindowPosition();
        return (new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new WindowPosition((int)position.X, (int)position.Y));
    }
}
