using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>A thick polyline with round ends and joints; two points make a capsule.</summary>
public sealed record Line(IReadOnlyList<Vector2> Points, float Thickness, Paint Paint) : Shape(Paint)
{
    /// <summary>A straight line of this thickness between two points.</summary>
    public Line(Vector2 from, Vector2 to, float thickness, Paint paint)
        : this(new[] { from, to }, thickness, paint)
    {
    }

    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { Points = Shape.Moved(Points, by) };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) => this with { Points = Shape.Scaled(Points, k, by), Thickness = Thickness * k };

    /// <inheritdoc/>
    public override ShapeBounds Bounds() => ShapeBounds.Of(Points).Grow(Thickness / 2f);
}
