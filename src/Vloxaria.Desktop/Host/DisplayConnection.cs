using System.Runtime.InteropServices;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// A connection of the game's own to the X display, held while the window opens. Raylib carries on when its window
/// system cannot reach the display and crashes the process in the GL setup that follows, so the display is reached
/// here first and a failure said plainly. Held, it also keeps an X server that has no other client (Xvfb) from
/// resetting before the window's own connection is made, which a resetting server refuses.
/// </summary>
public sealed unsafe class DisplayConnection : IDisposable
{
    private readonly delegate* unmanaged[Cdecl]<nint, int> close;
    private nint display;

    private DisplayConnection(delegate* unmanaged[Cdecl]<nint, int> close, nint display)
    {
        this.close = close;
        this.display = display;
    }

    /// <summary>
    /// Reaches the display that DISPLAY names; throws <see cref="InvalidOperationException"/>, saying why, where none
    /// is named or it cannot be reached. Null outside Linux, where windows need no X display.
    /// </summary>
    public static DisplayConnection? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            throw new InvalidOperationException("No X display: DISPLAY is not set. Run the game in a desktop session, or under xvfb-run for tests.");
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)
            || !NativeLibrary.TryGetExport(x11, "XInitThreads", out nint initThreads)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out nint open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out nint close))
        {
            throw new InvalidOperationException("The X library (libX11.so.6) is missing, so no window can open. Install libx11-6.");
        }

        // As the window system does before its first X call: its threads and the game's share the library.
        ((delegate* unmanaged[Cdecl]<int>)initThreads)();
        nint display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (display == 0)
        {
            throw new InvalidOperationException($"The X display {name} cannot be reached: is its X server running, and may this user use it?");
        }

        return new DisplayConnection((delegate* unmanaged[Cdecl]<nint, int>)close, display);
    }

    public void Dispose()
    {
        if (display != 0)
        {
            close(display);
            display = 0;
        }
    }
}
