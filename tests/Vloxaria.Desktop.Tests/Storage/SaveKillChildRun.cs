using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Vloxaria.Desktop.Tests.Storage;

/// <summary>One run of the child that saves numbered batches until it is killed.</summary>
public sealed class SaveKillChildRun : IDisposable
{
    private readonly Process process;
    private readonly Task reading;
    private readonly TaskCompletionSource firstSave = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly StringBuilder errors = new();
    private readonly List<string> otherLines = new();

    private SaveKillChildRun(string savePath)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildAssembly);
        start.ArgumentList.Add(savePath);

        process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.Start();
        process.BeginErrorReadLine();
        reading = Task.Run(ReadOutputAsync);
    }

    /// <summary>The child's build output, recorded by the test project when it built the child.</summary>
    public static string ChildAssembly { get; } =
        typeof(SaveKillChildRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "SaveKillChildPath").Value!;

    /// <summary>The counter the child found in the file when it started; null until it said so.</summary>
    public int? Loaded { get; private set; }

    /// <summary>The batch of the last "saved" line read.</summary>
    public int LastSaved { get; private set; }

    /// <summary>Lines that are neither "loaded" nor "saved", such as a set-aside notice.</summary>
    public IReadOnlyList<string> OtherLines => otherLines;

    /// <summary>Everything the child wrote to stderr so far, for failure messages.</summary>
    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>Starts the child on a save file with the same dotnet that runs the tests.</summary>
    public static SaveKillChildRun Start(string savePath) => new(savePath);

    /// <summary>Waits for the first finished Save(), failing if the child ends or stalls first.</summary>
    public async Task WaitForFirstSaveAsync(TimeSpan timeout)
    {
        try
        {
            await firstSave.Task.WaitAsync(timeout);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"The child did not save within {timeout}. Its errors: {Errors}");
        }
    }

    /// <summary>Kills the child outright, as a crash or power cut would, then reads whatever it printed before dying.</summary>
    public async Task KillAsync()
    {
        if (process.HasExited)
        {
            throw new InvalidOperationException($"The child ended by itself with code {process.ExitCode}. Its errors: {Errors}");
        }

        process.Kill();
        await process.WaitForExitAsync();
        await reading;
    }

    /// <summary>Makes sure no child outlives its test.</summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private async Task ReadOutputAsync()
    {
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith("saved ", StringComparison.Ordinal))
            {
                LastSaved = int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
                firstSave.TrySetResult();
            }
            else if (line.StartsWith("loaded ", StringComparison.Ordinal))
            {
                Loaded = int.Parse(line["loaded ".Length..], CultureInfo.InvariantCulture);
            }
            else
            {
                otherLines.Add(line);
            }
        }

        firstSave.TrySetException(new InvalidOperationException($"The child ended before saving. Its errors: {Errors}"));
    }

    // The same installation that runs the tests runs the child.
    private static string DotnetHost()
    {
        string name = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
        string besideRuntime = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", name));
        return File.Exists(besideRuntime) ? besideRuntime : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? name;
    }
}
