using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Fonts;

/// <summary>Keeps every log line, plain and error, in order.</summary>
internal sealed class RecordingDevLog : IDevLog
{
    public List<string> Lines { get; } = [];

    public void Log(string line) => Lines.Add(line);

    public void LogError(string line) => Lines.Add("error: " + line);
}
