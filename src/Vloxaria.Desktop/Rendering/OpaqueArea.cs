using Raylib_cs;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Where a picture's pixels are surely opaque: inside its largest rounded rectangle of an opaque fill, away from the
/// corners' curves. Whatever is painted over an opaque pixel leaves it opaque, so the shapes after it do not matter.
/// </summary>
public static class OpaqueArea
{
    // A corner of radius r holds the square corner of a rectangle set in by this share of r.
    private const float CornerInset = 0.3f;

    /// <summary>The opaque rectangle in the picture's own pixels; empty (zero size) where there is none.</summary>
    public static Rectangle Of(Picture picture)
    {
        var best = default(Rectangle);
        foreach (var shape in picture.Shapes)
        {
            if (shape is not RoundRect r || !Opaque(r.Paint))
            {
                continue;
            }

            float radius = MathF.Max(MathF.Max(r.Radius.TopLeft, r.Radius.TopRight), MathF.Max(r.Radius.BottomRight, r.Radius.BottomLeft));
            float inset = radius * CornerInset;
            var inner = new Rectangle(r.X + inset, r.Y + inset, r.Width - (2 * inset), r.Height - (2 * inset));
            if (inner.Width > 0 && inner.Height > 0 && inner.Width * inner.Height > best.Width * best.Height)
            {
                best = inner;
            }
        }

        return best;
    }

    private static bool Opaque(Paint paint) =>
        paint.Gradient is { } g ? g.From.A == 255 && g.To.A == 255 : paint.Fill.A == 255;
}
