using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>A star of <paramref name="Tips"/> points, the first pointing up before <paramref name="Rotation"/> degrees.</summary>
public sealed record Star(float X, float Y, float OuterRadius, float InnerRadius, int Tips, Paint Paint, float Rotation = 0, float Rounding = 0)
    : Shape(Paint)
{
    /// <summary>The star as a polygon, alternating outer and inner corners.</summary>
    public IReadOnlyList<Vector2> Points()
    {
        int count = Math.Max(Tips, 2) * 2;
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = ((Rotation - 90f) * MathF.PI / 180f) + (i * MathF.PI / (count / 2));
            float r = i % 2 == 0 ? OuterRadius : InnerRadius;
            points[i] = new Vector2(X + (r * MathF.Cos(angle)), Y + (r * MathF.Sin(angle)));
        }

        return points;
    }

    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) => this with { X = (X * k) + by.X, Y = (Y * k) + by.Y, OuterRadius = OuterRadius * k, InnerRadius = InnerRadius * k, Rounding = Rounding * k };

    /// <inheritdoc/>
    public override ShapeBounds Bounds() => new ShapeBounds(X, Y, X, Y).Grow(OuterRadius + Rounding);
}
