using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// How the 1080 × 1920 canvas sits in the window: scaled as large as fits, kept at 9:16, centred between
/// bars, with a strip of <see cref="Below"/> canvas pixels kept free under it (the ad banner's). Screen units
/// are raylib's window units (points on a high-DPI display, where raylib scales them to pixels).
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, float Below = 0)
{
    /// <summary>The letterbox of a window of <paramref name="screenSize"/> that keeps <paramref name="below"/> canvas pixels free under the canvas.</summary>
    public static Letterbox Fit(Vector2 screenSize, float below = 0)
    {
        var canvas = Canvas.ReferenceSize + new Vector2(0, below);
        float scale = MathF.Min(screenSize.X / canvas.X, screenSize.Y / canvas.Y);
        if (!(scale > 0))
        {
            scale = 1e-3f;
        }

        // Whole-unit offsets keep the canvas edges crisp against the bars.
        var offset = new Vector2(MathF.Floor((screenSize.X - (canvas.X * scale)) / 2f), MathF.Floor((screenSize.Y - (canvas.Y * scale)) / 2f));
        return new Letterbox(scale, Vector2.Max(offset, Vector2.Zero), below);
    }

    /// <summary>The canvas's area in the window.</summary>
    public Rectangle ScreenRect => new(Offset.X, Offset.Y, Canvas.ReferenceSize.X * Scale, Canvas.ReferenceSize.Y * Scale);

    /// <summary>The canvas and the strip under it: all the game draws into.</summary>
    public Rectangle ContentRect => new(Offset.X, Offset.Y, Canvas.ReferenceSize.X * Scale, (Canvas.ReferenceSize.Y + Below) * Scale);

    /// <summary>Canvas pixels to screen units.</summary>
    public Matrix3x2 Matrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Offset);

    public Vector2 CanvasToScreen(Vector2 canvas) => Offset + (canvas * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;
}
