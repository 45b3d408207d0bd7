/*
 * Paints the backdrop of apartment 2 as one list of shapes, from the back to the front: concrete,
 * slats, doorway, lamps, then the floor, daylight and cat bed from the shared kit. The private
 * helpers only append to the list they are given, so the order of calls in Room2Backdrop decides
 * what covers what. All of them measure from the same constants and take their colours from the
 * room's palette through C.
 */
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The rebar apartment: fair-faced concrete cast in panels with their tie holes, a walnut slat wall behind the
/// desk, sconces, a warm cove light under the ceiling, an arched doorway to the hall and a walnut floor.
/// </summary>
internal static class RebarPictures
{
    /// <summary>
    /// The wall runs from 0 to FloorTop and its bottom 44, from BaseTop down, is the skirting. Wall
    /// pieces end at or just below BaseTop, so the two belong together.
    /// </summary>
    private const float Width = 2240, Height = 1580, FloorTop = 960, BaseTop = 916, SlatsLeft = 1140, SlatsRight = 1680;

    private static ApartmentPalette C => Palette.Apartment2;

    public static Picture Room2Backdrop()
    {
        var s = new List<Shape>();
        Concrete(s);
        Slats(s);
        Doorway(s, 1985, 2190);
        // The lamps follow the slats because the second one, at x 1120 and 30 wide each way,
        // reaches past the slats' backing edge at 1128.
        foreach (float x in new[] { 680f, 1120f })
        {
            Sconce(s, x, 400);
        }

        BackdropKit.WallCorners(s, Width, FloorTop);
        BackdropKit.Boards(s, C, Width, FloorTop, Height, BackdropKit.Rows(Height - FloorTop, 9), [420, 360, 480, 390]);
        BackdropKit.FloorEdges(s, C, Width, BaseTop, FloorTop, Height);
        BackdropKit.Daylight(s, C, FloorTop, 120, 560);
        BackdropKit.CatBed(s, C, ApartmentLayout.Rooms[2]);
        return new Picture(ArtIds.RoomBackdrop(2), (int)Width, (int)Height, s);
    }

    // Cast in panels: faint seams, six tie holes a panel, and a warm glow from the cove under the ceiling.
    private static void Concrete(List<Shape> s)
    {
        s.Add(new RoundRect(0, 0, Width, FloorTop, 0, Flat(Gradient.Vertical(C.Wall, C.WallShade))));
        const float pw = 320, ph = 300, top = 40;
        // Seams fall at 320 to 1920, making seven equal panels. The width is an exact multiple of
        // the panel, so none is cut short at the right.
        for (float x = pw; x < Width; x += pw)
        {
            s.Add(new Line(P(x, top), P(x, BaseTop), 3, Flat(C.WallPattern.Fade(0.45f))));
        }

        for (float y = top + ph; y < BaseTop; y += ph)
        {
            s.Add(new Line(P(0, y), P(Width, y), 3, Flat(C.WallPattern.Fade(0.45f))));
        }

        for (float x = 0; x < Width; x += pw)
        {
            // Gives rows starting at 40, 340 and 640. The limit stops a fourth at 940, whose holes
            // would fall on the floor; the lowest holes are at 865, above the skirting.
            for (float y = top; y < BaseTop - 60; y += ph)
            {
                foreach (var (u, v) in new[] { (0.2f, 0.2f), (0.5f, 0.2f), (0.8f, 0.2f), (0.2f, 0.75f), (0.5f, 0.75f), (0.8f, 0.75f) })
                {
                    s.Add(new Circle(x + (pw * u), y + (ph * v), 6, Flat(C.WallPattern.Fade(0.75f))));
                }
            }
        }

        // Overhangs the picture by 10 at each side so that the outline of its ends stays out of
        // view.
        s.Add(new RoundRect(-10, 0, Width + 20, top, 0, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        s.Add(new RoundRect(0, top, Width, 120, 0, Flat(Gradient.Vertical(C.Sunlight.Fade(0.55f), Rgba.Clear))));
    }

    // Vertical walnut slats behind the work corner, each lit on its left.
    private static void Slats(List<Shape> s)
    {
        s.Add(new RoundRect(SlatsLeft - 12, 34, SlatsRight - SlatsLeft + 24, BaseTop - 30, 6, Inked(C.PanelShade, Drop)));
        // Fifteen slats, each 26 wide with a gap of 10 that lets the darker backing show. The last
        // ends at 1670, within the backing's edge at 1692.
        for (float x = SlatsLeft; x < SlatsRight; x += 36)
        {
            s.Add(new RoundRect(x, 44, 26, BaseTop - 44, 4, Flat(Gradient.Horizontal(Rgba.Lerp(C.Panel, C.Trim, 0.2f), C.Panel))));
        }

        s.Add(new RoundRect(SlatsLeft - 12, 34, SlatsRight - SlatsLeft + 24, 240, 0, Flat(Gradient.Vertical(C.Sunlight.Fade(0.35f), Rgba.Clear))));
    }

    // An arched opening to a lamp-lit hall.
    private static void Doorway(List<Shape> s, float left, float right)
    {
        float w = right - left, top = 360;
        // A circle as wide as the opening sits on a rectangle starting at its middle, which makes
        // a round arch: for a width of 205 the radius is 102.5. The frame repeats the form 22
        // larger and is added first, leaving only a rim visible.
        var opening = new Compound(new Shape[]
        {
            new RoundRect(left, top + (w / 2), w, BaseTop - top - (w / 2) + 4, 0, Paint.None),
            new Circle(left + (w / 2), top + (w / 2), w / 2, Paint.None),
        }, Inked(Gradient.Vertical(Rgba.Lerp(C.Sunlight, C.Accent, 0.5f), Rgba.Lerp(C.WallShade, C.PanelShade, 0.5f))));
        s.Add(new Compound(new Shape[]
        {
            new RoundRect(left - 22, top + (w / 2), w + 44, BaseTop - top - (w / 2), 0, Paint.None),
            new Circle(left + (w / 2), top + (w / 2), (w / 2) + 22, Paint.None),
        }, Inked(Gradient.Vertical(C.Trim, C.TrimShade), Drop)));
        s.Add(opening);
        s.Add(new Circle(left + (w / 2), top + (w / 2) + 20, 70, Flat(Gradient.Radial(Rgba.Hex("#FFF1CC").Fade(0.8f), Rgba.Clear))));
        s.Add(new RoundRect(left + (w / 2) - 22, top + (w / 2), 44, 30, new Corners(4, 4, 20, 20), Inked(Palette.Paper)));
        s.Add(new RoundRect(left + 30, BaseTop - 60, w - 60, 64, 0, Flat(Gradient.Vertical(Rgba.Clear, C.FloorDark.Fade(0.5f)))));
    }

    // A brass half-dome washing the concrete with light up and down.
    private static void Sconce(List<Shape> s, float x, float y)
    {
        // Both glows are added before the lamp so that it covers the place where they overlap. The
        // upper one is larger and stronger.
        s.Add(new Ellipse(x, y - 110, 70, 120, BackdropKit.Light(C.Sunlight.Fade(0.7f), 50)));
        s.Add(new Ellipse(x, y + 90, 56, 90, BackdropKit.Light(C.Sunlight.Fade(0.5f), 50)));
        s.Add(new RoundRect(x - 10, y - 4, 20, 30, 6, Inked(Palette.GoldShade)));
        s.Add(new RoundRect(x - 30, y - 22, 60, 40, new Corners(30, 30, 8, 8), Lit(Palette.GoldLight, Palette.GoldShade, Drop)));
    }
}
