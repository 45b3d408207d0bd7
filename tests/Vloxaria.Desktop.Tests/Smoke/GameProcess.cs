using System.Diagnostics;
using System.Text;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>One run of the built game as a child process, with what it wrote and how it ended.</summary>
public sealed class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private GameProcess(int exitCode, string output, string errors)
    {
        ExitCode = exitCode;
        Output = output;
        Errors = errors;
    }

    /// <summary>The program as built beside the tests (the test project references it).</summary>
    public static string Program { get; } = Path.Combine(AppContext.BaseDirectory, "Vloxaria.dll");

    public int ExitCode { get; }

    public string Output { get; }

    /// <summary>stderr: the developer log.</summary>
    public string Errors { get; }

    public static Task<GameProcess> RunAsync(params string[] args) => RunAsync([], new Dictionary<string, string>(), args);

    /// <summary>Runs the game behind <paramref name="prefix"/> (such as setpriv and its options) with extra environment.</summary>
    public static async Task<GameProcess> RunAsync(IReadOnlyList<string> prefix, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var process = Process.Start(StartInfo(prefix, environment, args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!await ChildProcess.ExitedAsync(process, Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {Limit}; stderr so far:\n{await errors}");
        }

        return new GameProcess(process.ExitCode, await output, await errors);
    }

    /// <summary>How to start the built game with <paramref name="args"/>, its output redirected.</summary>
    public static ProcessStartInfo StartInfo(params string[] args) => StartInfo([], new Dictionary<string, string>(), args);

    /// <summary>How to start the built game behind <paramref name="prefix"/> with extra environment, its output redirected.</summary>
    public static ProcessStartInfo StartInfo(IReadOnlyList<string> prefix, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        Assert.True(File.Exists(Program), $"The game is not built at {Program}.");
        var command = prefix.Append(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet").ToList();
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string word in command.Skip(1))
        {
            start.ArgumentList.Add(word);
        }

        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(Program);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    public string Describe() => new StringBuilder().Append("exit ").Append(ExitCode).Append("\nstdout:\n").Append(Output).Append("\nstderr:\n").Append(Errors).ToString();
}
