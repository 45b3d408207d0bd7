using Vloxaria.Desktop.Host;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>
/// Whether this process can open a window: on Linux, only where an X display is named. Once asked, it holds a
/// connection to that display for the rest of the run: an X server left with no client (as xvfb-run's) resets,
/// and a window opened meanwhile, by the next test here or by a game this run starts, cannot reach it.
/// </summary>
internal static class TestDisplay
{
    private static readonly DisplayConnection? Held;

    static TestDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Missing = "No DISPLAY is set, so no window can open: run the tests under xvfb-run -a to include the window tests.";
            return;
        }

        try
        {
            Held = DisplayConnection.Open();
        }
        catch (InvalidOperationException)
        {
            // A display named and unreachable is no reason to skip: the window tests fail, saying why.
        }
    }

    /// <summary>Why no window can open here, or null where one can.</summary>
    public static string? Missing { get; }

    /// <summary>A display name that no X server on this machine answers to.</summary>
    public static string Unreachable => ":" + Enumerable.Range(9000, 900).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
}
