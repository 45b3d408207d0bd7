using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A developer log that keeps its lines for tests to read.</summary>
public sealed class RecordingDevLog : IDevLog
{
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<string> Errors => errors;

    public void Log(string line) => lines.Add(line);

    public void LogError(string line)
    {
        lines.Add(line);
        errors.Add(line);
    }
}
