/*
 * Describes a rounded rectangle whose bounds cover the body alone, without outline or shadow.
 */
namespace Vloxaria.Game.Art;

public sealed record RoundRect(float X, float Y, float Width, float Height, Corners Radius, Paint Paint) : Shape(Paint)
{
    public override ShapeBounds Bounds() => new(X, Y, X + Width, Y + Height);
}
