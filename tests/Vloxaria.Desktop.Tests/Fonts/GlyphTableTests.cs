/*
 * Checks the text measuring and layout of GlyphTable with a handmade set of glyphs, so no window
 * or font file is needed. Measure and Layout have to agree on the same rules: advances scale with
 * size over base size, spacing goes between glyphs but not after the last, and a missing codepoint
 * is drawn as '?' if the table has one. The numbers are small and exact in floating point, so the
 * tests compare without a tolerance.
 */
using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;

namespace Vloxaria.Desktop.Tests.Fonts;

public sealed class GlyphTableTests
{
    // Base size 10 drawn at 20: every advance doubles. Spacing 1, line height 1.5 × 20 = 30.
    private const float Size = 20;
    private const float Spacing = 1;
    private const float LineFactor = 1.5f;

    private static GlyphTable Table(bool withQuestionMark = true)
    {
        // The last number of each entry is the advance at base size. 'W' has none and a rectangle
        // 9 wide, so at size 20 it takes 18.
        var glyphs = new List<GlyphMetrics>
        {
            new('A', new Rectangle(0, 0, 5, 7), 0, 1, 6),
            new('B', new Rectangle(6, 0, 7, 7), 0, 1, 8),
            new(' ', new Rectangle(0, 0, 0, 0), 0, 0, 3),
            new('W', new Rectangle(14, 0, 9, 7), 0, 1, 0),
            new(0x1F600, new Rectangle(24, 0, 10, 10), 0, 0, 10),
        };
        if (withQuestionMark)
        {
            glyphs.Add(new('?', new Rectangle(34, 0, 4, 7), 0, 1, 5));
        }

        return new GlyphTable(glyphs.ToArray(), baseSize: 10, padding: 2);
    }

    /// <summary>
    /// The width is that of the widest line, and each line break adds 30 to the height, even with
    /// nothing after it. A carriage return takes no room: "A\r\nB" is as wide as 'B' alone, 16.
    /// Only the empty string has no height.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("A", 12, 20)]
    [InlineData("AB", 12 + 1 + 16, 20)]
    [InlineData("A B", 12 + 1 + 6 + 1 + 16, 20)]
    [InlineData("W", 18, 20)] // no advance: the glyph's width
    [InlineData("A\nAB", 29, 20 + 30)]
    [InlineData("AB\nA", 29, 20 + 30)]
    [InlineData("A\r\nB", 16, 20 + 30)]
    [InlineData("\n", 0, 20 + 30)]
    [InlineData("\U0001F600", 20, 20)] // one glyph, not two '?'
    [InlineData("Z", 10, 20)] // missing draws '?'
    public void Measure_sums_advances_and_spacing_per_line_and_stacks_lines(string text, float width, float height)
    {
        Assert.Equal(new Vector2(width, height), Table().Measure(text, Size, Spacing, LineFactor));
    }

    [Fact]
    public void Each_lone_surrogate_draws_one_question_mark()
    {
        // Built here: test data serialisation would replace a lone surrogate before it arrives.
        string text = new(['A', '\uD83D', 'B', '\uDE00']);

        Assert.Equal(new Vector2(12 + 1 + 10 + 1 + 16 + 1 + 10, 20), Table().Measure(text, Size, Spacing, LineFactor));
    }

    [Fact]
    public void Without_a_question_mark_missing_codepoints_take_no_room()
    {
        GlyphTable table = Table(withQuestionMark: false);

        Assert.Equal(-1, table.Find('Z'));
        // The missing 'Z' adds no spacing either: the width is 29, where a second gap would make
        // it 30.
        Assert.Equal(new Vector2(12 + 1 + 16, 20), table.Measure("AZB", Size, Spacing, LineFactor));
    }

    [Fact]
    public void Layout_places_each_glyph_at_its_pen_position_and_line_top()
    {
        GlyphTable table = Table();
        var placed = new List<(char, float, float)>();
        foreach (PlacedGlyph glyph in table.Layout("AB\nZB", Size, Spacing, LineFactor))
        {
            // GlyphIndex names the glyph really drawn, so 'Z' comes back as '?'. The cast to char
            // is enough because the text has no codepoint above 0xFFFF.
            placed.Add(((char)table[glyph.GlyphIndex].Codepoint, glyph.X, glyph.Y));
        }

        // 'B' starts at 12 + 1 = 13 after 'A', and at 10 + 1 = 11 after '?'. The pen returns to 0
        // on the second line. The table's padding of 2 doesn't shift these positions.
        Assert.Equal([('A', 0f, 0f), ('B', 13f, 0f), ('?', 0f, 30f), ('B', 11f, 30f)], placed);
    }
}
