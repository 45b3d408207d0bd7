using System.Numerics;
using Vloxaria.Engine.Shapes;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The creator's speech bubbles: a soft paper cloud with a tail down to the head, in three sizes. Each picture
/// is padded above by the tail's height, so its centre is the middle of the bubble, where the text stands.
/// </summary>
internal static class FukidashiPictures
{
    /// <summary>The bodies' sizes in canvas pixels at the room's start zoom: one short line, one long line, two or three lines.</summary>
    public static readonly Vector2 SmallBody = new(620, 124);
    public static readonly Vector2 MidBody = new(700, 150);
    public static readonly Vector2 LargeBody = new(750, 206);

    /// <summary>The tail's tip stands this far left of the body's middle, over the creator's head.</summary>
    public const float TipX = -120;

    public const float Tail = 56;

    private const float Margin = 18;

    /// <summary>The whole picture's size for a body.</summary>
    public static Vector2 SizeOf(Vector2 body) => body + new Vector2(2 * Margin, 2 * (Tail + Margin));

    /// <summary>Where the body's middle stands from the tail's tip, in canvas pixels, y down.</summary>
    public static Vector2 CentreFromTip(Vector2 body) => new(-TipX, -((body.Y / 2) + Tail));

    public static Picture FukidashiSmall() => Bubble(ArtIds.FukidashiSmall, SmallBody);

    public static Picture FukidashiMid() => Bubble(ArtIds.FukidashiMid, MidBody);

    public static Picture FukidashiLarge() => Bubble(ArtIds.FukidashiLarge, LargeBody);

    private static Picture Bubble(string id, Vector2 body)
    {
        var size = SizeOf(body);
        float left = Margin;
        float top = Margin + Tail;
        float bottom = top + body.Y;
        float tipX = (size.X / 2) + TipX;
        float radius = MathF.Min(body.Y / 2, 64);

        // The tail leans left from under the bubble, so it points at the head below and beside it.
        var tail = new Polygon(new[] { P(tipX + 18, bottom - 8), P(tipX + 84, bottom - 8), P(tipX - 6, size.Y - Margin) }, Paint.None, 4);
        return new Picture(id, (int)size.X, (int)size.Y, new Shape[]
        {
            new Compound(new Shape[] { new RoundRect(left, top, body.X, body.Y, radius, Paint.None), tail }, Inked(Gradient.Vertical(Palette.Paper, Palette.Cream), Soft), Smooth: 10),
            Gleam(P(left + radius, top + 12), P(left + radius + 90, top + 12), 6),
            Gleam(P(left + 14, top + radius), P(left + 14, top + radius + 10), 6),
            new Line(P(left + radius, bottom - 12), P(left + body.X - radius, bottom - 12), 3, Flat(Palette.CreamShade)),
        });
    }
}
