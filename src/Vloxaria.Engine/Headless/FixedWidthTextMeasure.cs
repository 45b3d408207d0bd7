using System.Numerics;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Headless;

/// <summary>Text measure without fonts: half an em per narrow character, a whole em per wide one.</summary>
public sealed class FixedWidthTextMeasure : ITextMeasure
{
    /// <inheritdoc/>
    public Vector2 Measure(string text, float fontSize, float lineSpacing, FontFace? font = null)
    {
        float widest = 0;
        float line = 0;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }

            line += c < 0x1100 ? fontSize * 0.5f : fontSize;
        }

        widest = Math.Max(widest, line);
        return new Vector2(widest, fontSize * lineSpacing * lines);
    }
}
