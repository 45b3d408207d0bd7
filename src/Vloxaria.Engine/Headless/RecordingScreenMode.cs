using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>A screen mode with no screen: it remembers what was asked of it.</summary>
public sealed class RecordingScreenMode : IScreenMode
{
    /// <summary>The mode; a test sets it as the desktop's keys would.</summary>
    public bool IsFullscreen { get; set; }

    /// <summary>How many times the mode was asked to change.</summary>
    public int Switches { get; private set; }

    /// <inheritdoc/>
    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen)
        {
            IsFullscreen = on;
            Switches++;
        }
    }
}
