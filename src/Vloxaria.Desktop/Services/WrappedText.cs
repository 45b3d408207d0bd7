using System.Numerics;
using Vloxaria.Desktop.Rendering;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// A text broken into lines that fit a width, kept until the text, width, size or scale changes, so
/// drawing it every frame allocates nothing.
/// </summary>
public sealed class WrappedText
{
    private readonly List<string> lines = new();
    private string? source;
    private float width;
    private float fontSize;
    private float scale;

    /// <param name="measure">Measures a text at a screen font size, in screen pixels.</param>
    /// <param name="maxWidth">In canvas pixels.</param>
    /// <param name="canvasFontSize">In canvas pixels.</param>
    public IReadOnlyList<string> Get(string text, float maxWidth, float canvasFontSize, float canvasScale, Func<string, float, Vector2> measure)
    {
        if (ReferenceEquals(text, source) && maxWidth == width && canvasFontSize == fontSize && canvasScale == scale)
        {
            return lines;
        }

        source = text;
        width = maxWidth;
        fontSize = canvasFontSize;
        scale = canvasScale;
        lines.Clear();
        float screenSize = canvasFontSize * canvasScale;
        float screenWidth = maxWidth * canvasScale;
        Wrap(text, s => measure(s, screenSize).X <= screenWidth, lines);
        return lines;
    }

    /// <summary>Greedy breaking: between words in spaced scripts, between any two characters in CJK.</summary>
    public static void Wrap(string text, Func<string, bool> fits, List<string> into)
    {
        foreach (string paragraph in text.Split('\n'))
        {
            string line = "";
            int i = 0;
            while (i < paragraph.Length)
            {
                int end = TokenEnd(paragraph, i);
                string token = paragraph[i..end];
                string candidate = line + token;
                bool keepsWithLine = line.Length > 0 && TextLayouter.NoLineStart.Contains(token[0]);
                if (line.Length == 0 || keepsWithLine || fits(candidate.TrimEnd()))
                {
                    line = candidate;
                }
                else
                {
                    into.Add(line.TrimEnd());
                    line = token.TrimStart();
                }

                i = end;
            }

            into.Add(line.TrimEnd());
        }
    }

    /// <summary>A word with its trailing spaces, or one wide character.</summary>
    private static int TokenEnd(string text, int start)
    {
        if (TextLayouter.IsWide(text[start]))
        {
            return start + 1;
        }

        int i = start;
        while (i < text.Length && text[i] != ' ' && !TextLayouter.IsWide(text[i]))
        {
            i++;
        }

        while (i < text.Length && text[i] == ' ')
        {
            i++;
        }

        return Math.Max(i, start + 1);
    }
}
