/*
 * Checks the text table and the choice of language. The table tests read LangTable.Rows directly
 * or fetch one row by key and compare its three texts, while a further test scans the tables of
 * TextRegistry for product names. The remaining tests cover the culture given to each language,
 * the language derived from a machine's culture name, and the parsing of an override. No game is
 * started here.
 */
using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.Tests.Localisation;

public sealed class StringTableTests
{
    /// <summary>
    /// Single throws when the key is missing or occurs twice, so a test using this fails on either
    /// before it compares a text.
    /// </summary>
    private static MultiLang Row(string key) => LangTable.Rows.Single(r => r.langID == key);

    [Fact]
    public void Table_holds_all_rows_in_order_with_distinct_keys()
    {
        var keys = LangTable.Rows.Select(r => r.langID).ToArray();

        // The indexes below pin positions as well as names: inserting or removing a row shifts
        // later ones, so the count and the indexes after it must change together.
        Assert.Equal(99, keys.Length);
        Assert.Equal(keys.Length, keys.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal("Aggregating", keys[0]);
        Assert.Equal("DoYouWantToMove", keys[15]);
        Assert.Equal("MoneyUnit", keys[29]);
        Assert.Equal("Yes", keys[83]);
        Assert.Equal("Tutorial00", keys[86]);
        Assert.Equal("Share0", keys[97]);
        Assert.Equal("Share1", keys[98]);
    }

    [Fact]
    public void Every_row_has_three_texts_in_its_own_array()
    {
        Assert.All(LangTable.Rows, r => Assert.Equal(3, r.str.Length));
        // Distinct compares the arrays by reference, not by content, so two rows holding the same
        // words pass but two rows holding one array object fail.
        Assert.Equal(LangTable.Rows.Length, LangTable.Rows.Select(r => r.str).Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    /// <summary>
    /// Trailing spaces, line breaks and empty texts are part of the expected values: MoneyUnit is a
    /// sign in Japanese and empty in the other two languages.
    /// </summary>
    [Theory]
    [InlineData("Close", "閉じる", "Close", "闭上")]
    [InlineData("MoneyUnit", "円", "", "")]
    [InlineData("SettingsBGM", "BGM", "BGM", "BGM")]
    [InlineData("DoYouWantToMove", "{0}\nに引っ越しますか？ ", "Do you want to move to {0}?", "要搬家吗?")]
    [InlineData("DoYouWantToMoveNextRoom", "より広い部屋に\n引っ越しますか？ ", "Do you want to move\nto a larger room?", "你想移动到一个\n更大的房间吗？")]
    [InlineData("DoYouWantToPurchase", "{0}\nを購入しますか？ ", "Do you want to purchase {0}?", "你想购买{0}？")]
    [InlineData("Tutorial00", "よし、準備完了！", "OK, I\u2019m ready!", "好哒，准备完成！")]
    [InlineData("Tutorial04", "撮影開始！", "Start recording!\n", "撮影开始！")]
    [InlineData("Tutorial08", "最後に、稼いだお金で\nインテリアを買おう", "Finally, let\u2019s purchase new interior with the money I've earned", "最后，让我们购买新的内饰用我赚来的钱")]
    [InlineData("Share1", "\n\n--------------------------\nアプリ「Vloxaria」\n", "\n\n--------------------------\nApp \"Vloxaria\"\n", "\n\n--------------------------\n\n")]
    public void Telling_rows_are_transcribed_exactly(string key, string ja, string en, string zh)
    {
        var row = Row(key);

        Assert.Equal(ja, row.getString(LangType.ja));
        Assert.Equal(en, row.getString(LangType.en));
        Assert.Equal(zh, row.getString(LangType.zh));
    }

    [Fact]
    public void No_text_a_player_can_see_names_a_real_product()
    {
        // Names of products of others, matched in any case; the game's texts use names of its own. A short name
        // is matched as a word, so the keys F11 and F12 do not count.
        string[] others = ["youtube", @"\bf1\b"];
        // The query runs when Assert.Empty enumerates it, and a failure lists each hit with its
        // table's name.
        var found = TextRegistry.Tables
            .SelectMany(table => table.Texts.Select(text => (table.Name, text)))
            .Where(entry => others.Any(name => System.Text.RegularExpressions.Regex.IsMatch(entry.text, name, System.Text.RegularExpressions.RegexOptions.IgnoreCase)))
            .Select(entry => $"{entry.Name}: {entry.text}");

        Assert.Empty(found);
    }

    [Fact]
    public void Rows_do_not_share_their_texts()
    {
        var a = new MultiLang("A", "ja", "en", "zh");
        var b = new MultiLang("B", "ja", "en", "zh");

        // Writing through the first row's array would show in the second if both rows kept the
        // same one.
        a.str[1] = "changed";

        Assert.Equal("en", b.getString(LangType.en));
    }

    [Theory]
    [InlineData(LangType.ja, "ja-JP")]
    [InlineData(LangType.en, "en-US")]
    [InlineData(LangType.zh, "zh-CN")]
    public void Each_language_has_its_own_fixed_culture(LangType lang, string name)
    {
        var culture = LangCulture.Get(lang);

        Assert.Equal(name, culture.Name);
        // Same asks for the identical object on a second call, so an equal but newly built culture
        // would fail.
        Assert.Same(culture, LangCulture.Get(lang));
    }

    /// <summary>
    /// The language part must be exactly "ja", in any case, ended by the string's end or a
    /// separator: "ja_JP.UTF-8" counts, "jav" does not. Chinese machines get English too.
    /// </summary>
    [Theory]
    [InlineData("ja", LangType.ja)]
    [InlineData("ja-JP", LangType.ja)]
    [InlineData("JA-jp", LangType.ja)]
    [InlineData("ja_JP.UTF-8", LangType.ja)]
    [InlineData("en-US", LangType.en)]
    [InlineData("zh-CN", LangType.en)]
    [InlineData("zh-TW", LangType.en)]
    [InlineData("zh-Hans", LangType.en)]
    [InlineData("fr", LangType.en)]
    [InlineData("jav", LangType.en)]
    [InlineData("", LangType.en)]
    [InlineData("@@garbage", LangType.en)]
    public void Only_Japanese_machines_get_Japanese(string name, LangType expected)
    {
        Assert.Equal(expected, SystemLanguage.FromCultureName(name));
    }

    /// <summary>
    /// Case is ignored but a region is not accepted. On failure the out value is still set, to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("ja", true, LangType.ja)]
    [InlineData("EN", true, LangType.en)]
    [InlineData("Zh", true, LangType.zh)]
    [InlineData("zh-CN", false, LangType.en)]
    [InlineData("", false, LangType.en)]
    [InlineData(null, false, LangType.en)]
    public void Override_accepts_only_the_three_language_names(string? value, bool ok, LangType expected)
    {
        Assert.Equal(ok, SystemLanguage.TryParseOverride(value, out var lang));
        Assert.Equal(expected, lang);
    }
}
