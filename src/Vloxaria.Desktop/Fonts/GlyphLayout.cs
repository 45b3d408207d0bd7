namespace Vloxaria.Desktop.Fonts;

/// <summary>Walks a text glyph by glyph with pen positions, without allocating; shared by measuring and drawing so they agree.</summary>
public ref struct GlyphLayout
{
    private readonly ReadOnlySpan<char> _text;
    private readonly GlyphTable _table;
    private readonly float _scale;
    private readonly float _spacing;
    private readonly float _lineHeight;
    private int _position;
    private float _penX;
    private float _penY;

    internal GlyphLayout(GlyphTable table, ReadOnlySpan<char> text, float fontSize, float spacing, float lineHeightFactor)
    {
        _table = table;
        _text = text;
        _scale = fontSize / table.BaseSize;
        _spacing = spacing;
        _lineHeight = GlyphTable.LineHeight(fontSize, lineHeightFactor);
        _position = 0;
        _penX = 0;
        _penY = 0;
        Line = 0;
        Current = default;
    }

    /// <summary>The glyph reached by the last <see cref="MoveNext"/>.</summary>
    public PlacedGlyph Current { readonly get; private set; }

    /// <summary>Zero-based line of the pen; after the walk, the index of the last line.</summary>
    public int Line { readonly get; private set; }

    /// <summary>Lets the layout be used in a foreach.</summary>
    public readonly GlyphLayout GetEnumerator() => this;

    /// <summary>Moves to the next drawable codepoint, handling line breaks on the way.</summary>
    public bool MoveNext()
    {
        while (_position < _text.Length)
        {
            int codepoint = GlyphTable.ReadCodepoint(_text, ref _position);
            if (codepoint == '\n')
            {
                _penX = 0;
                _penY += _lineHeight;
                Line++;
                continue;
            }

            int index = codepoint == '\r' ? -1 : _table.Find(codepoint);
            if (index < 0)
            {
                continue;
            }

            float advance = _table.Advance(index) * _scale;
            Current = new PlacedGlyph(index, _penX, _penY, advance);
            _penX += advance + _spacing;
            return true;
        }

        return false;
    }
}
