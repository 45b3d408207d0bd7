/*
 * Describes a circle whose bounds span its radius, excluding outline and shadow.
 */
namespace Vloxaria.Game.Art;

public sealed record Circle(float X, float Y, float Radius, Paint Paint) : Shape(Paint)
{
    public override ShapeBounds Bounds() => new(X - Radius, Y - Radius, X + Radius, Y + Radius);
}
