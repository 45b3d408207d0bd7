namespace Vloxaria.Desktop.Fonts;

/// <summary>Builds the codepoint lists a font atlas is loaded with.</summary>
public static class CodepointSet
{
    private const string Symbols = "×・！？：％、。「」『』【】（）～ー…★☆♪●○◆▲▼←→↑↓¥￥€°±÷·•–—‘’“”";

    private static readonly int[] AlwaysIncludedCodepoints = BuildAlwaysIncluded();

    /// <summary>Printable ASCII and the symbols the game's texts use without listing them.</summary>
    public static IReadOnlyList<int> AlwaysIncluded => AlwaysIncludedCodepoints;

    /// <summary>Every distinct codepoint of <paramref name="texts"/>, surrogate pairs decoded, control characters left out.</summary>
    public static HashSet<int> Collect(IEnumerable<string> texts)
    {
        var codepoints = new HashSet<int>();
        foreach (string text in texts)
        {
            for (int i = 0; i < text.Length;)
            {
                int codepoint = GlyphTable.ReadCodepoint(text, ref i);
                if (IsDrawable(codepoint))
                {
                    codepoints.Add(codepoint);
                }
            }
        }

        return codepoints;
    }

    /// <summary>True for codepoints that can have a visible glyph: not controls, surrogates or out of range.</summary>
    public static bool IsDrawable(int codepoint) =>
        codepoint is >= 0x20 and <= 0x10FFFF
        && codepoint is not (0x7F or (>= 0x80 and <= 0x9F) or (>= 0xD800 and <= 0xDFFF) or 0xFFFD);

    private static int[] BuildAlwaysIncluded()
    {
        var codepoints = new List<int>();
        for (int c = 0x20; c < 0x7F; c++)
        {
            codepoints.Add(c);
        }

        foreach (char c in Symbols)
        {
            codepoints.Add(c);
        }

        return [.. codepoints];
    }
}
