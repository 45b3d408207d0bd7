/*
 * Converts byte colours to premultiplied floats, which can then be scaled or blended channel by
 * channel without dividing by alpha.
 */
using System.Runtime.CompilerServices;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Art;

/// <summary>A colour with channels 0..1 multiplied by its alpha, the form in which colours add up.</summary>
internal readonly record struct Premultiplied(float R, float G, float B, float A)
{
    public static Premultiplied From(Rgba c)
    {
        // Red 255 with alpha 51 gives A = 0.2 and R = 0.2, so no channel exceeds its alpha.
        float a = c.A / 255f;
        return new Premultiplied(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Premultiplied Scale(float k) => new(R * k, G * k, B * k, A * k);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Premultiplied Lerp(Premultiplied a, Premultiplied b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
