using Raylib_cs;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Puts text on the system clipboard through the game's own window, which serves it to other programs while the
/// game runs (on X11 the window owns the selection; a desktop's clipboard manager keeps it after the game closes).
/// </summary>
public static class SystemClipboard
{
    /// <summary>False when no window is open to hold the text, so the caller can save it instead.</summary>
    public static bool TrySetText(string text)
    {
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetClipboardText(text);
        return true;
    }
}
