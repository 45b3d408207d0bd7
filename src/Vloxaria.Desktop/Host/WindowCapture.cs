using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>The game's screenshots, read from the window's back buffer by the end-of-frame routines.</summary>
public sealed class WindowCapture : IScreenCapture
{
    private readonly Func<Letterbox> letterbox;
    private readonly IDevLog log;

    /// <param name="letterbox">Where the canvas sits in the window this frame.</param>
    public WindowCapture(Func<Letterbox> letterbox, IDevLog log)
    {
        this.letterbox = letterbox;
        this.log = log;
    }

    public byte[]? CapturePng(float canvasTop, float canvasBottom) => ScreenCapture.CapturePng(letterbox(), canvasTop, canvasBottom, log);
}
