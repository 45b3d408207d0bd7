using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>The pieces every apartment's backdrop is built from, each painted in the apartment's own palette.</summary>
internal static class BackdropKit
{
    /// <summary>
    /// Rows of boards (or, with <paramref name="grain"/> off, of large tiles) from the wall to the viewer. Each row is
    /// taller as it is nearer; the boards of one row are offset from the last unless they are tiles.
    /// </summary>
    public static void Boards(List<Shape> s, ApartmentPalette c, float width, float floorTop, float height, IReadOnlyList<float> rows, IReadOnlyList<float> lengths, bool grain = true)
    {
        s.Add(new RoundRect(0, floorTop, width, height - floorTop, 0, Flat(c.FloorDark)));
        var tones = new[] { c.Floor, c.FloorLight, c.Floor, Rgba.Lerp(c.Floor, c.FloorDark, 0.35f), c.FloorLight };
        float y = floorTop;
        int n = 0;
        for (int row = 0; row < rows.Count; row++)
        {
            float h = rows[row];
            float x = grain ? -((row * 137) % 230) : -((row % 2) * lengths[0] / 2);
            while (x < width - 8)
            {
                float full = lengths[n % lengths.Count] * (1 + (row * 0.06f));

                // Only the part of a board on the picture is drawn; its cut ends lie past the edges.
                float left = MathF.Max(x, -24), len = MathF.Min(x + full, width + 24) - left;
                var tone = tones[n % tones.Length];
                s.Add(new RoundRect(left + 2, y + 2, len - 4, h - 4, grain ? 6 : 3, Flat(Gradient.Vertical(Rgba.Lerp(tone, c.FloorLight, 0.3f), tone))));
                if (len > 40)
                {
                    s.Add(Gleam(P(left + 14, y + 6), P(left + len - 16, y + 6), 3, 0.35f));
                }

                if (grain && n % 3 == 1 && len > 40)
                {
                    s.Add(new Line(new[] { P(left + (len * 0.25f), y + (h * 0.55f)), P(left + (len * 0.5f), y + (h * 0.45f)), P(left + (len * 0.75f), y + (h * 0.58f)) }, 3, Flat(c.FloorDark.Fade(0.45f))));
                }

                if (grain && n % 5 == 2 && left + (len * 0.62f) < width)
                {
                    s.Add(new Ellipse(left + (len * 0.62f), y + (h * 0.5f), 9, 5, Flat(c.FloorDark.Fade(0.5f))));
                }

                x += full;
                n++;
            }

            y += h;
        }
    }

    /// <summary><paramref name="count"/> board rows filling <paramref name="depth"/>, each a little taller than the one behind it.</summary>
    public static float[] Rows(float depth, int count)
    {
        var rows = new float[count];
        float sum = 0;
        for (int i = 0; i < count; i++)
        {
            rows[i] = 1 + (i * 0.12f);
            sum += rows[i];
        }

        for (int i = 0; i < count; i++)
        {
            rows[i] *= depth / sum;
        }

        return rows;
    }

    /// <summary>Soft shade where the floor meets the wall and towards the viewer, and the skirting board between.</summary>
    public static void FloorEdges(List<Shape> s, ApartmentPalette c, float width, float baseTop, float floorTop, float height)
    {
        s.Add(new RoundRect(0, floorTop, width, 70, 0, Flat(Gradient.Vertical(Palette.ShadowTint, Rgba.Clear))));
        s.Add(new RoundRect(0, height - 220, width, 220, 0, Flat(Gradient.Vertical(Rgba.Clear, Palette.ShadowTint.Fade(0.8f)))));
        s.Add(new RoundRect(-10, baseTop, width + 20, floorTop - baseTop + 4, 4, Inked(Gradient.Vertical(c.Trim, c.TrimShade), Drop)));
        s.Add(new Line(P(0, baseTop + 12), P(width, baseTop + 12), 3, Flat(c.TrimShade)));
    }

    /// <summary>Shade in the wall's side corners, so the room reads as a box.</summary>
    public static void WallCorners(List<Shape> s, float width, float floorTop)
    {
        s.Add(new RoundRect(0, 0, 110, floorTop, 0, Flat(Gradient.Horizontal(Palette.ShadowTint.Fade(0.7f), Rgba.Clear))));
        s.Add(new RoundRect(width - 110, 0, 110, floorTop, 0, Flat(Gradient.Horizontal(Rgba.Clear, Palette.ShadowTint.Fade(0.7f)))));
    }

    /// <summary>A plump round bed under the cat's place in its apartment and a ball of yarn beside it: the rim, a cushion sunk inside, the front lip over the cushion.</summary>
    public static void CatBed(List<Shape> s, ApartmentPalette c, ApartmentLayout layout)
    {
        float x = layout.CatPixel.X, y = layout.CatPixel.Y - 20;
        s.Add(new Ellipse(x, y, 138, 58, Inked(Gradient.Vertical(Rgba.Lerp(c.Accent, c.Trim, 0.35f), c.AccentShade), Soft)));
        s.Add(new Ellipse(x, y - 6, 104, 36, Flat(c.AccentShade)));
        s.Add(new Ellipse(x + 4, y + 2, 98, 30, Flat(Gradient.Vertical(Rgba.Lerp(c.Trim, c.TrimShade, 0.7f), c.Trim))));
        s.Add(new Compound(
            new Shape[] { new Ellipse(x, y, 138, 58, Paint.None) },
            Inked(Gradient.Vertical(c.Accent, c.AccentShade)),
            new Shape[] { new Ellipse(x, y - 22, 118, 46, Paint.None) }));
        s.Add(new Line(new[] { P(x - 96, y + 30), P(x - 40, y + 46), P(x + 10, y + 48) }, 5, Flat(Palette.Highlight.Fade(0.7f))));
        float bx = x - 206, by = y + 6;
        s.Add(new Circle(bx, by, 22, Lit(Palette.GemPink, Palette.GemRose, Drop)));
        s.Add(new Arc(bx, by, 12, 3, 200, 160, Flat(Palette.Paper.Fade(0.7f))));
        s.Add(new Arc(bx, by, 6, 3, 20, 160, Flat(Palette.Paper.Fade(0.7f))));
        s.Add(new Line(new[] { P(bx - 22, by + 8), P(bx - 48, by + 24), P(bx - 70, by + 16) }, 3, Flat(Palette.GemRose)));
    }

    /// <summary>An oval braided rug: bands of colour, each braid marked by slanted stitches.</summary>
    public static void Rug(List<Shape> s, ApartmentPalette c, float cx, float cy, float rx, float ry)
    {
        s.Add(new Ellipse(cx, cy, rx, ry, Inked(Gradient.Vertical(Rgba.Lerp(c.Rug, c.RugPattern, 0.2f), c.Rug), Soft)));
        var bands = new[] { (0.93f, c.RugPattern), (0.84f, c.CurtainShade.Fade(0.55f)), (0.62f, c.RugPattern.Fade(0.8f)), (0.4f, c.Seat.Fade(0.7f)) };
        foreach (var (k, colour) in bands)
        {
            s.Add(new Ellipse(cx, cy, rx * k, ry * k, new Paint(Rgba.Clear, colour, 10)));
        }

        for (int i = 0; i < 60; i++)
        {
            float t = i * MathF.Tau / 60;
            var at = P(cx + (rx * 0.93f * MathF.Cos(t)), cy + (ry * 0.93f * MathF.Sin(t)));
            var along = Vector2.Normalize(new Vector2(-rx * MathF.Sin(t), ry * MathF.Cos(t)));
            var across = new Vector2(along.Y, -along.X);
            s.Add(new Line(at - (along * 3) - (across * 4), at + (along * 3) + (across * 4), 3, Flat(c.CurtainShade.Fade(0.5f))));
        }

        s.Add(new Ellipse(cx, cy, rx * 0.22f, ry * 0.22f, Flat(c.RugPattern.Fade(0.7f))));
    }

    /// <summary>Daylight from a window off to the left: a faint shaft down the wall and a brighter patch on the floor.</summary>
    public static void Daylight(List<Shape> s, ApartmentPalette c, float floorTop, float left, float reach)
    {
        s.Add(new Polygon(new[] { P(left, 120), P(left + 260, 90), P(left + reach + 300, floorTop + 260), P(left + reach, floorTop + 320) }, Light(c.Sunlight.Fade(0.22f), 50)));
        s.Add(new Polygon(new[] { P(left + reach - 120, floorTop + 40), P(left + reach + 180, floorTop + 30), P(left + reach + 330, floorTop + 230), P(left + reach - 20, floorTop + 250) }, Light(c.Sunlight.Fade(0.35f), 24)));
    }

    public static Shape Cloud(float x, float y, float k) => new Compound(
        new Shape[]
        {
            new Circle(x, y, 24 * k, Paint.None),
            new Circle(x + (28 * k), y - (12 * k), 28 * k, Paint.None),
            new Circle(x + (58 * k), y, 22 * k, Paint.None),
            new RoundRect(x - (8 * k), y, 74 * k, 20 * k, 10 * k, Paint.None),
        },
        Flat(Rgba.White.Fade(0.9f)),
        Smooth: 10 * k);

    /// <summary>A soft pool of light with no edge of its own: a zero-offset shadow of a clear shape.</summary>
    public static Paint Light(Rgba colour, float blur) => Flat(Rgba.Clear, new Shadow(Vector2.Zero, blur, colour));
}
