using System.Diagnostics;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>Waiting for and stopping the programs a test starts, so none outlives it and none hangs it.</summary>
public static class ChildProcess
{
    /// <summary>Waits for the exit; false after <paramref name="limit"/>, with the program still running.</summary>
    public static async Task<bool> ExitedAsync(Process process, TimeSpan limit)
    {
        using var timeout = new CancellationTokenSource(limit);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Kills the program and its children unless it has ended, then lets go of it.</summary>
    public static void Stop(Process? process)
    {
        if (process == null)
        {
            return;
        }

        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        process.Dispose();
    }
}
