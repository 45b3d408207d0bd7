using System.Numerics;

namespace Vloxaria.Desktop.Fonts;

/// <summary>Codepoint to glyph lookup and text layout for one font atlas; pure data, no raylib calls.</summary>
public sealed class GlyphTable
{
    private const int ReplacementCharacter = 0xFFFD;

    private readonly GlyphMetrics[] _glyphs;
    private readonly Dictionary<int, int> _indexByCodepoint;

    /// <summary>Builds the table; the first glyph wins when a codepoint repeats.</summary>
    public GlyphTable(ReadOnlySpan<GlyphMetrics> glyphs, int baseSize, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(baseSize);
        _glyphs = glyphs.ToArray();
        _indexByCodepoint = new Dictionary<int, int>(_glyphs.Length);
        for (int i = 0; i < _glyphs.Length; i++)
        {
            _indexByCodepoint.TryAdd(_glyphs[i].Codepoint, i);
        }

        BaseSize = baseSize;
        Padding = padding;
        FallbackIndex = _indexByCodepoint.GetValueOrDefault('?', -1);
    }

    /// <summary>Pixel size the atlas was rendered at.</summary>
    public int BaseSize { get; }

    /// <summary>Empty border around each glyph in the atlas.</summary>
    public int Padding { get; }

    /// <summary>Number of glyphs.</summary>
    public int Count => _glyphs.Length;

    /// <summary>Index of '?', drawn for codepoints the font lacks; -1 when the font lacks it too.</summary>
    public int FallbackIndex { get; }

    /// <summary>The glyph at <paramref name="index"/>.</summary>
    public ref readonly GlyphMetrics this[int index] => ref _glyphs[index];

    /// <summary>True when the font has its own glyph for <paramref name="codepoint"/>.</summary>
    public bool Contains(int codepoint) => _indexByCodepoint.ContainsKey(codepoint);

    /// <summary>Index of the glyph to draw for <paramref name="codepoint"/>: its own, else '?', else -1 (draw nothing).</summary>
    public int Find(int codepoint) => _indexByCodepoint.TryGetValue(codepoint, out int index) ? index : FallbackIndex;

    /// <summary>Pen advance of glyph <paramref name="index"/> at the base size.</summary>
    public float Advance(int index)
    {
        ref readonly GlyphMetrics glyph = ref _glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Source.Width;
    }

    /// <summary>Distance between the tops of two lines.</summary>
    public static float LineHeight(float fontSize, float lineHeightFactor) => fontSize * lineHeightFactor;

    /// <summary>Lays out <paramref name="text"/> for a foreach over its glyphs.</summary>
    public GlyphLayout Layout(ReadOnlySpan<char> text, float fontSize, float spacing, float lineHeightFactor) =>
        new(this, text, fontSize, spacing, lineHeightFactor);

    /// <summary>Size of the text's box: the widest line, and the first line's font size plus one line height per further line.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, float spacing, float lineHeightFactor)
    {
        if (text.IsEmpty)
        {
            return Vector2.Zero;
        }

        GlyphLayout layout = Layout(text, fontSize, spacing, lineHeightFactor);
        float width = 0;
        while (layout.MoveNext())
        {
            width = MathF.Max(width, layout.Current.X + layout.Current.Advance);
        }

        return new Vector2(width, fontSize + layout.Line * LineHeight(fontSize, lineHeightFactor));
    }

    /// <summary>Decodes the codepoint at <paramref name="position"/> and moves past it; a lone surrogate reads as U+FFFD.</summary>
    public static int ReadCodepoint(ReadOnlySpan<char> text, ref int position)
    {
        char c = text[position++];
        if (!char.IsSurrogate(c))
        {
            return c;
        }

        if (char.IsHighSurrogate(c) && position < text.Length && char.IsLowSurrogate(text[position]))
        {
            return char.ConvertToUtf32(c, text[position++]);
        }

        return ReplacementCharacter;
    }
}
