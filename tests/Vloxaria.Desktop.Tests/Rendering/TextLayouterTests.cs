/*
 * Checks TextLayouter's line breaking, alignment, shrinking, rich-text tags, fallback and
 * measuring against a small hand-made glyph table, so that expected positions can be worked out by
 * hand. Tests pass text through the Layout helper, which fills a new LaidText, and compare either
 * raw glyph positions or the string that Lines rebuilds from them. The table is shared by all
 * tests and only read.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Tests.Rendering;

public sealed class TextLayouterTests
{
    // Base size 10 drawn at 10: Latin characters advance 5, wide ones 10; a line is 10 tall and 12 apart.
    private const float Size = 10;

    private static readonly GlyphTable Table = BuildTable();

    private readonly TextLayouter layouter = new();

    [Theory]
    [InlineData("aaa bbb ccc", 40, "aaabbb|ccc")]
    [InlineData("aaaaaaaaaaaa", 40, "aaaaaaaa|aaaa")]
    [InlineData("aa  bb", 20, "aa|bb")]
    [InlineData("aa bb", 100, "aabb")]
    [InlineData("あいうあいう", 35, "あいう|あいう")]
    [InlineData("あいう。", 30, "あい|う。")]
    [InlineData("あい「う」", 30, "あい|「う」")]
    [InlineData("abあいcd", 25, "abあ|いcd")]
    [InlineData("ab\n\ncd", 100, "ab||cd")]
    public void Lines_break_between_words_and_anywhere_in_wide_text_but_not_before_closing_marks(string text, float width, string expected)
    {
        // The height is ample, so width alone decides. At 40, "aaa bbb" takes 35 and " ccc" would
        // make 55, so it breaks there. At 30, "あいう" fits exactly, but "。" may not start a line and
        // takes "う" down with it; likewise "「" is not left behind at a line's end.
        var laid = Layout(text, new Vector2(width, 1000), Style(wrap: true));
        Assert.Equal(expected, Lines(laid));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        // The first line is 55 wide in a rectangle of 20, so it would break if wrapping were on.
        var laid = Layout("aaa bbb ccc\nd", new Vector2(20, 1000), Style(wrap: false));
        Assert.Equal("aaabbbccc|d", Lines(laid));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 45, 39)]
    [InlineData(TextAnchor.LowerRight, 90, 78)]
    public void Text_is_aligned_in_its_rectangle(TextAnchor alignment, float firstX, float top)
    {
        // Two lines of 10 wide: 10 + 12 tall.
        var laid = Layout("ab\ncd", new Vector2(100, 100), Style(alignment: alignment));

        // The block is 10 by 22 in a square of 100: centred it starts at (100 - 10) / 2 = 45 and
        // (100 - 22) / 2 = 39, at the lower right at 90 and 78. The newline yields no glyph, so
        // glyph 2 is "c".
        Assert.Equal(firstX, laid.Glyphs[0].X, 3);
        Assert.Equal(top, laid.Glyphs[0].Y, 3);
        Assert.Equal(top + 12, laid.Glyphs[2].Y, 3);
        Assert.Equal(new Vector2(10, 22), laid.Size);
    }

    [Fact]
    public void Shrinking_stops_as_soon_as_the_text_fits()
    {
        // Ten characters need 50 at full size; one line of 40 fits from four fifths on.
        var laid = Layout("aaaaaaaaaa", new Vector2(40, 10), Style(shrink: true));

        // The scale falls in steps that need not land on 0.8, so anything less than one step below
        // it passes. Above 0.8 the word breaks in two and is too tall for 10.
        Assert.InRange(laid.Scale, 0.8f - TextLayouter.ShrinkStep + 0.001f, 0.8001f);
        Assert.Equal(1, laid.LineCount);
        Assert.Equal(Size * laid.Scale, laid.Glyphs[0].Size, 4);
    }

    [Fact]
    public void Shrinking_goes_no_smaller_than_half_and_is_off_when_not_asked()
    {
        var shrunk = Layout("aaaa aaaa aaaa aaaa", new Vector2(40, 10), Style(shrink: true));
        var kept = Layout("aaaa aaaa aaaa aaaa", new Vector2(40, 10), Style(shrink: false));

        // Even at half size the text does not fit: it is 47.5 wide, over 40, and two lines are 5 +
        // 6 = 11 tall, over 10. The scale therefore rests at its floor.
        Assert.Equal(TextLayouter.MinShrink, shrunk.Scale);
        Assert.Equal(1f, kept.Scale);
        Assert.True(kept.Size.Y > 10, "the unshrunk text overflows");
    }

    [Fact]
    public void Size_spans_change_the_size_and_sit_on_the_line_s_baseline()
    {
        var laid = Layout("a<size=20>b</size>c", new Vector2(1000, 100), Style());

        Assert.Equal("abc", Lines(laid));
        Assert.Equal(new[] { 10f, 20f, 10f }, Sizes(laid));
        Assert.Equal(0, laid.Glyphs[1].Y, 3);
        // The tallest glyph sets the line's top, and smaller ones are lowered by the difference in
        // size times the baseline ratio.
        Assert.Equal((20 - 10) * TextLayouter.BaselineRatio, laid.Glyphs[0].Y, 3);
        Assert.Equal(5 + 10, laid.Glyphs[2].X, 3);
    }

    [Fact]
    public void Colour_spans_nest_and_names_and_hex_both_work()
    {
        var laid = Layout("<color=#00FF00>a<color=red>b</color>c</color>d<colour=\"#0000FF80\">e</colour>", new Vector2(1000, 100), Style());

        Assert.Equal("abcde", Lines(laid));
        var g = laid.Glyphs;
        Assert.Equal(new Rgba(0, 255, 0), g[0].Colour);
        Assert.Equal(new Rgba(255, 0, 0), g[1].Colour);
        // Closing the inner span returns to the enclosing green. After the outer one closes, "d"
        // carries no colour of its own. The last two hex digits are alpha, 80 being 128.
        Assert.Equal(new Rgba(0, 255, 0), g[2].Colour);
        Assert.False(g[3].HasColour);
        Assert.Equal(new Rgba(0, 0, 255, 128), g[4].Colour);
    }

    [Theory]
    [InlineData("<b>a</b>", true, "<b>a</b>")]
    [InlineData("<size=x>a", true, "<size=x>a")]
    [InlineData("a<b", true, "a<b")]
    [InlineData("<size=20>a</size>", false, "<size=20>a</size>")]
    [InlineData("</size>a</color>", true, "a")]
    public void Tags_that_are_not_understood_show_as_text(string text, bool rich, string expected)
    {
        // Unknown tags, bad values, unfinished tags and any tag with rich text off stay visible. A
        // stray closing tag of a known kind is dropped, as in the last case.
        var laid = Layout(text, new Vector2(1000, 100), Style(rich: rich));
        Assert.Equal(expected, Lines(laid));
    }

    [Fact]
    public void Characters_the_font_lacks_are_reported_and_drawn_as_the_fallback()
    {
        var missing = new HashSet<int>();
        var laid = new LaidText();
        // Calls the layouter directly because the Layout helper passes no set for missing
        // characters.
        layouter.Layout(Table, "a漢b", Style(), new Vector2(1000, 100), laid, missing);

        Assert.Equal(new[] { (int)'漢' }, missing);
        Assert.Equal("a?b", Lines(laid));
    }

    [Fact]
    public void Measuring_gives_the_drawn_size_and_allocates_nothing_once_warm()
    {
        // The widest line, "abc", gives 15, and two lines give 10 + 12 = 22.
        Assert.Equal(new Vector2(15, 22), layouter.Measure(Table, "ab\nabc", Size, 1f));
        Assert.Equal(Vector2.Zero, layouter.Measure(Table, "", Size, 1f));

        var laid = new LaidText();
        const string text = "<color=red>aaa</color> bbb あいう。ccc";
        // This first call lets buffers grow and code compile before the counter is read. The loop
        // must reuse the same layouter and LaidText, or the count would not stay at zero.
        layouter.Layout(Table, text, Style(shrink: true), new Vector2(40, 30), laid);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            layouter.Layout(Table, text, Style(shrink: true), new Vector2(40, 30), laid);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TextStyle Style(TextAnchor alignment = TextAnchor.UpperLeft, bool wrap = true, bool rich = true, bool shrink = false) =>
        new(Size, 1f, alignment, wrap, rich, shrink);

    /// <summary>
    /// Returns a new LaidText each time, so a test can hold two results side by side although the
    /// layouter is shared.
    /// </summary>
    private LaidText Layout(string text, Vector2 rect, TextStyle style)
    {
        var laid = new LaidText();
        layouter.Layout(Table, text, style, rect, laid);
        return laid;
    }

    // The drawn characters (spaces draw nothing), a '|' wherever the pen went back to start a line.
    private static string Lines(LaidText laid)
    {
        var text = new StringBuilder();
        float lastX = float.NegativeInfinity;
        float lineY = 0;
        foreach (var g in laid.Glyphs)
        {
            // A line start is recognised by X not advancing, which holds for left-aligned text
            // only.
            if (g.X <= lastX)
            {
                // The drop divided by the line height counts the breaks, so an empty line shows:
                // "ab\n\ncd" drops 24, and 24 / 12 gives two bars.
                text.Append('|', Math.Max(1, (int)MathF.Round((g.Y - lineY) / (g.Size * TextLayouter.LineHeightFactor))));
            }

            if (g.X <= lastX || text.Length == 0)
            {
                // Kept from the line's first glyph only.
                lineY = g.Y;
            }

            lastX = g.X;
            // Read back from the table, so a character the font lacks appears as the fallback's
            // "?".
            text.Append(char.ConvertFromUtf32(Table[g.GlyphIndex].Codepoint));
        }

        return text.ToString();
    }

    private static float[] Sizes(LaidText laid)
    {
        var sizes = new float[laid.Count];
        for (int i = 0; i < sizes.Length; i++)
        {
            sizes[i] = laid.Glyphs[i].Size;
        }

        return sizes;
    }

    /// <summary>
    /// Boxes lie side by side, each as wide as its advance and with no offsets, so a glyph's X is
    /// the pen position itself.
    /// </summary>
    private static GlyphTable BuildTable()
    {
        var glyphs = new List<GlyphMetrics>();
        int x = 0;
        void Add(int codepoint, int advance)
        {
            glyphs.Add(new GlyphMetrics(codepoint, new Rectangle(x, 0, advance, 10), 0, 0, advance));
            x += advance;
        }

        for (char c = '!'; c <= '~'; c++)
        {
            Add(c, 5);
        }

        // The space moves the pen by 5 but has an empty box, so it bypasses Add, which would give
        // it a width.
        glyphs.Add(new GlyphMetrics(' ', new Rectangle(0, 0, 0, 0), 0, 0, 5));
        foreach (char c in "あいう。「」")
        {
            Add(c, 10);
        }

        return new GlyphTable(glyphs.ToArray(), baseSize: 10, padding: 0);
    }
}
