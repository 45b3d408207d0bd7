namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>A table of cases that open a real window: skipped, saying why, on a Linux machine without an X display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY is set, so no window can open: run the tests under xvfb-run -a to include the smoke tests.";
        }
    }
}
