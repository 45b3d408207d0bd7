/*
 * Draws a hat stand, a clock, a bookcase and a window as lists of shapes, each returned as a new
 * Picture with the caller's id. Shapes are painted in list order, so what stands behind has to be
 * added first. The caller supplies the main colours, while hats, books, clock hands and scenery
 * take theirs from Palette. Sizes are fixed except for the hat stand, whose height is a parameter.
 * The methods are independent and repeatable: even the varied books come from arithmetic, not from
 * random numbers.
 */
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The pieces that arrive with the steel-frame apartment: hat stand, wall clock, bookcase and a second window.</summary>
internal static class Room1ItemPictures
{
    /// <summary>A wooden hat stand of a given height on three feet: a sun hat on top, a felt hat and a cap on its hooks.</summary>
    public static Picture HatStand(string id, int h, Rgba wood, Rgba woodShade)
    {
        const int w = 100;
        const float cx = 50;
        // Feet, pole and gleam follow this line, while hats and hooks keep fixed distances from
        // the top, so extra height lengthens the bare pole below the cap. The gleam runs from 210
        // to floor - 80, which needs h above 300 to point downwards.
        float floor = h - 10;
        // The pole ends at floor - 50, 10 below the point where the legs meet, so the joint stays
        // closed at any height. With h at 400 the pole runs from 30 to 340 and the legs meet at
        // 330. Hooks come before the hats that cover them.
        var s = new List<Shape>
        {
            FloorShade(cx, floor, 44),
            new Line(new[] { P(cx - 40, floor - 2), P(cx, floor - 60), P(cx + 40, floor - 2) }, 8, Inked(woodShade)),
            new RoundRect(cx - 5, 30, 10, floor - 80, 5, Inked(Gradient.Horizontal(wood, woodShade))),
            new Line(new[] { P(cx, 130), P(cx + 24, 120), P(cx + 28, 108) }, 5, Inked(woodShade)),
            new Line(new[] { P(cx, 196), P(cx - 24, 186), P(cx - 28, 174) }, 5, Inked(woodShade)),

            // A felt hat on the right hook: crown with a band over a wide brim.
            new RoundRect(cx - 22, 70, 60, 46, new Corners(22, 22, 4, 4), Lit(Palette.Lilac, Palette.LilacShade, Drop)),
            new Line(P(cx - 4, 74), P(cx + 16, 84), 5, Flat(Palette.LilacShade)),
            new RoundRect(cx - 22, 100, 60, 12, 2, Flat(Palette.Ink.Fade(0.8f))),
            new Ellipse(cx + 8, 116, 40, 10, Lit(Palette.Lilac, Palette.LilacShade)),

            // A cap on the left hook, its peak pointing out.
            new RoundRect(cx - 50, 150, 58, 40, new Corners(28, 28, 4, 4), Lit(Palette.Red, Palette.RedShade, Drop)),
            new Circle(cx - 21, 150, 5, Inked(Palette.Red)),
            new Line(P(cx - 21, 156), P(cx - 21, 188), 3, Flat(Palette.RedShade)),
            new Ellipse(cx - 44, 192, 20, 6, Inked(Palette.RedShade), -8),

            // A straw sun hat crowning the stand.
            new RoundRect(cx - 26, 4, 52, 36, new Corners(24, 24, 2, 2), Lit(Palette.ButterLight, Palette.Butter, Drop)),
            new RoundRect(cx - 26, 26, 52, 11, 2, Flat(Palette.Coral)),
            new Ellipse(cx, 42, 48, 12, Lit(Palette.ButterLight, Palette.Butter)),
            Gleam(P(cx - 3, 210), P(cx - 3, floor - 80), 3, 0.7f),
        };
        return new Picture(id, w, h, s);
    }

    /// <summary>A round wall clock at ten past ten: rim, twelve marks, hands and a red second hand.</summary>
    public static Picture Clock(string id, Rgba rim, Rgba rimShade)
    {
        const int w = 130, h = 130;
        const float c = 65;
        var s = new List<Shape>
        {
            new Circle(c, c, 58, Lit(rim, rimShade, Drop)),
            new Circle(c, c, 47, Lit(Palette.Paper, Palette.CreamShade)),
        };
        for (int i = 0; i < 12; i++)
        {
            // Angles start at twelve o'clock and run clockwise, because sine drives x and minus
            // cosine drives y. For i = 3 the angle is a quarter turn and the mark runs from (99,
            // 65) to (107, 65).
            float a = i * MathF.Tau / 12;
            // Marks at the quarters start nearer the centre, making them 8 long instead of 4; they
            // all end at radius 42, inside the face's 47.
            float inner = i % 3 == 0 ? 34 : 38;
            s.Add(new Line(P(c + (MathF.Sin(a) * inner), c - (MathF.Cos(a) * inner)), P(c + (MathF.Sin(a) * 42), c - (MathF.Cos(a) * 42)), i % 3 == 0 ? 5 : 3, Flat(Palette.Ink)));
        }

        // The hands are fixed offsets from the centre, so the picture shows one unchanging time.
        // This one is about 26 long and the next about 37, and the shorter is the thicker of the
        // two.
        s.Add(new Line(P(c, c), P(c - 22, c - 13), 7, Flat(Palette.Ink)));
        s.Add(new Line(P(c, c), P(c + 24, c - 28), 5, Flat(Palette.Ink)));
        s.Add(new Line(P(c - 8, c + 10), P(c + 18, c + 26), 2, Flat(Palette.Red)));
        // Added after the hands to cover the point where the two black ones meet.
        s.Add(new Circle(c, c, 5, Flat(Palette.Red)));
        // Radius 52 lies between the face at 47 and the outer edge at 58, which puts the glint on
        // the rim, at its upper left.
        s.Add(new Arc(c, c, 52, 5, 200, 60, Flat(Palette.Highlight)));
        return new Picture(id, w, h, s);
    }

    /// <summary>A tall bookcase of five shelves packed with spines of many colours, one book leaning and a plant in a gap.</summary>
    public static Picture Bookstand(string id, Rgba wood, Rgba woodShade)
    {
        const int w = 190, h = 440;
        const float floor = h - 10, left = 14, right = w - 14;
        var spines = new[] { Palette.Red, Palette.Periwinkle, Palette.Butter, Palette.Teal, Palette.Lilac, Palette.Coral, Palette.Green, Palette.Peach };
        var s = new List<Shape>
        {
            FloorShade(w / 2f, floor, 86),
            new RoundRect(left, 10, right - left, floor - 10, 10, Lit(wood, woodShade, Drop)),
            new RoundRect(left + 12, 24, right - left - 24, floor - 46, 4, Flat(woodShade)),
        };
        const int rows = 5;
        // The inside of the case is 384 high, giving rows of 76.8 whose bottoms fall at 100.8,
        // 177.6, 254.4, 331.2 and 408.
        float rowH = (floor - 46) / rows;
        int n = 0;
        for (int r = 0; r < rows; r++)
        {
            float bottom = 24 + ((r + 1) * rowH);
            float x = left + 14;
            // The middle row holds fewer books to leave space for the plant at its right end.
            int books = r == 2 ? 3 : 5;
            for (int b = 0; b < books; b++)
            {
                // Width varies from 18 to 29 and height from 39.8 to 58.8 by remainders of the
                // running count, which carries on across rows so that they differ. Book 4 is 22
                // wide and 54.8 high. The fullest row ends at 161, against the inner wall at 164,
                // so a sixth book would not fit.
                float bw = 18 + ((n * 7) % 12), bh = rowH - 18 - ((n * 11) % 20);
                s.Add(new RoundRect(x, bottom - bh, bw, bh, 3, Inked(spines[n % spines.Length])));
                s.Add(new Line(P(x + 4, bottom - bh + 12), P(x + bw - 4, bottom - bh + 12), 3, Flat(Palette.Paper.Fade(0.7f))));
                x += bw + 2;
                n++;
            }

            if (r == 2)
            {
                // After three books x is 103, so this extra one spans 107 to 127 and just clears
                // the pot, which starts at 130. The leaves precede the pot so that it hides their
                // lower ends.
                s.Add(new RoundRect(x + 4, bottom - rowH + 26, 20, rowH - 30, 3, Inked(spines[(n + 3) % spines.Length])));
                s.Add(new Ellipse(right - 36, bottom - 40, 14, 22, Inked(Palette.Green), -20));
                s.Add(new Ellipse(right - 22, bottom - 42, 12, 20, Inked(Palette.GreenShade), 24));
                s.Add(new RoundRect(right - 46, bottom - 26, 32, 24, Corners.Bottom(8), Inked(Palette.Paper)));
            }

            // The board follows the books and rises 2 above the row's bottom, covering their feet
            // so that they appear to stand on it.
            s.Add(new RoundRect(left + 6, bottom - 2, right - left - 12, 10, 3, Inked(Gradient.Vertical(Rgba.Lerp(wood, Palette.Paper, 0.3f), wood))));
        }

        s.Add(Gleam(P(left + 5, 24), P(left + 5, floor - 30), 4, 0.6f));
        return new Picture(id, w, h, s);
    }

    /// <summary>A second window: the sky and a tree outside, a rolled blind on top and a sill below.</summary>
    public static Picture Window(string id, Rgba frame, Rgba frameShade, Rgba skyTop, Rgba skyBottom)
    {
        const int w = 360, h = 350;
        // The pane is the frame inset by 18 on all sides: it starts at (48, 48) and measures 264
        // by 244. Scenery is placed from gx and gy, so it moves with the pane.
        const float x = 30, y = 30, fw = 300, fh = 280, gx = x + 18, gy = y + 18, gw = fw - 36, gh = fh - 36;
        // The view is painted first and the crossbars go over it. Both bars form one compound, so
        // no outline cuts through their crossing. The blind overlaps the top of the frame, and the
        // sill, coming last, covers its bottom edge.
        var s = new List<Shape>
        {
            new Ellipse(w / 2f, h / 2f, 180, 170, Flat(Gradient.Radial(Palette.ButterLight.Fade(0.6f), Rgba.Clear))),
            new RoundRect(x, y, fw, fh, 14, Lit(frame, frameShade, Drop)),
            new RoundRect(gx, gy, gw, gh, 6, Inked(Gradient.Vertical(skyTop, skyBottom))),
            new Compound(new Shape[] { new Circle(gx + 60, gy + 70, 26, Paint.None), new Circle(gx + 92, gy + 60, 30, Paint.None), new Circle(gx + 122, gy + 72, 22, Paint.None) }, Flat(Rgba.White.Fade(0.9f)), Smooth: 10),
            new RoundRect(gx + 196, gy + 150, 12, gh - 150, 4, Flat(Palette.PuppyEar)),
            new Compound(new Shape[] { new Circle(gx + 202, gy + 130, 44, Paint.None), new Circle(gx + 172, gy + 158, 30, Paint.None), new Circle(gx + 234, gy + 156, 30, Paint.None) }, Flat(Palette.Green), Smooth: 12),
            new Ellipse(gx + (gw / 2), gy + gh, gw * 0.6f, 30, Flat(Palette.GreenShade)),
            Gleam(P(gx + 20, gy + 70), P(gx + 70, gy + 20), 10, 0.6f),
            Gleam(P(gx + 24, gy + 110), P(gx + 110, gy + 24), 5, 0.5f),
            new Compound(new Shape[] { new RoundRect(x + (fw / 2) - 7, gy, 14, gh, 0, Paint.None), new RoundRect(gx, gy + (gh / 2) - 7, gw, 14, 0, Paint.None) }, Inked(frame)),
            new RoundRect(x - 10, 10, fw + 20, 30, 12, Lit(Palette.Paper, Palette.CreamShade, Drop)),
            new Line(P(w / 2f, 40), P(w / 2f, 58), 3, Flat(Palette.InkSoft)),
            new Circle(w / 2f, 62, 5, Inked(Palette.Gold)),
            new RoundRect(x - 20, y + fh - 14, fw + 40, 28, 10, Lit(frame, frameShade, Drop)),
        };
        return new Picture(id, w, h, s);
    }
}
