namespace Vloxaria.Desktop.Fonts;

/// <summary>A glyph laid out in a text: its index in the table and its pen position relative to the text's top-left, in screen pixels.</summary>
/// <param name="GlyphIndex">Index into the <see cref="GlyphTable"/>.</param>
/// <param name="X">Pen x relative to the text's left edge.</param>
/// <param name="Y">Line top relative to the text's top edge.</param>
/// <param name="Advance">Scaled advance of the glyph, without spacing.</param>
public readonly record struct PlacedGlyph(int GlyphIndex, float X, float Y, float Advance);
