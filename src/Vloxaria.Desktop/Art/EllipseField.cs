/*
 * Estimates the signed distance from a point to the edge of a rotated ellipse, negative inside,
 * from values the constructor works out once.
 */
using System.Runtime.CompilerServices;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

internal sealed class EllipseField : ShapeField
{
    private readonly float cx, cy, cos, sin, invRx, invRy, invRx2, invRy2, minRadius;

    public EllipseField(Ellipse ellipse)
    {
        cx = ellipse.X;
        cy = ellipse.Y;
        float a = ellipse.Rotation * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        // Radii are made positive and at least 0.001, so a flat ellipse never divides by zero.
        float rx = MathF.Max(MathF.Abs(ellipse.RadiusX), 1e-3f), ry = MathF.Max(MathF.Abs(ellipse.RadiusY), 1e-3f);
        invRx = 1f / rx;
        invRy = 1f / ry;
        invRx2 = invRx * invRx;
        invRy2 = invRy * invRy;
        minRadius = MathF.Min(rx, ry);
    }

    public override float Reach => 0.5f;

    // First-order estimate: the implicit function divided by its gradient length.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        // Turns the point back by the rotation, into the ellipse's own axes.
        float u = (dx * cos) + (dy * sin), v = (dy * cos) - (dx * sin);
        float k0 = MathF.Sqrt((u * u * invRx2) + (v * v * invRy2));
        float k1 = MathF.Sqrt((u * u * invRx2 * invRx2) + (v * v * invRy2 * invRy2));
        // At the centre k0 and k1 both reach 0, so the smaller radius stands in for the quotient.
        // With both radii 10 and a point 15 away, 1.5 * 0.5 / 0.15 gives 5.
        return k1 < 1e-6f ? -minRadius : k0 * (k0 - 1f) / k1;
    }
}
