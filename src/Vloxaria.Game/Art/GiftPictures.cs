using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The gift box in the room, its speech bubble and the picture of the video offer.</summary>
internal static class GiftPictures
{
    // A coral present tied with a gold ribbon, a diamond tag hanging from its bow.
    public static Picture GiftBox()
    {
        var box = Gradient.Diagonal(Palette.CoralLight, Palette.Coral);
        var lid = Gradient.Diagonal(Rgba.Lerp(Palette.CoralLight, Palette.Paper, 0.3f), Palette.Coral);
        var ribbon = Gradient.Vertical(Palette.GoldLight, Palette.GoldShade);
        return new Picture(ArtIds.Gift.GiftBox, 200, 200, new Shape[]
        {
            FloorShade(100, 186, 78, 10),
            new RoundRect(30, 92, 140, 90, 14, Inked(box, Drop)),
            new RoundRect(86, 92, 28, 90, 4, Inked(ribbon)),
            Gleam(P(42, 104), P(42, 168), 5),
            new RoundRect(20, 66, 160, 36, 12, Inked(lid, Drop)),
            new RoundRect(84, 66, 32, 36, 4, Inked(ribbon)),
            Gleam(P(34, 74), P(78, 74), 5),

            // The bow: two loops and their tails over the lid.
            new Ellipse(72, 50, 30, 18, Inked(ribbon), -28),
            new Ellipse(128, 50, 30, 18, Inked(ribbon), 28),
            new Ellipse(72, 50, 12, 6, Flat(Palette.GoldShade), -28),
            new Ellipse(128, 50, 12, 6, Flat(Palette.GoldShade), 28),
            new Circle(100, 60, 14, Lit(Palette.GoldLight, Palette.Gold)),

            // The tag: a little diamond on a string.
            new Line(new[] { P(112, 66), P(140, 98), P(150, 112) }, 3, Flat(Palette.Ink)),
            new Polygon(new[] { P(138, 112), P(162, 112), P(170, 124), P(150, 150), P(130, 124) }, Lit(Palette.GemLight, Palette.GemBlue), 3),
            Gleam(P(140, 118), P(150, 118), 3),
            Sparkle(176, 40, 12, Palette.GoldLight),
            Sparkle(24, 36, 9, Palette.Paper),
        });
    }

    // A round bubble with a diamond in it, its tail pointing down at the box.
    public static Picture GiftFukidashi() => new(ArtIds.Gift.GiftFukidashi, 140, 140, new Shape[]
    {
        new Compound(new Shape[]
        {
            new Circle(70, 62, 52, Paint.None),
            new Polygon(new[] { P(56, 104), P(84, 104), P(64, 132) }, Paint.None),
        }, Inked(Palette.Paper, Drop), Smooth: 8),
        new Polygon(new[] { P(46, 52), P(94, 52), P(106, 68), P(70, 100), P(34, 68) }, Lit(Palette.GemLight, Palette.GemBlue), 4),
        Gleam(P(52, 60), P(68, 60), 4),
        Sparkle(104, 30, 10, Palette.Gold),
    });

    // The offer: a little screen playing a video, diamonds spilling from it.
    public static Picture VideoOffer()
    {
        var gem = Gradient.Diagonal(Palette.GemLight, Palette.GemBlue);
        return new Picture(ArtIds.Gift.VideoOffer, 360, 280, new Shape[]
        {
            new RoundRect(40, 30, 280, 190, 28, Inked(Gradient.Vertical(Palette.Periwinkle, Palette.GemDeep), Soft)),
            new RoundRect(62, 50, 236, 150, 18, Flat(Gradient.Vertical(Palette.Screen, Palette.ScreenDeep))),
            new Circle(180, 125, 46, Flat(Palette.Paper.Fade(0.2f))),
            new Polygon(new[] { P(164, 96), P(210, 125), P(164, 154) }, Inked(Palette.Paper), 8),
            Gleam(P(78, 62), P(128, 62), 5, 0.5f),
            new RoundRect(150, 220, 60, 22, 8, Inked(Palette.GemDeep)),
            new Polygon(new[] { P(18, 206), P(54, 206), P(64, 222), P(36, 254), P(8, 222) }, Inked(gem, Drop), 4),
            new Polygon(new[] { P(300, 196), P(332, 196), P(342, 210), P(316, 240), P(290, 210) }, Inked(gem, Drop), 4),
            new Polygon(new[] { P(314, 10), P(336, 10), P(344, 20), P(325, 42), P(306, 20) }, Lit(Palette.PinkLight, Palette.GemPink), 3),
            Sparkle(24, 40, 14, Palette.Gold),
            Sparkle(270, 250, 12, Palette.GoldLight),
        });
    }
}
