using System.Runtime.CompilerServices;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// One shape ready to paint: its distance field, fill, outline and shadow, and the boxes they reach.
/// Immutable once built, so bands of one picture can share it across threads.
/// </summary>
internal sealed class ShapeLayer
{
    private readonly ShapeField field;
    private readonly FillSampler fill;
    private readonly Premultiplied outline, shadowColour;
    private readonly bool outlined, clearInside;
    private readonly float half, shadowX, shadowY, blur;

    // Rows are painted in pixels of a picture drawn at this scale; the shape is sampled back in its own.
    private readonly float scale, unscale;

    public ShapeLayer(Shape shape, float scale = 1f)
    {
        this.scale = scale;
        unscale = 1f / scale;
        var paint = shape.Paint;
        var bounds = shape.Bounds();
        field = ShapeField.For(shape);
        fill = new FillSampler(paint, bounds);
        outlined = paint.HasOutline;
        outline = Premultiplied.From(paint.Outline ?? default);
        half = outlined ? paint.OutlineWidth * scale / 2f : 0f;
        float reach = half + 1f + (shape is Compound c ? c.Smooth * scale / 4f : 0f);
        var box = Scaled(bounds, scale);
        Box = box.Grow(reach);
        clearInside = fill.IsSolid && fill.At(0, 0).A <= 0f;
        HasBody = !clearInside || outlined;

        if (paint.Shadow is { Colour.A: > 0 } shadow)
        {
            HasShadow = true;
            shadowColour = Premultiplied.From(shadow.Colour);
            shadowX = shadow.Offset.X * scale;
            shadowY = shadow.Offset.Y * scale;
            blur = MathF.Max(shadow.Blur, 1f) * scale;
            var b = box.Grow(reach + blur);
            ShadowBox = new ShapeBounds(b.Left + shadowX, b.Top + shadowY, b.Right + shadowX, b.Bottom + shadowY);
        }
    }

    public ShapeBounds Box { get; }

    /// <summary>False for a shape that only casts a shadow or glow: a clear fill without outline.</summary>
    public bool HasBody { get; }

    public ShapeBounds ShadowBox { get; }

    public bool HasShadow { get; }

    /// <summary>Paints the shape over <paramref name="row"/>, premultiplied RGBA floats from pixel x0 of row y.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PaintRow(Span<float> row, int y, int x0)
    {
        int n = row.Length / 4;
        float py = y + 0.5f, edge = half + 0.5f, reach = field.Reach;
        bool solid = fill.IsRowConstant;
        var colour = fill.At((x0 + 0.5f) * unscale, py * unscale);
        int k = 0;
        while (k < n)
        {
            float px = x0 + k + 0.5f;
            float d = Distance(px, py);
            if (d >= edge)
            {
                // Outside: the edge is at least this many pixels further along the row.
                k += 1 + Run(d - edge, reach, n - k - 1);
                continue;
            }

            if (d <= -edge)
            {
                int end = k + 1 + Run(-edge - d, reach, n - k - 1);
                if (clearInside)
                {
                    k = end;
                    continue;
                }

                for (; k < end; k++)
                {
                    Over(row, k * 4, solid ? colour : fill.At((x0 + k + 0.5f) * unscale, py * unscale), 1f);
                }

                continue;
            }

            float outer = Math.Min(edge - d, 1f);
            var f = solid ? colour : fill.At(px * unscale, py * unscale);
            if (outlined)
            {
                float inner = Math.Clamp(0.5f - d - half, 0f, 1f);
                float rim = outer - inner;
                f = new Premultiplied(
                    (f.R * inner) + (outline.R * rim),
                    (f.G * inner) + (outline.G * rim),
                    (f.B * inner) + (outline.B * rim),
                    (f.A * inner) + (outline.A * rim));
                outer = 1f;
            }

            Over(row, k * 4, f, outer);
            k++;
        }
    }

    /// <summary>Paints the shadow: a smoothstep across the blur width stands in for a blurred copy of the silhouette.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PaintShadowRow(Span<float> row, int y, int x0)
    {
        int n = row.Length / 4;
        float py = y + 0.5f - shadowY, reach = field.Reach;
        float inv = 1f / (2f * blur), lo = half - blur, hi = half + blur;
        int k = 0;
        while (k < n)
        {
            float d = Distance(x0 + k + 0.5f - shadowX, py);
            if (d >= hi)
            {
                k += 1 + Run(d - hi, reach, n - k - 1);
                continue;
            }

            if (d <= lo)
            {
                int end = k + 1 + Run(lo - d, reach, n - k - 1);
                for (; k < end; k++)
                {
                    Over(row, k * 4, shadowColour, 1f);
                }

                continue;
            }

            float t = (d - lo) * inv;
            Over(row, k * 4, shadowColour, 1f - (t * t * (3f - (2f * t))));
            k++;
        }
    }

    // In pixels of the drawn picture, from a point of it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Distance(float x, float y) => field.Distance(x * unscale, y * unscale) * scale;

    private static ShapeBounds Scaled(ShapeBounds b, float k) => new(b.Left * k, b.Top * k, b.Right * k, b.Bottom * k);

    // Whole pixels that stay on the same side of the band, given the distance left to it.
    private static int Run(float room, float reach, int left)
    {
        float run = (room * reach) - 0.001f;
        return run >= left ? left : run < 1f ? 0 : (int)run;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Over(Span<float> row, int i, Premultiplied s, float coverage)
    {
        float a = s.A * coverage;
        if (a <= 0f)
        {
            return;
        }

        float keep = 1f - a;
        row[i] = (s.R * coverage) + (row[i] * keep);
        row[i + 1] = (s.G * coverage) + (row[i + 1] * keep);
        row[i + 2] = (s.B * coverage) + (row[i + 2] * keep);
        row[i + 3] = a + (row[i + 3] * keep);
    }
}
