namespace Vloxaria.Engine.Shapes;

/// <summary>An axis-aligned box in picture pixels.</summary>
public readonly record struct ShapeBounds(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The box's width.</summary>
    public float Width => Right - Left;

    /// <summary>The box's height.</summary>
    public float Height => Bottom - Top;

    /// <summary>The box grown by this much on every side.</summary>
    public ShapeBounds Grow(float by) => new(Left - by, Top - by, Right + by, Bottom + by);

    /// <summary>The smallest box that holds both.</summary>
    public ShapeBounds Union(ShapeBounds other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>The smallest box that holds the points.</summary>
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
