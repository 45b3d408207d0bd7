namespace Vloxaria.Engine.Platform;

/// <summary>The developer log: plain and error lines, never shown to the player.</summary>
public interface IDevLog
{
    /// <summary>Whether someone reads the lines built per tap or per frame, as in a developer's run; they are skipped when not.</summary>
    bool IsEnabled { get; }

    void Log(string line);

    void LogError(string line);
}
