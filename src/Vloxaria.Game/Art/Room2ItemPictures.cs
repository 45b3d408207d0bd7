/*
 * Draws the larger furnishings of a living room and its balcony, each method turning an id and a
 * few colours into a new Picture. Shapes go into a list from back to front, and later ones cover
 * earlier ones, which is how joints and hidden edges are concealed. Symmetrical pieces are
 * mirrored either by measuring from w or by a sign of -1 or 1 that flips offsets. Positions hang
 * on a few local constants such as floor, top, rail and hub. Nothing is kept between calls, and no
 * method depends on another.
 */
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The pieces of the rebar apartment: a living room with a sofa, paintings, a ceiling fan and a balcony behind curtains.</summary>
internal static class Room2ItemPictures
{
    /// <summary>A three-seat sofa from the front: rolled arms, plump back and seat cushions, two scatter cushions.</summary>
    public static Picture Sofa(string id, Rgba cloth, Rgba clothShade)
    {
        const int w = 540, h = 280;
        const float floor = h - 12;
        // A quarter of the way to paper white. The cushions fade from this tone into the plain
        // cloth, which sets them off from the back and seat behind them, painted from cloth to its
        // shade.
        var lit = Rgba.Lerp(cloth, Palette.Paper, 0.25f);
        var s = new List<Shape>
        {
            FloorShade(w / 2f, floor, 250, 12),
            new RoundRect(70, floor - 22, 18, 22, 4, Inked(Palette.Rosewood)),
            new RoundRect(w - 88, floor - 22, 18, 22, 4, Inked(Palette.Rosewood)),
            new RoundRect(40, 40, w - 80, 150, 40, Lit(cloth, clothShade, Drop)),
        };
        for (int i = 0; i < 3; i++)
        {
            // Cushions 116 wide at a step of 124 leave gaps of 8. They run from 88 to 452, exactly
            // the space between the two arms.
            s.Add(new RoundRect(88 + (i * 124), 64, 116, 110, 28, Lit(lit, cloth)));
        }

        s.Add(new RoundRect(56, 160, w - 112, floor - 182, 20, Lit(cloth, clothShade, Drop)));
        for (int i = 0; i < 3; i++)
        {
            // Seat cushions are slightly wider than those of the back, running from 84 to 456, so
            // the arms overlap them by 4 at either end. They begin at 156, above the lower edge of
            // the back cushions at 174, and so hide it.
            s.Add(new RoundRect(84 + (i * 126), 156, 120, 44, 18, Lit(lit, cloth)));
        }

        // Arms follow the cushions to cover their outer ends. The left arm starts from the lighter
        // tone and the right one from the plain cloth, as if the light came from the left.
        s.Add(new RoundRect(14, 110, 74, floor - 132, 34, Lit(lit, clothShade, Drop)));
        s.Add(new RoundRect(w - 88, 110, 74, floor - 132, 34, Lit(cloth, clothShade, Drop)));
        s.Add(new Polygon(new[] { P(100, 96), P(168, 86), P(178, 150), P(110, 158) }, Lit(Palette.Butter, Palette.GoldShade, Drop), 14));
        // Mirrors the yellow cushion by taking the same x offsets from w, so 100 to 178 on the
        // left becomes 440 to 362 on the right.
        s.Add(new Polygon(new[] { P(w - 100, 96), P(w - 168, 86), P(w - 178, 150), P(w - 110, 158) }, Lit(Palette.Coral, Palette.RedShade, Drop), 14));
        s.Add(Gleam(P(80, 52), P(w - 90, 52), 6, 0.6f));
        return new Picture(id, w, h, s);
    }

    /// <summary>A low round-cornered coffee table with a teapot, a cup and a book on it and magazines on its shelf.</summary>
    public static Picture Table(string id, Rgba wood, Rgba woodShade)
    {
        const int w = 400, h = 150;
        // Things on the table are placed from top and those on the lower shelf from floor, so
        // either group can move without its numbers being edited.
        const float floor = h - 8, top = 74;
        var lit = Rgba.Lerp(wood, Palette.Paper, 0.3f);
        // Legs come first so that the shelf and the table top cover them. The magazines are 12
        // high and start at floor - 38, so they end at floor - 26, exactly on the shelf. The
        // teapot and the book likewise end at top, while the cup ends at top - 2, the centre line
        // of its saucer.
        return new Picture(id, w, h, new List<Shape>
        {
            FloorShade(w / 2f, floor, 180, 9),
            new RoundRect(48, top + 10, 16, floor - top - 10, 5, Inked(Gradient.Horizontal(wood, woodShade))),
            new RoundRect(w - 64, top + 10, 16, floor - top - 10, 5, Inked(Gradient.Horizontal(wood, woodShade))),
            new RoundRect(56, floor - 26, w - 112, 10, 4, Inked(woodShade)),
            new RoundRect(90, floor - 38, 70, 12, 3, Inked(Palette.Periwinkle)),
            new RoundRect(176, floor - 38, 60, 12, 3, Inked(Palette.Coral)),
            new RoundRect(20, top, w - 40, 22, 11, Inked(Gradient.Vertical(lit, wood), Drop)),
            Gleam(P(36, top + 6), P(w - 40, top + 6), 4, 0.7f),

            // The teapot, the cup on its saucer and a book.
            new Compound(new Shape[] { new Ellipse(150, top - 24, 30, 24, Paint.None), new RoundRect(128, top - 20, 44, 20, 6, Paint.None) }, Lit(Palette.Paper, Palette.CreamShade, Drop)),
            new Line(new[] { P(180, top - 22), P(196, top - 36) }, 7, Inked(Palette.Paper)),
            new Arc(118, top - 22, 11, 5, 90, 180, Inked(Palette.Paper)),
            new Circle(150, top - 50, 6, Inked(Palette.Teal)),
            new Line(P(128, top - 26), P(172, top - 26), 5, Flat(Palette.Teal)),
            new Ellipse(236, top - 2, 22, 5, Inked(Palette.Paper)),
            new RoundRect(224, top - 22, 24, 20, Corners.Bottom(9), Inked(Palette.Paper)),
            new Arc(252, top - 13, 6, 4, 270, 180, Inked(Palette.Paper)),
            new RoundRect(280, top - 14, 80, 14, 4, Lit(Palette.Teal, Palette.Teal)),
            new Line(P(284, top - 7), P(356, top - 7), 3, Flat(Palette.Paper)),
        });
    }

    /// <summary>Three framed paintings hung together: a mountain lake in gold, flowers in a vase, a small sunset.</summary>
    public static Picture Paintings(string id, Rgba frame, Rgba frameShade)
    {
        const int w = 380, h = 290;
        // The large frame is gold whatever the caller passes; frame and frameShade colour the two
        // smaller ones.
        var gold = Lit(Palette.GoldLight, Palette.GoldShade, Soft);
        var s = new List<Shape>
        {
            // The mountain lake.
            new RoundRect(14, 40, 220, 170, 8, gold),
            new RoundRect(30, 56, 188, 138, 3, Flat(Gradient.Vertical(Palette.SkyLight, Palette.ButterLight))),
            new Polygon(new[] { P(30, 150), P(90, 80), P(130, 130), P(160, 96), P(218, 150) }, Flat(Palette.PeriwinkleLight), 2),
            new Polygon(new[] { P(78, 94), P(90, 80), P(102, 94) }, Flat(Palette.Paper), 2),
            new RoundRect(30, 148, 188, 46, 0, Flat(Gradient.Vertical(Palette.Sky, Palette.Teal))),
            new Circle(176, 86, 14, Flat(Palette.Peach)),
            new Line(P(60, 168), P(120, 168), 3, Flat(Palette.Paper.Fade(0.7f))),

            // Flowers in a vase.
            new RoundRect(250, 20, 116, 148, 8, Lit(frame, frameShade, Soft)),
            new RoundRect(262, 32, 92, 124, 3, Flat(Palette.Cream)),
            new RoundRect(294, 110, 28, 38, Corners.Bottom(10), Flat(Palette.GemBlue)),
            new Line(P(308, 110), P(290, 72), 3, Flat(Palette.GreenShade)),
            new Line(P(308, 110), P(326, 66), 3, Flat(Palette.GreenShade)),
            new Circle(288, 68, 12, Flat(Palette.Coral)),
            new Circle(328, 62, 12, Flat(Palette.GemPink)),
            new Circle(308, 56, 10, Flat(Palette.Butter)),

            // A small sunset.
            new RoundRect(262, 190, 92, 80, 8, Lit(frame, frameShade, Soft)),
            new RoundRect(272, 200, 72, 60, 3, Flat(Gradient.Vertical(Palette.Peach, Palette.GemPink))),
            new Circle(308, 244, 14, Flat(Palette.ButterLight)),
            new RoundRect(272, 244, 72, 16, 0, Flat(Palette.Lilac)),
            Gleam(P(22, 48), P(226, 48), 3, 0.6f),
        };
        return new Picture(id, w, h, s);
    }

    /// <summary>Long curtains framing the balcony door on a rod with finials, each drawn aside by a tie-back.</summary>
    public static Picture Curtain(string id, Rgba cloth, Rgba clothShade)
    {
        const int w = 640, h = 790;
        var s = new List<Shape>();
        foreach (bool right in new[] { false, true })
        {
            // Points d inwards from either side, so that one set of offsets serves both curtains.
            // The outer edges lie at 18 and 622, the same distance from the two sides.
            float d = right ? -1 : 1, outer = right ? w - 18 : 18;
            // Turns a distance from the outer edge into a point of the picture: an offset of 110
            // gives x 128 on the left and 512 on the right.
            System.Numerics.Vector2 Q(float x, float y) => P(outer + (d * x), y);
            // The outline narrows to 60 at height 440, where the tie-back holds it, and widens
            // again to 112 below. The two colours are swapped on the right because the gradient is
            // not mirrored by Q; the plain cloth tone thus lies at the outer edge on both sides.
            s.Add(new Polygon(
                new[] { Q(-6, 40), Q(110, 40), Q(100, 200), Q(70, 380), Q(60, 440), Q(90, 560), Q(112, 760), Q(60, 774), Q(-6, 770) },
                Inked(Gradient.Horizontal(right ? clothShade : cloth, right ? cloth : clothShade), Drop),
                6));
            // Two folds per curtain, each in two strokes that stop at 420 and resume at 470. The
            // break falls at the tie-back, above which the folds draw together towards the outer
            // edge and below which they spread.
            foreach (float x in new[] { 26f, 58f })
            {
                s.Add(new Line(new[] { Q(x, 52), Q(x - 4, 260), Q(x - 8, 420) }, 6, Flat(clothShade.Fade(0.7f))));
                s.Add(new Line(new[] { Q(x - 4, 470), Q(x + 14, 640), Q(x + 18, 760) }, 6, Flat(clothShade.Fade(0.7f))));
            }

            // Keeps the highlight on the left side of both curtains instead of mirroring it: it
            // starts at x 28 on one and 528 on the other.
            s.Add(new Line(new[] { Q(right ? 94 : 10, 60), Q(right ? 86 : 12, 360) }, 7, Flat(Palette.Highlight.Fade(0.5f))));
            // A rectangle is placed by its left edge, so Q cannot mirror it. With a width of 94,
            // offsets of -10 and -84 give 8 to 102 and 538 to 632, which are mirror images.
            s.Add(new RoundRect(outer + (right ? -84 : -10), 426, 94, 28, 12, Lit(Palette.GoldLight, Palette.GoldShade, Drop)));
        }

        // The rod is added after both curtains, and the round finials after the rod so that they
        // cap its ends.
        s.Add(new Line(P(10, 34), P(w - 10, 34), 10, Inked(Palette.GoldShade, Drop)));
        s.Add(new Circle(12, 34, 14, Lit(Palette.GoldLight, Palette.GoldShade)));
        s.Add(new Circle(w - 12, 34, 14, Lit(Palette.GoldLight, Palette.GoldShade)));
        return new Picture(id, w, h, s);
    }

    /// <summary>A wide glass door slid open onto the balcony: tiled balcony floor, railing, sky and the town beyond.</summary>
    public static Picture Balcony(string id, Rgba frame, Rgba frameShade, Rgba skyTop, Rgba skyBottom)
    {
        const int w = 560, h = 725;
        // The opening starts at (40, 40) and measures 480 by 645. The rail constant, 420, is the
        // line where the balcony floor meets the view; houses, railing and tiles are measured from
        // it.
        const float x = 20, y = 20, fw = w - 40, fh = h - 40, gx = x + 20, gy = y + 20, gw = fw - 40, gh = fh - 40, rail = gy + 380;
        // The opening is inset by 20 while the bars are 28 thick, so the sky covers their inner 8
        // and leaves no gap. Each house is as tall as its distance above rail, which stands it on
        // that line. The floor fills the rest, 645 - 380 = 265 high.
        var s = new List<Shape>
        {
            // The frame as four bars: one rectangle this size would cost its whole area for a rim of 20 pixels.
            new RoundRect(x, y, fw, 28, 12, Lit(frame, frameShade, Drop)),
            new RoundRect(x, y + fh - 28, fw, 28, 12, Lit(frame, frameShade, Drop)),
            new RoundRect(x, y, 28, fh, 12, Lit(frame, frameShade, Drop)),
            new RoundRect(x + fw - 28, y, 28, fh, 12, Lit(frame, frameShade, Drop)),
            new RoundRect(gx, gy, gw, gh, 4, Flat(Gradient.Vertical(skyTop, skyBottom))),
            new Compound(new Shape[] { new Circle(gx + 120, gy + 110, 34, Paint.None), new Circle(gx + 160, gy + 96, 40, Paint.None), new Circle(gx + 200, gy + 112, 30, Paint.None) }, Flat(Rgba.White.Fade(0.9f)), Smooth: 12),
            new RoundRect(gx + 30, rail - 150, 70, 150, Corners.Top(8), Flat(Palette.PeriwinkleLight)),
            new RoundRect(gx + 110, rail - 210, 90, 210, Corners.Top(8), Flat(Palette.PeriwinkleLight)),
            new RoundRect(gx + 320, rail - 180, 80, 180, Corners.Top(8), Flat(Palette.PeriwinkleLight)),
            new RoundRect(gx + 410, rail - 120, 60, 120, Corners.Top(8), Flat(Palette.PeriwinkleLight)),
            new RoundRect(gx, rail, gw, gh - (rail - gy), 0, Flat(Gradient.Vertical(Palette.NeutralShade, Palette.Neutral))),
        };
        // Joints at 490, 560 and 630 stay above the bottom of the opening at 685; a fourth, at
        // 700, would run onto the frame.
        for (int i = 1; i < 4; i++)
        {
            s.Add(new Line(P(gx, rail + (i * 70)), P(gx + gw, rail + (i * 70)), 3, Flat(Palette.GreyShade.Fade(0.6f))));
        }

        s.Add(new Line(P(gx, rail - 100), P(gx + gw, rail - 100), 10, Inked(Palette.Paper)));
        for (int i = 0; i < 12; i++)
        {
            // Twelve posts have eleven gaps between them, hence the divisor. The step is 440 / 11
            // = 40, so the posts run from 60 to 500, 20 in from both sides of the opening.
            float bx = gx + 20 + (i * ((gw - 40) / 11f));
            s.Add(new Line(P(bx, rail - 96), P(bx, rail + 4), 5, Flat(Palette.Paper)));
        }

        // Added after the posts so that it covers their lower ends.
        s.Add(new Line(P(gx, rail + 6), P(gx + gw, rail + 6), 8, Inked(Palette.GreyShade)));

        // The two sliding panels pushed to the sides, each a pane of glass in its frame.
        foreach (float px in new[] { gx, gx + gw - 110 })
        {
            // The glass is faded to 0.55 and painted over the finished view, so sky and railing
            // show through it.
            s.Add(new RoundRect(px, gy, 110, gh, 4, Inked(Gradient.Vertical(Palette.Glass.Fade(0.55f), Palette.GlassShade.Fade(0.55f)))));
            s.Add(Gleam(P(px + 20, gy + 160), P(px + 80, gy + 60), 10, 0.6f));
            // Puts the handle by the edge facing the gap: 132 to 142 on the left panel, 418 to 428
            // on the right. Comparing floats is exact here because px is taken directly from gx in
            // the first round.
            s.Add(new RoundRect(px + (px == gx ? 92 : 8), gy + (gh / 2) - 30, 10, 60, 5, Inked(Palette.SteelShade)));
        }

        // The threshold comes last, to lie over the lower frame bar and the feet of the panels.
        s.Add(new RoundRect(x - 10, h - 30, fw + 20, 24, 8, Lit(frame, frameShade, Drop)));
        return new Picture(id, w, h, s);
    }

    /// <summary>A little round bistro table with two curly-backed chairs, a cup and a potted flower, out on the balcony.</summary>
    public static Picture TableSet(string id, Rgba metal, Rgba metalShade)
    {
        const int w = 340, h = 250;
        const float floor = h - 10, cx = w / 2f, top = 120;
        var iron = Lit(metal, metalShade);
        var s = new List<Shape> { FloorShade(cx, floor, 150, 10) };
        // The sign mirrors the chairs about the table: their centres fall at 52 and 288, and
        // offsets multiplied by side point away from the table.
        foreach (float side in new[] { -1f, 1f })
        {
            float bx = cx + (side * 118);
            // One stroke makes the leg near the table, the bar under the seat and the outer leg.
            // For the left chair it goes from (72, 236) up to 68, across to 16 and down to 12. The
            // back rises from that same outer corner.
            s.Add(new Line(new[] { P(bx - (side * 20), floor - 4), P(bx - (side * 16), top + 64), P(bx + (side * 36), top + 64), P(bx + (side * 40), floor - 4) }, 6, iron));
            s.Add(new Line(new[] { P(bx + (side * 36), top + 64), P(bx + (side * 40), top - 10) }, 6, iron));
            s.Add(new Arc(bx + (side * 24), top - 6, 18, 6, side < 0 ? 180 : 0, 180, iron));
            s.Add(new Arc(bx + (side * 30), top + 26, 10, 4, 0, 360, iron));
            // Spans 176 to 190, covering the bar at 184 so that the seat appears to rest on the
            // legs.
            s.Add(new RoundRect(bx - 40, top + 56, 80, 14, 7, Lit(Palette.Coral, Palette.RedShade)));
        }

        // The stem starts at 134, inside the table top, which reaches from 114 to 142 and is
        // painted afterwards, so the joint is hidden.
        s.Add(new Line(P(cx, top + 14), P(cx, floor - 6), 7, iron));
        s.Add(new Line(new[] { P(cx - 34, floor - 2), P(cx, floor - 22), P(cx + 34, floor - 2) }, 6, iron));
        s.Add(new Ellipse(cx, top + 8, 70, 14, Lit(metal, metalShade, Drop)));
        s.Add(new RoundRect(cx - 40, top - 16, 22, 20, Corners.Bottom(8), Inked(Palette.Paper)));
        s.Add(new Arc(cx - 16, top - 8, 6, 4, 270, 180, Inked(Palette.Paper)));
        // The pot narrows from 32 at the rim to 24 at the base. Its centre is cx + 28, which the
        // leaves share; they come last, to cover the rim.
        s.Add(new Polygon(new[] { P(cx + 12, top - 22), P(cx + 44, top - 22), P(cx + 40, top + 2), P(cx + 16, top + 2) }, Lit(Palette.Peach, Palette.OrangeShade), 3));
        s.Add(new Circle(cx + 22, top - 34, 9, Inked(Palette.GemPink)));
        s.Add(new Circle(cx + 36, top - 40, 8, Inked(Palette.Butter)));
        s.Add(new Ellipse(cx + 28, top - 24, 12, 5, Flat(Palette.Green)));
        return new Picture(id, w, h, s);
    }

    /// <summary>A ceiling fan on its rod: four long wooden blades round a drum, with a glowing bowl light under it.</summary>
    public static Picture CeilingFan(string id, Rgba wood, Rgba woodShade)
    {
        const int w = 400, h = 230;
        // Blades, drum and lamp are placed from hub, and the rod's length follows from it, ending
        // at 106, just inside the drum that starts at 102. Lowering hub lengthens the rod, while
        // the ceiling cap stays at the picture's upper edge.
        const float cx = w / 2f, hub = 118;
        var blade = Lit(Rgba.Lerp(wood, Palette.Paper, 0.2f), woodShade, Drop);
        // The drum comes after the far and side blades to cover their roots, and before the near
        // blade, which crosses in front of it. The bowl then covers the near blade's inner end,
        // and the gold ring, last of the three, hides the top of the bowl. Both gleams begin 40
        // from the centre, just clear of the drum's half-width of 36.
        return new Picture(id, w, h, new List<Shape>
        {
            new Ellipse(cx, hub + 70, 120, 50, Flat(Gradient.Radial(Palette.ButterLight.Fade(0.8f), Rgba.Clear))),
            new RoundRect(cx - 30, 0, 60, 16, Corners.Bottom(10), Inked(Palette.Paper)),
            new RoundRect(cx - 6, 12, 12, hub - 24, 4, Inked(Gradient.Horizontal(Palette.GoldLight, Palette.GoldShade))),

            // The far blade peeks over the drum, the near one points down towards the viewer.
            new Polygon(new[] { P(cx + 12, hub - 8), P(cx + 76, hub - 46), P(cx + 100, hub - 36), P(cx + 28, hub + 2) }, blade, 8),
            new Polygon(new[] { P(cx - 10, hub), P(cx - 180, hub - 4), P(cx - 188, hub + 18), P(cx - 14, hub + 16) }, blade, 8),
            new Polygon(new[] { P(cx + 10, hub), P(cx + 180, hub - 4), P(cx + 188, hub + 18), P(cx + 14, hub + 16) }, blade, 8),
            new RoundRect(cx - 36, hub - 16, 72, 36, 16, Lit(Palette.GoldLight, Palette.GoldShade, Drop)),
            new Polygon(new[] { P(cx - 18, hub + 6), P(cx - 96, hub + 52), P(cx - 66, hub + 78), P(cx + 8, hub + 18) }, blade, 10),
            new Ellipse(cx, hub + 34, 30, 22, Inked(Gradient.Vertical(Palette.Paper, Palette.ButterLight))),
            new RoundRect(cx - 30, hub + 16, 60, 12, 5, Inked(Palette.GoldShade)),
            Gleam(P(cx - 160, hub + 2), P(cx - 40, hub + 2), 4, 0.7f),
            Gleam(P(cx + 40, hub + 2), P(cx + 160, hub + 2), 4, 0.7f),
        });
    }
}
