using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// One glyph of a laid-out text: its index in the font's glyph table, the top-left of its em box relative to
/// the label's rectangle, its font size, and the colour of a rich-text span when it has one.
/// </summary>
public readonly record struct LaidGlyph(int GlyphIndex, float X, float Y, float Size, Rgba Colour, bool HasColour);
