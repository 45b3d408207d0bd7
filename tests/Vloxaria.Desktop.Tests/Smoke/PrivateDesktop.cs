using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>
/// An X display of the test's own (Xvfb on a free display number) with openbox managing its windows, so
/// minimizing behaves as on a desktop and nothing reaches the display of whoever runs the tests.
/// </summary>
public sealed class PrivateDesktop : IDisposable
{
    private static readonly TimeSpan ToolLimit = TimeSpan.FromSeconds(20);

    // A game's window shows after its fonts and first pictures are made.
    private static readonly TimeSpan WindowLimit = TimeSpan.FromSeconds(30);

    // How long F12 stays down, and then up, while a frame that reads it is awaited; and how long at least it stays
    // up before the next press, a few frames of the software renderer.
    private static readonly TimeSpan KeyStep = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan ReleaseGap = TimeSpan.FromMilliseconds(250);

    private readonly Process server;
    private readonly StringBuilder managerOutput = new();
    private readonly Stopwatch sinceRelease = Stopwatch.StartNew();
    private Process? manager;

    // The F12 presses sent to the game, each of which gives at most one screenshot.
    private int screenshotPresses;

    private PrivateDesktop()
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
    }

    /// <summary>A new display with its window manager up and managing windows.</summary>
    public static async Task<PrivateDesktop> StartAsync()
    {
        var desktop = new PrivateDesktop();
        try
        {
            await desktop.StartManagerAsync();
            return desktop;
        }
        catch
        {
            desktop.Dispose();
            throw;
        }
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

    /// <summary>The id of the game's window once it shows.</summary>
    public async Task<string> FindWindowAsync(RunningGame game)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < WindowLimit && !game.HasExited)
        {
            var (code, output) = await RunAsync("xdotool", "search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture));
            string[] windows = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (code == 0 && windows.Length > 0)
            {
                return windows[0];
            }

            await Task.Delay(200);
        }

        throw new TimeoutException("The game's window did not appear; " + game.Describe());
    }

    /// <summary>
    /// A click at a point of the game's window that a busy machine cannot lose: raylib samples the button once a frame,
    /// so the button is held down, and then left up, until a frame has read it.
    /// </summary>
    public async Task ClickAsync(RunningGame game, string window, (int X, int Y) point)
    {
        await RunAsync("xdotool", "windowactivate", "--sync", window);
        await RunAsync("xdotool", "mousemove", "--window", window, point.X.ToString(CultureInfo.InvariantCulture), point.Y.ToString(CultureInfo.InvariantCulture), "mousedown", "1");
        await InputReadAsync(game);
        await RunAsync("xdotool", "mouseup", "1");
        await InputReadAsync(game);
    }

    // Until a frame has read the input sent so far. The frame that takes F12's screenshot has read everything sent
    // before the key, and a press gives at most one screenshot: once the log has more of them than presses were sent
    // before this wait began, one was taken after it. A press that comes within the frame of the last release is not
    // seen, so the key waits a little after a release, and goes down and up again until then.
    private async Task InputReadAsync(RunningGame game)
    {
        string shot = "written to " + Path.Combine(game.DataFolder, "screenshot-");
        int sentBefore = screenshotPresses;
        var watch = Stopwatch.StartNew();
        while (game.CountLines(shot) <= sentBefore)
        {
            if (watch.Elapsed > WindowLimit || game.HasExited)
            {
                throw new TimeoutException("No frame read the input sent to the game; " + game.Describe());
            }

            if (sinceRelease.Elapsed < ReleaseGap)
            {
                await Task.Delay(ReleaseGap - sinceRelease.Elapsed);
            }

            await RunAsync("xdotool", "keydown", "F12");
            screenshotPresses++;
            await game.LoggedAsync(shot, KeyStep, sentBefore + 1);
            await RunAsync("xdotool", "keyup", "F12");
            sinceRelease.Restart();
            await game.LoggedAsync(shot, KeyStep, sentBefore + 1);
        }
    }

    // A window shown before the manager runs is never managed, so minimizing it would do nothing: wait until the
    // manager has announced itself on the root window, and start it again should it have died on the way.
    private async Task StartManagerAsync()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < ToolLimit)
        {
            if (manager == null || manager.HasExited)
            {
                ChildProcess.Stop(manager);
                manager = StartManager();
            }

            var (code, _) = await RunAsync("xdotool", "get_num_desktops");
            if (code == 0)
            {
                return;
            }

            await Task.Delay(100);
        }

        throw new TimeoutException($"openbox did not come up on {Display}; it wrote:\n{managerOutput}");
    }

    private Process? StartManager()
    {
        var wm = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        wm.Environment["DISPLAY"] = Display;
        var process = Process.Start(wm);
        if (process != null)
        {
            process.OutputDataReceived += Collect;
            process.ErrorDataReceived += Collect;
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        return process;
    }

    private void Collect(object sender, DataReceivedEventArgs e)
    {
        if (e.Data != null)
        {
            lock (managerOutput)
            {
                managerOutput.AppendLine(e.Data);
            }
        }
    }

    public void Dispose()
    {
        ChildProcess.Stop(manager);
        ChildProcess.Stop(server);
    }
}
