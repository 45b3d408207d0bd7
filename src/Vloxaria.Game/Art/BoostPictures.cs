using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The four boosts as things in the room and as the shop's pictures: a framed chart that climbs over a stack of
/// coins, a glowing tower computer, a trophy with a play mark in a ring for the trend, and a little robot arm that taps a
/// phone. Each is drawn once; an apartment lends it its wood, and the shop's picture sets it on a round badge.
/// </summary>
internal static class BoostPictures
{
    /// <summary>The size of each boost's object, by boost number.</summary>
    public static readonly Vector2[] ObjectSizes = [new(160, 150), new(80, 160), new(150, 180), new(120, 130)];

    private const float IconSide = 280;

    private static readonly Rgba[] Badges = [Palette.Gold, Palette.GemBlue, Palette.GemPink, Palette.Lilac];

    private static readonly Rgba Case = Rgba.Hex("#4F4A66"), CaseShade = Rgba.Hex("#3A3650");

    public static Picture Object(int room, int k)
    {
        var size = ObjectSizes[k];
        var s = new List<Shape>();
        Draw(s, k, Palette.Apartments[room], new ScaledPen(Vector2.Zero, 1));
        return new Picture(ArtIds.BoostObject(room, k), (int)size.X, (int)size.Y, s);
    }

    public static Picture Icon(int k)
    {
        var size = ObjectSizes[k];
        float scale = 190 / MathF.Max(size.X, size.Y);
        var s = new List<Shape>
        {
            new Circle(IconSide / 2, IconSide / 2, 126, Inked(Gradient.Radial(Rgba.Lerp(Badges[k], Palette.Paper, 0.7f), Rgba.Lerp(Badges[k], Palette.Paper, 0.25f), 0.4f, 0.35f), Drop)),
            new Arc(IconSide / 2, IconSide / 2, 108, 8, 200, 70, Flat(Palette.Highlight)),
        };
        var origin = (new Vector2(IconSide) - (size * scale)) / 2;
        if (k == 1)
        {
            // Alone on a badge a tower could be a speaker: a screen beside it says computer.
            Screen(s, new ScaledPen(new Vector2(38, 92), 1));
            origin.X += 58;
        }

        Draw(s, k, Palette.Apartment0, new ScaledPen(origin, scale));
        return new Picture(ArtIds.BoostPicture(k), (int)IconSide, (int)IconSide, s);
    }

    private static void Draw(List<Shape> s, int k, ApartmentPalette c, ScaledPen p)
    {
        switch (k)
        {
            case 0:
                Chart(s, c, p);
                break;
            case 1:
                Tower(s, p);
                break;
            case 2:
                Trophy(s, c, p);
                break;
            default:
                AutoFinger(s, c, p);
                break;
        }
    }

    // A chart in a wooden frame whose line climbs to an arrow, coins stacked at its corner.
    private static void Chart(List<Shape> s, ApartmentPalette c, ScaledPen p)
    {
        s.Add(p.Rect(6, 6, 148, 122, 12, Lit(c.Wood, c.WoodShade, Drop)));
        s.Add(p.Rect(20, 20, 120, 94, 6, Inked(Gradient.Vertical(Palette.Paper, Palette.Cream))));
        foreach (float y in new[] { 44f, 68f, 92f })
        {
            s.Add(new Line(p.At(28, y), p.At(132, y), p.W(2), Flat(Palette.CreamDeep)));
        }

        foreach (var (x, h) in new[] { (36f, 18f), (62f, 30f), (88f, 42f) })
        {
            s.Add(p.Rect(x, 108 - h, 16, h, 3, Flat(Palette.GreenLight)));
        }

        s.Add(new Line([p.At(30, 96), p.At(58, 78), p.At(82, 86), p.At(110, 54)], p.W(8), Inked(Palette.GreenShade)));
        s.Add(new Polygon([p.At(100, 44), p.At(128, 30), p.At(122, 62)], Inked(Palette.GreenShade), p.W(3)));
        foreach (float y in new[] { 136f, 126f, 116f })
        {
            s.Add(new Ellipse(p.At(132, y).X, p.At(132, y).Y, p.W(22), p.W(8), Inked(Gradient.Vertical(Palette.GoldLight, Palette.GoldShade))));
        }

        s.Add(new Star(p.At(132, 114).X, p.At(132, 114).Y, p.W(5), p.W(2.5f), 4, Flat(Palette.Paper)));
    }

    // A tower computer with a glass side: two fans ringed in colour, a power light, and the glow they throw.
    private static void Tower(List<Shape> s, ScaledPen p)
    {
        s.Add(new Ellipse(p.At(40, 80).X, p.At(40, 80).Y, p.W(44), p.W(84), Flat(Gradient.Radial(Palette.GemBlue.Fade(0.5f), Rgba.Clear))));
        s.Add(p.Rect(8, 8, 64, 142, 10, Inked(Gradient.Horizontal(Case, CaseShade), Drop)));
        s.Add(p.Rect(16, 18, 48, 110, 6, Flat(Gradient.Vertical(Rgba.Hex("#2E2B40"), Rgba.Hex("#3F3A58")))));
        foreach (var (y, ring) in new[] { (48f, Palette.GemPink), (98f, Palette.GemBlue) })
        {
            s.Add(new Circle(p.At(40, y).X, p.At(40, y).Y, p.W(20), Flat(Gradient.Radial(ring.Fade(0.9f), ring.Fade(0.2f)))));
            s.Add(new Arc(p.At(40, y).X, p.At(40, y).Y, p.W(16), p.W(5), 0, 360, Flat(ring)));
            s.Add(new Star(p.At(40, y).X, p.At(40, y).Y, p.W(12), p.W(4), 3, Flat(Rgba.White.Fade(0.7f)), 20, p.W(2)));
        }

        s.Add(new Line(p.At(18, 24), p.At(18, 122), p.W(3), Flat(Palette.Highlight.Fade(0.45f))));
        s.Add(new Circle(p.At(58, 138).X, p.At(58, 138).Y, p.W(4), Flat(Palette.Green)));
        s.Add(p.Rect(14, 148, 14, 8, 3, Inked(CaseShade)));
        s.Add(p.Rect(52, 148, 14, 8, 3, Inked(CaseShade)));
    }

    // A monitor on a foot, a speed gauge on its screen.
    private static void Screen(List<Shape> s, ScaledPen p)
    {
        s.Add(p.Rect(44, 76, 28, 28, 4, Inked(Palette.GreyShade)));
        s.Add(p.Rect(22, 100, 72, 12, 6, Inked(Palette.GreyShade)));
        s.Add(p.Rect(0, 0, 116, 82, 10, Inked(Case, Drop)));
        s.Add(p.Rect(8, 8, 100, 66, 6, Flat(Gradient.Vertical(Palette.SkyLight, Palette.GemBlue))));
        s.Add(new Arc(p.At(58, 56).X, p.At(58, 56).Y, p.W(28), p.W(8), 180, 180, Flat(Palette.Paper)));
        s.Add(new Arc(p.At(58, 56).X, p.At(58, 56).Y, p.W(28), p.W(8), 180, 130, Flat(Palette.Coral)));
        s.Add(new Line(p.At(58, 56), p.At(78, 38), p.W(5), Flat(Palette.Ink)));
        s.Add(new Circle(p.At(58, 56).X, p.At(58, 56).Y, p.W(6), Flat(Palette.Ink)));
    }

    // A golden cup with a play mark on its bowl, on a wooden plinth on a small shelf, sparkling.
    private static void Trophy(List<Shape> s, ApartmentPalette c, ScaledPen p)
    {
        var gold = Lit(Palette.GoldLight, Palette.GoldShade, Drop);
        s.Add(p.Rect(8, 160, 134, 14, 5, Inked(Gradient.Vertical(c.Trim, c.TrimShade), Drop)));
        s.Add(p.Rect(38, 128, 74, 32, 6, Inked(Gradient.Vertical(c.Wood, c.WoodShade))));
        s.Add(p.Rect(62, 104, 26, 26, 4, gold));
        s.Add(new Arc(p.At(36, 56).X, p.At(36, 56).Y, p.W(18), p.W(9), 100, 180, gold));
        s.Add(new Arc(p.At(114, 56).X, p.At(114, 56).Y, p.W(18), p.W(9), 260, 180, gold));
        s.Add(new Polygon([p.At(30, 30), p.At(120, 30), p.At(112, 72), p.At(92, 100), p.At(58, 100), p.At(38, 72)], gold, p.W(8)));
        s.Add(new Circle(p.At(75, 58).X, p.At(75, 58).Y, p.W(19), Inked(Palette.Paper)));
        s.Add(new Polygon([p.At(69, 49), p.At(85, 58), p.At(69, 67)], Flat(Palette.Coral), p.W(2)));
        s.Add(new Line(p.At(42, 40), p.At(48, 80), p.W(5), Flat(Palette.Highlight)));
        foreach (var (x, y, r) in new[] { (18f, 26f, 10f), (134f, 16f, 8f), (132f, 96f, 6f) })
        {
            s.Add(new Star(p.At(x, y).X, p.At(x, y).Y, p.W(r), p.W(r * 0.35f), 4, Flat(Palette.Gold)));
        }
    }

    // A little robot arm on a base: a gloved finger taps a phone, rings spreading where it touches.
    private static void AutoFinger(List<Shape> s, ApartmentPalette c, ScaledPen p)
    {
        s.Add(p.Rect(6, 106, 108, 20, 8, Inked(Gradient.Vertical(c.Accent, c.AccentShade), Drop)));
        s.Add(p.Rect(44, 92, 62, 16, 5, Inked(Palette.GreyInk)));
        s.Add(p.Rect(49, 95, 52, 10, 3, Flat(Gradient.Horizontal(Palette.SkyLight, Palette.GemBlue))));
        s.Add(p.Rect(14, 40, 18, 68, 6, Inked(Gradient.Horizontal(Palette.Grey, Palette.GreyShade))));
        s.Add(new Line([p.At(23, 40), p.At(60, 24), p.At(78, 60)], p.W(14), Inked(Gradient.Horizontal(Palette.Grey, Palette.GreyShade))));
        s.Add(new Circle(p.At(23, 40).X, p.At(23, 40).Y, p.W(11), Inked(c.Accent)));
        s.Add(new Circle(p.At(60, 24).X, p.At(60, 24).Y, p.W(10), Inked(c.Accent)));
        s.Add(new Line(p.At(23, 28), p.At(18, 8), p.W(3), Flat(Palette.GreyInk)));
        s.Add(new Circle(p.At(18, 8).X, p.At(18, 8).Y, p.W(5), Flat(Palette.Red)));
        s.Add(new Line(p.At(80, 70), p.At(80, 90), p.W(9), Inked(Palette.Paper)));
        s.Add(new Ellipse(p.At(78, 64).X, p.At(78, 64).Y, p.W(17), p.W(14), Inked(Palette.Paper)));
        s.Add(new Line(p.At(70, 58), p.At(86, 58), p.W(3), Flat(Palette.CreamDeep)));
        foreach (float r in new[] { 8f, 15f })
        {
            s.Add(new Arc(p.At(78, 96).X, p.At(78, 96).Y, p.W(r), p.W(2.5f), 200, 140, Flat(Palette.GemBlue)));
        }
    }
}
