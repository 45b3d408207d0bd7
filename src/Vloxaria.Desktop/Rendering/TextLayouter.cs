/*
 * Turns a label's text into placed glyphs in three passes that share one layouter's buffers. Parse
 * flattens the text into items holding an unscaled size and a relative advance, BreakLines groups
 * those items into lines for one width and scale, and Place writes glyph positions into the
 * caller's LaidText. The order matters: BreakLines reads the items of the latest Parse, and Place
 * reads the lines of the latest BreakLines. Measure runs the first two passes over the same
 * buffers, so one instance must not be used by two threads at once, but results already written to
 * a LaidText are untouched by later calls.
 */
using System.Numerics;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Lays out label text with a glyph table: rich-text size and colour spans, line breaks at the rectangle's
/// width (between words, and between any two characters where Chinese or Japanese is involved, keeping
/// closing punctuation off the start of a line), alignment in the rectangle, and shrinking step by step
/// down to half the size until the text fits. Its scratch buffers are reused, so it allocates nothing once warm.
/// </summary>
public sealed class TextLayouter
{
    /// <summary>Distance between line tops as a multiple of the font size, before the label's line spacing.</summary>
    public const float LineHeightFactor = GameFont.DefaultLineHeightFactor;

    /// <summary>Where the baseline sits in a line's em box; smaller spans on a line sit on it.</summary>
    public const float BaselineRatio = 0.8f;

    public const float MinShrink = 0.5f;

    public const float ShrinkStep = 0.025f;

    /// <summary>
    /// Depth of open tags whose outer value can be restored, counted separately for size and
    /// colour.
    /// </summary>
    private const int MaxNesting = 8;
    /// <summary>
    /// Tolerance in layout units for rounding in summed advances, so that text in a rectangle of
    /// just its measured size neither wraps nor shrinks.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>Punctuation, closing brackets, small kana and the long vowel mark: characters that never begin a line.</summary>
    public const string NoLineStart = "、。，．・：；？！ー）」』】〕〉》’”ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…‥々〜～!?,.:;)]}%";
    /// <summary>
    /// Opening brackets and quotes that should not be left at the end of a line. CanBreakBefore
    /// applies both lists only between characters with no space before the break.
    /// </summary>
    private const string NoLineEnd = "（「『【〔〈《‘“([{";

    private readonly float[] sizeStack = new float[MaxNesting];
    private readonly Rgba[] colourStack = new Rgba[MaxNesting];
    private readonly bool[] hasColourStack = new bool[MaxNesting];
    /// <summary>
    /// Only the first itemCount items and lineCount lines are valid; entries beyond them are left
    /// over from earlier texts.
    /// </summary>
    private Item[] items = new Item[64];
    private Line[] lines = new Line[8];
    private int itemCount;
    private int lineCount;
    private float baseFontSize;

    /// <summary>
    /// Lays <paramref name="text"/> out in a rectangle of <paramref name="rectSize"/> into <paramref name="into"/>.
    /// Codepoints the font lacks are added to <paramref name="missing"/>.
    /// </summary>
    public void Layout(GlyphTable table, ReadOnlySpan<char> text, in TextStyle style, Vector2 rectSize, LaidText into, HashSet<int>? missing = null)
    {
        into.Clear();
        Parse(table, text, style.FontSize, style.RichText, missing);
        // An infinite width leaves '\n' as the only line break. With ShrinkToFit the block can
        // still be too wide for the rectangle, and is then shrunk to fit.
        float width = style.Wrap && rectSize.X > 0 ? rectSize.X : float.PositiveInfinity;
        float scale = 1f;
        var block = BreakLines(width, scale, style.LineSpacing);
        if (style.ShrinkToFit && rectSize.X > 0 && rectSize.Y > 0)
        {
            // Each smaller scale breaks the lines again, since more words may then fit on a line.
            // Parsing is not repeated because items keep unscaled sizes. The loop ends at
            // MinShrink even if the block still overflows.
            while (!Fits(block, rectSize) && scale > MinShrink)
            {
                scale = MathF.Max(MinShrink, scale - ShrinkStep);
                block = BreakLines(width, scale, style.LineSpacing);
            }
        }

        Place(style, rectSize, scale, block, into);
        into.Size = block;
        into.Scale = scale;
        into.LineCount = lineCount;
    }

    /// <summary>The size of a text on one line per '\n', as it would be drawn; zero for an empty text.</summary>
    public Vector2 Measure(GlyphTable table, string text, float fontSize, float lineSpacing, bool richText = true, HashSet<int>? missing = null)
    {
        // Without this an empty text would measure as one empty line, with the font size as its
        // height.
        if (text.Length == 0)
        {
            return Vector2.Zero;
        }

        Parse(table, text, fontSize, richText, missing);
        return BreakLines(float.PositiveInfinity, 1f, lineSpacing);
    }

    /// <summary>Chinese, Japanese and Korean characters and full-width forms, which break anywhere.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool Fits(Vector2 block, Vector2 rect) => block.X <= rect.X + Slack && block.Y <= rect.Y + Slack;

    /// <summary>
    /// The range check comes before the cast, which would cut a larger codepoint to its low 16
    /// bits: 0x20021 would become '!' and wrongly be kept off the start of a line.
    /// </summary>
    private static bool In(string set, int codepoint) => codepoint <= 0xFFFF && set.Contains((char)codepoint);

    private void Parse(GlyphTable table, ReadOnlySpan<char> span, float fontSize, bool richText, HashSet<int>? missing)
    {
        itemCount = 0;
        baseFontSize = fontSize;
        float size = fontSize;
        var colour = default(Rgba);
        bool hasColour = false;
        int sizeDepth = 0;
        int colourDepth = 0;
        int pos = 0;
        while (pos < span.Length)
        {
            // A '<' that does not begin a known tag falls through and is laid out as an ordinary
            // character.
            if (richText && span[pos] == '<')
            {
                var kind = RichTextTag.Read(span[pos..], out int length, out float tagSize, out var tagColour);
                if (kind != RichTextTagKind.None)
                {
                    pos += length;
                    switch (kind)
                    {
                        case RichTextTagKind.OpenSize:
                            // Tags nested deeper than MaxNesting are counted but change nothing: a
                            // ninth open size keeps the eighth's value, and its closing tag only
                            // lowers the depth, so outer tags still pair up correctly.
                            if (sizeDepth < MaxNesting)
                            {
                                sizeStack[sizeDepth] = size;
                                size = tagSize;
                            }

                            sizeDepth++;
                            break;
                        // A closing tag with nothing open matches no case, but its characters are
                        // still skipped and not drawn.
                        case RichTextTagKind.CloseSize when sizeDepth > 0:
                            sizeDepth--;
                            if (sizeDepth < MaxNesting)
                            {
                                size = sizeStack[sizeDepth];
                            }

                            break;
                        case RichTextTagKind.OpenColour:
                            if (colourDepth < MaxNesting)
                            {
                                colourStack[colourDepth] = colour;
                                hasColourStack[colourDepth] = hasColour;
                                colour = tagColour;
                                hasColour = true;
                            }

                            colourDepth++;
                            break;
                        case RichTextTagKind.CloseColour when colourDepth > 0:
                            colourDepth--;
                            if (colourDepth < MaxNesting)
                            {
                                colour = colourStack[colourDepth];
                                hasColour = hasColourStack[colourDepth];
                            }

                            break;
                    }

                    continue;
                }
            }

            int codepoint = GlyphTable.ReadCodepoint(span, ref pos);
            if (codepoint == '\r')
            {
                continue;
            }

            if (codepoint == '\n')
            {
                // The line break carries the current size, which gives an empty line its height in
                // EmitLine.
                AddItem(new Item { Newline = true, Size = size });
                continue;
            }

            if (codepoint == '\t')
            {
                codepoint = ' ';
            }

            if (missing != null && !table.Contains(codepoint) && CodepointSet.IsDrawable(codepoint))
            {
                missing.Add(codepoint);
            }

            int glyph = table.Find(codepoint);
            // A character without a glyph takes no room at all.
            if (glyph < 0)
            {
                continue;
            }

            AddItem(new Item
            {
                Codepoint = codepoint,
                Glyph = glyph,
                Size = size,
                AdvancePerSize = table.Advance(glyph) / table.BaseSize,
                Colour = colour,
                HasColour = hasColour,
                Space = codepoint is ' ' or 0x3000,
                Wide = IsWide(codepoint),
            });
        }
    }

    /// <summary>
    /// Splits the items greedily and returns the widest line and total height. With a width of 70
    /// and 10 per character, "hello world" overflows at the 'o' of "world"; the last break is
    /// before 'w', so the first line is "hello " with a width of 50, and the scan resumes at 'w'.
    /// </summary>
    private Vector2 BreakLines(float width, float scale, float lineSpacing)
    {
        lineCount = 0;
        int start = 0;
        int lastBreak = -1;
        float x = 0;
        for (int i = 0; i < itemCount; i++)
        {
            ref readonly Item item = ref items[i];
            if (item.Newline)
            {
                EmitLine(start, i, scale);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }

            if (i > start && CanBreakBefore(i))
            {
                lastBreak = i;
            }

            float advance = item.AdvancePerSize * item.Size * scale;
            // A line takes at least one item, however narrow the width, so the scan always moves
            // on. Spaces may overhang the edge, as EmitLine leaves trailing ones out of the width.
            if (x + advance > width + Slack && i > start && !item.Space)
            {
                // A word longer than the line has no break point and is cut before the item that
                // overflows.
                int at = lastBreak > start ? lastBreak : i;
                EmitLine(start, at, scale);
                start = at;
                while (start < itemCount && items[start].Space)
                {
                    start++;
                }

                // Measure the new line again from its first item.
                x = 0;
                lastBreak = -1;
                i = start - 1;
                continue;
            }

            x += advance;
        }

        // The rest becomes the last line even when empty, so there is at least one line, and a
        // text ending in '\n' gets an empty one after it.
        EmitLine(start, itemCount, scale);

        float widest = 0;
        float height = 0;
        for (int l = 0; l < lineCount; l++)
        {
            widest = MathF.Max(widest, lines[l].Width);
            // The last line adds only its own size, so line spacing counts between lines and not
            // below the block.
            height += l == lineCount - 1 ? lines[l].MaxSize : lines[l].MaxSize * LineHeightFactor * lineSpacing;
        }

        return new Vector2(widest, height);
    }

    /// <summary>
    /// Needs an item before i on the same line; BreakLines ensures this by asking only when i is
    /// past the line's start.
    /// </summary>
    private bool CanBreakBefore(int i)
    {
        ref readonly Item previous = ref items[i - 1];
        ref readonly Item current = ref items[i];
        if (current.Space)
        {
            return false;
        }

        if (previous.Space)
        {
            return true;
        }

        return (previous.Wide || current.Wide) && !In(NoLineStart, current.Codepoint) && !In(NoLineEnd, previous.Codepoint);
    }

    private void EmitLine(int start, int end, float scale)
    {
        int visibleEnd = end;
        while (visibleEnd > start && items[visibleEnd - 1].Space)
        {
            visibleEnd--;
        }

        float width = 0;
        for (int k = start; k < visibleEnd; k++)
        {
            width += items[k].AdvancePerSize * items[k].Size * scale;
        }

        float maxSize = 0;
        // Trailing spaces count towards the height though not the width, so a line of spaces alone
        // keeps their size.
        for (int k = start; k < end; k++)
        {
            maxSize = MathF.Max(maxSize, items[k].Size * scale);
        }

        // The size comes from the '\n' that ends the line, or from the item before it at the end
        // of the text, or from the base font size when there are no items.
        if (maxSize == 0)
        {
            // An empty line is as tall as the text around it.
            float size = end < itemCount ? items[end].Size : start > 0 ? items[start - 1].Size : baseFontSize;
            maxSize = size * scale;
        }

        if (lineCount == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }

        lines[lineCount++] = new Line(start, end, width, maxSize);
    }

    private void Place(in TextStyle style, Vector2 rect, float scale, Vector2 block, LaidText into)
    {
        float horizontal = style.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
            _ => 0.5f,
        };
        float vertical = style.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
            _ => 0.5f,
        };

        // When the block is taller than the rectangle this is negative for middle and lower
        // alignment, so the overflow goes above the top edge too.
        float top = (rect.Y - block.Y) * vertical;
        for (int l = 0; l < lineCount; l++)
        {
            ref readonly Line line = ref lines[l];
            float x = (rect.X - line.Width) * horizontal;
            for (int k = line.Start; k < line.End; k++)
            {
                ref readonly Item item = ref items[k];
                float size = item.Size * scale;
                if (!item.Space)
                {
                    // Moves smaller glyphs down onto the shared baseline: beside a size of 40, a
                    // glyph of 20 starts 16 lower, and both baselines lie 32 below the line's top.
                    into.Add(new LaidGlyph(item.Glyph, x, top + ((line.MaxSize - size) * BaselineRatio), size, item.Colour, item.HasColour));
                }

                x += item.AdvancePerSize * size;
            }

            top += line.MaxSize * LineHeightFactor * style.LineSpacing;
        }
    }

    private void AddItem(in Item item)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[itemCount++] = item;
    }

    /// <summary>
    /// One character or line break. A line break sets only Newline and Size, and its Glyph of 0 is
    /// never drawn because lines end before it.
    /// </summary>
    private struct Item
    {
        public int Codepoint;
        public int Glyph;
        public float Size;
        /// <summary>
        /// Advance for a font size of 1: an advance of 16 at a base size of 32 gives 0.5, so 10 at
        /// size 20.
        /// </summary>
        public float AdvancePerSize;
        public Rgba Colour;
        public bool HasColour;
        public bool Newline;
        public bool Space;
        public bool Wide;
    }

    /// <summary>
    /// Covers the items from Start up to but not including End; Width and MaxSize already include
    /// the scale.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float MaxSize);
}
