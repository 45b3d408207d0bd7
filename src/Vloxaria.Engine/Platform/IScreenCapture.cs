namespace Vloxaria.Engine.Platform;

/// <summary>Reads back what the frame drew; call it from a routine that waited for the end of the frame.</summary>
public interface IScreenCapture
{
    /// <summary>A PNG of the canvas's rows from <paramref name="canvasTop"/> to <paramref name="canvasBottom"/> as drawn, in window pixels; null when nothing can be read.</summary>
    byte[]? CapturePng(float canvasTop, float canvasBottom);
}
