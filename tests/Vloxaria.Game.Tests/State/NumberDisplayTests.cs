/*
 * Pins down how amounts are turned into text: in full, shortened, with a suffix, and written into
 * a caller's buffer. The functions are static and need no running game, so each test passes a
 * number and a language and compares strings. Japanese groups digits by four with a unit after
 * each group, while the other languages tested use groups of three. The rows sit mostly at the
 * edges, where rounding, sign, unit limits or float precision decide the result.
 */
using System.Globalization;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.State;

public sealed class NumberDisplayTests
{
    /// <summary>
    /// The full form keeps all the digits. The short form cuts off the last three without rounding,
    /// so 12345678 becomes 1234万5千, and also drops a thousands digit of 0, so 10500 becomes 1万.
    /// Below 10000 both are the plain number. The last row ends in 5904 because the float nearest
    /// to 10^12 is 999999995904.
    /// </summary>
    [Theory]
    [InlineData(0f, "0", "0")]
    [InlineData(1234f, "1234", "1234")]
    [InlineData(9999f, "9999", "9999")]
    [InlineData(10000f, "1万0000", "1万")]
    [InlineData(10500f, "1万0500", "1万")]
    [InlineData(12345f, "1万2345", "1万2千")]
    [InlineData(12345678f, "1234万5678", "1234万5千")]
    [InlineData(100000000f, "1億0000万0000", "1億0000万")]
    [InlineData(3000000000f, "30億0000万0000", "30億0000万")]
    // The money cap: the float nearest to 10^12.
    [InlineData(1e12f, "9999億9999万5904", "9999億9999万5千")]
    public void JapaneseWritesMyriadUnitsBetweenGroupsOfFour(float num, string full, string shorten)
    {
        Assert.Equal(full, NumberDisplay.getNumStrFull(num, LangType.ja));
        Assert.Equal(shorten, NumberDisplay.getNumStrShorten(num, LangType.ja));
    }

    [Fact]
    public void Japanese_units_stop_after_the_last_one()
    {
        // A power of two, so the float holds it exactly. In groups of four it reads 1237 9400 3928
        // 5380 2748 9912 4224. There is no unit above 垓, so the top two groups run together as
        // 12379400垓.
        const float twoToThe90 = 1237940039285380274899124224f;

        Assert.Equal("12379400垓3928京5380兆2748億9912万4224", NumberDisplay.getNumStrFull(twoToThe90, LangType.ja));
    }

    [Theory]
    // The thousands digit 0 goes with the last three digits.
    [InlineData(10999f, "1万")]
    // The below-10000 test looks at the value before rounding.
    [InlineData(9999.4f, "9999")]
    [InlineData(9999.6f, "10000")]
    public void JapaneseShortenEdges(float num, string expected)
    {
        Assert.Equal(expected, NumberDisplay.getNumStrShorten(num, LangType.ja));
    }

    [Theory]
    [InlineData(LangType.en, 12345f, "12,345")]
    [InlineData(LangType.en, 3000000000f, "3,000,000,000")]
    [InlineData(LangType.zh, 12345f, "12,345")]
    [InlineData(LangType.zh, 3000000000f, "3,000,000,000")]
    [InlineData(LangType.en, 0f, "0")]
    public void Other_languages_use_thousands_separators_for_both(LangType lang, float num, string expected)
    {
        Assert.Equal(expected, NumberDisplay.getNumStrFull(num, lang));
        Assert.Equal(expected, NumberDisplay.getNumStrShorten(num, lang));
    }

    /// <summary>
    /// Rounding comes before the split into groups: 99999.5 becomes 100000 and then 10万0000. That
    /// row is an exact tie, but rounding to even and rounding away from zero both give 100000, so
    /// it does not fix which of them is used.
    /// </summary>
    [Theory]
    [InlineData(LangType.ja, 12.6f, "13")]
    [InlineData(LangType.en, 12.6f, "13")]
    [InlineData(LangType.ja, 12.4f, "12")]
    [InlineData(LangType.ja, 99999.5f, "10万0000")]
    public void Fractions_are_rounded_not_truncated(LangType lang, float num, string expected)
    {
        Assert.Equal(expected, NumberDisplay.getNumStrFull(num, lang));
    }

    [Theory]
    // Four digits and a sign: the sign must not be taken for a fifth digit.
    [InlineData(LangType.ja, -1234f, "-1234", "-1234")]
    [InlineData(LangType.ja, -12345f, "-1万2345", "-1万2千")]
    [InlineData(LangType.ja, -100000000f, "-1億0000万0000", "-1億0000万")]
    [InlineData(LangType.en, -12345f, "-12,345", "-12,345")]
    // Rounds to zero: no lone minus sign.
    [InlineData(LangType.ja, -0.4f, "0", "0")]
    [InlineData(LangType.en, -0.4f, "0", "0")]
    public void NegativeValuesKeepTheSignInFront(LangType lang, float num, string full, string shorten)
    {
        Assert.Equal(full, NumberDisplay.getNumStrFull(num, lang));
        Assert.Equal(shorten, NumberDisplay.getNumStrShorten(num, lang));
    }

    /// <summary>
    /// Below 1000 the fraction is cut off, so 999.9 gives 999, and negative values are cut without
    /// a suffix too. From 1000 on the value is rounded: 1999 gives 2k or 2000. English steps by
    /// 1000 and Japanese by 10000, so 12345 is 12.3k or 1.2万. 1e15 is one step past "t", the last
    /// English suffix, and shows as a bare 1.
    /// </summary>
    [Theory]
    [InlineData(999.9, "999", "999")]
    [InlineData(1000, "1000", "1000")]
    [InlineData(1234, "1.2k", "1230")]
    [InlineData(1999, "2k", "2000")]
    [InlineData(9999, "10k", "1万")]
    [InlineData(12345, "12.3k", "1.2万")]
    [InlineData(1500000, "1.5m", "150万")]
    [InlineData(2500000000, "2.5b", "25億")]
    [InlineData(1e15, "1", "1000兆")]
    [InlineData(1000.5, "1k", "1000")]
    [InlineData(-1234.7, "-1234", "-1234")]
    public void Readable_gives_three_digits_and_a_suffix(double d, string other, string ja)
    {
        Assert.Equal(other, NumberDisplay.getNumStrReadable(d, false, LangType.en));
        Assert.Equal(ja, NumberDisplay.getNumStrReadable(d, true, LangType.ja));
    }

    /// <summary>
    /// Level 0 and a level outside the table both give an empty string instead of an exception, so
    /// a caller cannot tell them apart by the result. The Japanese table reaches one level further,
    /// to 5.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, false, "k")]
    [InlineData(4, false, "t")]
    [InlineData(5, false, "")]
    [InlineData(5, true, "垓")]
    [InlineData(6, true, "")]
    [InlineData(-1, true, "")]
    public void Suffix_beyond_the_table_is_empty(int level, bool isJa, string expected)
    {
        Assert.Equal(expected, NumberDisplay.LevelToSuffix(level, isJa));
    }

    [Fact]
    public void Results_ignore_the_machine_culture()
    {
        // The culture belongs to the thread, so it is put back in the finally block even when an
        // assertion throws; otherwise later tests on this thread would run under German rules.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // Comma for the decimal point and a dot for grouping.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            // Under de-DE rules these would read 12.345 and 12,3k.
            Assert.Equal("12,345", NumberDisplay.getNumStrFull(12345f, LangType.en));
            Assert.Equal("12.3k", NumberDisplay.getNumStrReadable(12345, false, LangType.en));
            Assert.Equal("1.2万", NumberDisplay.getNumStrReadable(12345, true, LangType.ja));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("{0} View count", 12345f, LangType.en)]
    [InlineData("{0}回再生", 12345678f, LangType.ja)]
    [InlineData("销售:{0}张", -0.4f, LangType.zh)]
    [InlineData("{0}", float.NaN, LangType.en)]
    [InlineData("お金:{0}円", float.PositiveInfinity, LangType.ja)]
    [InlineData("no number", 5f, LangType.en)]
    [InlineData("{{0}} is {0}", 1e30f, LangType.en)]
    public void A_format_filled_in_place_reads_as_the_format_filled_with_the_full_number(string format, float num, LangType lang)
    {
        // Room for the whole format plus the longest number is enough for a format with one
        // placeholder, since the number takes the place of the three characters "{0}".
        var into = new char[format.Length + NumberDisplay.MaxLength];

        int length = NumberDisplay.WriteFullInto(format, num, lang, into);

        // The expected text comes from string.Format, so doubled braces, a format without a
        // placeholder, NaN and infinity must match its behaviour. Only the first length characters
        // count; the rest of the buffer is unused.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, format, NumberDisplay.getNumStrFull(num, lang)), new string(into, 0, length));
    }
}
