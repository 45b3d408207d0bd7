using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// How large pictures are drawn: at the power of two at or above the scale they are shown at, never above their
/// own size. A half-size window holds a quarter of the texels, and a picture shown a little larger than its
/// scale is drawn again at the next one rather than stretched.
/// </summary>
public static class PictureScale
{
    // Below this a picture is a few pixels wide; there is nothing left to save.
    private const float Smallest = 1f / 16f;

    /// <summary>The scale to draw at for pictures shown at <paramref name="shown"/> of their size.</summary>
    public static float For(float shown)
    {
        if (!(shown > Smallest))
        {
            return Smallest;
        }

        return shown >= 1f ? 1f : MathF.Pow(2f, MathF.Ceiling(MathF.Log2(shown) - 1e-4f));
    }

    /// <summary>
    /// The scales the interface and the room are shown at, in window pixels per picture pixel: the canvas's, and
    /// the room's under the camera's zoom (at the start it shows the room's pictures at the canvas's scale).
    /// </summary>
    public static (float Interface, float Room) Shown(Letterbox box, float pixelsPerPoint, Camera? camera)
    {
        float canvas = box.Scale * pixelsPerPoint;
        float zoom = camera is { Orthographic: true, PixelsPerUnit: > 0 } c ? c.PixelsPerUnit / ApartmentLayout.PixelsPerUnit : 1f;
        return (canvas, canvas * MathF.Max(zoom, 1f));
    }
}
