/*
 * Builds the vector pictures of the seated figure for an outfit index o from 0 to 3, which picks
 * the colours from Looks and the drawing branches. Body gathers shapes into one list that the
 * private helpers append to, and the order of adding is the order of layering, so moving a call
 * changes what covers what. Hand builds one arm in the body's coordinates and then shifts it into
 * a smaller picture with the shoulder at the centre. Nothing is kept between calls.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The creator on the chair, seen from behind, in the outfit of each apartment: a hoodie, a knit jumper with a
/// beanie, a flowered shirt and a tailcoat. The body is one picture; each arm is its own, centred on its shoulder
/// so the animation can swing it there.
/// </summary>
internal static class OutfitPictures
{
    /// <summary>The body's picture size, and the arms' pictures, whose centre is the shoulder.</summary>
    public static readonly Vector2 BodySize = ApartmentLayout.PlayerPixelSize;

    /// <summary>
    /// The centre is (100, 140), and Hand moves its shapes so that the shoulder lands there.
    /// Changing the size keeps the pivot in the middle but changes how much room the arm has before
    /// it is cut off.
    /// </summary>
    public static readonly Vector2 HandSize = new(200, 280);

    /// <summary>Where the shoulders are in the body's picture.</summary>
    public static readonly Vector2 LeftShoulder = new(112, 276), RightShoulder = new(250, 276);

    /// <summary>
    /// The centre of the head in the body's picture. Hair, cap, headphones, hair flower and bow are
    /// all placed as offsets from it, so changing it moves them together, while the torso and
    /// collars have fixed coordinates and stay put.
    /// </summary>
    private const float Hx = 184, Hy = 150;

    /// <summary>
    /// Indexed by outfit, in the order hoodie, jumper, flowered shirt, tailcoat. The arguments are
    /// positional and mostly of one type, so two swapped colours still compile; the order is top,
    /// light, shade, legs, phones, phones shade, cuff, short sleeves.
    /// </summary>
    private static readonly OutfitLook[] Looks =
    [
        new(Palette.Hoodie, Palette.HoodieLight, Palette.HoodieShade, Palette.Denim, Palette.Headphones, Palette.HeadphonesShade, Palette.Hoodie, false),
        new(Rgba.Hex("#EDB95A"), Rgba.Hex("#F7D58C"), Rgba.Hex("#CE9237"), Rgba.Hex("#8A6A5A"), Palette.Teal, Rgba.Hex("#4FA596"), Rgba.Hex("#DDA247"), false),
        new(Rgba.Hex("#F3877A"), Rgba.Hex("#FBB3A3"), Rgba.Hex("#D8655E"), Rgba.Hex("#E8D4AE"), Palette.Sky, Rgba.Hex("#5FAED6"), Rgba.Hex("#F3877A"), true),
        new(Rgba.Hex("#3E4D7C"), Rgba.Hex("#5C6EA3"), Rgba.Hex("#2C3860"), Rgba.Hex("#2E2F45"), Palette.Gold, Palette.GoldShade, Palette.Paper, false),
    ];

    public static Picture Body(int o)
    {
        // An index outside 0 to 3 throws here, before any shape is made, so the default branch of
        // the switch below is reached by outfit 3 alone.
        var look = Looks[o];
        var s = new List<Shape>
        {
            new RoundRect(102, 396, 156, 72, 32, Inked(Gradient.Vertical(look.Legs, Rgba.Lerp(look.Legs, Palette.Ink, 0.35f)))),
        };
        // The tails go in after the legs and before the torso. They start at y 400 and the torso
        // reaches 434, so their top edges are tucked under the coat and only the lower part hangs
        // free.
        if (o == 3)
        {
            // The coat's two tails hang over the front of the seat.
            s.Add(new Polygon(new[] { P(120, 400), P(178, 400), P(170, 474), P(132, 466) }, Inked(Gradient.Vertical(look.Top, look.TopShade)), 6));
            // Mirrors the first tail about x 180, the middle of the torso: 178 becomes 182 and 120
            // becomes 240. The slit between them widens from 4 at the top to 20 at the bottom.
            s.Add(new Polygon(new[] { P(182, 400), P(240, 400), P(228, 466), P(190, 474) }, Inked(Gradient.Vertical(look.Top, look.TopShade)), 6));
        }

        // The parts have no paint of their own; the compound fills and outlines their merged
        // shape. The ellipse spans x 84 to 276 against 96 to 264 for the rectangle, which gives
        // the shoulders their width, and the smoothing rounds the joint between the two.
        s.Add(new Compound(new Shape[]
        {
            new RoundRect(96, 238, 168, 196, new Corners(60, 60, 40, 40), Paint.None),
            new Ellipse(180, 262, 96, 44, Paint.None),
        }, Lit(look.TopLight, look.TopShade, Drop), Smooth: 30));
        s.Add(Gleam(P(114, 270), P(108, 372), 6, 0.45f));
        switch (o)
        {
            case 0:
                Hoodie(s, look);
                break;
            case 1:
                Jumper(s, look);
                break;
            case 2:
                FloweredShirt(s, look);
                break;
            default:
                Tailcoat(s, look);
                break;
        }

        // Hair follows the clothes because its lowest curls reach y 254 and must overlap the hood,
        // the collars and the jumper's neck.
        Hair(s);
        if (o == 1)
        {
            Beanie(s);
        }

        // Added after the hair and the cap, so that the band runs over the wool instead of
        // vanishing beneath it.
        Headphones(s, look);
        if (o == 2)
        {
            // Lands at (246, 104), about 77 from the centre of the head, which is just inside the
            // hair's radius of 84. It comes after the headphones so that the band cannot cut
            // across the petals.
            Flower(s, Hx + 62, Hy - 46, 20, Palette.Paper);
        }
        else if (o == 3)
        {
            Bow(s, Hx, Hy + 96);
        }

        return new Picture(ArtIds.OutfitBody(o), (int)BodySize.X, (int)BodySize.Y, s);
    }

    /// <summary>One arm: bent at rest with the hand out of sight, or raised to the keys with the hand showing.</summary>
    public static Picture Hand(int o, bool left, bool creating)
    {
        var look = Looks[o];
        var shoulder = left ? LeftShoulder : RightShoulder;
        float d = left ? 1 : -1;
        // Turns an offset from the shoulder into body coordinates, mirrored for the right arm, so
        // a negative x points away from the body on both sides. Q(-50, 64) is (62, 340) on the
        // left and (300, 340) on the right.
        Vector2 Q(float x, float y) => new(shoulder.X + (d * x), shoulder.Y + y);
        // The light comes from the left, so the left sleeve starts from the lighter tone and the
        // right one from the plain top colour.
        var sleeve = Lit(left ? look.TopLight : look.Top, look.TopShade);
        var skin = Gradient.Diagonal(Palette.Skin, Palette.SkinShade);
        var s = new List<Shape>();
        var elbow = creating ? Q(-50, 64) : Q(-38, 76);
        // Raised, the wrist is 30 above the elbow; at rest it is 32 below it and turned in towards
        // the body.
        var wrist = creating ? Q(-40, 34) : Q(-8, 108);
        if (look.ShortSleeves)
        {
            // The bare forearm goes in first so that the wider sleeve, which covers 80% of the
            // upper arm, overlaps it at the elbow.
            s.Add(new Line(new[] { elbow, wrist }, 36, Inked(skin)));
            s.Add(new Line(new[] { Q(0, 0), Vector2.Lerp(Q(0, 0), elbow, 0.8f) }, 52, sleeve));
        }
        else
        {
            s.Add(new Line(new[] { Q(0, 0), elbow, wrist }, creating ? 46 : 50, sleeve));
        }

        // A cuff shows only where the hand does; at rest the wrist is hidden behind the body.
        if (creating && !look.ShortSleeves)
        {
            // Covers the stretch from 72% to 90% of the way from elbow to wrist, at the raised
            // sleeve's own width of 46, so it reads as a band around the sleeve.
            s.Add(new Line(Vector2.Lerp(elbow, wrist, 0.72f), Vector2.Lerp(elbow, wrist, 0.9f), 46, Inked(look.Cuff)));
        }

        if (creating)
        {
            s.Add(new Ellipse(shoulder.X - (36 * d), shoulder.Y + 16, 17, 13, Inked(skin), -10 * d));
            s.Add(new Line(Q(-44, 12), Q(-36, 10), 4, Flat(Palette.Highlight)));
        }

        // Carries the shoulder to the picture's centre: for the left arm (100, 140) minus (112,
        // 276) is (-12, -136). Every shape is moved by the same amount, so the arm keeps its form.
        var toPicture = (HandSize / 2) - shoulder;
        return new Picture(ArtIds.OutfitHand(o, left, creating), (int)HandSize.X, (int)HandSize.Y, [.. s.Select(shape => shape.Moved(toPicture))]);
    }

    // The hood lies on the back, its opening under the hair; a star patch below.
    private static void Hoodie(List<Shape> s, OutfitLook look)
    {
        s.Add(new RoundRect(102, 404, 156, 32, 14, Inked(Gradient.Vertical(look.Top, look.TopShade))));
        s.Add(new Line(new[] { P(130, 330), P(150, 340) }, 4, Flat(look.TopShade.Fade(0.6f))));
        s.Add(new Line(new[] { P(230, 330), P(212, 342) }, 4, Flat(look.TopShade.Fade(0.6f))));
        s.Add(new Star(214, 372, 16, 7, 5, Inked(Palette.Gold), -8, 2));
        s.Add(new Compound(new Shape[]
        {
            new Ellipse(178, 262, 76, 40, Paint.None),
            new Polygon(new[] { P(140, 270), P(216, 270), P(178, 326) }, Paint.None, 10),
        }, Inked(Gradient.Vertical(look.TopLight, look.Top)), Smooth: 20));
        // Two nested ellipses, the inner one darker, give the opening its depth. They reach down
        // to y 276, so a strip stays visible below the hair, which ends at 254.
        s.Add(new Ellipse(178, 254, 50, 22, Flat(look.TopShade)));
        s.Add(new Ellipse(178, 250, 40, 14, Flat(Rgba.Lerp(look.TopShade, Palette.Ink, 0.3f))));
    }

    // Cable stitches down the back between a ribbed collar and hem.
    private static void Jumper(List<Shape> s, OutfitLook look)
    {
        s.Add(new RoundRect(100, 402, 160, 34, 14, Inked(Gradient.Vertical(look.Top, look.TopShade))));
        // Seven ribs from x 114 to 246, which leaves 14 free at each end of the hem.
        for (int i = 0; i < 7; i++)
        {
            s.Add(new Line(P(114 + (i * 22), 408), P(114 + (i * 22), 430), 3, Flat(look.TopShade.Fade(0.7f))));
        }

        foreach (float x in new[] { 146f, 214f })
        {
            var cable = new List<Vector2>();
            for (int k = 0; k <= 8; k++)
            {
                // Even points step 6 to the left and odd ones 6 to the right, so the cable at 146
                // zigzags between 140 and 152 while y runs from 290 to 394.
                cable.Add(P(x + (k % 2 == 0 ? -6 : 6), 290 + (k * 13)));
            }

            s.Add(new Line(cable, 5, Flat(look.TopShade.Fade(0.75f))));
        }

        s.Add(new Line(P(180, 286), P(180, 396), 4, Flat(look.TopShade.Fade(0.5f))));
        s.Add(new RoundRect(138, 246, 84, 30, 14, Inked(Gradient.Vertical(look.TopLight, look.Top))));
    }

    // A camp collar at the neck and big flowers over the back.
    private static void FloweredShirt(List<Shape> s, OutfitLook look)
    {
        foreach (var (x, y, r) in new[] { (130f, 320f, 22f), (222f, 300f, 18f), (176f, 380f, 24f), (238f, 396f, 16f), (118f, 402f, 14f) })
        {
            // The leaf is added before its flower so that the petals overlap it. Its place and
            // size follow r: for r 22 it sits 22 across and 13.2 down from the flower's centre.
            s.Add(new Ellipse(x + r, y + (r * 0.6f), r * 0.9f, r * 0.4f, Flat(Palette.Green.Fade(0.9f)), 30));
            Flower(s, x, y, r, Palette.Paper);
        }

        s.Add(new RoundRect(102, 412, 156, 22, 10, Flat(look.TopShade.Fade(0.5f))));
        s.Add(new Polygon(new[] { P(134, 252), P(180, 266), P(156, 296) }, Inked(look.TopLight), 4));
        s.Add(new Polygon(new[] { P(226, 252), P(180, 266), P(204, 296) }, Inked(look.TopLight), 4));
    }

    // A dark coat with a seam down the back, two buttons at the waist and a white collar.
    private static void Tailcoat(List<Shape> s, OutfitLook look)
    {
        s.Add(new Line(P(180, 290), P(180, 404), 4, Flat(Palette.Ink.Fade(0.5f))));
        s.Add(new Line(new[] { P(104, 396), P(180, 384), P(256, 396) }, 5, Flat(look.TopShade)));
        s.Add(new Circle(160, 392, 7, Inked(Palette.Gold)));
        s.Add(new Circle(200, 392, 7, Inked(Palette.Gold)));
        s.Add(new RoundRect(142, 244, 76, 26, 10, Inked(Gradient.Vertical(Palette.Paper, Palette.CreamShade))));
        s.Add(new Line(new[] { P(120, 268), P(150, 300) }, 5, Flat(look.TopLight.Fade(0.7f))));
        s.Add(new Line(new[] { P(240, 268), P(210, 300) }, 5, Flat(look.TopShade.Fade(0.8f))));
    }

    private static void Hair(List<Shape> s)
    {
        var strand = Flat(Rgba.Lerp(Palette.Hair, Palette.Ink, 0.35f).Fade(0.75f));
        s.Add(new Compound(new Shape[]
        {
            new Circle(Hx, Hy, 84, Paint.None),
            new Circle(Hx - 50, Hy + 58, 30, Paint.None),
            new Circle(Hx - 18, Hy + 76, 28, Paint.None),
            new Circle(Hx + 20, Hy + 76, 28, Paint.None),
            new Circle(Hx + 50, Hy + 56, 28, Paint.None),
            new Circle(Hx - 58, Hy - 58, 30, Paint.None),
            new Circle(Hx - 14, Hy - 84, 26, Paint.None),
            new Circle(Hx + 36, Hy - 78, 22, Paint.None),
        }, Lit(Palette.HairLight, Palette.Hair), Smooth: 14));
        s.Add(new Arc(Hx + 70, Hy + 6, 104, 5, 160, 38, strand));
        s.Add(new Arc(Hx + 96, Hy + 20, 100, 5, 176, 26, strand));
        s.Add(new Arc(Hx - 60, Hy + 10, 100, 5, 338, 34, strand));
        s.Add(new Arc(Hx - 4, Hy - 4, 62, 12, 205, 50, Flat(Palette.HairLight.Fade(0.9f))));
    }

    // A knitted cap pulled over the crown, a ribbed brim and a pompom.
    private static void Beanie(List<Shape> s)
    {
        var wool = Rgba.Hex("#E0685F");
        var woolShade = Rgba.Hex("#C24F4E");
        // The last list is cut out of the ellipse, removing all of the cap below Hy + 4. The brim
        // spans Hy - 14 to Hy + 20 and hides the straight cut, so the two must move together.
        s.Add(new Compound(new Shape[]
        {
            new Ellipse(Hx - 6, Hy - 40, 90, 76, Paint.None),
        }, Lit(Rgba.Lerp(wool, Palette.Paper, 0.25f), woolShade), new Shape[] { new RoundRect(Hx - 120, Hy + 4, 240, 120, 0, Paint.None) }));
        s.Add(new RoundRect(Hx - 96, Hy - 14, 180, 34, 16, Inked(Gradient.Vertical(wool, woolShade))));
        for (int i = 0; i < 8; i++)
        {
            s.Add(new Line(P(Hx - 78 + (i * 20), Hy - 8), P(Hx - 78 + (i * 20), Hy + 14), 3, Flat(woolShade.Fade(0.8f))));
        }

        // The top of the pompom is at y 10, so the head can rise only slightly before the
        // picture's edge clips it.
        s.Add(new Circle(Hx - 10, Hy - 118, 22, Inked(Gradient.Radial(Palette.Paper, Palette.CreamDeep, 0.35f, 0.35f))));
    }

    private static void Headphones(List<Shape> s, OutfitLook look)
    {
        // The sweep from 194 to 346 degrees is even about 270, the top of the head. The cups below
        // are centred 92 either side of Hx, matching the band's radius.
        s.Add(new Arc(Hx, Hy + 6, 92, 14, 194, 152, Inked(Gradient.Vertical(look.Phones, look.PhonesShade))));
        s.Add(new RoundRect(Hx - 110, Hy - 6, 36, 66, 17, Lit(look.Phones, look.PhonesShade, Drop)));
        s.Add(new RoundRect(Hx + 74, Hy - 6, 36, 66, 17, Lit(look.Phones, look.PhonesShade, Drop)));
        s.Add(Gleam(P(Hx - 98, Hy + 6), P(Hx - 98, Hy + 22), 6));
        // Shorter and fainter than the left cup's gleam, since this side faces away from the
        // light.
        s.Add(Gleam(P(Hx + 86, Hy + 6), P(Hx + 86, Hy + 14), 6, 0.6f));
    }

    // Five round petals about a golden heart.
    private static void Flower(List<Shape> s, float x, float y, float r, Rgba petals)
    {
        // All measures scale with r, so one drawing serves the shirt and the hair: for r 20 the
        // notches between petals lie at 11 and the corners are rounded by 6, which turns the
        // star's points into petals.
        s.Add(new Star(x, y, r, r * 0.55f, 5, Inked(petals), 12, r * 0.3f));
        s.Add(new Circle(x, y, r * 0.28f, Flat(Palette.Gold)));
    }

    // A ribbon tying the hair at the nape.
    private static void Bow(List<Shape> s, float x, float y)
    {
        s.Add(new Polygon(new[] { P(x, y), P(x - 30, y - 16), P(x - 30, y + 16) }, Inked(Palette.Red), 5));
        s.Add(new Polygon(new[] { P(x, y), P(x + 30, y - 16), P(x + 30, y + 16) }, Inked(Palette.RedShade), 5));
        // The knot comes last to cover the point where the two loops meet.
        s.Add(new Circle(x, y, 8, Inked(Palette.Red)));
    }
}
