using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Sales;

namespace Vloxaria.Game.Localisation;

/// <summary>Owns the string table and the display language, chosen once when the scene wakes.</summary>
public sealed class LangManager : Component
{
    [ThreadStatic]
    private static LangManager? current;

    /// <summary>The live LangManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static LangManager? instance => current;

    /// <summary>The command-line setting that forces a language for testing.</summary>
    public const string LangOverrideSetting = "lang";

    public bool overrideLangForTest;

    public LangType crntLangType = LangType.ja;

    public readonly List<MultiLang> LangList = [.. LangTable.Rows, .. SettingsTexts.Rows];

    /// <summary>The texts whose font is switched for English and Chinese.</summary>
    public List<Label> TextList = new();

    /// <summary>The labels filled from the table at scene start.</summary>
    public List<LocalizeText> LocalizeTextList = new();

    /// <summary>The speech bubble's text in the room.</summary>
    public TextMesh? FukidashiTextMesh;

    /// <summary>Pictures with Japanese writing; the two lists below hold their English and Chinese pictures, index for index.</summary>
    public List<Image> localizeImage = new();

    public List<string> localizeSpriteEn = new();

    public List<string> localizeSpriteZh = new();

    public FontFace? jaFont;

    public FontFace? enFont;

    public FontFace? zhFont;

    public bool IsJa => crntLangType == LangType.ja;

    /// <summary>The text of a key in the current language, or the key itself when the table lacks it.</summary>
    public string GetMultiLang(string langID)
    {
        foreach (var row in LangList)
        {
            if (row.langID == langID)
            {
                return row.getString(crntLangType);
            }
        }

        return langID;
    }

    /// <summary>Chooses the language and fills the registered labels.</summary>
    public void LocalizeAllUGUI()
    {
        ChooseLanguage();
        foreach (var text in LocalizeTextList)
        {
            if (text == null || !text.IsAlive || !text.HasLangID)
            {
                continue;
            }

            text.Lang = this;
            text.SetLocalizeText(GetMultiLang(text.langID), 0);
        }

        if (IsJa)
        {
            return;
        }

        // A picture without a replacement keeps its own rather than stopping the scene.
        var sprites = crntLangType == LangType.zh ? localizeSpriteZh : localizeSpriteEn;
        for (int i = 0; i < localizeImage.Count && i < sprites.Count; i++)
        {
            localizeImage[i].PictureId = sprites[i];
        }
    }

    /// <summary>Switches the registered texts and the speech bubble to the English or Chinese font; Japanese keeps the authored ones.</summary>
    public void setFont()
    {
        if (IsJa)
        {
            return;
        }

        var font = crntLangType == LangType.zh ? zhFont : enFont;
        foreach (var text in TextList)
        {
            text.Font = font;
            text.LineSpacing = 1;
            var outline = text.Node.GetComponent<CircleOutline>();
            if (outline != null)
            {
                outline.m_EffectDistance = 3;
                outline.m_nEffectNumber = 15;
            }
        }

        if (FukidashiTextMesh != null)
        {
            FukidashiTextMesh.Font = font;
        }
    }

    /// <summary>The font of the current language, for texts made after the scene started.</summary>
    public FontFace? GetFont() => crntLangType switch
    {
        LangType.ja => jaFont,
        LangType.zh => zhFont,
        _ => enFont,
    };

    protected override void Awake()
    {
        if (!ClaimInstance(ref current))
        {
            return;
        }

        // The command line stands in for the scene's test switch.
        string requested = Services.Settings.GetString(LangOverrideSetting);
        if (SystemLanguage.TryParseOverride(requested, out var forced))
        {
            overrideLangForTest = true;
            crntLangType = forced;
        }
        else if (requested.Length > 0)
        {
            Services.Log.LogError($"Unknown language '{requested}': use ja, en or zh.");
        }

        LocalizeAllUGUI();
        setFont();
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    private void ChooseLanguage()
    {
        if (overrideLangForTest)
        {
            Services.Log.LogError($"[言語テスト中][{crntLangType}]言語の上書き設定が有効です。テスト終了後は必ずOFFにしてください。");
            return;
        }

        crntLangType = SystemLanguage.FromCultureName(Services.Device.SystemLanguage);
    }
}
