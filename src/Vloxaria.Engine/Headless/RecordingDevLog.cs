using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A developer log that keeps its lines for tests to read.</summary>
public sealed class RecordingDevLog : IDevLog
{
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();

    /// <summary>Off, plain lines are dropped, as for a log nobody reads; errors are always kept.</summary>
    public bool IsEnabled { get; set; } = true;

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<string> Errors => errors;

    public void Log(string line)
    {
        if (IsEnabled)
        {
            lines.Add(line);
        }
    }

    public void LogError(string line)
    {
        lines.Add(line);
        errors.Add(line);
    }
}
