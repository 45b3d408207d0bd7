/*
 * Holds the box that shapes report as their extent, built from points or corners, then grown or
 * merged.
 */
namespace Vloxaria.Engine.Shapes;

/// <summary>An axis-aligned box in picture pixels.</summary>
public readonly record struct ShapeBounds(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;

    public float Height => Bottom - Top;

    public ShapeBounds Grow(float by) => new(Left - by, Top - by, Right + by, Bottom + by);

    /// <summary>
    /// A default box counts as a point at the origin and stretches the union to reach it.
    /// </summary>
    public ShapeBounds Union(ShapeBounds other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    public static ShapeBounds Of(IEnumerable<System.Numerics.Vector2> points)
    {
        // Starts inside out, so the first point sets all four sides.
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var p in points)
        {
            l = MathF.Min(l, p.X);
            t = MathF.Min(t, p.Y);
            r = MathF.Max(r, p.X);
            b = MathF.Max(b, p.Y);
        }

        // Without points the box is still inside out, and default is returned instead.
        return l > r ? default : new ShapeBounds(l, t, r, b);
    }
}
