/*
 * Turns one markup tag at the front of a text into a kind plus its value, without allocating or
 * changing the text. Read cuts out what lies between the angle brackets, tests the closing forms
 * first, then splits name=value forms with TryValue and resolves colours through TryColour. It
 * keeps no state between calls, so nesting and pairing of opening and closing tags are left to the
 * caller.
 */
using System.Globalization;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>Reads the rich-text tags labels understand: &lt;size=N&gt;, &lt;color=#RRGGBB|name&gt; and their closing tags.</summary>
public static class RichTextTag
{
    // Longer is not a tag we know, so a stray '<' in a text costs little.
    private const int MaxTagLength = 40;

    private static readonly (string Name, Rgba Colour)[] Names =
    [
        ("aqua", new Rgba(0, 255, 255)),
        ("black", new Rgba(0, 0, 0)),
        ("blue", new Rgba(0, 0, 255)),
        ("brown", new Rgba(165, 42, 42)),
        ("cyan", new Rgba(0, 255, 255)),
        ("darkblue", new Rgba(0, 0, 160)),
        ("fuchsia", new Rgba(255, 0, 255)),
        ("green", new Rgba(0, 128, 0)),
        ("grey", new Rgba(128, 128, 128)),
        ("gray", new Rgba(128, 128, 128)),
        ("lightblue", new Rgba(173, 216, 230)),
        ("lime", new Rgba(0, 255, 0)),
        ("magenta", new Rgba(255, 0, 255)),
        ("maroon", new Rgba(128, 0, 0)),
        ("navy", new Rgba(0, 0, 128)),
        ("olive", new Rgba(128, 128, 0)),
        ("orange", new Rgba(255, 165, 0)),
        ("purple", new Rgba(128, 0, 128)),
        ("red", new Rgba(255, 0, 0)),
        ("silver", new Rgba(192, 192, 192)),
        ("teal", new Rgba(0, 128, 128)),
        ("white", new Rgba(255, 255, 255)),
        ("yellow", new Rgba(255, 255, 0)),
    ];

    /// <summary>
    /// Reads a tag at the start of <paramref name="text"/>, which begins with '&lt;'. Anything that is not a
    /// well-formed known tag gives <see cref="RichTextTagKind.None"/>, and the caller shows it as text.
    /// </summary>
    public static RichTextTagKind Read(ReadOnlySpan<char> text, out int length, out float size, out Rgba colour)
    {
        length = 0;
        size = 0;
        colour = default;
        // The search covers the first 40 characters, brackets included, so a '>' at index 40 or
        // later is not found. An empty "<>" has its '>' at index 1 and is rejected below with the
        // length still 0.
        int close = text.Length > 1 ? text[..Math.Min(text.Length, MaxTagLength)].IndexOf('>') : -1;
        if (close < 2)
        {
            return RichTextTagKind.None;
        }

        var inner = text[1..close].Trim();
        // Set before the tag is recognised, so "<b>" gives None with a length of 3; the returned
        // kind, not the length, tells whether a tag was read.
        length = close + 1;
        if (inner.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            return RichTextTagKind.CloseSize;
        }

        if (inner.Equals("/color", StringComparison.OrdinalIgnoreCase) || inner.Equals("/colour", StringComparison.OrdinalIgnoreCase))
        {
            return RichTextTagKind.CloseColour;
        }

        if (TryValue(inner, "size", out var sizeText))
        {
            // NaN fails the comparison with 0 and infinity fails IsFinite. The invariant culture
            // keeps "1.5" the same number under every system locale.
            return float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0 && float.IsFinite(size)
                ? RichTextTagKind.OpenSize
                : RichTextTagKind.None;
        }

        // "colour=red" fails the first test, as its sixth character is 'u' and not '=', and passes
        // the second.
        if ((TryValue(inner, "color", out var colourText) || TryValue(inner, "colour", out colourText)) && TryColour(colourText, out colour))
        {
            return RichTextTagKind.OpenColour;
        }

        return RichTextTagKind.None;
    }

    private static bool TryValue(ReadOnlySpan<char> inner, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // The length test comes first so that indexing the character after the name stays in
        // range.
        if (inner.Length <= name.Length || !inner.StartsWith(name, StringComparison.OrdinalIgnoreCase) || inner[name.Length] != '=')
        {
            return false;
        }

        // Double quotes go before single ones, and a value left empty, as in "size=", counts as no
        // value.
        value = inner[(name.Length + 1)..].Trim().Trim('"').Trim('\'');
        return value.Length > 0;
    }

    private static bool TryColour(ReadOnlySpan<char> value, out Rgba colour)
    {
        // Indexing is in range because TryValue only succeeds with a non-empty value.
        if (value[0] == '#')
        {
            return Rgba.TryParseHex(value, out colour);
        }

        foreach (var (name, c) in Names)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                colour = c;
                return true;
            }
        }

        colour = default;
        return false;
    }
}
