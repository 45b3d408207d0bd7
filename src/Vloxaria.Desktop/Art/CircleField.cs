/*
 * Gives the signed distance from a point to a circle's edge as the distance to the centre less the
 * radius, so the centre itself yields -radius.
 */
using System.Runtime.CompilerServices;

namespace Vloxaria.Desktop.Art;

internal sealed class CircleField : ShapeField
{
    private readonly float cx, cy, radius;

    public CircleField(float cx, float cy, float radius)
    {
        this.cx = cx;
        this.cy = cy;
        this.radius = radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt((dx * dx) + (dy * dy)) - radius;
    }
}
