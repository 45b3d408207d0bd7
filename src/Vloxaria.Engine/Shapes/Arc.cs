using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>
/// A ring segment of centre radius <paramref name="Radius"/> with round ends. Angles are in degrees from
/// the +x axis, growing clockwise on screen; a sweep of 360 or more makes a full ring.
/// </summary>
public sealed record Arc(float X, float Y, float Radius, float Thickness, float StartAngle, float Sweep, Paint Paint) : Shape(Paint)
{
    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) => this with { X = (X * k) + by.X, Y = (Y * k) + by.Y, Radius = Radius * k, Thickness = Thickness * k };

    /// <inheritdoc/>
    public override ShapeBounds Bounds() => new ShapeBounds(X, Y, X, Y).Grow(Radius + (Thickness / 2f));
}
