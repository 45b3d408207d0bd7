using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The new-construction apartment high over the town: a wall of glass onto the city at dusk, a marble wall on the
/// right with a floating console under the television's place, downlights in a white ceiling and a pale stone
/// floor that catches the sky.
/// </summary>
internal static class NewBuildPictures
{
    private const float Width = 2640, Height = 1700, FloorTop = 1040, BaseTop = 1004, CeilingBottom = 96, GlassRight = 1780;

    private static readonly float[] Mullions = [0, 254, 508, 762, 1016, 1270, 1524, 1778];

    private static ApartmentPalette C => Palette.Apartment3;

    public static Picture Room3Backdrop()
    {
        var s = new List<Shape>();
        City(s);
        Frames(s);
        Marble(s);
        Ceiling(s);
        BackdropKit.Boards(s, C, Width, FloorTop, Height, BackdropKit.Rows(Height - FloorTop, 6), [440], grain: false);
        Reflections(s);
        BackdropKit.FloorEdges(s, C, Width, BaseTop, FloorTop, Height);
        BackdropKit.CatBed(s, C, ApartmentLayout.Rooms[3]);
        return new Picture(ArtIds.RoomBackdrop(3), (int)Width, (int)Height, s);
    }

    // The sky from violet to peach, a low sun, pink clouds and towers whose windows are coming on.
    private static void City(List<Shape> s)
    {
        s.Add(new RoundRect(0, CeilingBottom, GlassRight, BaseTop - CeilingBottom, 0, Flat(Gradient.Vertical(C.SkyTop, C.SkyBottom))));
        s.Add(new Circle(1150, 760, 200, Flat(Gradient.Radial(Rgba.Hex("#FFE3B0").Fade(0.9f), Rgba.Clear))));
        s.Add(new Circle(1150, 760, 64, Flat(Rgba.Hex("#FFF2D6"))));
        foreach (var (x, y, k) in new[] { (220f, 300f, 1.6f), (900f, 220f, 1.2f), (1460f, 380f, 1.4f) })
        {
            s.Add(BackdropKit.Cloud(x, y, k) with { Paint = Flat(Rgba.Hex("#FFD3D6").Fade(0.75f)) });
        }

        foreach (var (x, y, r) in new[] { (120f, 180f, 3f), (640f, 150f, 2.5f), (1320f, 170f, 3f), (1660f, 240f, 2f) })
        {
            s.Add(new Circle(x, y, r, Flat(Rgba.White.Fade(0.9f))));
        }

        var far = Rgba.Lerp(C.SkyTop, C.PanelShade, 0.35f).Fade(0.75f);
        var near = Rgba.Lerp(C.PanelShade, C.SkyTop, 0.25f);
        var lit = Rgba.Hex("#FFE0A0");
        foreach (var (x, w, top) in new[] { (40f, 150f, 640f), (300f, 120f, 560f), (560f, 180f, 700f), (860f, 110f, 600f), (1380f, 160f, 620f), (1620f, 140f, 690f) })
        {
            s.Add(new RoundRect(x, top, w, BaseTop - top, Corners.Top(6), Flat(far)));
        }

        foreach (var (x, w, top) in new[] { (150f, 170f, 760f), (470f, 130f, 820f), (760f, 200f, 780f), (1260f, 180f, 800f), (1520f, 200f, 760f) })
        {
            s.Add(new RoundRect(x, top, w, BaseTop - top, Corners.Top(8), Flat(near)));
            for (float wy = top + 30; wy < BaseTop - 40; wy += 52)
            {
                for (float wx = x + 24; wx < x + w - 30; wx += 44)
                {
                    if (((int)(wx + wy) / 7) % 3 != 0)
                    {
                        s.Add(new RoundRect(wx, wy, 18, 24, 3, Flat(lit.Fade(0.85f))));
                    }
                }
            }
        }
    }

    // Bronze mullions floor to ceiling and a glare on every other pane.
    private static void Frames(List<Shape> s)
    {
        for (int i = 0; i + 1 < Mullions.Length; i += 2)
        {
            float x = Mullions[i] + 40;
            s.Add(Gleam(P(x + 20, CeilingBottom + 260), P(x + 150, CeilingBottom + 80), 16, 0.35f));
            s.Add(Gleam(P(x + 40, CeilingBottom + 330), P(x + 180, CeilingBottom + 150), 8, 0.3f));
        }

        foreach (float x in Mullions)
        {
            s.Add(new RoundRect(x - 12, CeilingBottom, 24, BaseTop - CeilingBottom, 0, Inked(Gradient.Horizontal(C.Panel, C.PanelShade))));
        }

        s.Add(new RoundRect(-10, 300, GlassRight + 20, 18, 0, Inked(Gradient.Vertical(C.Panel, C.PanelShade))));
    }

    // Warm white marble with a few soft veins, and a walnut console floating under where the television hangs.
    private static void Marble(List<Shape> s)
    {
        s.Add(new RoundRect(GlassRight + 12, CeilingBottom, Width - GlassRight - 12, BaseTop - CeilingBottom, 0, Lit(C.Wall, C.WallShade)));
        foreach (var (x0, y0, x1, y1) in new[] { (1850f, 160f, 2110f, 920f), (2290f, 110f, 2500f, 640f), (2590f, 620f, 2430f, 990f) })
        {
            // A vein drifts in slow curves; a soft cloud along it keeps it from reading as a crack.
            var vein = new List<Vector2>();
            for (int k = 0; k <= 10; k++)
            {
                float t = k / 10f, sway = 38 * MathF.Sin(t * MathF.PI * 2.2f);
                vein.Add(P(x0 + ((x1 - x0) * t) + sway, y0 + ((y1 - y0) * t)));
            }

            s.Add(new Line(vein, 18, Flat(C.WallPattern.Fade(0.16f))));
            s.Add(new Line(vein, 2.5f, Flat(C.WallPattern.Fade(0.45f))));
        }

        for (float x = GlassRight + 12 + 286; x < Width; x += 286)
        {
            s.Add(new Line(P(x, CeilingBottom), P(x, BaseTop), 3, Flat(C.WallShade)));
        }

        s.Add(new RoundRect(1960, 890, 400, 56, 12, Inked(Gradient.Vertical(C.Wood, C.WoodShade), Soft)));
        s.Add(Gleam(P(1976, 900), P(2344, 900), 4, 0.6f));
        s.Add(new RoundRect(2000, 946, 320, 40, 0, Flat(Gradient.Vertical(Palette.ShadowTint, Rgba.Clear))));
    }

    // A white ceiling with a cove of light and round downlights.
    private static void Ceiling(List<Shape> s)
    {
        s.Add(new RoundRect(-10, -10, Width + 20, CeilingBottom + 10, 0, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        for (float x = 220; x < Width; x += 400)
        {
            s.Add(new Ellipse(x, CeilingBottom - 26, 34, 10, Inked(Palette.GoldLight)));

            // Over the glass the dusk outshines them; only the marble shows their light.
            if (x < GlassRight)
            {
                continue;
            }

            s.Add(new Polygon(new[] { P(x - 30, CeilingBottom), P(x + 30, CeilingBottom), P(x + 130, 520), P(x - 130, 520) }, BackdropKit.Light(C.Sunlight.Fade(0.35f), 60)));
        }
    }

    // The glass's light lying on the polished stone.
    private static void Reflections(List<Shape> s)
    {
        for (int i = 0; i + 1 < Mullions.Length; i += 2)
        {
            float x = Mullions[i] + 60;
            s.Add(new Polygon(new[] { P(x, FloorTop + 10), P(x + 150, FloorTop + 10), P(x + 230, Height - 80), P(x + 40, Height - 80) }, BackdropKit.Light(C.SkyBottom.Fade(0.35f), 50)));
        }
    }
}
