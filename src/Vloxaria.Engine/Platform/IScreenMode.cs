namespace Vloxaria.Engine.Platform;

/// <summary>Whether the game fills the screen or sits in a window; the host keeps the choice for the next start.</summary>
public interface IScreenMode
{
    /// <summary>Whether the game fills the screen.</summary>
    bool IsFullscreen { get; }

    /// <summary>Fills the screen or goes back to the window; nothing where the mode is already so.</summary>
    void SetFullscreen(bool on);
}
