namespace Vloxaria.Engine.Platform;

/// <summary>The developer log: plain and error lines, never shown to the player.</summary>
public interface IDevLog
{
    /// <summary>Whether lines are kept anywhere; a line built per tap or per frame is skipped when not.</summary>
    bool IsEnabled { get; }

    void Log(string line);

    void LogError(string line);
}
