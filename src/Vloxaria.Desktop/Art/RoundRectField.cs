/*
 * Gives the signed distance to a rectangle with four separate corner radii, stored as centre, half
 * sizes and clamped radii.
 */
using System.Runtime.CompilerServices;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

internal sealed class RoundRectField : ShapeField
{
    private readonly float cx, cy, hx, hy, topLeft, topRight, bottomRight, bottomLeft;

    public RoundRectField(RoundRect rect)
    {
        // Abs keeps the half sizes, and so the upper clamp limit, from going negative, which
        // Math.Clamp would reject.
        hx = MathF.Abs(rect.Width) / 2f;
        hy = MathF.Abs(rect.Height) / 2f;
        cx = rect.X + (rect.Width / 2f);
        cy = rect.Y + (rect.Height / 2f);
        float max = MathF.Min(hx, hy);
        topLeft = Math.Clamp(rect.Radius.TopLeft, 0, max);
        topRight = Math.Clamp(rect.Radius.TopRight, 0, max);
        bottomRight = Math.Clamp(rect.Radius.BottomRight, 0, max);
        bottomLeft = Math.Clamp(rect.Radius.BottomLeft, 0, max);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        float px = x - cx, py = y - cy;
        float r = px > 0 ? (py > 0 ? bottomRight : topRight) : (py > 0 ? bottomLeft : topLeft);
        float qx = MathF.Abs(px) - hx + r, qy = MathF.Abs(py) - hy + r;
        float ox = Max(qx, 0), oy = Max(qy, 0);
        // With half sizes 10 by 5, radius 2 and a point (11, 7) from the centre, q is (3, 4) and
        // the distance 5 - 2 = 3.
        return Min(Max(qx, qy), 0) + MathF.Sqrt((ox * ox) + (oy * oy)) - r;
    }
}
