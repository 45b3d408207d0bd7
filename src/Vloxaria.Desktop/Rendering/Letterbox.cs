using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// How the 1080 × 1920 canvas sits in the window: scaled as large as fits, kept at 9:16, centred between
/// bars. Screen units are raylib's window units (points on a high-DPI display, where raylib scales them to pixels).
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    /// <summary>The letterbox of a window of <paramref name="screenSize"/>.</summary>
    public static Letterbox Fit(Vector2 screenSize)
    {
        var canvas = Canvas.ReferenceSize;
        float scale = MathF.Min(screenSize.X / canvas.X, screenSize.Y / canvas.Y);
        if (!(scale > 0))
        {
            scale = 1e-3f;
        }

        // Whole-unit offsets keep the canvas edges crisp against the bars.
        var offset = new Vector2(MathF.Floor((screenSize.X - (canvas.X * scale)) / 2f), MathF.Floor((screenSize.Y - (canvas.Y * scale)) / 2f));
        return new Letterbox(scale, Vector2.Max(offset, Vector2.Zero));
    }

    /// <summary>The canvas's area in the window.</summary>
    public Rectangle ScreenRect => new(Offset.X, Offset.Y, Canvas.ReferenceSize.X * Scale, Canvas.ReferenceSize.Y * Scale);

    /// <summary>Canvas pixels to screen units.</summary>
    public Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);

    public Vector2 CanvasToScreen(Vector2 canvas) => Offset + (canvas * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;
}
