/*
 * Measures the signed distance from a point to a stroked arc with round ends, negative inside the
 * stroke, by choosing between the full ring and the nearer end point according to the point's
 * angle.
 */
using System.Runtime.CompilerServices;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

internal sealed class ArcField : ShapeField
{
    private readonly float cx, cy, radius, half, start, sweep, e0x, e0y, e1x, e1y;
    private readonly bool full;

    public ArcField(Arc arc)
    {
        cx = arc.X;
        cy = arc.Y;
        radius = arc.Radius;
        half = arc.Thickness / 2f;
        // A negative sweep is restated from its other end, so Distance tests one direction only:
        // start 90, sweep -30 becomes start 60, sweep 30.
        float startDeg = arc.Sweep < 0 ? arc.StartAngle + arc.Sweep : arc.StartAngle;
        float sweepDeg = MathF.Abs(arc.Sweep);
        full = sweepDeg >= 360f;
        start = startDeg * MathF.PI / 180f;
        sweep = sweepDeg * MathF.PI / 180f;
        e0x = cx + (radius * MathF.Cos(start));
        e0y = cy + (radius * MathF.Sin(start));
        e1x = cx + (radius * MathF.Cos(start + sweep));
        e1y = cy + (radius * MathF.Sin(start + sweep));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        float ring = MathF.Abs(MathF.Sqrt((dx * dx) + (dy * dy)) - radius) - half;
        if (full)
        {
            return ring;
        }

        float rel = MathF.Atan2(dy, dx) - start;
        // Wraps the angle past the start into one turn, as Atan2 yields -π to π: with start 350°
        // and a point at 10°, -340° becomes 20°.
        rel -= MathF.Floor(rel / MathF.Tau) * MathF.Tau;
        if (rel <= sweep)
        {
            return ring;
        }

        // Past the ends the nearest point is one of the round caps.
        float ax = x - e0x, ay = y - e0y, bx = x - e1x, by = y - e1y;
        return MathF.Sqrt(Min((ax * ax) + (ay * ay), (bx * bx) + (by * by))) - half;
    }
}
