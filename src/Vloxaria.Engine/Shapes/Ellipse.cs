/*
 * Describes a turned ellipse whose moved and scaled copies keep Rotation, since an even scale
 * leaves angles unchanged, and whose bounds fit the turned outline tightly.
 */
using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>An ellipse around (X, Y), turned clockwise by <paramref name="Rotation"/> degrees.</summary>
public sealed record Ellipse(float X, float Y, float RadiusX, float RadiusY, Paint Paint, float Rotation = 0) : Shape(Paint)
{
    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) => this with { X = (X * k) + by.X, Y = (Y * k) + by.Y, RadiusX = RadiusX * k, RadiusY = RadiusY * k };

    /// <inheritdoc/>
    public override ShapeBounds Bounds()
    {
        float a = Rotation * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        // The farthest reach along each axis is the root of the summed squares of both radii's
        // projections, so the turn's sign has no effect; radii 4 and 2 at 90 degrees give hx 2 and
        // hy 4, up to rounding.
        float hx = MathF.Sqrt((RadiusX * RadiusX * c * c) + (RadiusY * RadiusY * s * s));
        float hy = MathF.Sqrt((RadiusX * RadiusX * s * s) + (RadiusY * RadiusY * c * c));
        return new ShapeBounds(X - hx, Y - hy, X + hx, Y + hy);
    }
}
