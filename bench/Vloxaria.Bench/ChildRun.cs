using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Host;

namespace Vloxaria.Bench;

/// <summary>
/// A program started in a fresh process for a measure: the game's or the empty window's. It is watched until the line
/// of its first frame, read through /proc while it runs, and ended as a logout ends it (SIGTERM), killed if it does not
/// go. Linux only.
/// </summary>
public sealed partial class ChildRun : IDisposable
{
    /// <summary>How the empty window's line of its first frame begins.</summary>
    public const string EmptyFirstFrameLine = "First frame presented";

    /// <summary>How long after its first frame (or moment set up) a measure of CPU starts: past the start and what it puts off.</summary>
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>How long a measure of CPU counts.</summary>
    public static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    private const int SigTerm = 15;
    private static readonly TimeSpan FirstFrameWait = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(20);

    private readonly Process process;
    private readonly string firstFrameLine;
    private readonly string? laterLine;
    private readonly string program;
    private readonly ManualResetEventSlim firstFrame = new();
    private readonly long started;
    private readonly StringBuilder errors = new();
    private bool disposed;

    private ChildRun(string program, string firstFrameLine, IEnumerable<string> arguments, string? laterLine = null, string? cacheFolder = null)
    {
        this.program = program;
        this.firstFrameLine = firstFrameLine;
        this.laterLine = laterLine;
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        if (cacheFolder != null)
        {
            info.Environment[PictureCache.FolderVariable] = cacheFolder;
        }

        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => Read(e.Data);
        started = Stopwatch.GetTimestamp();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The empty window's program, as this bench's build built it.</summary>
    public static string EmptyWindowProgram { get; } = Path.ChangeExtension(
        typeof(ChildRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "EmptyWindowPath").Value!, null);

    /// <summary>Milliseconds from the spawn to the line of the first frame.</summary>
    public double FirstFrameWall { get; private set; } = double.NaN;

    /// <summary>Milliseconds of CPU the process said it had used at its first frame.</summary>
    public double FirstFrameCpu { get; private set; } = double.NaN;

    /// <summary>The most resident memory (MiB) the process had held when its line of the first frame was read.</summary>
    public double FirstFramePeak { get; private set; } = double.NaN;

    /// <summary>Milliseconds from the spawn to the first line holding the later line asked for, if one came.</summary>
    public double LaterLineWall { get; private set; } = double.NaN;

    /// <summary>The game of the build in <paramref name="folder"/>, with its command-line options.</summary>
    public static ChildRun Game(string folder, IEnumerable<string> arguments) =>
        new(Path.Combine(folder, "Vloxaria"), DesktopRunner.FirstFrameLine, arguments);

    /// <summary>
    /// As <see cref="Game(string, IEnumerable{string})"/>, with its pictures kept in <paramref name="cacheFolder"/>,
    /// and the time of the first line holding <paramref name="laterLine"/> noted.
    /// </summary>
    public static ChildRun Game(string folder, IEnumerable<string> arguments, string cacheFolder, string? laterLine = null) =>
        new(Path.Combine(folder, "Vloxaria"), DesktopRunner.FirstFrameLine, arguments, laterLine, cacheFolder);

    /// <summary>The empty window, with its command-line options.</summary>
    public static ChildRun Empty(IEnumerable<string> arguments) => new(EmptyWindowProgram, EmptyFirstFrameLine, arguments);

    /// <summary>This bench's own program holding one of the moments of <see cref="PlayedState"/>, watched until it is set up.</summary>
    public static ChildRun Moment(string name) =>
        new(Path.Combine(AppContext.BaseDirectory, "Vloxaria.Bench"), PlayedState.ReadyLine, ["play", name]);

    /// <summary>
    /// The whole process's CPU, in cores, over <see cref="Measured"/> from <see cref="Settle"/> after its first frame;
    /// then the process is ended.
    /// </summary>
    public double CoresUsed()
    {
        using (this)
        {
            WaitForFirstFrame();
            Thread.Sleep(Settle);
            double before = CpuSeconds();
            long start = Stopwatch.GetTimestamp();
            Thread.Sleep(Measured);
            double after = CpuSeconds();
            return (after - before) / Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }

    /// <summary>Waits for the line of the first frame; throws with what the process wrote when it never comes.</summary>
    public void WaitForFirstFrame()
    {
        if (!firstFrame.Wait(FirstFrameWait))
        {
            Dispose();
            throw new InvalidOperationException($"{program} showed no first frame (exit code {(process.HasExited ? process.ExitCode : "none")}):\n{Errors()}");
        }
    }

    /// <summary>Waits for the process to end of itself; milliseconds from the spawn to its exit. Throws when it fails or never ends.</summary>
    public double WaitForExit()
    {
        if (!process.WaitForExit(FirstFrameWait))
        {
            Dispose();
            throw new InvalidOperationException($"{program} did not end:\n{Errors()}");
        }

        double wall = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        process.WaitForExit(); // the output's last lines
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} ended with exit code {process.ExitCode}:\n{Errors()}");
        }

        return wall;
    }

    /// <summary>Waits for the later line asked for; throws with what the process wrote when it never comes.</summary>
    public void WaitForLaterLine()
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(FirstFrameWait.TotalSeconds * Stopwatch.Frequency);
        while (double.IsNaN(LaterLineWall))
        {
            if (Stopwatch.GetTimestamp() > deadline || process.HasExited)
            {
                Dispose();
                throw new InvalidOperationException($"{program} never said '{laterLine}':\n{Errors()}");
            }

            Thread.Sleep(5);
        }
    }

    /// <summary>User and system CPU seconds of the whole process so far, all threads.</summary>
    public double CpuSeconds()
    {
        process.Refresh();
        return process.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>The most resident memory the process has held so far (VmHWM), in MiB.</summary>
    public double PeakMebibytes()
    {
        foreach (string line in File.ReadLines($"/proc/{process.Id}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return long.Parse(PeakOf().Match(line).Groups[1].Value, CultureInfo.InvariantCulture) / 1024.0;
            }
        }

        throw new InvalidOperationException($"{program} has no VmHWM line.");
    }

    /// <summary>Ends the process as a logout would, and waits for it; kills it when it does not end in time.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (!process.HasExited)
        {
            _ = Signal(process.Id, SigTerm);
            if (!process.WaitForExit(StopWait))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }

        process.Dispose();
        firstFrame.Dispose();
    }

    private void Read(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (errors)
        {
            errors.AppendLine(line);
        }

        if (laterLine != null && double.IsNaN(LaterLineWall) && line.Contains(laterLine, StringComparison.Ordinal))
        {
            LaterLineWall = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        if (!firstFrame.IsSet && line.Contains(firstFrameLine, StringComparison.Ordinal))
        {
            FirstFrameWall = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            FirstFrameCpu = double.Parse(CpuOf().Match(line).Groups[1].Value, CultureInfo.InvariantCulture);
            FirstFramePeak = PeakMebibytes();
            firstFrame.Set();
        }
    }

    private string Errors()
    {
        lock (errors)
        {
            return errors.ToString();
        }
    }

    [GeneratedRegex(@"(\d+) ms of CPU")]
    private static partial Regex CpuOf();

    [GeneratedRegex(@"(\d+) kB")]
    private static partial Regex PeakOf();

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int pid, int signal);

}
