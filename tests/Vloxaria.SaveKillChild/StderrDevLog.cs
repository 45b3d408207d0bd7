using Vloxaria.Engine.Platform;

namespace Vloxaria.SaveKillChild;

/// <summary>Sends the developer log to stderr, keeping stdout for the lines the kill test reads.</summary>
internal sealed class StderrDevLog : IDevLog
{
    public void Log(string line) => Console.Error.WriteLine(line);

    public void LogError(string line) => Console.Error.WriteLine("error: " + line);
}
