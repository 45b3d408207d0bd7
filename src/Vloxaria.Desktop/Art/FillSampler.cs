using System.Runtime.CompilerServices;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>The fill colour of a shape at a point: solid, or a gradient laid over the shape's bounding box.</summary>
internal sealed class FillSampler
{
    private readonly Premultiplied from, to;
    private readonly bool solid, radial;
    private readonly float sx, sy, dx, dy, invLen2, invRadius;

    public bool IsSolid => solid;

    /// <summary>Whether the colour is the same all along a row: solid, or a linear gradient running straight down.</summary>
    public bool IsRowConstant => solid || (!radial && dx == 0f);

    public FillSampler(Paint paint, ShapeBounds bounds)
    {
        var g = paint.Gradient;
        solid = g == null;
        from = Premultiplied.From(g?.From ?? paint.Fill);
        to = Premultiplied.From(g?.To ?? paint.Fill);
        if (g == null)
        {
            return;
        }

        sx = bounds.Left + (g.Start.X * bounds.Width);
        sy = bounds.Top + (g.Start.Y * bounds.Height);
        dx = bounds.Left + (g.End.X * bounds.Width) - sx;
        dy = bounds.Top + (g.End.Y * bounds.Height) - sy;
        float len2 = (dx * dx) + (dy * dy);
        radial = g.Kind == GradientKind.Radial;
        invLen2 = len2 > 1e-6f ? 1f / len2 : 0f;
        invRadius = len2 > 1e-6f ? 1f / MathF.Sqrt(len2) : 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Premultiplied At(float x, float y)
    {
        if (solid)
        {
            return from;
        }

        float px = x - sx, py = y - sy;
        float t = radial ? MathF.Sqrt((px * px) + (py * py)) * invRadius : ((px * dx) + (py * dy)) * invLen2;
        return Premultiplied.Lerp(from, to, Math.Clamp(t, 0f, 1f));
    }
}
