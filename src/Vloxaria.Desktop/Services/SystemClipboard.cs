using System.Diagnostics;
using TextCopy;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Puts text on the system clipboard. On Linux the clipboard belongs to a helper program: the text library
/// drives xsel; where only wl-copy or xclip is installed, that one gets the text on its standard input.
/// </summary>
public static class SystemClipboard
{
    private static readonly TimeSpan HelperTimeout = TimeSpan.FromSeconds(3);

    /// <summary>False when no clipboard can be reached, so the caller can save the text instead.</summary>
    public static bool TrySetText(string text)
    {
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                ClipboardService.SetText(text);
                return true;
            }

            bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            if (wayland && ProgramPath.Find("wl-copy") is { } wlCopy)
            {
                return RunWithInput(wlCopy, [], text);
            }

            if (x11 && ProgramPath.Find("xsel") != null)
            {
                ClipboardService.SetText(text);
                return true;
            }

            if (x11 && ProgramPath.Find("xclip") is { } xclip)
            {
                return RunWithInput(xclip, ["-selection", "clipboard"], text);
            }

            return false;
        }
        catch (Exception)
        {
            // The text library reports a failed helper with a bare Exception; any failure means no clipboard.
            return false;
        }
    }

    private static bool RunWithInput(string program, string[] arguments, string text)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardInput = true };
        foreach (string argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        // Standard output stays ours: the helper leaves a child behind to serve the clipboard, which would hold a pipe open.
        using var process = Process.Start(info);
        if (process == null)
        {
            return false;
        }

        process.StandardInput.Write(text);
        process.StandardInput.Close();
        if (!process.WaitForExit(HelperTimeout))
        {
            return false;
        }

        return process.ExitCode == 0;
    }
}
