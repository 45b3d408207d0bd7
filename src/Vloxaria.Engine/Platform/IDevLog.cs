namespace Vloxaria.Engine.Platform;

/// <summary>The developer log: plain and error lines, never shown to the player.</summary>
public interface IDevLog
{
    void Log(string line);

    void LogError(string line);
}
