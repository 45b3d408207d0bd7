/*
 * Checks how LangManager and the text components change labels, pictures, outlines and fonts when
 * a scene starts. Load makes a headless host for a device language and an optional override, and
 * loading its one scene runs Build, which fills a Fixture with the components the tests inspect.
 * Build gives each label one trait, such as a missing key, a size override or an outline, and
 * registers just some of them with LangManager. A test can therefore tell what is changed through
 * a registration list from what a component changes on its own.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Sales;

namespace Vloxaria.Game.Tests.Localisation;

/// <summary>The scene's static texts, pictures and fonts, over a small scene of the shape the main scene has.</summary>
public sealed class LocalisedSceneTests
{
    private static readonly FontFace Ja = new("ja");
    private static readonly FontFace En = new("en");
    private static readonly FontFace Zh = new("zh");

    /// <summary>
    /// The fields are null until Build has run inside LoadScene, so use a fixture only after Load
    /// has returned it.
    /// </summary>
    private sealed class Fixture
    {
        public LangManager Lang = null!;
        public Label Keyed = null!;
        public Label Unkeyed = null!;
        public Label Missing = null!;
        public Label Sized = null!;
        public Label Outlined = null!;
        public CircleOutline Outline = null!;
        public Label English = null!;
        public Image Sign = null!;
        public Image Unpaired = null!;
        public TextMesh Bubble = null!;
    }

    private static (HeadlessHost Host, Fixture F) Load(string device, string? overrideLang = null)
    {
        var f = new Fixture();
        var settings = new GameSettings();
        if (overrideLang != null)
        {
            settings.Set(LangManager.LangOverrideSetting, overrideLang);
        }

        // The lambda captures f, so the scene builder writes into the same fixture that is
        // returned below.
        var host = new HeadlessHost(m => m.Register("L", scene => Build(scene, f)), device, settings: settings);
        host.LoadScene("L");
        // The checks read the scene after one step, which gives the components their chance to
        // apply the language.
        host.Step();
        return (host, f);
    }

    /// <summary>
    /// The default spacing of 1.4 differs from the 1 that a font switch sets, so a test can see
    /// whether the switch happened. An empty langID leaves the label's own text in place.
    /// </summary>
    private static Label Text(Scene scene, string name, string text, string langID = "", float size = 40, float spacing = 1.4f)
    {
        var node = scene.CreateNode(name);
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.LineSpacing = spacing;
        node.AddComponent<LocalizeText>().langID = langID;
        return label;
    }

    private static void Build(Scene scene, Fixture f)
    {
        f.Lang = scene.CreateNode("LangManager").AddComponent<LangManager>();
        f.Keyed = Text(scene, "Keyed", "閉じる", "Close");
        f.Unkeyed = Text(scene, "Unkeyed", "そのまま");
        f.Missing = Text(scene, "Missing", "?", "NoSuchKey");
        f.Sized = Text(scene, "Sized", "はい", "Yes", size: 40);
        // Sized gets its per-language sizes here but is left out of TextList below, so its size
        // changes while its font stays unset.
        var sized = f.Sized.Node.GetComponent<LocalizeText>()!;
        sized.overrideFontSize = true;
        sized.enFontSize = 24;
        sized.zhFontSize = 30;
        f.Outlined = Text(scene, "Outlined", "ショップ", "Shop");
        f.Outline = f.Outlined.Node.AddComponent<CircleOutline>();
        f.Outline.m_EffectDistance = 1;
        f.Outline.m_nEffectNumber = 8;

        // This label has an empty key, so its Japanese text can change only through the
        // LocalizeForEnglishText added next.
        f.English = Text(scene, "English", "お知らせ");
        var english = f.English.Node.AddComponent<LocalizeForEnglishText>();
        english.englishText = "News";
        english.englishFontSize = 30;
        english.englishFont = En;
        english.englishLineSpacing = 0.9f;
        english.englishMargin = 12;

        f.Sign = scene.CreateNode("Sign").AddComponent<Image>();
        f.Sign.PictureId = "SignJa";
        f.Unpaired = scene.CreateNode("Unpaired").AddComponent<Image>();
        f.Unpaired.PictureId = "UnpairedJa";
        f.Bubble = scene.CreateNode("Bubble").AddComponent<TextMesh>();

        // Pictures pair with the sprite lists by position: Sign at 0 gets SignEn or SignZh, while
        // Unpaired at 1 has no partner and keeps its own picture.
        f.Lang.localizeImage.AddRange([f.Sign, f.Unpaired]);
        f.Lang.localizeSpriteEn.Add("SignEn");
        f.Lang.localizeSpriteZh.Add("SignZh");
        f.Lang.jaFont = Ja;
        f.Lang.enFont = En;
        f.Lang.zhFont = Zh;
        f.Lang.FukidashiTextMesh = f.Bubble;
        // This must come after the last Text call, because the query collects the root nodes that
        // exist at this moment; a label created later would not be localised.
        f.Lang.LocalizeTextList.AddRange(scene.Roots.Select(r => r.GetComponent<LocalizeText>()).OfType<LocalizeText>());
        f.Lang.TextList.AddRange([f.Keyed, f.Outlined]);
    }

    [Fact]
    public void Japanese_fills_the_keyed_labels_and_changes_no_picture_font_spacing_or_outline()
    {
        var (_, f) = Load("ja-JP");

        Assert.Equal("閉じる", f.Keyed.Text);
        Assert.Equal("そのまま", f.Unkeyed.Text);
        // The key replaces the label's "?", so a missing row shows up on screen instead of leaving
        // the old text.
        Assert.Equal("NoSuchKey", f.Missing.Text);
        Assert.Equal(40, f.Sized.FontSize);
        Assert.Equal("SignJa", f.Sign.PictureId);
        Assert.All([f.Keyed, f.Outlined, f.English], l => Assert.Null(l.Font));
        Assert.Equal(1.4f, f.Keyed.LineSpacing);
        Assert.Equal((1f, 8), (f.Outline.m_EffectDistance, f.Outline.m_nEffectNumber));
        Assert.Null(f.Bubble.Font);
        Assert.Equal("お知らせ", f.English.Text);
        // The Japanese face is still handed out on request, although none of the labels checked
        // above had it assigned.
        Assert.Same(Ja, f.Lang.GetFont());
    }

    [Theory]
    [InlineData("en-US", null, "Close", 24, "SignEn", "en")]
    [InlineData("en-US", "zh", "闭上", 30, "SignZh", "zh")]
    public void English_and_chinese_swap_pictures_and_switch_fonts_of_the_registered_texts(string device, string? lang, string close, int size, string sign, string font)
    {
        var (_, f) = Load(device, lang);
        // A new face is built from the language name, so the comparisons below go by value and not
        // by instance.
        var face = new FontFace(font);

        Assert.Equal(close, f.Keyed.Text);
        Assert.Equal("そのまま", f.Unkeyed.Text);
        Assert.Equal(size, f.Sized.FontSize);
        Assert.Equal(sign, f.Sign.PictureId);
        Assert.Equal("UnpairedJa", f.Unpaired.PictureId);
        Assert.Equal(face, f.Keyed.Font);
        Assert.Equal(1f, f.Keyed.LineSpacing);
        Assert.Equal((3f, 15), (f.Outline.m_EffectDistance, f.Outline.m_nEffectNumber));
        Assert.Null(f.Sized.Font);
        Assert.Equal(face, f.Bubble.Font);
        Assert.Equal(face, f.Lang.GetFont());
    }

    [Fact]
    public void An_english_system_with_the_japanese_override_still_applies_the_english_corrections()
    {
        // Device and override disagree on purpose: the keyed label follows the override to
        // Japanese, while LocalizeForEnglishText follows the English device.
        var (_, f) = Load("en-GB", "ja");

        Assert.Equal("閉じる", f.Keyed.Text);
        Assert.Equal("News", f.English.Text);
        Assert.Equal(30, f.English.FontSize);
        Assert.Same(En, f.English.Font);
        Assert.Equal(0.9f, f.English.LineSpacing);
        // The node starts at 0, and the margin of 12 moves it down to -12.
        Assert.Equal(-12, f.English.Node.LocalPosition.Y);
    }
}
