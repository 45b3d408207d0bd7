/*
 * Builds furniture and decor pictures for one apartment as lists of shapes, each public method
 * returning a fresh Picture under the id it is given. Coordinates are pixels from the picture's
 * upper left with y growing downwards, and later shapes cover earlier ones, so the order within a
 * list matters. FloorLamp, Pillar and Pool lay themselves out from a size the caller passes, while
 * the others have fixed boxes. Fish draws its five fish through Body, in a box that fits within
 * the glass WaterTank draws. No state is kept between calls, so they can run in any order.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The pieces of the new-construction apartment: lights, a column, an aquarium and its fish, a grand piano and a pool.</summary>
internal static class Room3ItemPictures
{
    /// <summary>Three glowing glass globes hanging at different lengths from one brass canopy.</summary>
    public static Picture PendantLights(string id)
    {
        const int w = 240, h = 320;
        var s = new List<Shape> { new RoundRect(60, 0, 120, 18, Corners.Bottom(9), Lit(Palette.GoldLight, Palette.GoldShade)) };
        // Each tuple is a globe's x, how far it hangs and its radius. For (120, 250, 42) the wire
        // ends at 208, the globe spans 214 to 298 around 256, and the cap runs from 200 to 216,
        // hiding both the wire's end and the globe's top.
        foreach (var (x, drop, r) in new[] { (64f, 190f, 36f), (120f, 250f, 42f), (178f, 150f, 34f) })
        {
            s.Add(new Line(P(x, 10), P(x, drop - r), 3, Flat(Palette.Ink)));
            // The halo comes before the globe so that it shows only around it. It may pass the
            // picture's box: for the middle globe, 92.4 below 260 reaches 352 in a box 320 high.
            s.Add(new Circle(x, drop + 10, r * 2.2f, Flat(Gradient.Radial(Palette.ButterLight.Fade(0.6f), Rgba.Clear))));
            s.Add(new Circle(x, drop + 6, r, Inked(Gradient.Radial(Palette.Paper, Palette.Butter, 0.4f, 0.55f), Drop)));
            s.Add(new RoundRect(x - 12, drop - r - 8, 24, 16, 5, Inked(Palette.GoldShade)));
            s.Add(new Arc(x, drop + 6, r - 9, 5, 200, 55, Flat(Rgba.White.Fade(0.85f))));
            // The zigzag filament has to follow the globe, or the glass would cover it.
            s.Add(new Line(new[] { P(x - 8, drop + 8), P(x - 3, drop), P(x + 3, drop + 12), P(x + 8, drop + 4) }, 3, Flat(Palette.OrangeShade)));
        }

        return new Picture(id, w, h, s);
    }

    /// <summary>A floor lamp of a given height on three wooden legs with a drum shade, lit.</summary>
    public static Picture FloorLamp(string id, int h, Rgba wood, Rgba woodShade)
    {
        const int w = 130;
        const float cx = w / 2f, shadeTop = 40, shadeBottom = 160;
        // The legs get the room left under the shade, up to 170, so h must exceed 220 for them to
        // have any height. At h = 300 they are 80 tall and meet at 210; at h = 500 they are capped
        // at 170 and meet at 320, and the stem takes up the difference. The stem starts 10 above
        // the shade's lower edge and ends 10 below the joint, so no gap shows.
        float floor = h - 10, legs = MathF.Min(170, h - 220);
        return new Picture(id, w, h, new List<Shape>
        {
            new Ellipse(cx, shadeBottom + 10, 64, 80, Flat(Gradient.Radial(Palette.ButterLight.Fade(0.7f), Rgba.Clear))),
            FloorShade(cx, floor, 52),
            new Line(new[] { P(cx - 46, floor - 2), P(cx, floor - legs), P(cx + 46, floor - 2) }, 8, Inked(Gradient.Horizontal(wood, woodShade))),
            new Line(P(cx, floor - legs), P(cx + 6, floor), 7, Inked(woodShade)),
            new RoundRect(cx - 4, shadeBottom - 10, 8, floor - shadeBottom - legs + 20, 4, Inked(Palette.GoldShade)),
            new Ellipse(cx, shadeBottom + 2, 28, 12, Flat(Palette.Paper)),
            new Polygon(new[] { P(cx - 40, shadeTop), P(cx + 40, shadeTop), P(cx + 58, shadeBottom), P(cx - 58, shadeBottom) }, Lit(Palette.Cream, Palette.CreamDeep, Drop), 8),
            new Line(P(cx - 50, shadeBottom - 8), P(cx + 50, shadeBottom - 8), 5, Flat(Palette.Orange)),
            Gleam(P(cx - 32, shadeTop + 14), P(cx - 44, shadeBottom - 18), 6, 0.8f),
        });
    }

    /// <summary>Two plump floor cushions, one leaning on the other, buttoned in the middle with tassels at the corners.</summary>
    public static Picture Cushions(string id)
    {
        const int w = 320, h = 160;
        var s = new List<Shape> { FloorShade(w / 2f, h - 12, 140, 10) };
        // The butter cushion comes first so that the coral one, lower and to the left, overlaps
        // it. The scale k acts only on the half sizes; buttons, tassels and creases keep their
        // pixel sizes.
        foreach (var (x, y, k, cloth, shade) in new[] { (200f, 70f, 0.9f, Palette.Butter, Palette.GoldShade), (120f, 90f, 1f, Palette.Coral, Palette.RedShade) })
        {
            float hw = 92 * k, hh = 50 * k;
            // Clockwise from the upper left; the outline below relies on this order when it slips
            // a midpoint between each pair of corners.
            var corners = new[] { P(x - hw, y - hh), P(x + hw, y - hh), P(x + hw, y + hh), P(x - hw, y + hh) };
            // The middle of each edge is pulled in by 10, or by 8 at the bottom, which pinches the
            // sides and makes the corners stand out.
            s.Add(new Polygon(new[] { corners[0], P(x, y - hh + 10), corners[1], P(x + hw - 10, y), corners[2], P(x, y + hh - 8), corners[3], P(x - hw + 10, y) }, Lit(Rgba.Lerp(cloth, Palette.Paper, 0.3f), shade, Drop), 18));
            foreach (var c in corners)
            {
                // The tassel sits 6% of the way from the corner to the centre: on the coral
                // cushion, corner (28, 40) gives (33.52, 43).
                s.Add(new Circle(c.X + ((x - c.X) * 0.06f), c.Y + ((y - c.Y) * 0.06f), 8, Inked(Palette.Paper)));
            }

            s.Add(new Circle(x, y, 7, Inked(shade)));
            s.Add(new Line(P(x - 40, y - 16), P(x - 9, y - 4), 3, Flat(shade.Fade(0.8f))));
            s.Add(new Line(P(x + 40, y + 16), P(x + 9, y + 4), 3, Flat(shade.Fade(0.8f))));
            s.Add(Gleam(P(x - hw + 24, y - hh + 16), P(x - 30, y - hh + 18), 5, 0.7f));
        }

        return new Picture(id, w, h, s);
    }

    /// <summary>A marble column of a given height: scrolled capital, fluted shaft, ringed base.</summary>
    public static Picture Pillar(string id, int h)
    {
        const int w = 120;
        const float cx = w / 2f;
        // Capital and base have fixed sizes, so h only stretches the shaft. Keep h above 176: at
        // that height the gleam, from 80 to floor - 90, shrinks to nothing, the flutes do so at
        // 168 and the shaft itself at 136.
        float floor = h - 6;
        var marble = Gradient.Horizontal(Palette.Marble, Palette.StoneShade);
        var s = new List<Shape>
        {
            new RoundRect(cx - 40, 60, 80, floor - 130, 0, Inked(marble, Drop)),
        };
        // The flutes stand at 36, 52, 68 and 84, even about the centre at 60, and stop where the
        // upper ring of the base begins.
        for (int i = 0; i < 4; i++)
        {
            float x = cx - 24 + (i * 16);
            s.Add(new Line(P(x, 78), P(x, floor - 84), 5, Flat(Palette.StoneShade.Fade(0.6f))));
        }

        s.Add(Gleam(P(cx - 30, 80), P(cx - 30, floor - 90), 6, 0.8f));
        s.Add(new RoundRect(cx - 56, 0, 112, 26, 0, Inked(marble)));
        s.Add(new RoundRect(cx - 48, 26, 96, 30, 10, Inked(marble, Drop)));
        s.Add(new Circle(cx - 46, 42, 14, Inked(marble)));
        s.Add(new Circle(cx + 46, 42, 14, Inked(marble)));
        s.Add(new Arc(cx - 46, 42, 6, 3, 0, 300, Flat(Palette.StoneShade)));
        // Starting half a turn on from the left scroll, with the same sweep, makes this one open
        // the opposite way.
        s.Add(new Arc(cx + 46, 42, 6, 3, 180, 300, Flat(Palette.StoneShade)));
        // The base goes over the shaft, whose foot at floor - 70 ends behind this first ring. Each
        // piece laps 2 pixels over the one above, so keep their offsets in step.
        s.Add(new RoundRect(cx - 46, floor - 84, 92, 22, 11, Inked(marble)));
        s.Add(new RoundRect(cx - 52, floor - 64, 104, 26, 12, Inked(marble)));
        s.Add(new RoundRect(cx - 58, floor - 40, 116, 40, 4, Inked(marble, Drop)));
        return new Picture(id, w, h, s);
    }

    /// <summary>The glass of the water tank, measured in the tank's picture: the fish are drawn to swim inside it.</summary>
    public const float TankLeft = 22, TankTop = 28, TankRight = 438, TankBottom = 352;

    /// <summary>An aquarium on its cabinet: lit hood, clear water, sand, water plants, a rock and rising bubbles.</summary>
    public static Picture WaterTank(string id, Rgba wood, Rgba woodShade)
    {
        const int w = 460, h = 500;
        // The sand's surface comes out at 312 and the floor at 490. Plants, rock, bubbles and
        // light beams have fixed x values, so changing TankLeft or TankRight does not move them.
        const float floor = h - 10, sand = TankBottom - 40;
        var s = new List<Shape>
        {
            FloorShade(w / 2f, floor, 210, 12),
            new RoundRect(24, TankBottom + 6, w - 48, floor - TankBottom - 6, 10, Lit(wood, woodShade, Drop)),
            new RoundRect(42, TankBottom + 24, (w / 2f) - 52, floor - TankBottom - 44, 6, Inked(Gradient.Vertical(Rgba.Lerp(wood, Palette.Paper, 0.3f), wood))),
            new RoundRect((w / 2f) + 10, TankBottom + 24, (w / 2f) - 52, floor - TankBottom - 44, 6, Inked(Gradient.Vertical(Rgba.Lerp(wood, Palette.Paper, 0.3f), wood))),
            new Circle((w / 2f) - 24, TankBottom + 80, 6, Inked(Palette.Gold)),
            new Circle((w / 2f) + 24, TankBottom + 80, 6, Inked(Palette.Gold)),
            new RoundRect(TankLeft, TankTop, TankRight - TankLeft, TankBottom - TankTop, 10, Inked(Gradient.Vertical(Palette.Water, Palette.WaterDeep), Drop)),
            new Polygon(new[] { P(90, TankTop + 20), P(150, TankTop + 20), P(120, sand), P(40, sand) }, Flat(Rgba.White.Fade(0.16f))),
            new Polygon(new[] { P(250, TankTop + 20), P(300, TankTop + 20), P(290, sand), P(210, sand) }, Flat(Rgba.White.Fade(0.12f))),
            new Line(new[] { P(TankLeft + 8, TankTop + 26), P(140, TankTop + 20), P(260, TankTop + 28), P(TankRight - 8, TankTop + 22) }, 4, Flat(Palette.SkyLight.Fade(0.9f))),
        };
        // Each plant leans one way at half height and the other way at its tip: (60, 200, -14)
        // runs from (60, 322) through (46, 212) to (74, 112). The root starts 10 below the sand's
        // surface, to be buried later.
        foreach (var (x, tall, lean) in new[] { (60f, 200f, -14f), (84f, 150f, 10f), (360f, 220f, 12f), (392f, 170f, -10f), (410f, 120f, 6f) })
        {
            s.Add(new Line(new[] { P(x, sand + 10), P(x + lean, sand - (tall * 0.5f)), P(x - lean, sand - tall) }, 12, Inked(x < 200 ? Palette.Green : Palette.GreenShade)));
        }

        // The ellipses have no paint of their own; Compound paints them as one shape, so no
        // outline cuts through the rock where they overlap.
        s.Add(new Compound(new Shape[] { new Ellipse(300, sand + 2, 44, 30, Paint.None), new Ellipse(330, sand + 8, 30, 22, Paint.None) }, Lit(Palette.Grey, Palette.GreyShade)));
        // The sand must follow the plants and the rock, as it buries their lower ends.
        s.Add(new RoundRect(TankLeft + 4, sand, TankRight - TankLeft - 8, TankBottom - sand - 4, Corners.Bottom(8), Flat(Gradient.Vertical(Palette.ButterLight, Palette.PuppyShade))));
        for (int i = 0; i < 8; i++)
        {
            // A step of 53 spreads the pebbles from x 36 to 407, and i % 3 lowers them by 0, 6 or
            // 12 to break up the row. The lowest reaches 343, still above the sand's end at 348.
            s.Add(new Circle(36 + (i * 53), sand + 14 + ((i % 3) * 6), 5, Flat(Palette.PuppyShade)));
        }

        foreach (var (bx, by, r) in new[] { (170f, 250f, 7f), (176f, 200f, 5f), (166f, 160f, 8f), (174f, 110f, 5f), (170f, 74f, 6f) })
        {
            // A full-circle arc leaves the middle open, so the water shows through the bubble.
            s.Add(new Arc(bx, by, r, 2.5f, 0, 360, Flat(Palette.Paper.Fade(0.85f))));
        }

        s.Add(Gleam(P(TankLeft + 18, TankTop + 120), P(TankLeft + 110, TankTop + 40), 12, 0.6f));
        s.Add(Gleam(P(TankLeft + 20, TankTop + 170), P(TankLeft + 150, TankTop + 50), 6, 0.5f));
        // Hood and lower rim go on last to cover the edges of the glass. The hood laps 10 pixels
        // over its top, and the rim, from 344 to 360, hides the seam with the cabinet at 358.
        s.Add(new RoundRect(TankLeft - 8, TankTop - 14, TankRight - TankLeft + 16, 24, 8, Lit(Palette.LacquerLight, Palette.Lacquer, Drop)));
        s.Add(new RoundRect(TankLeft - 8, TankBottom - 8, TankRight - TankLeft + 16, 16, 6, Inked(Palette.Lacquer)));
        return new Picture(id, w, h, s);
    }

    /// <summary>
    /// The tank's fish, drawn on their own to swim in the water tank's glass: a clownfish, a blue tang,
    /// an angelfish and two little tetras.
    /// </summary>
    public static Picture Fish(string id)
    {
        // This box must stay smaller than the glass, which is 416 by 324; centred there, it leaves
        // 8 pixels at each side and 12 above and below.
        const int w = 400, h = 300;
        var s = new List<Shape>();
        Body(s, 110, 80, 70, 40, Palette.Orange, Palette.OrangeShade, Palette.Orange, faceLeft: false);
        foreach (float dx in new[] { -26f, 14f })
        {
            // The stripe nearer the tail is 6 shorter at each end, 54 to 106 against 48 to 112,
            // because the body narrows there and the stripes must stay inside it.
            s.Add(new Line(P(110 + dx, 48 + (dx < 0 ? 6 : 0)), P(110 + dx, 112 - (dx < 0 ? 6 : 0)), 12, new Paint(Palette.Paper, Palette.Ink, 3)));
        }

        Body(s, 280, 160, 66, 40, Palette.GemBlue, Palette.GemDeep, Palette.Gold, faceLeft: true);
        s.Add(new Line(new[] { P(246, 152), P(280, 142), P(314, 156) }, 6, Flat(Palette.GemDeep)));

        // The diamond comes before the angelfish's body, which spans 172 to 256, so only its tips
        // at 160 and 270 stick out as fins.
        s.Add(new Polygon(new[] { P(110, 160), P(134, 214), P(110, 270), P(86, 214) }, Lit(Palette.ButterLight, Palette.Butter), 6));
        Body(s, 110, 214, 36, 42, Palette.ButterLight, Palette.GoldShade, Palette.Butter, faceLeft: true);
        s.Add(new Line(P(104, 180), P(104, 248), 6, Flat(Palette.GoldShade.Fade(0.8f))));

        Body(s, 300, 56, 30, 13, Palette.GemLight, Palette.GemBlue, Palette.Red, faceLeft: false);
        Body(s, 356, 88, 27, 12, Palette.GemLight, Palette.GemBlue, Palette.Red, faceLeft: false);
        return new Picture(id, w, h, s);
    }

    // One fish: tail, body, a fin and an eye, facing left or right.
    private static void Body(List<Shape> s, float x, float y, float rx, float ry, Rgba body, Rgba shade, Rgba tail, bool faceLeft)
    {
        // The sign points from head to tail, so it mirrors each x offset below. The clownfish at x
        // 110 with rx 70 faces right: its tail runs from 54 out to 5 and its eye is at 148.5.
        float d = faceLeft ? 1 : -1;
        s.Add(new Polygon(new[] { P(x + (d * rx * 0.8f), y), P(x + (d * rx * 1.5f), y - (ry * 0.9f)), P(x + (d * rx * 1.4f), y + (ry * 0.9f)) }, Lit(tail, shade), 5));
        // The tail begins at 0.8 of rx, inside this ellipse, so the body has to come after it to
        // cover the joint.
        s.Add(new Ellipse(x, y, rx, ry, Lit(body, shade, Drop)));
        s.Add(new Ellipse(x + (d * rx * 0.1f), y + (ry * 0.3f), rx * 0.3f, ry * 0.2f, Flat(shade.Fade(0.8f)), d * 30));
        // The minimum sizes keep a small fish's eye visible: ry = 12 would give only 2.64 here and
        // 0.96 for the glint, so 3 and 1.2 are used.
        s.Add(new Circle(x - (d * rx * 0.55f), y - (ry * 0.2f), MathF.Max(3, ry * 0.22f), Flat(Palette.Ink)));
        s.Add(new Circle(x - (d * rx * 0.6f), y - (ry * 0.28f), MathF.Max(1.2f, ry * 0.08f), Flat(Rgba.White)));
    }

    /// <summary>A grand piano from the side: lid raised on its stick, sheet music on the stand, three legs and the pedals.</summary>
    public static Picture GrandPiano(string id)
    {
        const int w = 590, h = 450;
        const float floor = h - 12, rimTop = 230, rimBottom = 300;
        var lacquer = Lit(Palette.LacquerLight, Palette.Lacquer, Drop);
        // These run from back to front: the far leg, the lid and its stick precede the rim, which
        // hides their lower or upper ends. The far leg stops at 424, short of the front casters at
        // 434, so it seems to stand further back.
        var s = new List<Shape>
        {
            FloorShade(w / 2f, floor, 250, 12),
            new RoundRect(312, rimBottom - 4, 22, floor - rimBottom - 10, 6, Inked(Palette.LacquerLight)),
            new Polygon(new[] { P(120, rimTop), P(570, rimTop + 4), P(520, 70), P(210, 110) }, Lit(Palette.LacquerLight, Palette.Lacquer), 8),
            new Polygon(new[] { P(138, rimTop - 8), P(550, rimTop - 4), P(508, 86), P(220, 122) }, Flat(Palette.Rosewood.Fade(0.7f)), 4),
            new Line(P(420, rimTop), P(452, 104), 6, Inked(Palette.GoldShade)),
            new RoundRect(60, rimTop, 510, rimBottom - rimTop, new Corners(8, 44, 44, 8), lacquer),
            Gleam(P(76, rimTop + 12), P(520, rimTop + 12), 6, 0.55f),
            new Line(P(70, rimBottom - 12), P(540, rimBottom - 12), 3, Flat(Palette.GoldShade.Fade(0.8f))),

            // The keys stick out towards the pianist, white keys edged by black ones.
            new RoundRect(18, rimTop + 14, 60, 34, 6, lacquer),
            new RoundRect(24, rimTop + 2, 80, 16, 3, Inked(Palette.Paper)),
        };
        for (int i = 0; i < 5; i++)
        {
            // The black keys run from x 30 to 94, inside the white strip's 24 to 104, and are 9
            // deep against its 16, which leaves a white edge below them.
            s.Add(new RoundRect(30 + (i * 14), rimTop + 2, 8, 9, 2, Flat(Palette.Lacquer)));
        }

        s.Add(new Polygon(new[] { P(70, rimTop - 6), P(90, rimTop - 70), P(160, rimTop - 64), P(146, rimTop - 4) }, Inked(Palette.Paper), 3));
        for (int i = 0; i < 3; i++)
        {
            // Each line moves 2 left and 14 down to follow the lean of the page: the first starts
            // at (90, 178), the third at (86, 206).
            s.Add(new Line(P(90 - (i * 2), rimTop - 52 + (i * 14)), P(148 - (i * 2), rimTop - 48 + (i * 14)), 2, Flat(Palette.InkSoft)));
        }

        s.Add(new Circle(110, rimTop - 40, 5, Flat(Palette.Ink)));
        s.Add(new Circle(130, rimTop - 22, 5, Flat(Palette.Ink)));

        foreach (float x in new[] { 84f, 520f })
        {
            // Here x is the middle of a front leg. The caster that follows laps 4 pixels over its
            // foot.
            s.Add(new Polygon(new[] { P(x - 14, rimBottom - 4), P(x + 14, rimBottom - 4), P(x + 8, floor - 12), P(x - 8, floor - 12) }, lacquer, 5));
            s.Add(new RoundRect(x - 10, floor - 16, 20, 12, 4, Inked(Palette.Gold)));
        }

        // The two posts turn towards each other at the bottom and end behind the bar added next,
        // which in turn lies behind the pedals.
        s.Add(new Line(new[] { P(220, rimBottom), P(210, floor - 40), P(230, floor - 30) }, 6, Inked(Palette.Lacquer)));
        s.Add(new Line(new[] { P(250, rimBottom), P(260, floor - 40), P(240, floor - 30) }, 6, Inked(Palette.Lacquer)));
        s.Add(new RoundRect(204, floor - 32, 62, 12, 5, Inked(Palette.Lacquer)));
        for (int i = 0; i < 3; i++)
        {
            s.Add(new RoundRect(210 + (i * 18), floor - 24, 12, 14, 3, Inked(Palette.Gold)));
        }

        return new Picture(id, w, h, s);
    }

    /// <summary>A pool sunk in the floor, seen at a slant: tiled coping, clear rippled water, a ladder and a pink ring afloat. Drawn to any box, for the room or the shop.</summary>
    public static Picture Pool(string id, int w, int h)
    {
        // Laid out on a 1000 × 310 plan, stretched to the box; sizes follow the box's mean scale.
        float sx = w / 1000f, sy = h / 310f, k = (sx + sy) / 2;
        // Scales each axis on its own so that the plan fills the box, while line widths and round
        // parts use k. A box of 500 by 310 gives sx 0.5, sy 1 and k 0.75.
        Vector2 Q(float x, float y) => P(x * sx, y * sy);
        var s = new List<Shape>
        {
            new Polygon(new[] { Q(110, 14), Q(890, 14), Q(990, 296), Q(10, 296) }, Lit(Palette.Marble, Palette.StoneShade), 10 * k),
            new Polygon(new[] { Q(140, 34), Q(860, 34), Q(948, 270), Q(52, 270) }, Inked(Gradient.Vertical(Palette.WaterDeep, Palette.Water)), 6 * k),
            new Polygon(new[] { Q(140, 34), Q(860, 34), Q(850, 62), Q(150, 62) }, Flat(Palette.WaterDeep.Fade(0.7f))),
        };
        // The tile lines join equal fractions of the far edge, 150 to 850, and the near edge, 52
        // to 948, so they fan out towards the viewer. Steps 0 and 6 are left out as they would lie
        // on the water's sides.
        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f;
            s.Add(new Line(Q(150 + (700 * t), 62), Q(52 + (896 * t), 270), 3 * k, Flat(Palette.Paper.Fade(0.18f))));
        }

        foreach (var (x, y, len) in new[] { (260f, 110f, 120f), (560f, 96f, 160f), (420f, 176f, 140f), (720f, 200f, 130f), (200f, 226f, 110f) })
        {
            s.Add(new Line(new[] { Q(x, y), Q(x + (len * 0.25f), y - 6), Q(x + (len * 0.5f), y), Q(x + (len * 0.75f), y - 6), Q(x + len, y) }, 5 * k, Flat(Rgba.White.Fade(0.7f))));
        }

        // Only the centre goes through the plan; the radii use k, so the ring stays round in a box
        // of any shape.
        var ring = Q(640, 150);
        s.Add(new Arc(ring.X, ring.Y, 40 * k, 22 * k, 0, 360, Lit(Palette.GemPink, Palette.GemRose, Drop)));
        for (int i = 0; i < 4; i++)
        {
            // Four bands of 30 degrees start at 20, 110, 200 and 290.
            s.Add(new Arc(ring.X, ring.Y, 40 * k, 22 * k, 20 + (i * 90), 30, Flat(Palette.Paper)));
        }

        // The ladder is placed by this one point and sized by k, so its parts keep together when
        // the box is stretched unevenly.
        var rail = Q(810, 6);
        s.Add(new Line(P(rail.X - (20 * k), rail.Y), P(rail.X - (30 * k), rail.Y + (64 * k)), 8 * k, Inked(Palette.Steel)));
        s.Add(new Line(P(rail.X + (20 * k), rail.Y), P(rail.X + (12 * k), rail.Y + (64 * k)), 8 * k, Inked(Palette.Steel)));
        s.Add(new Arc(rail.X, rail.Y, 20 * k, 8 * k, 180, 180, Inked(Palette.Steel)));
        // The rung's ends follow the rails' slant: 34 of the way down their 64, the rails are at
        // about -25.3 and 15.75, hence -26 and 16.
        s.Add(new Line(P(rail.X - (26 * k), rail.Y + (34 * k)), P(rail.X + (16 * k), rail.Y + (34 * k)), 5 * k, Flat(Palette.SteelShade)));
        return new Picture(id, w, h, s);
    }
}
