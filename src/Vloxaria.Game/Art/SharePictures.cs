/*
 * Composes one fixed scene from a flat list of shapes, in which later entries cover earlier ones.
 * The player card and the counter pill are literal coordinates on the canvas. The cat is borrowed
 * from CharacterPictures, shifted shape by shape and appended last, so it stands in front of the
 * rest.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The picture a shared video goes out with: a video playing, its views rising and the creator's cat.</summary>
internal static class SharePictures
{
    /// <summary>
    /// Only the background and the finished Picture follow these two sizes; the rest of the scene
    /// is placed by literals and would not move with them.
    /// </summary>
    public const int Width = 1200;
    public const int Height = 630;

    public static Picture TweetImg()
    {
        // Some numbers belong together: the bar runs from 140 to 680, so its red part ends at 140
        // + 540 * 2/3 = 500, where the knob sits, and the three chart bars share a foot at 198.
        var s = new List<Shape>
        {
            new RoundRect(0, 0, Width, Height, 0, Flat(Gradient.Vertical(Palette.PeachLight, Palette.Peach))),
            new Circle(1040, 40, 220, Flat(Palette.ButterLight.Fade(0.5f))),
            new Circle(60, 610, 160, Flat(Palette.ButterLight.Fade(0.4f))),

            // The video, playing, its bar two thirds along.
            new RoundRect(80, 100, 660, 420, 44, Inked(Gradient.Vertical(Palette.Paper, Palette.Cream), Soft)),
            new RoundRect(112, 132, 596, 300, 28, Lit(Palette.SkyLight, Palette.Teal)),
            Gleam(P(150, 160), P(260, 160), 8, 0.7f),
            new Circle(410, 282, 76, Inked(Gradient.Vertical(Palette.Red, Palette.RedShade), Drop)),
            new Polygon(new[] { P(386, 240), P(386, 324), P(454, 282) }, Inked(Palette.Paper), 6),
            new Line(P(140, 474), P(680, 474), 16, Flat(Palette.CreamShade)),
            new Line(P(140, 474), P(500, 474), 16, Flat(Palette.Red)),
            new Circle(500, 474, 17, Inked(Palette.Paper)),

            // The views going up.
            new RoundRect(800, 110, 320, 112, 56, Inked(Gradient.Vertical(Palette.OrangeLight, Palette.Orange), Drop)),
            new Polygon(new[] { P(860, 196), P(860, 156), P(842, 156), P(878, 128), P(914, 156), P(896, 156), P(896, 196) }, Inked(Palette.Paper), 4),
            new RoundRect(950, 168, 30, 30, 8, Inked(Palette.Paper)),
            new RoundRect(996, 148, 30, 50, 8, Inked(Palette.Paper)),
            new RoundRect(1042, 128, 30, 70, 8, Inked(Palette.Paper)),

            Sparkle(770, 90, 30, Palette.GoldLight),
            Sparkle(1150, 300, 22, Palette.Paper),
            Sparkle(60, 70, 24, Palette.Paper),
            Sparkle(760, 560, 26, Palette.GoldLight),
        };

        // The creator's cat watches from the corner.
        var cat = CharacterPictures.Cat();
        // Subtracting the cat's height puts the foot of its picture at y = 600, whatever its size.
        var at = new Vector2(830, 600 - cat.Height);
        foreach (var shape in cat.Shapes)
        {
            s.Add(shape.Moved(at));
        }

        return new Picture(ArtIds.Files.TweetImg, Width, Height, s);
    }
}
