using System.Numerics;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>Draws a design at an offset and a scale: a room's object at its own size, the shop's picture of it larger.</summary>
internal readonly record struct ScaledPen(Vector2 Origin, float Scale)
{
    public Vector2 At(float x, float y) => Origin + (new Vector2(x, y) * Scale);

    public float W(float w) => w * Scale;

    public RoundRect Rect(float x, float y, float w, float h, float r, Paint paint) => new(Origin.X + (x * Scale), Origin.Y + (y * Scale), w * Scale, h * Scale, r * Scale, paint);
}
