/*
 * Draws the three language versions through one shared method, Sign, which is given the glyphs,
 * their width and the gap. A glyph is an array of strokes, and a stroke is an array of points
 * joined in order. Sign measures the word, lays down the plaque, then walks the glyphs twice, for
 * glow and for ink. Measuring and drawing must advance by the same amounts, or the word drifts off
 * centre.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The lamp that lights over the room while a video is recorded, its word written in each language: strokes
/// in a glyph's unit box (x right, y down), laid side by side on a red plaque.
/// </summary>
internal static class SignPictures
{
    public const float Width = 240;
    public const float Height = 96;

    /// <summary>
    /// With TextHeight this puts the glyphs between y = 26 and 70. Half the glow's thickness of 13
    /// widens that to 19.5 and 76.5, just inside the inner plaque, which ends at 77.
    /// </summary>
    private const float TextTop = 26;
    private const float TextHeight = 44;
    private const float Stroke = 7;

    /// <summary>
    /// The ring touches all four sides of the unit box; stretched to 25 by 44 it becomes an upright
    /// oval.
    /// </summary>
    private static readonly Vector2[][] O = [Ring(0.5f, 0.5f, 0.5f, 0.5f)];
    private static readonly Vector2[][] N = [[P(0, 1), P(0, 0), P(1, 1), P(1, 0)]];
    private static readonly Vector2[][] A = [[P(0, 1), P(0.5f, 0), P(1, 1)], [P(0.22f, 0.64f), P(0.78f, 0.64f)]];
    private static readonly Vector2[][] I = [[P(0.5f, 0), P(0.5f, 1)]];
    private static readonly Vector2[][] R = [[P(0, 1), P(0, 0), P(0.6f, 0), P(0.88f, 0.08f), P(0.96f, 0.27f), P(0.86f, 0.46f), P(0.58f, 0.53f), P(0, 0.53f)], [P(0.5f, 0.53f), P(1, 1)]];

    private static readonly Vector2[][] KatakanaO = [[P(0.05f, 0.3f), P(0.95f, 0.3f)], [P(0.6f, 0), P(0.6f, 1), P(0.44f, 0.9f)], [P(0.56f, 0.36f), P(0.1f, 0.86f)]];
    private static readonly Vector2[][] KatakanaN = [[P(0.14f, 0.14f), P(0.36f, 0.32f)], [P(0.1f, 0.96f), P(0.56f, 0.76f), P(0.94f, 0.2f)]];
    private static readonly Vector2[][] KatakanaE = [[P(0.1f, 0.1f), P(0.9f, 0.1f)], [P(0.5f, 0.1f), P(0.5f, 0.9f)], [P(0, 0.9f), P(1, 0.9f)]];
    private static readonly Vector2[][] KatakanaA = [[P(0.05f, 0.08f), P(0.95f, 0.08f), P(0.62f, 0.44f)], [P(0.46f, 0.28f), P(0.43f, 0.66f), P(0.18f, 0.98f)]];

    private static readonly Vector2[][] Kai =
    [
        [P(0.1f, 0.1f), P(0.9f, 0.1f)],
        [P(0, 0.5f), P(1, 0.5f)],
        [P(0.36f, 0.1f), P(0.34f, 0.64f), P(0.12f, 0.98f)],
        [P(0.66f, 0.1f), P(0.66f, 1)],
    ];

    /// <summary>
    /// The fifth stroke repeats its first point at the end to close the box.
    /// </summary>
    private static readonly Vector2[][] Pai =
    [
        [P(0, 0.32f), P(0.36f, 0.32f)],
        [P(0.2f, 0.04f), P(0.2f, 0.94f), P(0.1f, 0.87f)],
        [P(0, 0.74f), P(0.38f, 0.56f)],
        [P(0.7f, 0), P(0.62f, 0.16f)],
        [P(0.48f, 0.2f), P(0.96f, 0.2f), P(0.96f, 0.98f), P(0.48f, 0.98f), P(0.48f, 0.2f)],
        [P(0.48f, 0.58f), P(0.96f, 0.58f)],
    ];

    public static Picture English() => Sign(ArtIds.Composing.OnAirSignEn, [O, N, null, A, I, R], glyphWidth: 25, gap: 9);

    public static Picture Japanese() => Sign(ArtIds.Composing.OnAirSignJa, [KatakanaO, KatakanaN, KatakanaE, KatakanaA], glyphWidth: 38, gap: 8);

    public static Picture Chinese() => Sign(ArtIds.Composing.OnAirSignZh, [Kai, Pai], glyphWidth: 46, gap: 16);

    // A null glyph is a space half a glyph wide.
    private static Picture Sign(string id, Vector2[][]?[] glyphs, float glyphWidth, float gap)
    {
        float width = 0;
        foreach (var glyph in glyphs)
        {
            // A gap is counted after the last glyph too, and taken off below. English: 5 * 25 +
            // 12.5 + 6 * 9 - 9 = 182.5.
            width += (glyph == null ? glyphWidth / 2f : glyphWidth) + gap;
        }

        width -= gap;
        var shapes = new List<Shape>
        {
            new RoundRect(4, 4, Width - 8, Height - 14, 24, Inked(Gradient.Vertical(Palette.RedShade, Rgba.Lerp(Palette.RedShade, Palette.Ink, 0.45f)), Drop)),
            new RoundRect(14, 13, Width - 28, Height - 32, 16, Flat(Gradient.Vertical(Palette.Red, Palette.RedShade))),
            Gleam(P(30, 20), P(Width - 30, 20), 4, 0.5f),
        };

        var glow = Flat(Palette.CoralLight.Fade(0.45f));
        var ink = Flat(Palette.Paper);
        // The glow of the whole word goes down before any ink; done glyph by glyph, a glow
        // reaching 6.5 past its stroke could wash over the ink of the glyph before it.
        foreach (var pen in new[] { (Paint: glow, Thickness: Stroke + 6), (Paint: ink, Thickness: Stroke) })
        {
            // Starts afresh in each pass so that ink lands on its glow; for English (240 - 182.5)
            // / 2 = 28.75.
            float x = (Width - width) / 2f;
            foreach (var glyph in glyphs)
            {
                if (glyph == null)
                {
                    x += (glyphWidth / 2f) + gap;
                    continue;
                }

                foreach (var stroke in glyph)
                {
                    var points = new Vector2[stroke.Length];
                    for (int i = 0; i < stroke.Length; i++)
                    {
                        points[i] = new Vector2(x + (stroke[i].X * glyphWidth), TextTop + (stroke[i].Y * TextHeight));
                    }

                    shapes.Add(new Line(points, pen.Thickness, pen.Paint));
                }

                x += glyphWidth + gap;
            }
        }

        return new Picture(id, (int)Width, (int)Height, shapes.ToArray());
    }

    private static Vector2[] Ring(float cx, float cy, float rx, float ry)
    {
        var points = new Vector2[25];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by 24, not 25, brings the last point back to the first, which closes the
            // ring in steps of 15 degrees.
            float a = MathF.PI * 2f * i / (points.Length - 1);
            points[i] = new Vector2(cx + (rx * MathF.Cos(a)), cy + (ry * MathF.Sin(a)));
        }

        return points;
    }
}
