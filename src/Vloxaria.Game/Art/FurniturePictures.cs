using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The furniture that comes back in several apartments, one builder each: its parameters make the later
/// apartments' pieces finer. Every picture stands with its bottom centre on its place in the room.
/// </summary>
internal static class FurniturePictures
{
    // How far each leaf of a plant reaches, so the leaves are not all alike.
    private static readonly float[] LeafReach = [0.92f, 1f, 0.84f, 0.97f, 1f, 0.88f, 0.95f, 0.86f, 0.93f];

    /// <summary>A guitar upright, on a stand or hung from a hook on the wall; an electric one has a cutaway body and pickups.</summary>
    public static Picture Guitar(string id, Rgba body, Rgba bodyShade, bool electric, bool stand)
    {
        const int w = 116, h = 340;
        const float cx = 58;
        // Drops a hung guitar by 6, so the hook plate at 2 to 18 shows above the head, which then
        // starts at 14 instead of 8. Each part of the instrument adds y; the hook and the stand do
        // not.
        float y = stand ? 0 : 6;
        var s = new List<Shape>();
        if (stand)
        {
            s.Add(FloorShade(cx, h - 12, 54));
            // The legs meet at (58, 226), behind where the body will be, so they must be added
            // before it. The cradle that holds the body in front comes at the very end.
            s.Add(new Line(new[] { P(cx - 48, h - 12), P(cx, 226), P(cx + 48, h - 12) }, 7, Inked(Palette.GreyInk)));
        }
        else
        {
            s.Add(new RoundRect(cx - 20, 2, 40, 16, 6, Inked(Palette.GreyInk)));
        }

        s.Add(new RoundRect(cx - 13, 8 + y, 26, 50, 9, Inked(Palette.Rosewood, Drop)));
        for (int i = 0; i < 3; i++)
        {
            s.Add(new Circle(cx - 18, 20 + y + (i * 14), 4.5f, Inked(Palette.Gold)));
            s.Add(new Circle(cx + 18, 20 + y + (i * 14), 4.5f, Inked(Palette.Gold)));
        }

        // The neck overlaps the head by 6 and runs on below the top of the body, which is added
        // later and hides the joint. On the acoustic guitar the body starts at 172 + y while the
        // neck goes down to 222 + y.
        s.Add(new RoundRect(cx - 8, 52 + y, 16, 170, 4, Inked(Gradient.Horizontal(Palette.Rosewood, Rgba.Lerp(Palette.Rosewood, Palette.Ink, 0.4f)), Drop)));
        for (int i = 0; i < 6; i++)
        {
            s.Add(new Line(P(cx - 6, 74 + y + (i * 20)), P(cx + 6, 74 + y + (i * 20)), 2, Flat(Palette.GoldLight)));
        }

        // These shapes carry no paint of their own. The Compound below joins them into one
        // silhouette and paints it once, so no edges show where they overlap.
        Shape[] outline = electric
            ?
            [
                new Ellipse(cx, 268 + y, 50, 50, Paint.None),
                new Ellipse(cx - 30, 216 + y, 15, 30, Paint.None, -16),
                new Ellipse(cx + 28, 224 + y, 12, 22, Paint.None, 22),
            ]
            : [new Circle(cx, 272 + y, 50, Paint.None), new Circle(cx, 210 + y, 38, Paint.None)];
        s.Add(new Compound(outline, Lit(body, bodyShade, Drop), Smooth: electric ? 12 : 24));
        if (electric)
        {
            s.Add(new Polygon(new[] { P(cx + 6, 240 + y), P(cx + 38, 252 + y), P(cx + 34, 300 + y), P(cx + 8, 302 + y) }, Flat(Palette.Paper.Fade(0.8f)), 5));
            s.Add(new RoundRect(cx - 19, 242 + y, 38, 11, 4, Inked(Palette.Lacquer)));
            s.Add(new RoundRect(cx - 19, 266 + y, 38, 11, 4, Inked(Palette.Lacquer)));
            s.Add(new RoundRect(cx - 16, 292 + y, 32, 8, 3, Inked(Palette.Steel)));
            s.Add(new Circle(cx + 26, 288 + y, 6, Inked(Palette.Steel)));
        }
        else
        {
            s.Add(new Arc(cx, 226 + y, 21, 4, 0, 360, Flat(Palette.GoldShade)));
            s.Add(new Circle(cx, 226 + y, 15, Inked(Rgba.Lerp(bodyShade, Palette.Ink, 0.6f))));
            s.Add(new RoundRect(cx - 22, 288 + y, 44, 11, 5, Inked(Palette.Rosewood)));
        }

        for (int i = 0; i < 4; i++)
        {
            // Four strings at 53.5, 56.5, 59.5 and 62.5, even on both sides of cx = 58. They end
            // at 292 + y, on the bridge of either body (288 to 299 acoustic, 292 to 300 electric,
            // plus y), so a moved bridge needs a new end here too.
            float x = cx - 4.5f + (i * 3);
            s.Add(new Line(P(x, 54 + y), P(x, 292 + y), 1.4f, Flat(Palette.Paper.Fade(0.85f))));
        }

        s.Add(new Arc(cx, 270 + y, 40, 5, 196, 56, Flat(Palette.Highlight)));
        if (stand)
        {
            // The cradle's 314 leaves out y because y is 0 whenever there is a stand. Added last,
            // it crosses in front of the body, whose lowest point is 322 for the acoustic and 318
            // for the electric.
            s.Add(new RoundRect(cx - 42, 314, 84, 13, 6, Inked(Palette.GreyShade)));
        }

        return new Picture(id, w, h, s);
    }

    /// <summary>A tall mirror: an arched one leaning on the wall, or an oval one swung between two posts.</summary>
    public static Picture Mirror(string id, Rgba frame, Rgba frameShade, Rgba reflection, bool oval)
    {
        const int w = 130, h = 400;
        const float cx = 65;
        var s = new List<Shape> { FloorShade(cx, h - 12, 58) };
        var glass = Gradient.Diagonal(Rgba.Lerp(Palette.Glass, Palette.Paper, 0.4f), Palette.GlassShade);
        if (oval)
        {
            s.Add(new Line(new[] { P(cx - 56, 150), P(cx - 56, h - 30), P(cx - 60, h - 14) }, 10, Lit(frame, frameShade)));
            s.Add(new Line(new[] { P(cx + 56, 150), P(cx + 56, h - 30), P(cx + 60, h - 14) }, 10, Lit(frame, frameShade)));
            s.Add(new RoundRect(cx - 58, h - 60, 116, 12, 6, Lit(frame, frameShade)));
            // The frame is a filled ellipse, not a ring: the smaller glass ellipse on top leaves a
            // rim 12 wide at the sides and 13 at top and bottom. The glass must therefore follow
            // the frame.
            s.Add(new Ellipse(cx, 196, 48, 150, Lit(frame, frameShade, Drop)));
            s.Add(new Ellipse(cx, 196, 36, 137, Inked(glass)));
            s.Add(new Ellipse(cx, 290, 30, 36, Flat(reflection.Fade(0.35f))));
            // The pivots sit at the ellipse's centre height, 196. With radius 8 at 56 from the
            // middle they reach inwards to 48, just touching the frame's side and so joining it to
            // the post.
            s.Add(new Circle(cx - 56, 196, 8, Inked(Palette.GoldLight)));
            s.Add(new Circle(cx + 56, 196, 8, Inked(Palette.GoldLight)));
            s.Add(new Star(cx, 34, 13, 6, 4, Inked(Palette.GoldLight), Rounding: 2));
        }
        else
        {
            // A top radius of 54 is half the width of 108, which makes the arch a true half
            // circle. The glass does the same with 41 and 82 and stays 13 inside the frame all
            // round, so width and radii must change together.
            s.Add(new RoundRect(cx - 54, 20, 108, h - 40, new Corners(54, 54, 12, 12), Lit(frame, frameShade, Drop)));
            s.Add(new RoundRect(cx - 41, 33, 82, h - 66, new Corners(41, 41, 6, 6), Inked(glass)));
            // The reflected room fills the lower glass, 2 inside its edges: x from 26 to 104
            // within 24 to 106, ending at 365 where the glass ends at 367.
            s.Add(new RoundRect(cx - 39, h - 140, 78, 105, Corners.Bottom(6), Flat(reflection.Fade(0.35f))));
            s.Add(new RoundRect(cx - 50, h - 24, 24, 14, 6, Inked(frameShade)));
            s.Add(new RoundRect(cx + 26, h - 24, 24, 14, 6, Inked(frameShade)));
        }

        // The glare: parallel streaks across the glass, the mark of a mirror.
        s.Add(new Line(P(cx - 26, 190), P(cx + 16, 118), 12, Flat(Rgba.White.Fade(0.75f))));
        // The streaks use fixed coordinates for both mirror shapes, so a change to either pane has
        // to be checked against them.
        s.Add(new Line(P(cx - 24, 236), P(cx + 26, 150), 6, Flat(Rgba.White.Fade(0.6f))));
        s.Add(new Line(P(cx - 18, 320), P(cx + 10, 282), 5, Flat(Rgba.White.Fade(0.45f))));
        return new Picture(id, w, h, s);
    }

    /// <summary>A bed seen from its side, pillow towards the window; the finer one has a tufted headboard and a throw.</summary>
    public static Picture Bed(string id, Rgba cover, Rgba coverShade, Rgba frame, Rgba frameShade, bool tufted)
    {
        const int w = 460, h = 280;
        // Here floor is 266 and top, the upper face of the mattress, is 116. Some parts write
        // their x out instead of using these names: the footboard's 404 equals right, so it has to
        // move along with right.
        const float floor = h - 14, top = floor - 150, left = 58, right = 404;
        // Only the top of the headboard moves. Its height is floor - headTop, 256 or 210, so both
        // versions still stand on the floor.
        float headTop = tufted ? 10 : 56;
        var s = new List<Shape>
        {
            FloorShade(w / 2f, floor, 216, 12),
            new RoundRect(10, headTop, 50, floor - headTop, new Corners(25, 25, 6, 6), Lit(frame, frameShade, Drop)),
        };
        if (tufted)
        {
            s.Add(new RoundRect(19, headTop + 14, 32, top - headTop - 8, 14, Lit(Rgba.Lerp(cover, Palette.Paper, 0.5f), cover)));
            for (int i = 0; i < 3; i++)
            {
                s.Add(new Circle(35, headTop + 40 + (i * 36), 4, Flat(coverShade)));
            }
        }

        s.Add(new RoundRect(404, top + 24, 44, floor - top - 24, new Corners(20, 20, 6, 6), Lit(frame, frameShade, Drop)));
        s.Add(new RoundRect(64, floor - 40, 24, 40, 5, Inked(frameShade)));
        s.Add(new RoundRect(372, floor - 40, 24, 40, 5, Inked(frameShade)));
        // The side rail covers the tops of the legs, and the mattress added after it covers the
        // rail's upper 8 (162 to 170), so the mattress seems to sink into the frame.
        s.Add(new RoundRect(50, top + 46, 362, 42, 10, Lit(frame, frameShade)));
        s.Add(Gleam(P(64, top + 54), P(398, top + 54), 4, 0.6f));
        s.Add(new RoundRect(left, top, right - left, 54, 22, Lit(Palette.Paper, Palette.CreamShade)));
        s.Add(new Ellipse(left + 58, top - 4, 54, 25, Lit(Palette.Paper, Palette.CreamDeep)));
        s.Add(new Line(P(left + 26, top - 6), P(left + 82, top - 14), 3, Flat(Palette.CreamDeep)));

        // The cover, turned back at the pillow end.
        const float fold = left + 130;
        // The cover starts 28 above the mattress to look thick and ends level with its underside
        // at 170. It runs 6 past right, over the edge of the footboard.
        s.Add(new RoundRect(fold, top - 28, right - fold + 6, 82, new Corners(30, 24, 16, 26), Lit(cover, coverShade, Drop)));
        s.Add(new RoundRect(fold - 6, top - 32, 46, 88, 22, Lit(Rgba.Lerp(cover, Palette.Paper, 0.55f), Rgba.Lerp(cover, Palette.Paper, 0.2f))));
        for (int i = 0; i < 3; i++)
        {
            // The i % 2 term drops the middle dot by 22, giving a zigzag at heights 120, 142 and
            // 120.
            s.Add(new Circle(fold + 80 + (i * 56), top + 4 + ((i % 2) * 22), 8, Flat(Palette.Paper.Fade(0.7f))));
        }

        if (tufted)
        {
            // The throw comes after the dots because it lies on top of the cover and its pattern.
            s.Add(new RoundRect(right - 96, top - 26, 56, 80, 8, Flat(Palette.Gold.Fade(0.85f))));
        }

        s.Add(Gleam(P(fold + 56, top - 20), P(right - 26, top - 20), 5, 0.7f));
        return new Picture(id, w, h, s);
    }

    /// <summary>
    /// A desk chair seen from behind, where the creator sits: seat, back and a five-legged base on castors.
    /// The better one is a gaming chair: winged back, headrest cushion, side stripes and armrests.
    /// </summary>
    public static Picture Chair(string id, Rgba seat, Rgba seatShade, Rgba trim, bool gaming)
    {
        const int w = 220, h = 300;
        const float cx = 110, floor = h - 14, seatTop = floor - 152;
        var s = new List<Shape> { FloorShade(cx, floor, 96, 12) };
        // Each pair is a foot's offset from the column. The outer feet are raised by 8 and the
        // inner ones lowered by 4, so the castors sit at 272 and 284 and the inner pair looks
        // nearer.
        foreach (var (dx, dy) in new[] { (-84f, -8f), (84f, -8f), (-40f, 4f), (40f, 4f) })
        {
            s.Add(new Line(P(cx, floor - 30), P(cx + dx, floor - 12 + dy), 11, Inked(Palette.GreyShade)));
            s.Add(new Circle(cx + dx, floor - 6 + dy, 9, Inked(Palette.GreyInk)));
        }

        // The column runs from 164 to 260. It covers the point at 256 where the legs meet, and the
        // seat, added next and reaching down to 174, hides its top.
        s.Add(new RoundRect(cx - 9, seatTop + 30, 18, floor - seatTop - 56, 6, Inked(Gradient.Horizontal(Palette.Steel, Palette.SteelShade))));
        s.Add(new RoundRect(cx - 88, seatTop, 176, 40, 18, Lit(seat, seatShade, Drop)));
        if (gaming)
        {
            // The armrests are added after the seat but before the back, so the wide wings of the
            // back pass in front of them.
            s.Add(new Line(new[] { P(cx - 98, seatTop + 28), P(cx - 98, seatTop - 30), P(cx - 80, seatTop - 30) }, 11, Inked(Palette.Lacquer)));
            s.Add(new Line(new[] { P(cx + 98, seatTop + 28), P(cx + 98, seatTop - 30), P(cx + 80, seatTop - 30) }, 11, Inked(Palette.Lacquer)));
            // The outline goes up the left side and down the right, each point mirrored about cx.
            // Change points in pairs or the back becomes lopsided. Its foot, at seatTop + 8,
            // overlaps the seat because the chair is seen from behind.
            s.Add(new Polygon(
                new[]
                {
                    P(cx - 62, seatTop + 8), P(cx - 76, 84), P(cx - 98, 48), P(cx - 60, 38), P(cx - 48, 18),
                    P(cx + 48, 18), P(cx + 60, 38), P(cx + 98, 48), P(cx + 76, 84), P(cx + 62, seatTop + 8),
                },
                Lit(seat, seatShade, Drop),
                10));
            s.Add(new Line(new[] { P(cx - 52, seatTop - 4), P(cx - 66, 86), P(cx - 84, 56) }, 11, Flat(trim)));
            s.Add(new Line(new[] { P(cx + 52, seatTop - 4), P(cx + 66, 86), P(cx + 84, 56) }, 11, Flat(trim)));
            s.Add(new RoundRect(cx - 32, 26, 64, 26, 12, Lit(Palette.LacquerLight, Palette.Lacquer)));
        }
        else
        {
            // This bracket joins seat and back: it spans 110 to 144, while the back ends at 114
            // and the seat starts at 134. It goes in before the back so that its top is hidden.
            s.Add(new RoundRect(cx - 12, seatTop - 24, 24, 34, 6, Inked(Palette.GreyShade)));
            s.Add(new RoundRect(cx - 90, 30, 180, seatTop - 50, 40, Lit(seat, seatShade, Drop)));
            // A clear fill with a coloured line draws only a seam, 18 in from the sides of the
            // back and 16 from its top and bottom.
            s.Add(new RoundRect(cx - 72, 46, 144, seatTop - 82, 28, new Paint(Rgba.Clear, trim, 4)));
        }

        s.Add(Gleam(P(cx - 58, 56), P(cx - 62, 104), 6, 0.7f));
        return new Picture(id, w, h, s);
    }

    /// <summary>
    /// The desk against the wall, seen from the creator's back: the plain one with a laptop, the better one
    /// with a drawer block, a glowing monitor and a lamp.
    /// </summary>
    public static Picture Desk(string id, Rgba wood, Rgba woodShade, Rgba gadget, Rgba gadgetShade, bool fine)
    {
        const int w = 500, h = 416;
        const float floor = h - 12, top = floor - 280, cx = w / 2f;
        var s = new List<Shape> { FloorShade(cx, floor, 220, 12) };
        var lit = Rgba.Lerp(wood, Palette.Paper, 0.3f);
        if (fine)
        {
            // The glow is larger than the monitor and is added before it, so only the part that
            // spills past the screen's edges shows.
            s.Add(new Ellipse(cx + 40, top - 70, 190, 80, Flat(Gradient.Radial(Palette.SkyLight.Fade(0.8f), Rgba.Clear))));
            // The stand reaches from 102 to 126. The monitor covers its top and the desk top,
            // added much later, covers its foot; other things on the desk rely on the same order
            // to look set down.
            s.Add(new RoundRect(cx + 24, top - 22, 32, 24, 6, Inked(Palette.GreyShade)));
            s.Add(new RoundRect(cx - 96, top - 118, 272, 100, 12, Lit(gadget, gadgetShade, Drop)));
            s.Add(new Arc(cx + 40, top - 68, 28, 6, 0, 360, Flat(Palette.SkyLight.Fade(0.9f))));
            s.Add(new Polygon(new[] { P(cx + 30, top - 80), P(cx + 52, top - 68), P(cx + 30, top - 56) }, Flat(Palette.SkyLight.Fade(0.9f)), 2));

            // A lamp on a bent arm at the left end, throwing its light on the desk.
            s.Add(new Ellipse(84, top - 6, 70, 22, Flat(Palette.GoldLight.Fade(0.7f))));
            s.Add(new Line(new[] { P(56, top - 4), P(66, top - 74), P(108, top - 100) }, 7, Inked(Palette.GreyInk)));
            s.Add(new Polygon(new[] { P(96, top - 112), P(138, top - 104), P(140, top - 72), P(102, top - 76) }, Lit(Palette.Red, Palette.RedShade), 6));
            s.Add(new RoundRect(38, top - 12, 40, 12, 6, Inked(Palette.GreyInk)));
            s.Add(new RoundRect(380, top - 70, 32, 70, 8, Lit(Palette.LacquerLight, Palette.Lacquer, Drop)));
            s.Add(new Circle(396, top - 48, 9, Flat(Palette.GreyShade)));
            s.Add(new Circle(396, top - 22, 6, Flat(Palette.GreyShade)));
        }
        else
        {
            s.Add(new Ellipse(cx + 50, top - 50, 140, 70, Flat(Gradient.Radial(Palette.SkyLight.Fade(0.7f), Rgba.Clear))));
            s.Add(new RoundRect(cx - 40, top - 112, 176, 112, 14, Lit(gadget, gadgetShade, Drop)));
            s.Add(new Circle(cx + 48, top - 56, 15, Flat(Palette.Paper.Fade(0.8f))));
            s.Add(new RoundRect(cx - 52, top - 8, 200, 12, 5, Inked(gadgetShade)));
            s.Add(new RoundRect(70, top - 40, 40, 40, Corners.Bottom(12), Lit(Palette.Paper, Palette.CreamShade)));
            // Starting at 270 degrees and sweeping 180 draws the right half of a ring, the handle
            // on the mug's right side.
            s.Add(new Arc(114, top - 20, 10, 6, 270, 180, Inked(Palette.CreamShade)));
        }

        s.Add(new RoundRect(34, top + 20, 24, floor - top - 20, 8, Inked(Gradient.Horizontal(wood, woodShade))));
        s.Add(new RoundRect(w - 58, top + 20, 24, floor - top - 20, 8, Inked(Gradient.Horizontal(wood, woodShade))));
        if (fine)
        {
            // The drawer block spans x 324 to 470 and hides the right leg at 442 to 466, which is
            // why the legs are added first.
            s.Add(new RoundRect(w - 176, top + 50, 146, floor - top - 54, 8, Lit(wood, woodShade, Drop)));
            for (int i = 0; i < 3; i++)
            {
                // Drawers 52 high at a step of 62 leave gaps of 10: they start at 190, 252 and
                // 314.
                float y = top + 66 + (i * 62);
                s.Add(new RoundRect(w - 162, y, 118, 52, 6, Inked(Gradient.Vertical(lit, wood))));
                s.Add(new Line(P(w - 118, y + 18), P(w - 88, y + 18), 7, Inked(Palette.Gold)));
            }
        }

        s.Add(new RoundRect(20, top, w - 40, 28, 10, Inked(Gradient.Vertical(lit, wood), Drop)));
        // The panel under the desk top starts at 32. In the fine desk its width of 292 ends it at
        // 324, exactly the left edge of the drawer block; the plain one runs on to 468. Moving the
        // block means changing 208 as well.
        s.Add(new RoundRect(32, top + 24, fine ? w - 208 : w - 64, 40, Corners.Bottom(10), Inked(Gradient.Vertical(wood, woodShade))));
        s.Add(new Line(P(cx - 70, top + 44), P(cx - 30, top + 44), 8, Inked(Palette.Gold)));
        s.Add(Gleam(P(36, top + 7), P(w - 40, top + 7), 4, 0.6f));
        return new Picture(id, w, h, s);
    }

    /// <summary>A tall cupboard with two doors over two drawers; the finer one shows plates and cups behind glass doors.</summary>
    public static Picture Cabinet(string id, Rgba wood, Rgba woodShade, bool glass)
    {
        const int w = 230, h = 400;
        const float floor = h - 12, top = 22, left = 20, right = w - 20, cx = w / 2f;
        var lit = Rgba.Lerp(wood, Palette.Paper, 0.3f);
        var doorFill = Inked(Gradient.Vertical(lit, wood));
        var s = new List<Shape>
        {
            FloorShade(cx, floor, 100, 12),
            new RoundRect(left + 8, floor - 28, 18, 28, 5, Inked(woodShade)),
            new RoundRect(right - 26, floor - 28, 18, 28, 5, Inked(woodShade)),
            new RoundRect(left, top, right - left, floor - top - 20, 10, Lit(wood, woodShade, Drop)),
            new RoundRect(left - 10, top - 12, right - left + 20, 22, 8, Inked(Gradient.Vertical(lit, wood))),
        };
        // The 36 taken off is a margin of 14 on either side plus a gap of 8 between the doors.
        // That gives doors 77 wide, at x 34 to 111 and 119 to 196. The loops below repeat the same
        // x formula and must agree.
        const float doorsTop = top + 20, doorsBottom = top + 236, doorW = (right - left - 36) / 2f;
        for (int d = 0; d < 2; d++)
        {
            float x = left + 14 + (d * (doorW + 8));
            // The glass fill is partly see-through, so the wooden body behind tints it.
            s.Add(new RoundRect(x, doorsTop, doorW, doorsBottom - doorsTop, 8, glass ? Inked(Gradient.Vertical(Palette.Glass.Fade(0.6f), Palette.GlassShade.Fade(0.8f))) : doorFill));
            if (!glass)
            {
                s.Add(new RoundRect(x + 12, doorsTop + 14, doorW - 24, doorsBottom - doorsTop - 28, 6, new Paint(Rgba.Clear, woodShade.Fade(0.7f), 4)));
            }
        }

        if (glass)
        {
            // Shelves and dishes are added after the glass and the gleams after them, which is
            // what puts the dishes behind the panes. This is why the doors are looped over again
            // instead of being finished in one pass.
            for (int shelf = 0; shelf < 2; shelf++)
            {
                float y = doorsTop + 96 + (shelf * 104);
                s.Add(new Line(P(left + 14, y), P(right - 14, y), 5, Flat(woodShade)));
                for (int i = 0; i < 3; i++)
                {
                    float x = left + 42 + (i * 53);
                    // Plates stand on the upper shelf and cups on the lower; the middle one of
                    // each three takes the gem colour.
                    s.Add(shelf == 0
                        ? new Circle(x, y - 30, 24, Inked(i == 1 ? Palette.GemLight : Palette.Paper))
                        : new RoundRect(x - 16, y - 38, 32, 36, Corners.Bottom(12), Inked(i == 1 ? Palette.GemBlue : Palette.Paper)));
                }
            }

            for (int d = 0; d < 2; d++)
            {
                float x = left + 14 + (d * (doorW + 8));
                s.Add(Gleam(P(x + 16, doorsTop + 60), P(x + 60, doorsTop + 16), 7, 0.8f));
            }
        }

        for (int d = 0; d < 2; d++)
        {
            float x = left + 14 + (d * (doorW + 8));
            // The knobs go on the inner edges, where the doors meet: x is 99 on the left door and
            // 131 on the right, both 16 from the centre.
            s.Add(new Circle(d == 0 ? x + doorW - 12 : x + 12, (doorsTop + doorsBottom) / 2, 6, Inked(Palette.Gold)));
        }

        for (int i = 0; i < 2; i++)
        {
            float y = doorsBottom + 14 + (i * 56);
            s.Add(new RoundRect(left + 14, y, right - left - 28, 46, 6, doorFill));
            s.Add(new Line(P(cx - 18, y + 23), P(cx + 18, y + 23), 7, Inked(Palette.Gold)));
        }

        s.Add(Gleam(P(left - 2, top - 6), P(right - 6, top - 6), 4, 0.6f));
        return new Picture(id, w, h, s);
    }

    /// <summary>A potted plant filling its place: broad leaves on stems, or tall pointed blades striped with a lighter green.</summary>
    public static Picture Plant(string id, int w, int h, Rgba pot, Rgba potShade, Rgba leaf, Rgba leafShade, bool blades)
    {
        // All sizes follow w and h. The height must be above 40, or potTop - 16, the space the
        // leaves grow into, is no longer positive.
        float cx = w / 2f, floor = h - 12, potTop = floor - (h * 0.3f), potHalf = w * 0.26f;
        var s = new List<Shape> { FloorShade(cx, floor, potHalf + 10) };
        int count = blades ? 7 : 9;
        for (int i = 0; i < count; i++)
        {
            // Leaves fan out from the pot, the middle ones tallest and each a little different; alternate tones give depth.
            float t = (i / (float)(count - 1)) - 0.5f;
            // With t running from -0.5 to 0.5, the outermost leaves keep 0.775 of the height and
            // the outermost blades 0.7, before LeafReach varies them. The 16 is headroom above the
            // tallest. The modulo keeps the lookup in range if count ever exceeds the nine
            // entries.
            float reach = (potTop - 16) * (1 - (MathF.Abs(t) * (blades ? 0.6f : 0.45f))) * LeafReach[i % LeafReach.Length];
            // An angle in radians from straight up: blades lean at most 0.4, about 23 degrees, and
            // leaves 1.1, about 63.
            float angle = t * (blades ? 0.8f : 2.2f);
            var paint = Lit(i % 2 == 0 ? leaf : Rgba.Lerp(leaf, leafShade, 0.6f), leafShade);
            if (blades)
            {
                var tip = P(cx + (MathF.Sin(angle) * reach), potTop - (MathF.Cos(angle) * reach));
                // The feet spread over 0.6 of the pot's half width to each side and end 6 below
                // potTop, where the rim added later hides them.
                var foot = P(cx + (t * potHalf * 1.2f), potTop + 6);
                s.Add(new Polygon(new[] { foot - P(w * 0.07f, 0), tip, foot + P(w * 0.07f, 0) }, paint, 4));
                s.Add(new Line(P(foot.X, foot.Y - 16), Vector2.Lerp(foot, tip, 0.7f), 4, Flat(Palette.GreenLight.Fade(0.7f))));
            }
            else
            {
                // A leaf is an ellipse along its stem's direction, kept inside the picture's sides.
                float rx = w * 0.11f, ry = reach * 0.26f, sin = MathF.Sin(angle), cos = MathF.Cos(angle);
                // The square root is half the horizontal extent of the tilted ellipse, so room is
                // how far its centre may move sideways and still stay 6 inside the edge. For w =
                // 160, h = 300 and the first leaf, that extent is about 31 and room about 43.
                float along = reach * 0.75f, room = (w / 2f) - 6 - MathF.Sqrt((rx * rx * cos * cos) + (ry * ry * sin * sin));
                // Limits the distance but keeps the side. In the same example the leaf would go 87
                // to the left and is held at 43; the middle leaf has sine 0 and stays centred.
                float across = MathF.Min(MathF.Abs(sin * along), room) * MathF.Sign(sin);
                var centre = P(cx + across, potTop - (cos * along));
                var stemEnd = Vector2.Lerp(P(cx, potTop), centre, 0.6f);
                s.Add(new Line(P(cx, potTop + 4), stemEnd, 5, Flat(leafShade)));
                // The tilt is measured again from the limited centre, because a leaf pulled
                // inwards no longer points along angle. In the example it becomes about 44 degrees
                // to the left instead of 63, so leaf and stem stay in line.
                s.Add(new Ellipse(centre.X, centre.Y, rx, ry, paint, MathF.Atan2(across, potTop - centre.Y) * 180 / MathF.PI));
                // Lerp does not clamp, so 1.6 carries the midrib past the centre, to 1.24 times
                // the distance from pot to centre. It is added after the leaf so that it shows on
                // it.
                s.Add(new Line(stemEnd, Vector2.Lerp(stemEnd, centre, 1.6f), 3, Flat(leafShade.Fade(0.8f))));
            }
        }

        // The pot and its rim come after the foliage to cover the stem ends. The base is 0.76 of
        // the top's width.
        s.Add(new Polygon(new[] { P(cx - potHalf, potTop), P(cx + potHalf, potTop), P(cx + (potHalf * 0.76f), floor), P(cx - (potHalf * 0.76f), floor) }, Lit(pot, potShade, Drop), 6));
        s.Add(new RoundRect(cx - potHalf - 8, potTop - 8, (potHalf * 2) + 16, 24, 9, Lit(Rgba.Lerp(pot, Palette.Paper, 0.25f), pot)));
        s.Add(Gleam(P(cx - (potHalf * 0.7f), potTop + 30), P(cx - (potHalf * 0.6f), floor - 16), 6, 0.6f));
        return new Picture(id, w, h, s);
    }

    /// <summary>A rug lying flat on the floor, so casting no shadow, seen at a slant: an oblong one with a medallion and fringes, or a round one with a ring of petals.</summary>
    public static Picture Rug(string id, int w, int h, Rgba field, Rgba border, Rgba pattern, bool round)
    {
        float cx = w / 2f, cy = h / 2f, rx = (w / 2f) - 24, ry = (h / 2f) - 20;
        var s = new List<Shape>();
        if (round)
        {
            s.Add(new Ellipse(cx, cy, rx, ry, Lit(Rgba.Lerp(field, Palette.Paper, 0.2f), field)));
            s.Add(new Ellipse(cx, cy, rx * 0.9f, ry * 0.86f, new Paint(Rgba.Clear, border, 14)));
            s.Add(new Ellipse(cx, cy, rx * 0.68f, ry * 0.64f, new Paint(Rgba.Clear, pattern, 6)));
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.Tau / 8;
                // Eight petals 45 degrees apart in alternating colours. The angle is scaled by rx
                // and ry separately, so the ring is flattened like the rug.
                s.Add(new Ellipse(cx + (MathF.Cos(a) * rx * 0.48f), cy + (MathF.Sin(a) * ry * 0.44f), rx * 0.08f, ry * 0.1f, Flat(i % 2 == 0 ? border : pattern)));
            }

            s.Add(new Ellipse(cx, cy, rx * 0.22f, ry * 0.22f, Flat(border)));
            s.Add(new Ellipse(cx, cy, rx * 0.11f, ry * 0.11f, Flat(pattern)));
        }
        else
        {
            // A trapezoid: the far edge is shorter, as the floor recedes.
            float top = 24, bottom = h - 24, inset = w * 0.08f;
            // The corners run top left, top right, bottom right, bottom left. The fringes and the
            // band below pick corners by index, so this order must hold. For w = 300 the far edge
            // spans 48 to 252 and the near one 24 to 276.
            var edge = new[] { P(24 + inset, top), P(w - 24 - inset, top), P(w - 24, bottom), P(24, bottom) };
            for (int i = 0; i < 7; i++)
            {
                // The half step centres each fringe in its seventh of the side, from 1/14 to
                // 13/14, so none falls on a corner.
                float t = (i + 0.5f) / 7;
                var l = Vector2.Lerp(edge[0], edge[3], t);
                var r = Vector2.Lerp(edge[1], edge[2], t);
                s.Add(new Line(l, l - P(20, 0), 3, Flat(Palette.CreamDeep)));
                s.Add(new Line(r, r + P(20, 0), 3, Flat(Palette.CreamDeep)));
            }

            s.Add(new Polygon(edge, Lit(Rgba.Lerp(field, Palette.Paper, 0.2f), field), 6));
            // Each corner moves 8 percent towards the opposite one, along the diagonals, which
            // keeps the band in the rug's slanted shape.
            var band = new[] { Vector2.Lerp(edge[0], edge[2], 0.08f), Vector2.Lerp(edge[1], edge[3], 0.08f), Vector2.Lerp(edge[2], edge[0], 0.08f), Vector2.Lerp(edge[3], edge[1], 0.08f) };
            s.Add(new Polygon(band, new Paint(Rgba.Clear, border, 12)));
            s.Add(new Polygon(new[] { P(cx, cy - (ry * 0.6f)), P(cx + (rx * 0.4f), cy), P(cx, cy + (ry * 0.6f)), P(cx - (rx * 0.4f), cy) }, Flat(border), 4));
            s.Add(new Polygon(new[] { P(cx, cy - (ry * 0.32f)), P(cx + (rx * 0.2f), cy), P(cx, cy + (ry * 0.32f)), P(cx - (rx * 0.2f), cy) }, Flat(pattern), 4));
            s.Add(new Circle(cx, cy, ry * 0.1f, Flat(border)));
        }

        return new Picture(id, w, h, s);
    }

    /// <summary>A television showing a sunny cartoon: on a little stand with legs, or wide and thin on the wall over a sound bar.</summary>
    public static Picture Tv(string id, int w, int h, Rgba wood, Rgba woodShade, bool onWall)
    {
        // On the wall there is no stand, and standTop only marks the height from which the sound
        // bar is placed.
        float cx = w / 2f, floor = h - 12, standTop = onWall ? h - 60 : floor - (h * 0.36f);
        // The screen height comes from what is left above standTop, so h must be over 106 on the
        // wall and about 97 on the stand to keep it positive. The casing adds 12 on each side of
        // the screen.
        float sw = w - (onWall ? 40 : 96), sh = onWall ? standTop - 46 : standTop - 50;
        float sx = cx - (sw / 2), sy = onWall ? 16 : 22;
        var s = new List<Shape>();
        if (onWall)
        {
            s.Add(new RoundRect(cx - 130, standTop + 10, 260, 26, 12, Lit(Palette.LacquerLight, Palette.Lacquer, Drop)));
            for (int i = 0; i < 10; i++)
            {
                s.Add(new Circle(cx - 100 + (i * 22), standTop + 23, 3, Flat(Palette.GreyInk)));
            }
        }
        else
        {
            s.Add(FloorShade(cx, floor, (w / 2f) - 20, 10));
            s.Add(new RoundRect(44, floor - 30, 14, 30, 5, Inked(woodShade)));
            s.Add(new RoundRect(w - 58, floor - 30, 14, 30, 5, Inked(woodShade)));
            s.Add(new RoundRect(26, standTop, w - 52, floor - standTop - 26, 10, Lit(wood, woodShade, Drop)));
            s.Add(new RoundRect(42, standTop + 16, w - 84, floor - standTop - 58, 6, Flat(woodShade)));
            s.Add(new RoundRect(60, standTop + 30, 70, 18, 4, Inked(Palette.Lacquer)));
            // The neck is always 30 high, whatever h is: it starts at the screen's lower edge,
            // where the casing will cover its first 12, and ends 2 inside the stand.
            s.Add(new RoundRect(cx - 26, sy + sh, 52, standTop - sy - sh + 2, 4, Inked(Palette.Lacquer)));
        }

        s.Add(new RoundRect(sx - 12, sy - 12, sw + 24, sh + 24, 14, Lit(Palette.LacquerLight, Palette.Lacquer, Drop)));
        s.Add(new RoundRect(sx, sy, sw, sh, 6, Flat(Gradient.Vertical(Palette.Sky, Palette.SkyLight))));
        s.Add(new Circle(sx + (sw * 0.75f), sy + (sh * 0.3f), sh * 0.13f, Flat(Palette.Gold)));
        s.Add(new Polygon(Hill(sx, sw, sy + sh, 0.28f, 0.42f, sh * 0.42f), Flat(Palette.Green)));
        s.Add(new Polygon(Hill(sx, sw, sy + sh, 0.78f, 0.36f, sh * 0.3f), Flat(Palette.GreenShade)));
        // Drawn after the scenery, this outline covers the edges where the sky and hills are cut
        // off at the screen's sides.
        s.Add(new RoundRect(sx, sy, sw, sh, 6, new Paint(Rgba.Clear, Palette.Lacquer, 6)));
        s.Add(new Polygon(new[] { P(sx + 16, sy + 8), P(sx + (sw * 0.22f), sy + 8), P(sx + 16, sy + (sh * 0.4f)) }, Flat(Rgba.White.Fade(0.35f))));
        s.Add(new Circle(sx + sw - 2, sy + sh + 6, 3, Flat(Palette.Green)));
        return new Picture(id, w, h, s);
    }

    /// <summary>A bust on a pedestal; stone with curls, or bronze with a laurel on a marble plinth with a plaque.</summary>
    public static Picture Statue(string id, Rgba lit, Rgba shade, Rgba plinth, Rgba plinthShade, bool laurel)
    {
        const int w = 210, h = 340;
        const float cx = w / 2f, floor = h - 12;

        // A laurel stands higher than curls, so that bust sits lower on its pedestal.
        float baseTop = laurel ? 196 : 176;
        var material = Lit(lit, shade, Drop);
        var line = Flat(Rgba.Lerp(shade, Palette.Ink, 0.25f));
        // The pedestal adapts to baseTop: its shaft is 106 high under the curls and 86 under the
        // laurel. The slab at the foot stays put, and the cap is added last to cover the shaft's
        // top.
        var s = new List<Shape>
        {
            FloorShade(cx, floor, 78),
            new RoundRect(cx - 64, floor - 28, 128, 28, 6, Lit(plinth, plinthShade)),
            new RoundRect(cx - 44, baseTop + 20, 88, floor - baseTop - 46, 4, Lit(plinth, plinthShade)),
            new RoundRect(cx - 58, baseTop, 116, 26, 6, Lit(plinth, plinthShade, Drop)),
        };
        for (int i = 0; i < 3; i++)
        {
            s.Add(new Line(P(cx - 24 + (i * 24), baseTop + 38), P(cx - 24 + (i * 24), floor - 40), 4, Flat(plinthShade.Fade(0.8f))));
        }

        if (laurel)
        {
            s.Add(new RoundRect(cx - 36, baseTop + 58, 72, 30, 4, Lit(Palette.Gold, Palette.GoldShade)));
        }

        s.Add(new Polygon(new[] { P(cx - 56, baseTop + 2), P(cx - 54, baseTop - 34), P(cx - 26, baseTop - 56), P(cx + 26, baseTop - 56), P(cx + 54, baseTop - 34), P(cx + 56, baseTop + 2) }, material, 8));
        // The neck overlaps both shoulders and head, so no gap opens between them.
        s.Add(new RoundRect(cx - 16, baseTop - 106, 32, 64, 10, material));
        s.Add(new Ellipse(cx, baseTop - 122, 40, 48, material));
        s.Add(new Arc(cx - 28, baseTop - 26, 28, 4, 230, 80, line));
        s.Add(new Arc(cx + 28, baseTop - 26, 28, 4, 230, 80, line));
        s.Add(new Arc(cx - 15, baseTop - 128, 7, 3, 20, 140, line));
        s.Add(new Arc(cx + 15, baseTop - 128, 7, 3, 20, 140, line));
        s.Add(new Line(P(cx, baseTop - 128), P(cx - 4, baseTop - 108), 4, line));
        s.Add(new Line(P(cx - 8, baseTop - 96), P(cx + 8, baseTop - 96), 3, line));
        if (laurel)
        {
            s.Add(new Arc(cx, baseTop - 132, 40, 10, 180, 180, Lit(lit, shade)));
            for (int i = 0; i < 6; i++)
            {
                // Angles from 200 to 340 degrees lie on the upper half, since y grows downwards,
                // and are even about 270, the crown. They become radians for Cos and Sin, and the
                // ellipse's tilt is turned back into degrees.
                float a = (200 + (i * 28)) * MathF.PI / 180;
                s.Add(new Ellipse(cx + (MathF.Cos(a) * 42), baseTop - 132 + (MathF.Sin(a) * 42), 6, 13, Inked(Palette.GreenShade), (a * 180 / MathF.PI) + 120));
            }
        }
        else
        {
            for (int i = 0; i < 7; i++)
            {
                float a = (190 + (i * 27)) * MathF.PI / 180;
                s.Add(new Circle(cx + (MathF.Cos(a) * 36), baseTop - 134 + (MathF.Sin(a) * 36), 14, material));
            }
        }

        s.Add(new Arc(cx, baseTop - 122, 30, 6, 200, 50, Flat(Palette.Highlight)));
        return new Picture(id, w, h, s);
    }

    // The top of a rounded hill on a screen, cut at the screen's sides: centred at a fraction of the width, standing on its bottom edge.
    private static Vector2[] Hill(float left, float width, float bottom, float centre, float halfWidth, float height)
    {
        const int arc = 16;
        var points = new Vector2[arc + 2];
        for (int i = 0; i < arc; i++)
        {
            float u = ((i / (arc - 1f)) * 2) - 1;
            // Steps evenly across the hill and pulls points beyond the screen back to its side, so
            // several may land on the same spot.
            float x = Math.Clamp(left + (width * (centre + (halfWidth * u))), left, left + width);
            // The offset is taken from the clamped x, so the height matches where the point really
            // is. With centre 0.28 and halfWidth 0.42 the left end is cut at the screen's side, k
            // is -0.28 and the hill stands there at about 0.75 of its height.
            float k = ((x - left) / width) - centre;
            // At the ends of the arc rounding can push this just below zero, and the square root
            // would then give NaN; Max prevents that.
            float v = MathF.Max(0, 1 - ((k / halfWidth) * (k / halfWidth)));
            points[i] = P(x, bottom - (height * MathF.Sqrt(v)));
        }

        // The last two points go straight down from the arc's right end and back under its left
        // end, closing the shape along the bottom with upright cuts at the sides.
        points[arc] = P(points[arc - 1].X, bottom);
        points[arc + 1] = P(points[0].X, bottom);
        return points;
    }
}
