using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Host;

/// <summary>The game's screenshots, read from the window's back buffer by the end-of-frame routines.</summary>
public sealed class WindowCapture : IScreenCapture
{
    private readonly IDevLog log;

    public WindowCapture(IDevLog log) => this.log = log;

    public byte[]? CapturePng(float canvasTop, float canvasBottom) => ScreenCapture.CapturePng(canvasTop, canvasBottom, log);
}
