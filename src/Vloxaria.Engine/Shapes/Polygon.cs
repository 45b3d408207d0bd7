using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>
/// A closed polygon; <paramref name="Holes"/> are further contours cut out of it (even-odd rule).
/// <paramref name="Rounding"/> grows the outline by that many pixels with rounded corners.
/// </summary>
public sealed record Polygon(IReadOnlyList<Vector2> Points, Paint Paint, float Rounding = 0, IReadOnlyList<IReadOnlyList<Vector2>>? Holes = null)
    : Shape(Paint)
{
    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { Points = Shape.Moved(Points, by), Holes = Holes?.Select(hole => Shape.Moved(hole, by)).ToArray() };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) =>
        this with { Points = Shape.Scaled(Points, k, by), Rounding = Rounding * k, Holes = Holes?.Select(hole => Shape.Scaled(hole, k, by)).ToArray() };

    /// <inheritdoc/>
    public override ShapeBounds Bounds() => ShapeBounds.Of(Points).Grow(Rounding);
}
