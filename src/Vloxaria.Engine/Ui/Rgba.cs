namespace Vloxaria.Engine.Ui;

/// <summary>A colour with 8-bit channels, straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static readonly Rgba White = new(255, 255, 255);
    /// <summary>Opaque black.</summary>
    public static readonly Rgba Black = new(0, 0, 0);
    /// <summary>Fully transparent.</summary>
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Rgba colour)
    {
        colour = default;
        // The hash is optional: "FF8000" reads the same as "#FF8000".
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        if ((text.Length != 6 && text.Length != 8) || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out uint v))
        {
            return false;
        }

        if (text.Length == 6)
        {
            // Appends an opaque alpha so both lengths share one layout, red in the top byte:
            // FF8000 becomes FF8000FF.
            v = (v << 8) | 0xFF;
        }

        colour = new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>The colour of a hexadecimal text such as "#FFAA00"; throws on anything else.</summary>
    public static Rgba Hex(string text) => TryParseHex(text, out var c) ? c : throw new FormatException(text);

    /// <summary>The same colour with its alpha multiplied by <paramref name="factor"/>.</summary>
    public Rgba Fade(float factor) => this with { A = (byte)Math.Clamp(MathF.Round(A * factor), 0, 255) };

    /// <summary>The colour between two, channel by channel.</summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Keeps each blend between its two channel values, so the byte casts below cannot
        // overflow.
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            (byte)MathF.Round(a.R + ((b.R - a.R) * t)),
            (byte)MathF.Round(a.G + ((b.G - a.G) * t)),
            (byte)MathF.Round(a.B + ((b.B - a.B) * t)),
            (byte)MathF.Round(a.A + ((b.A - a.A) * t)));
    }
}
