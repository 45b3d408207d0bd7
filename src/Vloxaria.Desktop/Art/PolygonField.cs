/*
 * Measures how far a point lies from a polygon with holes. The constructor copies outline and
 * holes into one list of contours, and Distance walks their edges once, tracking the smallest
 * squared distance and flipping the inside flag at crossings.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vloxaria.Desktop.Art;

/// <summary>Exact distance to the nearest edge of any contour; inside by the even-odd rule.</summary>
internal sealed class PolygonField : ShapeField
{
    private readonly Vector2[][] contours;
    private readonly float rounding;

    public PolygonField(IReadOnlyList<Vector2> points, IReadOnlyList<IReadOnlyList<Vector2>>? holes, float rounding)
    {
        var all = new List<Vector2[]> { points.ToArray() };
        if (holes != null)
        {
            all.AddRange(holes.Select(h => h.ToArray()));
        }

        contours = all.Where(c => c.Length >= 2).ToArray();
        this.rounding = rounding;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float best = float.MaxValue;
        bool inside = false;
        foreach (var c in contours)
        {
            // Starting j at the last point closes the contour without a repeated first point.
            for (int i = 0, j = c.Length - 1; i < c.Length; j = i++)
            {
                Vector2 a = c[j], b = c[i];
                float ex = b.X - a.X, ey = b.Y - a.Y, wx = x - a.X, wy = y - a.Y;
                float len2 = (ex * ex) + (ey * ey);
                float t = len2 > 0 ? Min(Max(((wx * ex) + (wy * ey)) / len2, 0f), 1f) : 0f;
                float qx = wx - (ex * t), qy = wy - (ey * t);
                best = Min(best, (qx * qx) + (qy * qy));
                // An edge counts only when its ends lie on different sides of y, so ey is nonzero
                // in the division.
                if ((a.Y > y) != (b.Y > y) && x < (ex * (y - a.Y) / ey) + a.X)
                {
                    inside = !inside;
                }
            }
        }

        float d = MathF.Sqrt(best);
        // Subtracting the rounding moves the zero line outward by that much.
        return (inside ? -d : d) - rounding;
    }
}
