using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vloxaria.Desktop.Services;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>The built game running as a child process on a given display, with its log in its data folder; killed if a test leaves it running.</summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(50);

    private readonly Process process;
    private readonly StringBuilder output = new();

    private RunningGame(Process process, string dataFolder)
    {
        this.process = process;
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>The log file in the data folder as far as it is written.</summary>
    public string Log
    {
        get
        {
            string path = Path.Combine(DataFolder, DesktopDevLog.FileName);
            if (!File.Exists(path))
            {
                return "";
            }

            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
    }

    public static RunningGame Start(string display, string dataFolder, params string[] args) => Start(display, dataFolder, null, args);

    /// <param name="environment">Variables set for the game, such as the address of a test's own session bus.</param>
    public static RunningGame Start(string display, string dataFolder, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var info = GameProcess.StartInfo([.. args, "--data-dir", dataFolder]);
        info.Environment["DISPLAY"] = display;

        // Notifications of a game minimized by a test must not reach the desktop of whoever runs the tests.
        info.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }

        var game = new RunningGame(Process.Start(info)!, dataFolder);
        game.process.OutputDataReceived += game.Collect;
        game.process.ErrorDataReceived += game.Collect;
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until the log has a line containing <paramref name="text"/> for the <paramref name="occurrence"/>-th time; false after <paramref name="limit"/>.</summary>
    public async Task<bool> LoggedAsync(string text, TimeSpan limit, int occurrence = 1)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            if (CountLines(text) >= occurrence)
            {
                return true;
            }

            if (process.HasExited)
            {
                return CountLines(text) >= occurrence;
            }

            await Task.Delay(Poll);
        }

        return false;
    }

    /// <summary>How many lines of the log contain <paramref name="text"/>.</summary>
    public int CountLines(string text) => Array.FindAll(Log.Split('\n'), line => line.Contains(text, StringComparison.Ordinal)).Length;

    /// <summary>Sends SIGTERM, as a logout or a service manager does.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
        Assert.True(kill.WaitForExit(5000) && kill.ExitCode == 0, "kill -TERM failed");
    }

    /// <summary>Waits for the exit; false after <paramref name="limit"/>.</summary>
    public Task<bool> ExitedAsync(TimeSpan limit) => ChildProcess.ExitedAsync(process, limit);

    public string Describe()
    {
        lock (output)
        {
            return $"log:\n{Log}\noutput:\n{output}";
        }
    }

    public void Dispose() => ChildProcess.Stop(process);

    private void Collect(object sender, DataReceivedEventArgs e)
    {
        if (e.Data != null)
        {
            lock (output)
            {
                output.AppendLine(e.Data);
            }
        }
    }
}
