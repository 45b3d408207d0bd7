namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>Whether this process can open a window: on Linux, only where an X display is named.</summary>
internal static class TestDisplay
{
    /// <summary>Why no window can open here, or null where one can.</summary>
    public static string? Missing { get; } = OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        ? "No DISPLAY is set, so no window can open: run the tests under xvfb-run -a to include the window tests."
        : null;
}
