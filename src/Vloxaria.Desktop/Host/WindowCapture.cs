using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>The game's screenshots, read from the window's back buffer by the end-of-frame routines.</summary>
public sealed class WindowCapture : IScreenCapture
{
    private readonly Func<Letterbox> letterbox;
    private readonly Action showFrame;
    private readonly IDevLog log;

    /// <param name="letterbox">Where the canvas sits in the window this frame.</param>
    /// <param name="showFrame">Puts this frame into the back buffer, which a frame that changed nothing leaves alone.</param>
    public WindowCapture(Func<Letterbox> letterbox, Action showFrame, IDevLog log)
    {
        this.letterbox = letterbox;
        this.showFrame = showFrame;
        this.log = log;
    }

    public byte[]? CapturePng(float canvasTop, float canvasBottom)
    {
        showFrame();
        return ScreenCapture.CapturePng(letterbox(), canvasTop, canvasBottom, log);
    }
}
