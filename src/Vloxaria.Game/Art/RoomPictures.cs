/*
 * Builds the first apartment's backdrop as one Picture, and two smaller glow pictures for its
 * fairy lights. Room0Backdrop calls the helpers in painting order, and each appends shapes to the
 * list it is handed, later ones covering earlier ones. Window, Sunlight, Desk, Stool and RingLight
 * measure x from the left of the middle section, and Room0Backdrop then moves their shapes right
 * by Inner; the other helpers here work in whole-wall coordinates. Garland and the glow pictures
 * share GarlandWire and GarlandBulb, which keeps lit bulbs exactly over unlit ones.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The first apartment seen from the front: papered wall, window on the left with the sun coming in,
/// plank floor, the desk where the creator works and the cat's bed in the right corner. The first screen shows
/// its middle; the walls on either side wait for the coats by the door and the kitchen.
/// </summary>
internal static class RoomPictures
{
    /// <summary>
    /// These heights split the picture into bands: paper down to RailTop, panelling to BaseTop,
    /// boards from FloorTop. The wall's first fill runs on to FloorTop, so the 42 pixels under the
    /// panelling have a backing too.
    /// </summary>
    private const float RailTop = 598, BaseTop = 842, FloorTop = 884, Width = 1440, Height = 1400;

    // The part the first screen shows starts this far in.
    private const float Inner = 180;

    // Plank rows from the wall to the viewer: each row is taller, as it is nearer.
    private static readonly float[] PlankRows = { 44, 50, 56, 62, 70, 76, 78, 80 };
    /// <summary>
    /// Passed to BackdropKit.Boards together with PlankRows, whose heights add up to 516, exactly
    /// Height less FloorTop (1400 - 884). Keep that sum when changing a row or either constant.
    /// </summary>
    private static readonly float[] PlankLengths = { 270, 210, 320, 240, 290, 190, 260 };

    private static ApartmentPalette C => Palette.Apartment0;

    public static Picture Room0Backdrop()
    {
        var s = new List<Shape>();
        Wall(s);
        PegRail(s);
        Splashback(s);
        // Shapes collected here are in the middle section's own coordinates: the window frame at x
        // 110 lands at 290 once moved by Inner.
        var middle = new List<Shape>();
        Window(middle);
        s.AddRange(middle.Select(shape => shape.Moved(new Vector2(Inner, 0))));
        // AddRange has already run the lazy Select, so the moved window is in s. Without this
        // Clear the second AddRange would add the window again, on top of the floor.
        middle.Clear();
        Floor(s);
        // The order matters: sunlight falls across the rug and the boards, while the desk, stool
        // and ring light come after it and stand in front of it.
        BackdropKit.Rug(middle, C, 470, 985, 370, 96);
        Sunlight(middle);
        Desk(middle);
        Stool(middle);
        RingLight(middle);
        s.AddRange(middle.Select(shape => shape.Moved(new Vector2(Inner, 0))));
        // The cat's bed and the garland go straight into s and are not moved, so their x values
        // have to count from the wall's left edge.
        BackdropKit.CatBed(s, C, ApartmentLayout.Rooms[0]);
        Garland(s);
        return new Picture(ArtIds.Room0Backdrop, (int)Width, (int)Height, s);
    }

    private static void Wall(List<Shape> s)
    {
        s.Add(new RoundRect(0, 0, Width, FloorTop, 0, Flat(Gradient.Vertical(C.Wall, C.WallShade))));
        // Sixteen stripes, 30 wide and 90 apart; the last covers 1380 to 1410.
        for (int i = 0; i < Width / 90; i++)
        {
            s.Add(new RoundRect((i * 90) + 30, 30, 30, RailTop - 30, 0, Flat(C.WallPattern.Fade(0.28f))));
        }

        // Little four-petal flowers on a staggered grid.
        for (int row = 0; row < 7; row++)
        {
            // One column more than the wall's sixteen, because the even rows need a flower cut in
            // half by the right edge at 1440.
            for (int col = 0; col <= Width / 90; col++)
            {
                float x = (col * 90) + (row % 2 == 0 ? 0 : 45), y = 84 + (row * 78);
                foreach (var (dx, dy) in new[] { (0f, -7f), (7f, 0f), (0f, 7f), (-7f, 0f) })
                {
                    // Petals cut by the wall's edges are kept; those wholly past them are not.
                    if (x + dx > -5.5f && x + dx < Width + 5.5f)
                    {
                        s.Add(new Circle(x + dx, y + dy, 5.5f, Flat(C.WallPattern)));
                    }
                }

                // The centre is tested with its own radius. At x = 1440 it is kept, while the odd
                // rows' last flower, at 1485, loses its centre and its petals alike.
                if (x > -3.5f && x < Width + 3.5f)
                {
                    s.Add(new Circle(x, y, 3.5f, Flat(C.Wall)));
                }
            }
        }

        // Sage panelling under the chair rail, each panel sunk in: dark rim to the upper left.
        s.Add(new RoundRect(0, RailTop, Width, BaseTop - RailTop, 0, Flat(Gradient.Vertical(C.Panel, C.PanelShade))));
        // The cast drops the fraction: 1440 / 176 is about 8.18, giving eight whole panels, the
        // last from 1258 to 1410, and none cut by the edge.
        for (int i = 0; i < (int)(Width / 176); i++)
        {
            float x = 26 + (i * 176);
            s.Add(new RoundRect(x, RailTop + 46, 152, 170, 10, Flat(C.PanelShade)));
            // This face is shifted by 4 and 5 and is smaller by the same amounts, so both
            // rectangles share their right and bottom edges and the dark one shows only at the
            // left and top.
            s.Add(new RoundRect(x + 4, RailTop + 51, 148, 165, 8, Flat(Gradient.Vertical(C.Panel, C.PanelShade.Fade(0.6f)))));
        }

        // Both mouldings run 10 pixels past each side, and the upper one past the top as well,
        // which keeps their rounded ends and outlines out of the picture.
        s.Add(new RoundRect(-10, RailTop - 6, Width + 20, 26, 6, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        s.Add(new RoundRect(-10, -12, Width + 20, 44, 6, Inked(Gradient.Vertical(C.TrimShade, C.Trim), Drop)));

        BackdropKit.WallCorners(s, Width, FloorTop);

        // A wall socket by the cat's corner.
        s.Add(new RoundRect(Inner + 984, 770, 44, 56, 10, Inked(C.Trim, Drop)));
        s.Add(new Circle(Inner + 998, 798, 4, Flat(Palette.InkSoft)));
        s.Add(new Circle(Inner + 1014, 798, 4, Flat(Palette.InkSoft)));
    }

    // Pegs by the door for a coat and a hat.
    private static void PegRail(List<Shape> s)
    {
        s.Add(new RoundRect(6, 372, 150, 22, 6, Inked(Gradient.Vertical(C.Wood, C.WoodShade), Drop)));
        foreach (float x in new[] { 40f, 120f })
        {
            // Each peg starts on the rail and leans 8 to the right as it drops 22.
            s.Add(new Line(P(x, 388), P(x + 8, 410), 10, Inked(C.WoodShade)));
        }
    }

    // Tiles on the wall where the kitchen will stand, so the corner waits for it.
    private static void Splashback(List<Shape> s)
    {
        const float left = 990, top = 560, tile = 40;
        var grout = Flat(C.TrimShade);
        // The tiles start at 560, above the chair rail, and come after Wall, so they cover the
        // rail and the panels from x 990 onwards. The extra 10 in the width pushes the right
        // outline out of the picture.
        s.Add(new RoundRect(left, top, Width - left + 10, BaseTop - top, 0, Inked(Gradient.Vertical(C.Trim, Rgba.Lerp(C.Trim, C.Panel, 0.35f)))));
        // Joints start one tile in, as the outline already marks the edge: they fall at 1030 to
        // 1430 across and, in the next loop, at 600 to 840 down.
        for (float x = left + tile; x < Width; x += tile)
        {
            s.Add(new Line(P(x, top + 4), P(x, BaseTop), 2, grout));
        }

        for (float y = top + tile; y < BaseTop; y += tile)
        {
            s.Add(new Line(P(left + 4, y), P(Width, y), 2, grout));
        }
    }

    private static void Window(List<Shape> s)
    {
        // The names starting with g are the glass, inset 22 from the frame: it starts at (132,
        // 172) and measures 296 by 356. The view is placed by offsets from that corner, and
        // nothing in this method clips it to the glass.
        const float x = 110, y = 150, w = 340, h = 400, gx = x + 22, gy = y + 22, gw = w - 44, gh = h - 44;
        s.Add(new Ellipse(x + (w / 2), y + (h / 2), 290, 300, Flat(Gradient.Radial(C.Sunlight.Fade(0.55f), Rgba.Clear))));
        s.Add(new RoundRect(x, y, w, h, 16, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        s.Add(new RoundRect(gx, gy, gw, gh, 6, Inked(Gradient.Vertical(C.SkyTop, C.SkyBottom))));

        // The low sun, clouds and the town's roofs, all inside the glass.
        s.Add(new Circle(gx + 70, gy + 80, 46, Flat(Gradient.Radial(Rgba.Hex("#FFF4C8"), Rgba.Hex("#FFF4C8").Fade(0)))));
        s.Add(new Circle(gx + 70, gy + 80, 24, Flat(Rgba.Hex("#FFF8DE"))));
        s.Add(BackdropKit.Cloud(gx + 210, gy + 70, 1f));
        s.Add(BackdropKit.Cloud(gx + 96, gy + 170, 0.7f));
        var roofFar = Rgba.Hex("#F2C4B4");
        var roofNear = Rgba.Hex("#E3A79C");
        // The roofs all end at gy + gh, the lower edge of the glass, and the far ones come first
        // so that the near ones overlap them.
        s.Add(new Polygon(new[] { P(gx, gy + 250), P(gx + 40, gy + 222), P(gx + 80, gy + 250), P(gx + 80, gy + gh), P(gx, gy + gh) }, Flat(roofFar)));
        s.Add(new RoundRect(gx + 96, gy + 232, 60, gh - 232, Corners.Top(8), Flat(roofFar)));
        s.Add(new Polygon(new[] { P(gx + 170, gy + 262), P(gx + 222, gy + 226), P(gx + 274, gy + 262), P(gx + 274, gy + gh), P(gx + 170, gy + gh) }, Flat(roofFar)));
        s.Add(new Polygon(new[] { P(gx + 40, gy + 292), P(gx + 92, gy + 258), P(gx + 144, gy + 292), P(gx + 144, gy + gh), P(gx + 40, gy + gh) }, Flat(roofNear)));
        s.Add(new RoundRect(gx + 200, gy + 282, 96, gh - 282, Corners.Top(10), Flat(roofNear)));
        foreach (var (wx, wy) in new[] { (66f, 306f), (102f, 306f), (216f, 300f), (252f, 300f), (120f, 252f) })
        {
            s.Add(new RoundRect(gx + wx, gy + wy, 14, 16, 3, Flat(Rgba.Hex("#FFE6A8"))));
        }

        // The bush spills below the glass; the sill, added later, hides what reaches past y 538.
        s.Add(new Compound(new Shape[] { new Circle(gx + 6, gy + gh - 10, 34, Paint.None), new Circle(gx + 44, gy + gh + 4, 30, Paint.None) }, Flat(C.Leaf)));

        // Glare on the glass, then the cross of the frame as one piece.
        s.Add(new Line(P(gx + 24, gy + 60), P(gx + 60, gy + 24), 10, Flat(Palette.Highlight.Fade(0.6f))));
        s.Add(new Line(P(gx + 28, gy + 92), P(gx + 92, gy + 28), 6, Flat(Palette.Highlight.Fade(0.5f))));
        s.Add(new Line(P(gx + 172, gy + 226), P(gx + 214, gy + 184), 8, Flat(Palette.Highlight.Fade(0.4f))));
        s.Add(new Compound(new Shape[]
        {
            new RoundRect(x + (w / 2) - 7, gy, 14, gh, 0, Paint.None),
            new RoundRect(gx, gy + (gh / 2) - 7, gw, 14, 0, Paint.None),
        }, Inked(C.Trim)));
        // The sill's top is at y + h - 12, the same height passed to Succulent as the pot's foot,
        // so change the two together.
        s.Add(new RoundRect(x - 22, y + h - 12, w + 44, 30, 10, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        Succulent(s, x + w - 84, y + h - 12);

        Curtain(s, x - 56, false);
        Curtain(s, x + w + 56, true);
        // The rod follows the curtains because it has to cover their top edge, which starts at
        // 124, just under its centre line.
        s.Add(new Line(P(x - 90, 122), P(x + w + 90, 122), 10, Inked(C.WoodShade, Drop)));
        s.Add(new Circle(x - 96, 122, 12, Inked(C.Wood)));
        s.Add(new Circle(x + w + 96, 122, 12, Inked(C.Wood)));
    }

    // A gathered curtain hanging from the rod, drawn in by a tie at two thirds of its height.
    private static void Curtain(List<Shape> s, float outer, bool right)
    {
        // In Q, x counts from the outer edge towards the window, so one outline serves both sides:
        // Q(128, 124) lands at 182 for the left curtain, whose outer is 54, and at 378 for the
        // right one, whose outer is 506.
        float d = right ? -1 : 1;
        Vector2 Q(float x, float y) => new(outer + (d * x), y);
        var body = new[]
        {
            Q(-10, 124), Q(128, 124), Q(118, 200), Q(96, 300), Q(62, 392), Q(58, 420), Q(80, 470), Q(108, 560), Q(122, 650),
            Q(96, 662), Q(70, 654), Q(40, 664), Q(12, 654), Q(-12, 662),
        };
        // The colours swap with the side, so the gradient is mirrored along with the outline.
        s.Add(new Polygon(body, Inked(Gradient.Horizontal(right ? C.CurtainShade : C.Curtain, right ? C.Curtain : C.CurtainShade), Soft), 6));
        s.Add(new Line(new[] { Q(30, 136), Q(28, 300), Q(22, 400) }, 6, Flat(C.CurtainShade.Fade(0.7f))));
        s.Add(new Line(new[] { Q(70, 136), Q(56, 300), Q(40, 404) }, 6, Flat(C.CurtainShade.Fade(0.7f))));
        s.Add(new Line(new[] { Q(30, 440), Q(42, 560), Q(46, 640) }, 6, Flat(C.CurtainShade.Fade(0.7f))));
        s.Add(new Line(new[] { Q(60, 440), Q(82, 560), Q(90, 636) }, 6, Flat(C.CurtainShade.Fade(0.7f))));
        // The highlight is not mirrored: 8 in on the left curtain and 104 in on the right one both
        // fall near the left side of the cloth as seen.
        s.Add(new Line(new[] { Q(right ? 104 : 8, 150), Q(right ? 96 : 10, 360) }, 7, Flat(Palette.Highlight.Fade(0.55f))));
        // RoundRect needs a left edge, so the mirrored tie starts at -84 instead of -14; both
        // reach from 14 outside the outer edge to 84 inside it. It sits where the cloth is
        // narrowest.
        s.Add(new RoundRect(outer + (right ? -84 : -14), 400, 98, 30, 12, Inked(C.Accent, Drop)));
    }

    private static void Succulent(List<Shape> s, float x, float sill)
    {
        // Here x is the plant's middle and sill the height its pot stands on. The leaves go first
        // so that the pot hides their lower ends.
        s.Add(new Ellipse(x - 14, sill - 52, 11, 26, Inked(C.Leaf), -28));
        s.Add(new Ellipse(x + 14, sill - 52, 11, 26, Inked(C.Leaf), 28));
        s.Add(new Ellipse(x, sill - 60, 12, 30, Inked(Gradient.Vertical(Palette.GreenLight, C.Leaf))));
        s.Add(new Polygon(new[] { P(x - 26, sill - 40), P(x + 26, sill - 40), P(x + 20, sill), P(x - 20, sill) }, Inked(Gradient.Vertical(C.Accent, C.AccentShade), Drop), 4));
    }

    private static void Floor(List<Shape> s)
    {
        // The boards fill the space from FloorTop to Height and must come before the edges, which
        // are laid over them.
        BackdropKit.Boards(s, C, Width, FloorTop, Height, PlankRows, PlankLengths);
        BackdropKit.FloorEdges(s, C, Width, BaseTop, FloorTop, Height);
    }

    // The sun through the window: a faint shaft and the four panes laid on the floor.
    private static void Sunlight(List<Shape> s)
    {
        s.Add(new Polygon(new[] { P(200, 260), P(420, 230), P(800, 1100), P(520, 1180) }, BackdropKit.Light(C.Sunlight.Fade(0.24f), 46)));
        s.Add(new Polygon(new[] { P(220, 300), P(400, 280), P(560, 700), P(400, 740) }, BackdropKit.Light(C.Sunlight.Fade(0.14f), 40)));
        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            // Going to the next pane adds 132 across, and going down a row adds 64 to both x and
            // y, so the last pane starts at (666, 1124). Panes are 110 wide and 44 deep, which
            // leaves gaps of 22 and 20 for the shadow of the window's cross.
            float x = 470 + (u * 132) + (v * 64), y = 1060 + (v * 64);
            s.Add(new Polygon(new[] { P(x + 6, y + 6), P(x + 116, y + 6), P(x + 168, y + 50), P(x + 58, y + 50) }, BackdropKit.Light(C.Sunlight.Fade(0.42f), 7)));
        }

        foreach (var (mx, my, r) in new[] { (300f, 420f, 3f), (420f, 520f, 2.5f), (560f, 700f, 3.5f), (640f, 860f, 2.5f), (500f, 300f, 2f), (700f, 1000f, 3f) })
        {
            s.Add(new Circle(mx, my, r, Flat(Rgba.White.Fade(0.7f))));
        }
    }

    private static void Desk(List<Shape> s)
    {
        s.Add(new Ellipse(400, 990, 270, 22, Flat(Palette.ShadowTint)));
        // The legs start at 760, above the lower edge of the drawer front at 772, which comes
        // later and hides their tops.
        s.Add(new RoundRect(182, 760, 28, 230, 10, Inked(Gradient.Horizontal(C.Wood, C.WoodShade))));
        s.Add(new RoundRect(590, 760, 28, 230, 10, Inked(Gradient.Horizontal(C.Wood, C.WoodShade))));
        s.Add(new RoundRect(150, 700, 500, 28, 10, Inked(Gradient.Vertical(Rgba.Lerp(C.Wood, C.Trim, 0.35f), C.Wood), Drop)));
        s.Add(new RoundRect(162, 724, 476, 48, Corners.Bottom(10), Inked(Gradient.Vertical(C.Wood, C.WoodShade), Drop)));
        s.Add(new RoundRect(462, 734, 160, 28, 8, Inked(C.Wood)));
        s.Add(new Line(P(522, 748), P(562, 748), 8, Inked(C.Accent)));
        s.Add(new Line(P(170, 708), P(630, 708), 3, Flat(Palette.Highlight.Fade(0.5f))));

        // The laptop from behind, its screen lighting the wall, a sticker on the lid.
        s.Add(new Ellipse(540, 640, 150, 100, Flat(Gradient.Radial(Rgba.Hex("#DFF3FF").Fade(0.7f), Rgba.Clear))));
        s.Add(new RoundRect(448, 574, 184, 124, 14, Inked(Gradient.Diagonal(Rgba.Hex("#D9D1EE"), Palette.Lilac), Drop)));
        s.Add(BackdropKit.Cloud(516, 628, 0.5f));
        s.Add(new Star(586, 604, 13, 6, 5, Flat(Palette.Gold), Rounding: 2));
        // Two circles and a triangle painted as one shape make the heart.
        s.Add(new Compound(new Shape[] { new Circle(494, 658, 8, Paint.None), new Circle(508, 658, 8, Paint.None), new Polygon(new[] { P(487, 662), P(515, 662), P(501, 678) }, Paint.None, 2) }, Flat(Palette.GemPink)));
        s.Add(new RoundRect(436, 692, 208, 12, 5, Inked(Palette.LilacShade)));

        // A plant and a mug at the left end of the desk.
        s.Add(new Ellipse(196, 640, 18, 40, Inked(C.LeafShade), -24));
        s.Add(new Ellipse(236, 636, 18, 42, Inked(C.Leaf), 22));
        s.Add(new Ellipse(214, 626, 16, 48, Inked(Gradient.Vertical(Palette.GreenLight, C.Leaf))));
        // The pot follows the three leaves to cover their lower ends.
        s.Add(new Polygon(new[] { P(184, 660), P(246, 660), P(238, 704), P(192, 704) }, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop), 5));
        s.Add(new Line(P(194, 672), P(236, 672), 5, Flat(C.Curtain)));
        // Three slabs are stacked from the bottom up, each ending where the one below begins: 684,
        // then 666. Moving one means moving those above it.
        s.Add(new RoundRect(250, 684, 74, 18, 5, Inked(Gradient.Vertical(Palette.Lilac, Palette.LilacShade), Drop)));
        s.Add(new RoundRect(258, 666, 64, 18, 5, Inked(Gradient.Vertical(C.Curtain, C.CurtainShade))));
        s.Add(new RoundRect(252, 648, 60, 18, 5, Inked(Gradient.Vertical(C.Seat, C.SeatShade))));
        s.Add(new Line(P(262, 657), P(300, 657), 3, Flat(Palette.Paper.Fade(0.7f))));
    }

    // A round swivel stool where the creator sits; no back, so the figure in front stays in front.
    private static void Stool(List<Shape> s)
    {
        s.Add(new Ellipse(390, 1008, 110, 14, Flat(Palette.ShadowTint)));
        s.Add(new Line(P(320, 996), P(460, 996), 12, Inked(Palette.GreyShade)));
        s.Add(new Circle(322, 1002, 9, Inked(Palette.GreyInk)));
        s.Add(new Circle(458, 1002, 9, Inked(Palette.GreyInk)));
        s.Add(new Circle(390, 1004, 9, Inked(Palette.GreyInk)));
        s.Add(new RoundRect(381, 890, 18, 104, 6, Inked(Gradient.Horizontal(Palette.Grey, Palette.GreyShade))));
        // The seat follows the column and hides its top 8 pixels; both are centred on x 390, as is
        // the foot.
        s.Add(new RoundRect(300, 858, 180, 40, 18, Inked(Gradient.Vertical(C.Seat, C.SeatShade), Drop)));
        s.Add(new Line(P(320, 868), P(380, 868), 5, Flat(Palette.Highlight)));
    }

    // A ring light on a tripod with a little camera in its centre, turned towards the desk.
    private static void RingLight(List<Shape> s)
    {
        // Lamp, camera and tripod are placed around this point, but the feet and the floor shadow
        // have fixed heights near 1000, so changing y alone stretches the pole.
        const float x = 740, y = 560;
        s.Add(new Circle(x, y, 120, Flat(Gradient.Radial(Rgba.Hex("#FFF8E6").Fade(0.8f), Rgba.Clear))));
        s.Add(new Ellipse(x, 1002, 70, 10, Flat(Palette.ShadowTint)));
        // The pole comes before the ring and the camera so that they sit in front of it, and it
        // runs 10 past the legs' joint at 920 to close the gap.
        s.Add(new Line(P(x, y + 60), P(x, 930), 10, Inked(Palette.GreyShade)));
        s.Add(new Line(P(x, 920), P(x - 56, 1000), 9, Inked(Palette.GreyShade)));
        s.Add(new Line(P(x, 920), P(x + 56, 1000), 9, Inked(Palette.GreyShade)));
        s.Add(new Line(P(x, 920), P(x + 6, 1004), 9, Inked(Palette.GreyInk)));
        s.Add(new Arc(x, y, 58, 22, 0, 360, Inked(Gradient.Diagonal(Rgba.White, Rgba.Hex("#FBE8C8")), Drop)));
        s.Add(new Arc(x, y, 58, 8, 200, 60, Flat(Rgba.White)));
        s.Add(new RoundRect(x - 26, y - 18, 52, 36, 10, Inked(Palette.GreyInk, Drop)));
        s.Add(new Circle(x - 6, y, 12, Inked(Palette.Lilac)));
        s.Add(new Circle(x - 9, y - 3, 4, Flat(Palette.Paper)));
        s.Add(new Circle(x + 16, y - 10, 3.5f, Flat(Palette.Red)));
    }

    /// <summary>The middle of the fairy lights' glow pictures in the backdrop, and their size.</summary>
    public static readonly Vector2 GarlandGlowCentre = new(Inner + 810, 78);

    /// <summary>
    /// Large enough for the wire, 500 wide, with 30 to spare at each end, and for the halos of
    /// radius 28 around the bulbs. A glow picture must be shown at this size, centred on
    /// GarlandGlowCentre, for its bulbs to meet those in the backdrop.
    /// </summary>
    public static readonly Vector2 GarlandGlowSize = new(560, 120);

    /// <summary>
    /// The order decides which colours light together: the first glow picture takes gold and green,
    /// the second pink and blue.
    /// </summary>
    private static readonly Rgba[] GarlandBulbs = [Palette.Gold, Palette.GemPink, Palette.Green, Palette.GemBlue];

    // A string of warm bulbs sagging under the crown moulding on the right; their glow is in two pictures that take turns.
    private static void Garland(List<Shape> s)
    {
        var wire = GarlandWire();
        s.Add(new Line(wire, 3, Flat(Palette.InkSoft)));
        // Only odd points carry a bulb, twelve in all, so none hangs where the wire is pinned, at
        // points 0, 8, 16 and 24. GarlandGlow counts on the same odd points.
        for (int i = 1; i < 24; i += 2)
        {
            var p = wire[i];
            s.Add(new Ellipse(p.X, p.Y + 14, 6, 9, Inked(GarlandBulb(i))));
        }
    }

    public static Picture GarlandGlowA() => GarlandGlow(ArtIds.GarlandGlowA, 0);

    public static Picture GarlandGlowB() => GarlandGlow(ArtIds.GarlandGlowB, 1);

    // Every other bulb's halo and lit core, in the glow picture's own pixels.
    private static Picture GarlandGlow(string id, int half)
    {
        var wire = GarlandWire();
        // Moves backdrop coordinates into the glow picture, putting GarlandGlowCentre at its
        // middle: (280, 60) - (990, 78) gives (-710, -18).
        var o = (GarlandGlowSize / 2) - GarlandGlowCentre;
        var s = new List<Shape>();
        // Half 0 takes points 1, 5, 9 up to 21 and half 1 takes 3, 7, 11 up to 23, so together
        // they light each bulb once.
        for (int i = 1 + (2 * half); i < 24; i += 4)
        {
            var p = wire[i] + o;
            s.Add(new Circle(p.X, p.Y + 14, 28, Flat(Gradient.Radial(Rgba.Hex("#FFC95C").Fade(0.9f), Rgba.Clear))));
            // Same place and size as the bulb in Garland, only paler, so that it covers the unlit
            // one; change both together.
            s.Add(new Ellipse(p.X, p.Y + 14, 6, 9, Inked(Rgba.Lerp(GarlandBulb(i), Rgba.White, 0.5f))));
            s.Add(new Ellipse(p.X - 2, p.Y + 11, 2, 3, Flat(Rgba.White.Fade(0.9f))));
        }

        return new Picture(id, (int)GarlandGlowSize.X, (int)GarlandGlowSize.Y, s);
    }

    /// <summary>
    /// Bulbs are on odd points, so halving numbers them in a row: 1, 3, 5 and 7 give colours 0 to
    /// 3, and 9 starts again at 0.
    /// </summary>
    private static Rgba GarlandBulb(int i) => GarlandBulbs[(i / 2) % GarlandBulbs.Length];

    private static List<Vector2> GarlandWire()
    {
        var wire = new List<Vector2>();
        for (int i = 0; i <= 24; i++)
        {
            // The squared sine makes three swags that all hang down; a plain sine would lift the
            // middle one above the pins. The wire is at 44 where t is 0, 1/3, 2/3 or 1, and lowest
            // in between: point 4 has t = 1/6 and y = 80.
            float t = i / 24f, x = Inner + 560 + (500 * t), sag = 36 * MathF.Sin(t * MathF.PI * 3) * MathF.Sin(t * MathF.PI * 3);
            wire.Add(P(x, 44 + sag));
        }

        return wire;
    }
}
