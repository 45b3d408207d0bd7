using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Localisation;

/// <summary>Owns the string table and the display language, chosen once when the scene wakes.</summary>
public sealed class LangManager : Component
{
    [ThreadStatic]
    public static LangManager? instance;

    /// <summary>The command-line setting that forces a language for testing.</summary>
    public const string LangOverrideSetting = "lang";

    public bool overrideLangForTest;

    public LangType crntLangType = LangType.ja;

    public readonly List<MultiLang> LangList = new(LangTable.Rows);

    /// <summary>The labels filled from the table at scene start.</summary>
    public List<LocalizeText> LocalizeTextList = new();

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

            text.SetLocalizeText(GetMultiLang(text.langID), 0);
        }
    }

    protected override void Awake()
    {
        if (!ClaimInstance(ref instance))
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
    }

    protected override void OnDestroy() => ReleaseInstance(ref instance);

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
