namespace Vloxaria.Desktop.Tests;

/// <summary>A test that needs Linux's own devices or tools (/dev/full, setpriv): skipped elsewhere, saying why.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Needs Linux: /dev/full stands for a full disk and setpriv for an unprivileged user.";
        }
    }
}
