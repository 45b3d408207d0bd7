using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Localisation;

/// <summary>
/// A label that carries its own English text and layout corrections, applied once when it wakes on any system
/// whose language is not Japanese; it reads the system's language, not the display language, so the test override
/// leaves it alone.
/// </summary>
public sealed class LocalizeForEnglishText : Component
{
    /// <summary>Empty keeps the authored text.</summary>
    public string englishText = "";

    /// <summary>Null keeps the font.</summary>
    public FontFace? englishFont;

    /// <summary>0 keeps the size.</summary>
    public int englishFontSize;

    /// <summary>0 keeps the line spacing.</summary>
    public float englishLineSpacing;

    /// <summary>How far the label moves up; 0 keeps it in place.</summary>
    public float englishMargin;

    protected override void Awake()
    {
        var text = Node.GetComponent<Label>();
        if (text == null || SystemLanguage.FromCultureName(Services.Device.SystemLanguage) == LangType.ja)
        {
            return;
        }

        if (englishText.Length > 0)
        {
            text.Text = englishText;
        }

        if (englishFontSize != 0)
        {
            text.FontSize = englishFontSize;
        }

        if (englishFont != null)
        {
            text.Font = englishFont;
        }

        if (englishLineSpacing != 0)
        {
            text.LineSpacing = englishLineSpacing;
        }

        if (englishMargin != 0)
        {
            // The canvas is y down, so up is a smaller y.
            var position = Node.LocalPosition;
            Node.LocalPosition = position with { Y = position.Y - englishMargin };
        }
    }
}
