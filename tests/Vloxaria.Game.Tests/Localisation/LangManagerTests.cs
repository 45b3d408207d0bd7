/*
 * Starts the game through TestGame.Start with a chosen device language and, in some tests, a
 * language override in GameSettings, then checks what the player would read and see. Texts are
 * asked for through the LangManager and GameDataManager singletons, so a test has to start a game
 * before it touches either instance. Scene labels, the sign picture and the fonts are looked up by
 * node path in the host that the start returns.
 */
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Localisation;

public sealed class LangManagerTests
{
    [Theory]
    [InlineData("ja-JP", "閉じる", true)]
    [InlineData("en-GB", "Close", false)]
    [InlineData("fr-FR", "Close", false)]
    [InlineData("zh-CN", "Close", false)]
    public void Device_language_picks_japanese_or_english(string device, string close, bool isJa)
    {
        TestGame.Start(device);

        Assert.Equal(close, GameDataManager.instance!.GetMultiLang("Close"));
        Assert.Equal(isJa, LangManager.instance!.IsJa);
    }

    [Theory]
    [InlineData("NoSuchKey")]
    [InlineData("")]
    public void Missing_key_yields_the_key_itself(string key)
    {
        TestGame.Start();
        Assert.Equal(key, LangManager.instance!.GetMultiLang(key));
    }

    [Fact]
    public void Override_shows_chinese_and_writes_the_warning()
    {
        // The override has to be in the settings before the start, since the checks read what the
        // start made of it. On an en-US device the Chinese text can come from the override alone.
        var settings = new GameSettings();
        settings.Set(LangManager.LangOverrideSetting, "zh");

        var host = TestGame.Start("en-US", settings: settings);

        Assert.Equal("是", GameDataManager.instance!.GetMultiLang("Yes"));
        Assert.False(LangManager.instance!.IsJa);
        Assert.Equal("", GameDataManager.instance.GetMultiLang("MoneyUnit"));
        Assert.Contains(host.Log.Errors, l => l == "[言語テスト中][zh]言語の上書き設定が有効です。テスト終了後は必ずOFFにしてください。");
    }

    [Fact]
    public void Unknown_override_is_logged_and_the_device_language_stays()
    {
        var settings = new GameSettings();
        settings.Set(LangManager.LangOverrideSetting, "xx");

        // The device is Japanese because a refused override parses to English: on an English
        // device, wrongly using that value would go unnoticed.
        var host = TestGame.Start("ja-JP", settings: settings);

        Assert.True(LangManager.instance!.IsJa);
        Assert.Contains(host.Log.Errors, l => l.Contains("xx", StringComparison.Ordinal));
    }

    [Fact]
    public void Scene_labels_are_filled_from_the_table()
    {
        var host = TestGame.Start("ja-JP");

        Assert.Equal("設定", host.FindComponent<Label>("SettingPanel/Window/Title/Text")!.Text);
        Assert.Equal("ショップ", host.FindComponent<Label>("Footer/ShopBtn/Text")!.Text);
    }

    [Theory]
    [InlineData("ja-JP", null, "OnAirSignJa", null)]
    [InlineData("en-US", null, "OnAirSignEn", "en")]
    [InlineData("en-US", "zh", "OnAirSignZh", "zh")]
    public void The_scene_shows_the_sign_and_the_font_of_its_language(string device, string? forced, string sign, string? font)
    {
        var settings = new GameSettings();
        if (forced != null)
        {
            settings.Set(LangManager.LangOverrideSetting, forced);
        }

        var host = TestGame.Start(device, settings: settings);

        Assert.Equal(sign, host.FindComponent<Image>("CreatingHeader/OnAirSign")!.PictureId);
        // In the ja-JP case the label has no font at all, so the null-conditional read gives the
        // expected null.
        Assert.Equal(font, host.FindComponent<Label>("Footer/ShopBtn/Text")!.Font?.Language);
        Assert.Equal(font, host.FindComponent<TextMesh>("FukidashiText")!.Font?.Language);
    }
}
