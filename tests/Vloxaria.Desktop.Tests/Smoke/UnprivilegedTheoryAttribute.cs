namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>
/// A test that runs the game as a user the file permissions apply to, in a window: as root (who may write
/// anything) the child runs as nobody through setpriv. Skipped, saying why, where neither can be had.
/// </summary>
public sealed class UnprivilegedTheoryAttribute : TheoryAttribute
{
    public const string Setpriv = "/usr/bin/setpriv";

    public UnprivilegedTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Runs the game as the unprivileged user nobody, which needs Linux.";
        }
        else if (TestDisplay.Missing != null)
        {
            Skip = TestDisplay.Missing;
        }
        else if (Environment.IsPrivilegedProcess && !File.Exists(Setpriv))
        {
            Skip = "The tests run as root, whom no permission stops, and setpriv (util-linux) is missing to run the game as nobody.";
        }
    }
}
