using Raylib_cs;

namespace Vloxaria.Desktop.Fonts;

/// <summary>One glyph of a font atlas, in atlas pixels at the font's base size.</summary>
/// <param name="Codepoint">The Unicode codepoint the glyph draws.</param>
/// <param name="Source">The glyph's rectangle in the atlas, without padding.</param>
/// <param name="OffsetX">Horizontal offset from the pen to the glyph's left edge.</param>
/// <param name="OffsetY">Vertical offset from the line top to the glyph's top edge.</param>
/// <param name="AdvanceX">Pen advance after the glyph; 0 means use the source width.</param>
public readonly record struct GlyphMetrics(int Codepoint, Rectangle Source, int OffsetX, int OffsetY, int AdvanceX);
