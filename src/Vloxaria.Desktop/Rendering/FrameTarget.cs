namespace Vloxaria.Desktop.Rendering;

/// <summary>Where a frame's damage is drawn: the kept frame texture, or the window's back buffer while that is kept whole between frames.</summary>
public enum FrameTarget
{
    Texture,
    BackBuffer,
}
