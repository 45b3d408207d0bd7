/*
 * Paints the room's backdrop by passing one shape list through a chain of steps that append to it.
 * Order is depth: wall, steel frame and plant come first, then BackdropKit adds the floor, rug,
 * daylight and cat's bed. The steps share the layout constants and the palette, so moving one edge
 * moves what is measured from it.
 */
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The steel-frame apartment: a lofty plastered room whose blue-grey beam and columns show, board panelling below
/// the rail, spotlights on the beam, a light oak floor and the cat's bed by the front right.
/// </summary>
internal static class SteelFramePictures
{
    private const float Width = 1920, Height = 1480, FloorTop = 920, BaseTop = 878, RailTop = 640, BeamBottom = 92;

    private static readonly float[] Columns = [266, 1866];

    /// <summary>
    /// Lamp centres. A light pool spreads 170 to each side, so these stay clear of the columns and
    /// of one another: 350 to 690, 810 to 1150, 1310 to 1650.
    /// </summary>
    private static readonly float[] Spots = [520, 980, 1480];

    private static ApartmentPalette C => Palette.Apartment1;

    /// <summary>
    /// The room number 1 occurs in the picture id, the layout lookup and the palette behind C; the
    /// three belong together.
    /// </summary>
    public static Picture Room1Backdrop()
    {
        var s = new List<Shape>();
        Wall(s);
        Steel(s);
        HangingPlant(s, 1690);
        BackdropKit.Boards(s, C, Width, FloorTop, Height, BackdropKit.Rows(Height - FloorTop, 8), [300, 240, 360, 270, 330]);
        BackdropKit.FloorEdges(s, C, Width, BaseTop, FloorTop, Height);
        BackdropKit.Rug(s, C, 1120, 1060, 400, 104);
        BackdropKit.Daylight(s, C, FloorTop, 80, 520);
        BackdropKit.CatBed(s, C, ApartmentLayout.Rooms[1]);
        return new Picture(ArtIds.RoomBackdrop(1), (int)Width, (int)Height, s);
    }

    private static void Wall(List<Shape> s)
    {
        s.Add(new RoundRect(0, 0, Width, FloorTop, 0, Flat(Gradient.Vertical(C.Wall, C.WallShade))));

        // Boards under the rail, each seam shaded on its right.
        var board = Rgba.Lerp(C.Trim, C.Wood, 0.45f);
        s.Add(new RoundRect(0, RailTop, Width, BaseTop - RailTop, 0, Flat(Gradient.Vertical(board, Rgba.Lerp(board, C.WoodShade, 0.4f)))));
        // Starting at 64 and stopping short of the width gives 29 seams, the last at 1856, for 30
        // equal boards.
        for (float x = 64; x < Width; x += 64)
        {
            // Starts at 656, just above the rail's lower edge at 658; the rail is drawn afterwards
            // and hides the seam's top.
            s.Add(new Line(P(x, RailTop + 16), P(x, BaseTop), 3, Flat(C.WoodShade.Fade(0.55f))));
        }

        // Runs 10 past both sides so the rounded, inked ends fall outside the picture.
        s.Add(new RoundRect(-10, RailTop - 6, Width + 20, 24, 6, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        BackdropKit.WallCorners(s, Width, FloorTop);

        // A switch by the column and a socket low behind the desk.
        s.Add(new RoundRect(1790, 480, 38, 58, 8, Inked(C.Trim, Drop)));
        s.Add(new RoundRect(1802, 496, 14, 24, 4, Flat(C.TrimShade)));
        s.Add(new RoundRect(1290, 800, 44, 54, 10, Inked(C.Trim, Drop)));
        s.Add(new Circle(1304, 826, 4, Flat(Palette.InkSoft)));
        s.Add(new Circle(1320, 826, 4, Flat(Palette.InkSoft)));
    }

    // A trailing plant in a pot hung from the beam on three cords.
    private static void HangingPlant(List<Shape> s, float x)
    {
        const float pot = 300;
        foreach (float dx in new[] { -34f, 0f, 34f })
        {
            s.Add(new Line(P(x, BeamBottom + 4), P(x + dx, pot), 3, Flat(Palette.InkSoft)));
        }

        foreach (var (dx, len, lean) in new[] { (-40f, 190f, -20f), (-8f, 250f, 6f), (30f, 160f, 24f) })
        {
            // The middle point leans out fully and the tip only 0.4 as far, which bends the vine;
            // for x = 1690 the second runs (1682, 320), (1688, 445), (1684.4, 570).
            var vine = new[] { P(x + dx, pot + 20), P(x + dx + lean, pot + (len * 0.5f)), P(x + dx + (lean * 0.4f), pot + len) };
            s.Add(new Line(vine, 5, Flat(C.LeafShade)));
            for (int k = 1; k <= 4; k++)
            {
                // The sine swells and falls back to follow that bend, and dividing by 4.4 keeps
                // the fourth leaf at 91% of the length, short of the tip.
                var at = P(x + dx + (lean * MathF.Sin(k * 0.7f)), pot + (len * k / 4.4f));
                s.Add(new Ellipse(at.X + (k % 2 == 0 ? 12 : -12), at.Y, 14, 9, Inked(k % 2 == 0 ? C.Leaf : Palette.GreenLight), k % 2 == 0 ? 30 : -30));
            }
        }

        s.Add(new Ellipse(x - 20, pot - 6, 30, 16, Inked(C.Leaf), -20));
        s.Add(new Ellipse(x + 22, pot - 8, 28, 15, Inked(Palette.GreenLight), 20));
        // Drawn after the cords, vines and top leaves because it covers the cord ends, the vine
        // tops at pot + 20 and the leaves' lower parts.
        s.Add(new RoundRect(x - 46, pot, 92, 56, new Corners(8, 8, 30, 30), Lit(C.Seat, C.SeatShade, Drop)));
        s.Add(Gleam(P(x - 38, pot + 14), P(x + 38, pot + 14), 4, 0.6f));
    }

    // The frame of the house, left bare: an I-beam under the ceiling, two columns, bolted plates where they meet.
    private static void Steel(List<Shape> s)
    {
        // The columns are walked twice with the beam between: the beam hides the column tops,
        // which reach 10 above its lower edge, and the plates then lie over both.
        foreach (float x in Columns)
        {
            s.Add(new RoundRect(x - 30, BeamBottom - 10, 60, BaseTop - BeamBottom + 10, 0, Inked(Gradient.Horizontal(C.Panel, C.PanelShade), Drop)));
            s.Add(new RoundRect(x - 12, BeamBottom, 24, BaseTop - BeamBottom, 0, Flat(C.PanelShade.Fade(0.55f))));
            s.Add(Gleam(P(x - 22, BeamBottom + 20), P(x - 22, BaseTop - 10), 4, 0.5f));
        }

        s.Add(new RoundRect(-10, 0, Width + 20, BeamBottom, 0, Inked(Gradient.Vertical(C.Panel, C.PanelShade), Drop)));
        s.Add(new RoundRect(-10, 26, Width + 20, 40, 0, Flat(C.PanelShade.Fade(0.6f))));
        s.Add(Gleam(P(0, 14), P(Width, 14), 4, 0.5f));
        foreach (float x in Columns)
        {
            s.Add(new RoundRect(x - 46, BeamBottom - 14, 92, 52, 6, Inked(C.Panel, Drop)));
            foreach (float dx in new[] { -28f, 28f })
            {
                s.Add(new Circle(x + dx, BeamBottom + 12, 6, Inked(C.PanelShade)));
            }
        }

        // Spotlights on the beam throw warm pools down the wall.
        foreach (float x in Spots)
        {
            // Widens from 36 to 340 and stops at 620, above the rail. It starts 6 above the lamp's
            // lower edge, so the housing, drawn after it, hides the flat top.
            s.Add(new Polygon(new[] { P(x - 18, BeamBottom + 40), P(x + 18, BeamBottom + 40), P(x + 170, 620), P(x - 170, 620) }, BackdropKit.Light(C.Sunlight.Fade(0.5f), 60)));
            s.Add(new RoundRect(x - 6, BeamBottom - 4, 12, 22, 4, Inked(Palette.GreyInk)));
            s.Add(new RoundRect(x - 22, BeamBottom + 10, 44, 36, new Corners(10, 10, 16, 16), Lit(Palette.Paper, Palette.Grey, Drop)));
            s.Add(new Ellipse(x, BeamBottom + 46, 16, 6, Flat(Rgba.Hex("#FFF3CF"))));
        }
    }
}
