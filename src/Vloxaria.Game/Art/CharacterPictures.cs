using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The creator and the cat: big heads, soft round bodies, the same ink and light as the room.</summary>
internal static class CharacterPictures
{
    /// <summary>Where the tail leaves the body, in pixels of the cat's picture; the tail's own picture is centred on it.</summary>
    public static readonly Vector2 CatTailBase = new(176, 206);

    public static readonly Vector2 CatTailSize = new(180, 200);

    // A ginger cat sitting up, face towards the viewer; its tail is a picture of its own, so it can sway.
    public static Picture Cat() => Cat(ArtIds.Cat, eyesClosed: false);

    public static Picture CatBlink() => Cat(ArtIds.CatBlink, eyesClosed: true);

    // The tail curling up beside the body, drawn around its base at the picture's centre.
    public static Picture CatTail()
    {
        var o = (CatTailSize / 2) - CatTailBase;
        Vector2 T(float x, float y) => P(x + o.X, y + o.Y);
        return new Picture(ArtIds.CatTail, (int)CatTailSize.X, (int)CatTailSize.Y, new Shape[]
        {
            new Line(new[] { T(176, 206), T(214, 204), T(236, 182), T(238, 152), T(226, 128) }, 26, Inked(Gradient.Vertical(Palette.Ginger, Palette.GingerShade))),
            new Line(new[] { T(234, 150), T(228, 130) }, 14, Flat(Palette.GingerStripe.Fade(0.8f))),
            new Line(new[] { T(226, 194), T(236, 184) }, 8, Flat(Palette.GingerStripe.Fade(0.8f))),
        });
    }

    private static Picture Cat(string id, bool eyesClosed)
    {
        const float hx = 130, hy = 92;
        var fur = Gradient.Diagonal(Rgba.Lerp(Palette.Ginger, Palette.Fur, 0.25f), Palette.GingerShade);
        var s = new List<Shape>
        {
            new Ellipse(130, 228, 92, 10, Flat(Palette.ShadowTint)),
            new Compound(new Shape[]
            {
                new Ellipse(130, 180, 76, 52, Paint.None),
                new Ellipse(130, 146, 58, 48, Paint.None),
            }, Inked(fur, Drop), Smooth: 24),
            new Ellipse(184, 200, 30, 26, Inked(Gradient.Diagonal(Palette.Ginger, Palette.GingerShade)), -20),
            new Ellipse(128, 170, 34, 44, Flat(Gradient.Vertical(Palette.Fur, Rgba.Lerp(Palette.Fur, Palette.Ginger, 0.2f)))),
            new Ellipse(106, 222, 21, 13, Inked(Palette.Fur)),
            new Ellipse(152, 222, 21, 13, Inked(Palette.Fur)),
            new Line(P(106, 216), P(106, 228), 3, Flat(Palette.InkSoft.Fade(0.7f))),
            new Line(P(152, 216), P(152, 228), 3, Flat(Palette.InkSoft.Fade(0.7f))),
            new Line(P(196, 200), P(200, 208), 5, Flat(Palette.GingerStripe.Fade(0.7f))),
            new Line(P(72, 168), P(86, 172), 6, Flat(Palette.GingerStripe.Fade(0.6f))),
            new Line(P(70, 186), P(84, 188), 6, Flat(Palette.GingerStripe.Fade(0.6f))),

            // Ears behind the head, pink inside.
            new Polygon(new[] { P(hx - 62, hy - 20), P(hx - 56, hy - 76), P(hx - 12, hy - 50) }, Inked(Palette.Ginger), 8),
            new Polygon(new[] { P(hx + 62, hy - 20), P(hx + 56, hy - 76), P(hx + 12, hy - 50) }, Inked(Palette.GingerShade), 8),
            new Polygon(new[] { P(hx - 52, hy - 30), P(hx - 50, hy - 62), P(hx - 26, hy - 46) }, Flat(Palette.Nose.Fade(0.55f)), 4),
            new Polygon(new[] { P(hx + 52, hy - 30), P(hx + 50, hy - 62), P(hx + 26, hy - 46) }, Flat(Palette.Nose.Fade(0.55f)), 4),

            new Compound(new Shape[]
            {
                new Ellipse(hx, hy, 70, 56, Paint.None),
                new Ellipse(hx - 46, hy + 20, 28, 20, Paint.None),
                new Ellipse(hx + 46, hy + 20, 28, 20, Paint.None),
            }, Inked(fur, Drop), Smooth: 22),
            new Line(P(hx, hy - 52), P(hx, hy - 36), 8, Flat(Palette.GingerStripe)),
            new Line(P(hx - 18, hy - 49), P(hx - 14, hy - 36), 7, Flat(Palette.GingerStripe)),
            new Line(P(hx + 18, hy - 49), P(hx + 14, hy - 36), 7, Flat(Palette.GingerStripe)),
            new Line(P(hx - 70, hy + 4), P(hx - 56, hy + 6), 6, Flat(Palette.GingerStripe.Fade(0.7f))),
            new Line(P(hx + 70, hy + 4), P(hx + 56, hy + 6), 6, Flat(Palette.GingerStripe.Fade(0.7f))),

            // Face: white muzzle, shiny eyes, a small nose and a soft smile.
            new Compound(new Shape[] { new Circle(hx - 13, hy + 20, 17, Paint.None), new Circle(hx + 13, hy + 20, 17, Paint.None) }, Flat(Palette.Fur), Smooth: 6),
            new Ellipse(hx - 48, hy + 16, 13, 8, Flat(Palette.Blush)),
            new Ellipse(hx + 48, hy + 16, 13, 8, Flat(Palette.Blush)),
            new Polygon(new[] { P(hx - 7, hy + 10), P(hx + 7, hy + 10), P(hx, hy + 17) }, Flat(Palette.Nose), 2.5f),
            new Arc(hx - 6, hy + 19, 6, 3, 10, 150, Flat(Palette.Ink)),
            new Arc(hx + 6, hy + 19, 6, 3, 20, 150, Flat(Palette.Ink)),
            new Line(P(hx - 40, hy + 22), P(hx - 72, hy + 16), 2.5f, Flat(Palette.InkSoft)),
            new Line(P(hx - 40, hy + 28), P(hx - 70, hy + 32), 2.5f, Flat(Palette.InkSoft)),
            new Line(P(hx + 40, hy + 22), P(hx + 72, hy + 16), 2.5f, Flat(Palette.InkSoft)),
            new Line(P(hx + 40, hy + 28), P(hx + 70, hy + 32), 2.5f, Flat(Palette.InkSoft)),
            new Arc(hx, hy, 56, 7, 205, 45, Flat(Palette.Highlight.Fade(0.7f))),
        };
        if (eyesClosed)
        {
            // Content slits, curving down like a smile.
            s.Add(new Arc(hx - 28, hy - 6, 10, 4.5f, 20, 140, Flat(Palette.Ink)));
            s.Add(new Arc(hx + 28, hy - 6, 10, 4.5f, 20, 140, Flat(Palette.Ink)));
        }
        else
        {
            s.Add(new Ellipse(hx - 28, hy - 2, 10, 13, Flat(Palette.Ink)));
            s.Add(new Ellipse(hx + 28, hy - 2, 10, 13, Flat(Palette.Ink)));
            s.Add(new Circle(hx - 31, hy - 7, 4, Flat(Rgba.White)));
            s.Add(new Circle(hx + 25, hy - 7, 4, Flat(Rgba.White)));
            s.Add(new Circle(hx - 25, hy + 4, 2, Flat(Rgba.White.Fade(0.8f))));
            s.Add(new Circle(hx + 31, hy + 4, 2, Flat(Rgba.White.Fade(0.8f))));
        }

        return new Picture(id, 260, 240, s);
    }

    // The creator on the stool, seen from behind and a little to the left, head turned to the laptop.
    public static Picture Player() => Creator(ArtIds.Player, RestingArms());

    // Busy at the laptop: shown in turn, the two frames bob the elbows and hands as the creator types.
    public static Picture PlayerCompose0() => Creator(ArtIds.PlayerCompose0, TypingArms(leftUp: true));

    public static Picture PlayerCompose1() => Creator(ArtIds.PlayerCompose1, TypingArms(leftUp: false));

    private static Picture Creator(string id, IEnumerable<Shape> arms)
    {
        const float hx = 184, hy = 150;
        var hoodie = Gradient.Diagonal(Palette.HoodieLight, Palette.HoodieShade);
        var hair = Gradient.Diagonal(Palette.HairLight, Palette.Hair);
        var strand = Flat(Rgba.Lerp(Palette.Hair, Palette.Ink, 0.35f).Fade(0.75f));
        var s = new List<Shape>
        {
            new RoundRect(102, 396, 156, 72, 32, Inked(Gradient.Vertical(Palette.Denim, Rgba.Lerp(Palette.Denim, Palette.Ink, 0.35f)))),
        };
        s.AddRange(arms);
        s.AddRange(new Shape[]
        {
            new Compound(new Shape[]
            {
                new RoundRect(96, 238, 168, 196, new Corners(60, 60, 40, 40), Paint.None),
                new Ellipse(180, 262, 96, 44, Paint.None),
            }, Inked(hoodie, Drop), Smooth: 30),
            new RoundRect(102, 404, 156, 32, 14, Inked(Gradient.Vertical(Palette.Hoodie, Palette.HoodieShade))),
            new Line(new[] { P(130, 330), P(150, 340) }, 4, Flat(Palette.HoodieShade.Fade(0.6f))),
            new Line(new[] { P(230, 330), P(212, 342) }, 4, Flat(Palette.HoodieShade.Fade(0.6f))),
            new Line(P(114, 270), P(108, 372), 6, Flat(Palette.Highlight.Fade(0.45f))),
            new Star(214, 372, 16, 7, 5, Inked(Palette.Gold), -8, 2),

            // The hood lies on the back, its opening under the hair.
            new Compound(new Shape[]
            {
                new Ellipse(178, 262, 76, 40, Paint.None),
                new Polygon(new[] { P(140, 270), P(216, 270), P(178, 326) }, Paint.None, 10),
            }, Inked(Gradient.Vertical(Palette.HoodieLight, Palette.Hoodie)), Smooth: 20),
            new Ellipse(178, 254, 50, 22, Flat(Palette.HoodieShade)),
            new Ellipse(178, 250, 40, 14, Flat(Rgba.Lerp(Palette.HoodieShade, Palette.Ink, 0.3f))),

            // The back of the head.
            new Compound(new Shape[]
            {
                new Circle(hx, hy, 84, Paint.None),
                new Circle(hx - 50, hy + 58, 30, Paint.None),
                new Circle(hx - 18, hy + 76, 28, Paint.None),
                new Circle(hx + 20, hy + 76, 28, Paint.None),
                new Circle(hx + 50, hy + 56, 28, Paint.None),
                new Circle(hx - 58, hy - 58, 30, Paint.None),
                new Circle(hx - 14, hy - 84, 26, Paint.None),
                new Circle(hx + 36, hy - 78, 22, Paint.None),
            }, Inked(hair), Smooth: 14),
            new Arc(hx + 70, hy + 6, 104, 5, 160, 38, strand),
            new Arc(hx + 96, hy + 20, 100, 5, 176, 26, strand),
            new Arc(hx - 60, hy + 10, 100, 5, 338, 34, strand),
            new Arc(hx - 4, hy - 4, 62, 12, 205, 50, Flat(Palette.HairLight.Fade(0.9f))),

            // Headphones: band over the crown, a cup on each side.
            new Arc(hx, hy + 6, 92, 14, 194, 152, Inked(Gradient.Vertical(Palette.Headphones, Palette.HeadphonesShade))),
            new RoundRect(hx - 110, hy - 6, 36, 66, 17, Inked(Gradient.Diagonal(Palette.Headphones, Palette.HeadphonesShade), Drop)),
            new RoundRect(hx + 74, hy - 6, 36, 66, 17, Inked(Gradient.Diagonal(Palette.Headphones, Palette.HeadphonesShade), Drop)),
            new Line(P(hx - 98, hy + 6), P(hx - 98, hy + 22), 6, Flat(Palette.Highlight)),
            new Line(P(hx + 86, hy + 6), P(hx + 86, hy + 14), 6, Flat(Palette.Highlight.Fade(0.6f))),
        });
        return new Picture(id, 360, 480, s);
    }

    // Arms bent towards the desk, elbows out.
    private static Shape[] RestingArms() =>
    [
        new Line(new[] { P(112, 276), P(74, 352), P(104, 384) }, 50, Inked(Gradient.Diagonal(Palette.HoodieLight, Palette.HoodieShade))),
        new Line(new[] { P(250, 276), P(288, 352), P(258, 384) }, 50, Inked(Gradient.Diagonal(Palette.Hoodie, Palette.HoodieShade))),
    ];

    // Forearms raised to the desk, hands on the keys; one hand lifts while the other strikes.
    private static Shape[] TypingArms(bool leftUp)
    {
        float l = leftUp ? -12 : 0, r = leftUp ? 0 : -12;
        var skin = Gradient.Diagonal(Palette.Skin, Palette.SkinShade);
        return
        [
            new Line(new[] { P(112, 276), P(62, 340 + (l / 2)), P(72, 310 + l) }, 46, Inked(Gradient.Diagonal(Palette.HoodieLight, Palette.HoodieShade))),
            new Line(new[] { P(250, 276), P(298, 340 + (r / 2)), P(288, 310 + r) }, 46, Inked(Gradient.Diagonal(Palette.Hoodie, Palette.HoodieShade))),
            new Ellipse(76, 292 + l, 17, 13, Inked(skin), -10),
            new Ellipse(284, 292 + r, 17, 13, Inked(skin), 10),
            new Line(P(68, 288 + l), P(76, 286 + l), 4, Flat(Palette.Highlight)),
        ];
    }
}
