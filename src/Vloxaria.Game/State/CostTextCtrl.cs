using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.State;

/// <summary>A price with a money or diamond icon.</summary>
public sealed class CostTextCtrl : Component
{
    public Node? MoneyImg;

    public Node? DiaImg;

    public Label? CostText;

    public void setText(string cost, bool isMoney, bool isDia)
    {
        MoneyImg?.SetActive(isMoney);
        DiaImg?.SetActive(isDia);
        if (CostText != null)
        {
            CostText.Text = cost;
        }
    }

    /// <summary>As <see cref="setText(string, bool, bool)"/>, from characters, for a price written per row shown.</summary>
    public void setText(ReadOnlySpan<char> cost, bool isMoney, bool isDia)
    {
        MoneyImg?.SetActive(isMoney);
        DiaImg?.SetActive(isDia);
        CostText?.SetText(cost);
    }
}
