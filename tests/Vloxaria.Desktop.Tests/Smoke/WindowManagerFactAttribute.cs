using Vloxaria.Desktop.Services;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>
/// A test that drives the real window on a private X display with a window manager; skipped, saying which
/// program is missing, where Xvfb, openbox or xdotool are not installed.
/// </summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public static readonly string[] Programs = ["Xvfb", "openbox", "xdotool"];

    public WindowManagerFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Minimizing is driven through X11 tools, so this test runs on Linux only.";
            return;
        }

        string[] missing = Array.FindAll(Programs, p => ProgramPath.Find(p) == null);
        if (missing.Length > 0)
        {
            Skip = $"Not installed: {string.Join(", ", missing)} (Debian packages xvfb, openbox, xdotool); .ci/run installs them.";
        }
    }
}
