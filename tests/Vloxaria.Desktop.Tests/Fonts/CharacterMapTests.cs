/*
 * Checks how CharacterMap turns a font's cmap table into answers about which codepoints the font
 * can draw. One test reads an installed font; the others build small fonts with SyntheticFont,
 * read them and query the map. A codepoint that leads to glyph 0 counts as missing, and a cmap
 * that can't be read gives null instead of an exception.
 */
using Vloxaria.Desktop.Fonts;
using Xunit.Abstractions;

namespace Vloxaria.Desktop.Tests.Fonts;

public sealed class CharacterMapTests(ITestOutputHelper output)
{
    private const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>
    /// Passes without asserting anything when the font is not installed, and leaves only a line in
    /// the test output.
    /// </summary>
    [Fact]
    public void Reads_an_installed_latin_font()
    {
        if (!File.Exists(DejaVuSans))
        {
            output.WriteLine($"Skipped: {DejaVuSans} is not installed.");
            return;
        }

        CharacterMap? map = CharacterMap.Read(File.ReadAllBytes(DejaVuSans));

        Assert.NotNull(map);
        Assert.True(map.Contains('A'));
        Assert.True(map.ContainsAll("Money 12,345 é"));
        Assert.False(map.Contains('漢'));
        Assert.False(map.ContainsAll("Aお"));
    }

    [Theory]
    [InlineData('A', true)]
    [InlineData('C', true)]
    [InlineData('D', false)]
    [InlineData('0', true)]
    [InlineData('1', false)] // idDelta wraps it to glyph 0
    [InlineData('2', true)]
    [InlineData('a', true)]
    [InlineData('b', false)] // glyph array holds 0
    [InlineData('c', true)]
    [InlineData(0xFFFF, false)]
    public void Format4_maps_through_delta_and_glyph_array_and_drops_glyph_zero(int codepoint, bool expected)
    {
        // Segments stand in ascending order. With delta -49, '0' (48) gives -1, which wraps to
        // glyph 65535 and counts as present, while '1' gives 0 and '2' gives 1. The third segment
        // reads its glyphs from the array, where 'b' finds 0.
        byte[] cmap = SyntheticFont.Cmap((3, 1, SyntheticFont.Format4(
            ('0', '2', -'1', null),
            ('A', 'C', 10, null),
            ('a', 'c', 0, [5, 0, 7]))));

        CharacterMap? map = CharacterMap.Read(SyntheticFont.Single(("cmap", cmap)));

        Assert.NotNull(map);
        Assert.Equal(expected, map.Contains(codepoint));
    }

    [Fact]
    public void Format12_is_preferred_and_reaches_beyond_the_basic_plane()
    {
        // The format 4 subtable knows only 'A', so finding 'M' and 'Z' proves that the format 12
        // subtable was chosen although it is listed second.
        byte[] cmap = SyntheticFont.Cmap(
            (3, 1, SyntheticFont.Format4(('A', 'A', 1, null))),
            (3, 10, SyntheticFont.Format12(('A', 'Z', 1), (0x2000, 0x2001, 0), (0x1F600, 0x1F601, 40))));

        CharacterMap? map = CharacterMap.Read(SyntheticFont.Single(("cmap", cmap)));

        Assert.NotNull(map);
        Assert.True(map.ContainsAll("AMZ\U0001F600\U0001F601"));
        Assert.False(map.Contains(0x2000)); // first code of a group starting at glyph 0
        Assert.True(map.Contains(0x2001));
        Assert.False(map.Contains('a'));
        Assert.False(map.ContainsAll("\uD83D")); // a lone surrogate is not a character the font has
    }

    [Fact]
    public void Damaged_or_missing_cmaps_read_as_null_and_bad_glyph_offsets_as_missing()
    {
        byte[] format4 = SyntheticFont.Format4(('a', 'c', 0, [5, 6, 7]));
        // The full subtable is 38 bytes. Twenty bytes end right after the end codes and their
        // padding, so the start codes are gone while the length field still says 38.
        byte[] truncated = SyntheticFont.Cmap((3, 1, format4[..20]));
        byte[] noUnicode = SyntheticFont.Cmap((1, 0, format4));
        byte[] hugeGroups = SyntheticFont.Format12(('A', 'Z', 1));
        // Byte 12 is the high byte of the group count, so one group becomes 0x7F000001, far more
        // than the bytes that follow can hold.
        hugeGroups[12] = 0x7F;
        byte[] outside = (byte[])format4.Clone();
        outside[^10] = 0xFF; // idRangeOffset of the 'a'..'c' segment now points far past the table

        Assert.Null(CharacterMap.Read(SyntheticFont.Single(("cmap", truncated))));
        Assert.Null(CharacterMap.Read(SyntheticFont.Single(("cmap", noUnicode))));
        Assert.Null(CharacterMap.Read(SyntheticFont.Single(("cmap", SyntheticFont.Cmap((0, 4, hugeGroups))))));
        Assert.Null(CharacterMap.Read(SyntheticFont.Single(("head", [1, 2, 3, 4]))));
        CharacterMap? map = CharacterMap.Read(SyntheticFont.Single(("cmap", SyntheticFont.Cmap((3, 1, outside)))));
        Assert.NotNull(map);
        Assert.False(map.Contains('a'));
    }
}
