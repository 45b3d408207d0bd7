/*
 * Puts the caller's text in the label before turning its node on; OKBtnPressed only turns the node
 * off, so the text stays.
 */
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.State;

/// <summary>The notice shown when diamonds run short.</summary>
public sealed class NoDiaPanelCtrl : Component
{
    public Label? kakuninText;

    public void setPanel(string str)
    {
        if (kakuninText != null)
        {
            kakuninText.Text = str;
        }

        Node.SetActive(true);
    }

    public void OKBtnPressed() => Node.SetActive(false);
}
