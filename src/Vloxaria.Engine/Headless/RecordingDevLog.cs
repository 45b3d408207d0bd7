using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A developer log that keeps its lines for tests to read.</summary>
public sealed class RecordingDevLog : IDevLog
{
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();

    /// <summary>Off, plain lines are dropped, as for a log nobody reads; errors are always kept.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Every line logged, errors included.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>The error lines only.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <inheritdoc/>
    public void Log(string line)
    {
        if (IsEnabled)
        {
            lines.Add(line);
        }
    }

    /// <inheritdoc/>
    public void LogError(string line)
    {
        lines.Add(line);
        errors.Add(line);
    }
}
