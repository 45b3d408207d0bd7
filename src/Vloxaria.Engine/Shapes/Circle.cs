namespace Vloxaria.Engine.Shapes;

/// <summary>A disc of <paramref name="Radius"/> around (X, Y).</summary>
public sealed record Circle(float X, float Y, float Radius, Paint Paint) : Shape(Paint)
{
    public override ShapeBounds Bounds() => new(X - Radius, Y - Radius, X + Radius, Y + Radius);
}
