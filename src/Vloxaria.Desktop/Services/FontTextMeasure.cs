using System.Numerics;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Services;

/// <summary>Measures text with the font and the layout rules the renderer draws with, in canvas pixels.</summary>
public sealed class FontTextMeasure : ITextMeasure
{
    private readonly FontLibrary fonts;
    private readonly TextLayouter layouter = new();

    public FontTextMeasure(FontLibrary fonts) => this.fonts = fonts;

    // A text measured now is usually shown soon, so characters the font lacks are asked for already.
    public Vector2 Measure(string text, float fontSize, float lineSpacing, FontFace? font = null) =>
        layouter.Measure(fonts.For(font).Glyphs, text ?? "", fontSize, lineSpacing, richText: true, fonts.Missing);
}
