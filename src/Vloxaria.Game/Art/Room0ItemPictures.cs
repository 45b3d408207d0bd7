/*
 * Builds vector pictures of the furniture for one apartment, on a grid where x grows to the right
 * and y grows downwards. A method fixes its width and height, lists its shapes from back to front
 * and passes them to a new Picture under the caller's id. List order is paint order, so moving an
 * entry changes what it hides. Callers choose the id but not the colours, which come from Palette
 * and from the apartment palette behind C. The methods neither call one another nor share changing
 * state, so they can run in any order.
 */
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The pieces only the first apartment has: the small kitchen corner, the futon and what stands by the door.</summary>
internal static class Room0ItemPictures
{
    /// <summary>
    /// Reads the apartment palette afresh at each use instead of storing a copy. The stand,
    /// kitchen, jacket and futon draw on it, so a change there recolours them together; the
    /// refrigerator and microwave do not use it.
    /// </summary>
    private static ApartmentPalette C => Palette.Apartment0;

    /// <summary>A round bin by the door with three folded umbrellas in it, their hooked handles up.</summary>
    public static Picture UmbrellaStand(string id)
    {
        const int w = 100, h = 200;
        var s = new List<Shape> { FloorShade(50, h - 10, 42) };
        // The middle umbrella comes last so that it is painted in front of the outer two. The lean
        // shifts the tip sideways, to the left when negative: x 34 with lean -7 puts the tip at
        // 27.
        foreach (var (x, lean, cloth, shade) in new[] { (34f, -7f, Palette.Red, Palette.RedShade), (66f, 8f, Palette.Periwinkle, Palette.GemDeep), (50f, 0f, Palette.Butter, Palette.GoldShade) })
        {
            // Sets the middle umbrella 20 lower than its neighbours. The test matches the literal
            // 50 in the array above, so moving that umbrella means changing both.
            float top = x == 50 ? 64 : 44;
            s.Add(new Line(P(x, 120), P(x + lean, top - 18), 4, Inked(Palette.GreyInk)));
            // The centre lies one radius (8) to the right of the shaft's end, so the hook starts
            // exactly on the shaft at 180 degrees and curls over the top.
            s.Add(new Arc(x + lean + 8, top - 18, 8, 6, 180, 200, Inked(Palette.Rosewood)));
            s.Add(new Polygon(new[] { P(x - 9, 122), P(x - 13 + (lean * 0.5f), top + 34), P(x + lean, top), P(x + 13 + (lean * 0.5f), top + 34), P(x + 9, 122) }, Lit(cloth, shade), 3));
            s.Add(new Line(P(x - 9 + (lean * 0.3f), top + 46), P(x + 9 + (lean * 0.3f), top + 50), 4, Flat(shade)));
        }

        // Painted after the umbrellas to hide their lower ends: the cloth reaches down to 122,
        // while the bin begins at 110.
        s.Add(new RoundRect(20, 110, 60, 80, new Corners(6, 6, 12, 12), Lit(C.Trim, C.TrimShade, Drop)));
        s.Add(new Ellipse(50, 112, 30, 7, Flat(C.WoodShade)));
        s.Add(new Line(P(22, 132), P(78, 132), 5, Flat(C.Panel)));
        s.Add(new Line(P(22, 172), P(78, 172), 5, Flat(C.Panel)));
        s.Add(Gleam(P(28, 140), P(28, 166), 5, 0.8f));
        return new Picture(id, w, h, s);
    }

    /// <summary>A kitchen corner: tiled splash-back, utensils on a rail, the tap over the sink, a kettle on the hob and cupboards under the counter.</summary>
    public static Picture Kitchen(string id)
    {
        const int w = 270, h = 330;
        // The cupboards, worktop and everything standing on it are placed from these two heights,
        // but the rail, the kettle and the upright of the tap use fixed numbers and would stay
        // behind if counter changed.
        const float floor = h - 10, counter = 130;
        var tile = Palette.SkyLight;
        var s = new List<Shape>
        {
            FloorShade(w / 2f, floor, 126),
            new RoundRect(8, 22, w - 16, counter - 14, 8, Inked(tile)),
        };
        for (int i = 1; i < 4; i++)
        {
            s.Add(new Line(P(12, 22 + (i * 29)), P(w - 12, 22 + (i * 29)), 2, Flat(Palette.Sky.Fade(0.6f))));
        }

        for (int i = 1; i < 7; i++)
        {
            s.Add(new Line(P(8 + (i * 36), 24), P(8 + (i * 36), counter - 4), 2, Flat(Palette.Sky.Fade(0.6f))));
        }

        // Rail with a ladle and a turner hanging from it.
        s.Add(new Line(P(96, 38), P(156, 38), 5, Inked(Palette.SteelShade)));
        s.Add(new Line(P(112, 40), P(112, 74), 4, Inked(Palette.SteelShade)));
        s.Add(new Circle(112, 82, 10, Inked(Palette.Steel)));
        s.Add(new Line(P(140, 40), P(140, 70), 4, Inked(C.Wood)));
        s.Add(new RoundRect(131, 68, 18, 20, 4, Inked(C.Wood)));

        // The tap over the sink at the left, the kettle on the hob at the right.
        s.Add(new Line(new[] { P(56, counter - 2), P(56, 82), P(80, 82), P(80, 94) }, 7, Inked(Palette.Steel)));
        // The sink and the hob reach a little below the worktop's upper edge at 130. The worktop
        // is added later and covers that part, leaving just their rims in view.
        s.Add(new RoundRect(20, counter - 6, 100, 10, 4, Flat(Palette.SteelShade)));
        s.Add(new RoundRect(150, counter - 8, 90, 10, 4, Inked(Palette.Lacquer)));
        s.Add(new Line(new[] { P(234, 92), P(250, 78) }, 8, Inked(Palette.Red)));
        // The ellipse and the base carry no paint of their own; the compound fills them as one
        // silhouette, with no outline where they overlap. It follows the spout in the list so that
        // it covers the spout's root.
        s.Add(new Compound(new Shape[] { new Ellipse(196, 100, 38, 28, Paint.None), new RoundRect(160, 96, 72, 28, 8, Paint.None) }, Lit(Palette.Coral, Palette.RedShade, Drop), Smooth: 8));
        s.Add(new Arc(196, 80, 20, 6, 180, 180, Inked(Palette.Lacquer)));
        s.Add(Gleam(P(174, 92), P(186, 82), 5, 0.8f));

        s.Add(new RoundRect(4, counter, w - 8, 18, 6, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        // The body ends at 308 and the plinth below starts at 304, an overlap of 4 that leaves no
        // gap between them.
        s.Add(new RoundRect(14, counter + 18, w - 28, floor - counter - 30, 6, Lit(C.Panel, C.PanelShade, Drop)));
        s.Add(new RoundRect(24, floor - 16, w - 48, 14, 4, Flat(C.PanelShade)));
        for (int d = 0; d < 3; d++)
        {
            // Doors 70 wide at a step of 76 leave gaps of 6. They start at 24, 100 and 176, and
            // the last ends at 246, which is 24 short of the right edge, matching the left margin.
            float x = 24 + (d * 76);
            s.Add(new RoundRect(x, counter + 30, 70, floor - counter - 64, 6, Inked(Gradient.Vertical(C.Panel, C.PanelShade))));
            // The first door has its handle on the right and the others on the left, so the
            // handles at 80 and 114 face each other like those of a double cupboard.
            s.Add(new Line(P(x + (d == 0 ? 56 : 14), counter + 60), P(x + (d == 0 ? 56 : 14), counter + 90), 6, Inked(C.Trim)));
        }

        for (int k = 0; k < 2; k++)
        {
            s.Add(new Circle(182 + (k * 32), counter + 9, 5, Flat(Palette.Lacquer)));
        }

        s.Add(Gleam(P(12, counter + 5), P(w - 14, counter + 5), 4, 0.7f));
        return new Picture(id, w, h, s);
    }

    /// <summary>A jacket on a hanger from a peg on the wall, collar open, buttons down the front.</summary>
    public static Picture Jacket(string id)
    {
        const int w = 120, h = 280;
        var cloth = C.Seat;
        var shade = C.SeatShade;
        // The sleeves come before the body so that it covers their shoulder seams, and they are
        // mixed 15 percent towards ink to sit back from it. The lapels follow the trim-coloured V
        // of the shirt front and overlap its sides.
        var s = new List<Shape>
        {
            new Circle(60, 12, 7, Inked(C.Wood)),
            new Line(new[] { P(60, 14), P(60, 28) }, 4, Inked(Palette.GreyInk)),
            new Line(new[] { P(18, 58), P(60, 30), P(102, 58) }, 6, Inked(C.Wood)),
            new Polygon(new[] { P(16, 62), P(10, 238), P(28, 244), P(34, 104) }, Lit(shade, Rgba.Lerp(shade, Palette.Ink, 0.15f)), 6),
            new Polygon(new[] { P(104, 62), P(110, 238), P(92, 244), P(86, 104) }, Lit(shade, Rgba.Lerp(shade, Palette.Ink, 0.15f)), 6),
            new Polygon(new[] { P(22, 56), P(98, 56), P(94, 256), P(26, 256) }, Lit(cloth, shade, Drop), 8),
            new Polygon(new[] { P(44, 50), P(60, 118), P(76, 50) }, Flat(C.Trim), 4),
            new Polygon(new[] { P(40, 52), P(50, 120), P(60, 120), P(46, 52) }, Inked(shade), 3),
            new Polygon(new[] { P(80, 52), P(70, 120), P(60, 120), P(74, 52) }, Inked(shade), 3),
            new Line(P(60, 122), P(60, 258), 3, Flat(shade)),
            new Line(P(30, 196), P(50, 196), 4, Flat(shade)),
            new Line(P(70, 196), P(90, 196), 4, Flat(shade)),
            new RoundRect(8, 228, 22, 14, 5, Inked(C.Wood)),
            new RoundRect(90, 228, 22, 14, 5, Inked(C.Wood)),
            Gleam(P(32, 70), P(30, 150), 6, 0.7f),
        };
        for (int i = 0; i < 3; i++)
        {
            // Buttons sit 6 to the right of the front edge at x 60, at heights 146, 180 and 214,
            // so that the closing line stays visible beside them.
            s.Add(new Circle(66, 146 + (i * 34), 5, Inked(C.Wood)));
        }

        return new Picture(id, w, h, s);
    }

    /// <summary>A futon laid on the floor, seen from above at a slant: a low mattress, a pillow at the far end and a checked cover turned back.</summary>
    public static Picture Futon(string id)
    {
        const int w = 280, h = 180;
        var cover = C.Curtain;
        var coverShade = C.CurtainShade;
        // Depth comes from trapezoids: the mattress is 180 wide at its far edge and 252 at the
        // near one. The cover widens in the same way, then drops straight from 146 to 160 as its
        // front fold. The pale strip comes last, to lie over the cover's upper edge as the
        // turned-back part.
        var s = new List<Shape>
        {
            new Polygon(new[] { P(14, 140), P(266, 140), P(266, 156), P(14, 156) }, Inked(Palette.CreamDeep, Drop), 10),
            new Polygon(new[] { P(50, 22), P(230, 22), P(266, 142), P(14, 142) }, Lit(Palette.Paper, Palette.CreamShade), 10),
            new RoundRect(92, 30, 96, 30, 14, Lit(Palette.Paper, Palette.CreamDeep, Drop)),
            new Line(P(140, 34), P(140, 56), 3, Flat(Palette.CreamDeep)),
            new Polygon(new[] { P(38, 78), P(242, 78), P(270, 146), P(270, 160), P(10, 160), P(10, 146) }, Lit(cover, coverShade, Drop), 10),
            new Polygon(new[] { P(38, 76), P(242, 76), P(248, 96), P(32, 96) }, Inked(Palette.Paper), 6),
        };

        // Checks woven across the cover, receding with the floor.
        foreach (float x in new[] { 80f, 140f, 200f })
        {
            // Lines fan out from the centre at 140 to follow the slant: the one at 80 ends at 53,
            // the one at 200 ends at 227, and the middle one stays upright.
            s.Add(new Line(P(x, 98), P(x + ((x - 140) * 0.45f), 158), 6, Flat(Palette.Paper.Fade(0.55f))));
        }

        s.Add(new Line(P(22, 126), P(258, 126), 6, Flat(Palette.Paper.Fade(0.55f))));
        return new Picture(id, w, h, s);
    }

    /// <summary>A small two-door refrigerator, freezer on top, with a note and magnets on the door.</summary>
    public static Picture Refrigerator(string id)
    {
        const int w = 150, h = 400;
        const float floor = h - 10;
        // The seam at 128 splits one body into two doors, so the handles and the two gleams stop
        // short of it on either side. The red magnet is centred on the note's top edge (34 + 46 /
        // 2 = 57) and has to follow the note to appear to hold it.
        var s = new List<Shape>
        {
            FloorShade(75, floor, 68),
            new RoundRect(10, 6, 130, floor - 14, 18, Lit(Palette.Paper, Palette.SteelShade, Drop)),
            new RoundRect(22, floor - 16, 106, 14, 4, Flat(Palette.SteelShade)),
            new Line(P(12, 128), P(138, 128), 4, Flat(Palette.Ink)),
            new RoundRect(116, 54, 10, 56, 5, Inked(Palette.SteelShade)),
            new RoundRect(116, 150, 10, 90, 5, Inked(Palette.SteelShade)),
            new RoundRect(34, 170, 46, 56, 3, Inked(Palette.ButterLight)),
            new Line(P(42, 188), P(72, 188), 3, Flat(Palette.InkSoft.Fade(0.7f))),
            new Line(P(42, 202), P(66, 202), 3, Flat(Palette.InkSoft.Fade(0.7f))),
            new Circle(57, 168, 7, Inked(Palette.Red)),
            new Circle(44, 66, 9, Inked(Palette.Green)),
            new Star(76, 78, 11, 5, 5, Inked(Palette.Gold), Rounding: 2),
            Gleam(P(24, 40), P(24, 110), 7, 0.8f),
            Gleam(P(24, 150), P(24, 320), 7, 0.8f),
        };
        return new Picture(id, w, h, s);
    }

    /// <summary>A microwave: the dark window of the door with the turntable behind it, the time and a dial at the side.</summary>
    public static Picture Microwave(string id)
    {
        const int w = 140, h = 100;
        // The turntable and the glint are half-transparent and follow the dark window, so they
        // seem to lie behind its glass. The display, dial and button share the centre line x 115.
        // The feet start 2 above the bottom of the body, and each is inset 16 from its side.
        return new Picture(id, w, h, new List<Shape>
        {
            FloorShade(70, h - 8, 62, 7),
            new RoundRect(8, 6, 124, 84, 12, Lit(Palette.Paper, Palette.SteelShade, Drop)),
            new RoundRect(18, 18, 76, 60, 8, Lit(Palette.Screen, Palette.ScreenDeep)),
            new Ellipse(56, 66, 28, 7, Flat(Palette.GoldLight.Fade(0.5f))),
            new Line(P(28, 56), P(48, 28), 6, Flat(Rgba.White.Fade(0.3f))),
            new Line(P(98, 14), P(98, 82), 3, Flat(Palette.SteelShade)),
            new RoundRect(104, 18, 22, 12, 3, Flat(Palette.Teal)),
            new Circle(115, 48, 9, Inked(Palette.Steel)),
            new Line(P(115, 48), P(115, 41), 3, Flat(Palette.Ink)),
            new RoundRect(105, 64, 20, 10, 4, Inked(Palette.Steel)),
            new RoundRect(16, h - 12, 14, 6, 2, Flat(Palette.GreyInk)),
            new RoundRect(w - 30, h - 12, 14, 6, 2, Flat(Palette.GreyInk)),
        });
    }
}
