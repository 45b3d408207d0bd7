/*
 * Draws the tutorial's two pointers as vector shapes, each call building a new picture whose list
 * order is its layering, later shapes over earlier ones.
 */
using Vloxaria.Engine.Shapes;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The tutorial's pointers: the arrow over the button to press and the finger that taps the room.</summary>
internal static class TutorialPictures
{
    /// <summary>
    /// Mirrored about x = 60, half the width of 120, so the tip at (60, 136) stays centred; move
    /// outline points in pairs.
    /// </summary>
    public static Picture TutoArrow() => new(ArtIds.TutoArrow, 120, 150, new Shape[]
    {
        new Polygon(new[] { P(40, 10), P(80, 10), P(80, 74), P(108, 74), P(60, 136), P(12, 74), P(40, 74) }, Inked(Gradient.Vertical(Palette.OrangeLight, Palette.Orange), Drop), 6),
        Gleam(P(52, 22), P(52, 70), 6),
    });

    /// <summary>
    /// The finger spans y 8 to 100 and the palm starts at 70, so the later palm covers the joint;
    /// the cuff likewise overlaps the palm by 6.
    /// </summary>
    public static Picture TutoFinger() => new(ArtIds.TutoFinger, 140, 180, new Shape[]
    {
        new RoundRect(48, 8, 34, 92, 17, Inked(Gradient.Vertical(Palette.Skin, Palette.SkinShade))),
        new RoundRect(28, 70, 92, 78, 30, Lit(Palette.Skin, Palette.SkinShade, Drop)),
        new Line(P(56, 92), P(108, 92), 4, Flat(Palette.SkinShade)),
        new Line(P(56, 112), P(108, 112), 4, Flat(Palette.SkinShade)),
        new RoundRect(36, 142, 76, 30, 10, Inked(Gradient.Vertical(Palette.OrangeLight, Palette.Orange))),
        new RoundRect(54, 12, 22, 24, 10, new Paint(Palette.Paper, Palette.SkinShade, 3)),
        Gleam(P(58, 44), P(58, 62), 5),
    });
}
