using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Localisation;

/// <summary>A label that names its string-table key and is filled when the scene starts.</summary>
public sealed class LocalizeText : Component
{
    public Label? text;

    public string langID = "";

    public bool overrideFontSize;

    public int enFontSize;

    public int zhFontSize;

    /// <summary>The language controller that fills this label; it hands itself over when it does.</summary>
    public LangManager? Lang;

    public bool HasLangID => langID.Length > 0;

    public void SetLocalizeText(string str, int fontSize)
    {
        text ??= Node.GetComponent<Label>();
        if (text == null)
        {
            return;
        }

        text.Text = str;
        if (fontSize != 0)
        {
            text.FontSize = fontSize;
        }

        if (overrideFontSize)
        {
            var lang = Lang?.crntLangType ?? LangType.ja;
            if (lang == LangType.zh)
            {
                text.FontSize = zhFontSize;
            }
            else if (lang == LangType.en)
            {
                text.FontSize = enFontSize;
            }
        }
    }

    protected override void Awake() => text ??= Node.GetComponent<Label>();
}
