namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>A table of cases that open a real window: skipped, saying why, on a Linux machine without an X display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        Skip = TestDisplay.Missing;
    }
}
