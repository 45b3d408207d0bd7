using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>A rectangle from its top-left corner, with rounded corners.</summary>
public sealed record RoundRect(float X, float Y, float Width, float Height, Corners Radius, Paint Paint) : Shape(Paint)
{
    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) => this with
    {
        X = (X * k) + by.X,
        Y = (Y * k) + by.Y,
        Width = Width * k,
        Height = Height * k,
        Radius = new Corners(Radius.TopLeft * k, Radius.TopRight * k, Radius.BottomRight * k, Radius.BottomLeft * k),
    };

    /// <inheritdoc/>
    public override ShapeBounds Bounds() => new(X, Y, X + Width, Y + Height);
}
