namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>A test that opens a real window: skipped, saying why, on a Linux machine without an X display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        Skip = TestDisplay.Missing;
    }
}
