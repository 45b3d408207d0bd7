using Vloxaria.Desktop.Services;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>A test that needs a private message bus; skipped, and says why, where dbus-daemon is not installed.</summary>
public sealed class DbusDaemonFactAttribute : FactAttribute
{
    public DbusDaemonFactAttribute()
    {
        if (ProgramPath.Find("dbus-daemon") == null)
        {
            Skip = "dbus-daemon is not installed (Debian package dbus-daemon).";
        }
    }
}
