namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>A test that opens a real window: skipped, saying why, on a Linux machine without an X display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY is set, so no window can open: run the tests under xvfb-run -a to include the smoke tests.";
        }
    }
}
