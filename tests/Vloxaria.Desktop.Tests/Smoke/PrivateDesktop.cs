using System.Diagnostics;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>
/// An X display of the test's own (Xvfb on a free display number) with openbox managing its windows, so
/// minimizing behaves as on a desktop and nothing reaches the display of whoever runs the tests.
/// </summary>
public sealed class PrivateDesktop : IDisposable
{
    private static readonly TimeSpan ToolLimit = TimeSpan.FromSeconds(20);

    private readonly Process server;
    private readonly Process? manager;

    public PrivateDesktop()
    {
        // -displayfd makes the server pick a free display and print its number once it accepts clients.
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1100x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(arg);
        }

        server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(ToolLimit) || !int.TryParse(line.Result, out int number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb printed no display number.");
        }

        Display = ":" + number;
        var wm = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        wm.Environment["DISPLAY"] = Display;
        manager = Process.Start(wm);
        manager?.BeginOutputReadLine();
        manager?.BeginErrorReadLine();
    }

    /// <summary>The display name, such as ":3", for the DISPLAY of programs shown on it.</summary>
    public string Display { get; }

    /// <summary>Runs an X tool (xdotool) on this display: its exit code and output; throws when it overruns.</summary>
    public async Task<(int ExitCode, string Output)> RunAsync(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = Display;
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var tool = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!await ChildProcess.ExitedAsync(tool, ToolLimit))
        {
            tool.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish within {ToolLimit}.");
        }

        await errors;
        return (tool.ExitCode, await output);
    }

    public void Dispose()
    {
        ChildProcess.Stop(manager);
        ChildProcess.Stop(server);
    }
}
