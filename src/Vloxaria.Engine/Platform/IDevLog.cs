namespace Vloxaria.Engine.Platform;

/// <summary>The developer log: plain and error lines, never shown to the player.</summary>
public interface IDevLog
{
    /// <summary>Whether someone reads the lines built per tap or per frame, as in a developer's run; they are skipped when not.</summary>
    bool IsEnabled { get; }

    /// <summary>Writes a line of what happened.</summary>
    void Log(string line);

    /// <summary>Writes a line about something that went wrong.</summary>
    void LogError(string line);
}
