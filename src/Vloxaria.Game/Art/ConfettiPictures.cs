using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using static Vloxaria.Game.Art.ArtStyle;

namespace Vloxaria.Game.Art;

/// <summary>
/// The celebration's ribbons and paper pieces, white with light grey shading: each is tinted its colour
/// where it is shown, so the shading turns into darker tones of that colour.
/// </summary>
internal static class ConfettiPictures
{
    // A curled streamer: a wave whose falling stretches show the ribbon's shaded back.
    public static Picture Ribbon()
    {
        const int samples = 64;
        const float top = 6, bottom = 164, amplitude = 4.5f, turns = 5.5f;
        var s = new List<Shape>();
        var run = new List<Vector2>();
        bool back = false;
        for (int i = 0; i <= samples; i++)
        {
            float t = (float)i / samples, phase = t * turns * MathF.Tau;
            var at = P(10 + (amplitude * MathF.Sin(phase)), top + ((bottom - top) * t));
            bool side = MathF.Cos(phase) < 0;
            if (i > 0 && side != back)
            {
                run.Add(at);
                s.Add(new Line(run.ToArray(), 7, Flat(back ? Palette.TintDeep : Rgba.White)));
                run.Clear();
            }

            back = side;
            run.Add(at);
        }

        s.Add(new Line(run.ToArray(), 7, Flat(back ? Palette.TintDeep : Rgba.White)));
        return new Picture(ArtIds.Confetti.Ribbon, 20, 170, s);
    }

    // A paper square with one corner turned, so it flickers as it spins.
    public static Picture KamiPiece() => new(ArtIds.Confetti.KamiPiece, 36, 22, new Shape[]
    {
        new RoundRect(3, 3, 30, 16, 3, Flat(Gradient.Diagonal(Rgba.White, Palette.TintShade))),
        new Polygon(new[] { P(23, 19), P(33, 19), P(33, 11) }, Flat(Palette.TintDeep), 1),
        new Line(P(6, 6), P(14, 6), 2, Flat(Rgba.White)),
    });
}
