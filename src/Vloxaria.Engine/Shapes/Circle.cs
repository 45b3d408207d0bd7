using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>A disc of <paramref name="Radius"/> around (X, Y).</summary>
public sealed record Circle(float X, float Y, float Radius, Paint Paint) : Shape(Paint)
{
    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) => this with { X = (X * k) + by.X, Y = (Y * k) + by.Y, Radius = Radius * k };

    /// <inheritdoc/>
    public override ShapeBounds Bounds() => new(X - Radius, Y - Radius, X + Radius, Y + Radius);
}
