namespace Vloxaria.Desktop.Settings;

/// <summary>
/// Where the window opens: the size and place it had when the game last closed, where they still suit a screen.
/// A place off every screen centres the window on the first screen; a size larger than the screen it opens on
/// gives the default size, 85 % of that screen's height, centred.
/// </summary>
public static class WindowPlacement
{
    /// <summary>How much of the window, from its top edge down, must lie on a screen for the player to reach it.</summary>
    public const int MinVisible = 100;

    /// <summary>The size and top-left corner of the window; <paramref name="first"/> is the screen a new window opens on.</summary>
    public static (WindowSize Size, WindowPosition Position) Choose(WindowSize? size, WindowPosition? position, IReadOnlyList<MonitorArea> monitors, int first)
    {
        if (position is { } at)
        {
            foreach (var monitor in monitors)
            {
                if (IsReachable(at, size ?? WindowSize.ForMonitorHeight(monitor.Height), monitor))
                {
                    return Fits(size, monitor) ? (size!.Value, at) : Centred(null, monitor);
                }
            }
        }

        return Centred(size, monitors[Math.Clamp(first, 0, monitors.Count - 1)]);
    }

    /// <summary>Whether the window's top edge lies on the screen with enough of the window below it.</summary>
    public static bool IsReachable(WindowPosition at, WindowSize size, MonitorArea monitor)
    {
        long overlap = Math.Min((long)at.X + size.Width, (long)monitor.X + monitor.Width) - Math.Max(at.X, monitor.X);
        return at.Y >= monitor.Y
            && (long)at.Y + Math.Min(MinVisible, size.Height) <= (long)monitor.Y + monitor.Height
            && overlap >= Math.Min(MinVisible, size.Width);
    }

    private static bool Fits(WindowSize? size, MonitorArea monitor) =>
        size is { } s && s.Width <= monitor.Width && s.Height <= monitor.Height;

    private static (WindowSize, WindowPosition) Centred(WindowSize? size, MonitorArea monitor)
    {
        var chosen = Fits(size, monitor) ? size!.Value : WindowSize.ForMonitorHeight(monitor.Height);
        return (chosen, new WindowPosition(monitor.X + Math.Max(0, (monitor.Width - chosen.Width) / 2), monitor.Y + Math.Max(0, (monitor.Height - chosen.Height) / 2)));
    }
}
