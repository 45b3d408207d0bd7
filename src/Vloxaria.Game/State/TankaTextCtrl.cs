using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.State;

/// <summary>The money earned per view, with the yen sign in Japanese and the coin elsewhere.</summary>
public sealed class TankaTextCtrl : Component
{
    public Node? MoneyImg;

    public Label? TankaText;

    /// <summary>The language and the unit's text come from here; handed over by the scene builder.</summary>
    public GameDataManager? GameData;

    public void setTanka(int tanka)
    {
        var data = GameData;
        if (data == null)
        {
            return;
        }

        MoneyImg?.SetActive(data.CrntLangType != LangType.ja);
        if (TankaText != null)
        {
            TankaText.Text = tanka.ToString(CultureInfo.InvariantCulture) + data.GetMultiLang("MoneyUnit");
        }
    }
}
