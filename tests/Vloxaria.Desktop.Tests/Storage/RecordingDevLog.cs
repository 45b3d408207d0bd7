using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Storage;

/// <summary>Keeps developer log lines so tests can check what was reported.</summary>
public sealed class RecordingDevLog : IDevLog
{
    public List<string> Lines { get; } = new();

    public List<string> Errors { get; } = new();

    public void Log(string line) => Lines.Add(line);

    public void LogError(string line) => Errors.Add(line);
}
