using Vloxaria.Desktop.Services;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>
/// A test that drives the real window on a private X display with a window manager; skipped, saying which
/// program is missing, where Xvfb, openbox or xdotool (or the other programs the test names) are not installed.
/// </summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public static readonly string[] Programs = ["Xvfb", "openbox", "xdotool"];

    /// <param name="alsoNeeded">Programs this test needs beyond the window manager's, such as dbus-daemon.</param>
    public WindowManagerFactAttribute(params string[] alsoNeeded)
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Minimizing is driven through X11 tools, so this test runs on Linux only.";
            return;
        }

        string[] missing = Array.FindAll([.. Programs, .. alsoNeeded], p => ProgramPath.Find(p) == null);
        if (missing.Length > 0)
        {
            Skip = $"Not installed: {string.Join(", ", missing)} (Debian packages xvfb, openbox, xdotool); .ci/run installs them.";
        }
    }
}
