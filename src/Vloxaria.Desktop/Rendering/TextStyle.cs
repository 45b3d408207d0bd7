using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>The label properties that decide where its glyphs go; a change to any of them lays the text out again.</summary>
public readonly record struct TextStyle(float FontSize, float LineSpacing, TextAnchor Alignment, bool Wrap, bool RichText, bool ShrinkToFit, FontFace? Font = null)
{
    public static TextStyle Of(Label label) =>
        new(label.FontSize, label.LineSpacing, label.Alignment, label.Wrap, label.RichText, label.ShrinkToFit, label.Font);
}
