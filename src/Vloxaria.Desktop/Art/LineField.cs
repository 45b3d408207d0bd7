/*
 * Measures the signed distance from a point to a thick polyline with round ends and joins, as the
 * distance to its nearest segment less half the thickness.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

internal sealed class LineField : ShapeField
{
    private readonly Vector2[] points;
    private readonly float half;

    public LineField(Line line)
    {
        points = line.Points.ToArray();
        half = line.Thickness / 2f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        if (points.Length == 0)
        {
            return float.MaxValue;
        }

        float best = float.MaxValue;
        for (int i = 0; i < points.Length; i++)
        {
            // The last point pairs with itself, so a line of one point still draws a round dot.
            Vector2 a = points[i], b = points[Math.Min(i + 1, points.Length - 1)];
            float ex = b.X - a.X, ey = b.Y - a.Y, wx = x - a.X, wy = y - a.Y;
            float len2 = (ex * ex) + (ey * ey);
            // Clamping t keeps the nearest point on the segment; one of zero length uses its
            // start, avoiding a division by zero.
            float t = len2 > 0 ? Min(Max(((wx * ex) + (wy * ey)) / len2, 0f), 1f) : 0f;
            float qx = wx - (ex * t), qy = wy - (ey * t);
            // Squared distances keep the same order, so one root after the loop is enough.
            best = Min(best, (qx * qx) + (qy * qy));
        }

        return MathF.Sqrt(best) - half;
    }
}
