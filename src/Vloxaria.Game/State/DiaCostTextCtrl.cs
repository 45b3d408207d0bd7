using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.State;

/// <summary>A diamond cost, or a word such as "Free" without the icon.</summary>
public sealed class DiaCostTextCtrl : Component
{
    public Node? diaImg;

    public Label? diaCostText;

    /// <summary>The word "Free" comes from here; handed over by the scene builder.</summary>
    public GameDataManager? GameData;

    public void setText(int diaCost, bool showIcon)
    {
        diaImg?.SetActive(showIcon);
        if (diaCostText != null)
        {
            diaCostText.Text = diaCost.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void setText(string str)
    {
        diaImg?.SetActive(false);
        if (diaCostText != null)
        {
            diaCostText.Text = str;
        }
    }

    /// <summary>A price in diamonds with the icon; nothing to pay reads as the word "Free" alone.</summary>
    public void setCost(int diaCost)
    {
        if (diaCost != 0)
        {
            setText(diaCost, true);
        }
        else
        {
            setText(GameData?.GetMultiLang("Free") ?? "Free");
        }
    }
}
