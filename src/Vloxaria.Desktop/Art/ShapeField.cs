using Vloxaria.Engine.Shapes;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// The signed distance from a point to a shape's edge, negative inside. Only near the edge must it be exact,
/// as it feeds antialiasing, outlines and shadows.
/// </summary>
internal abstract class ShapeField
{
    public abstract float Distance(float x, float y);

    /// <summary>
    /// How many pixels the edge is at least away per unit of distance: 1 for exact distances, less where
    /// the distance is an estimate. Painting skips that far from a point known to be well inside or outside.
    /// </summary>
    public virtual float Reach => 1f;

    // Plain comparisons: the NaN rules of MathF.Min and MathF.Max cost in these loops and never apply.
    protected static float Min(float a, float b) => a < b ? a : b;

    protected static float Max(float a, float b) => a > b ? a : b;

    public static ShapeField For(Shape shape) => shape switch
    {
        RoundRect r => new RoundRectField(r),
        Circle c => new CircleField(c.X, c.Y, c.Radius),
        Ellipse e => new EllipseField(e),
        Polygon p => new PolygonField(p.Points, p.Holes, p.Rounding),
        Star s => new PolygonField(s.Points(), null, s.Rounding),
        Line l => new LineField(l),
        Arc a => new ArcField(a),
        Compound c => new CompoundField(c),
        _ => throw new NotSupportedException(shape.GetType().Name),
    };
}
