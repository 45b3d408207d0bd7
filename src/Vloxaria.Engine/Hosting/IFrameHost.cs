using Vloxaria.Engine.Input;

namespace Vloxaria.Engine.Hosting;

/// <summary>The pieces a host adds to each frame of a <see cref="GameLoop"/>: its input, its drawing and its showing.</summary>
public interface IFrameHost
{
    /// <summary>Fills this frame's input, after the clock and before any start or update.</summary>
    void SampleInput(InputState input, float realSeconds);

    /// <summary>Draws the scene, after tweens and before end-of-frame routines.</summary>
    void Render();

    /// <summary>Shows what was drawn, after end-of-frame routines (which may still read the drawing).</summary>
    void Present();
}
