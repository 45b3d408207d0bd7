using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.State;

/// <summary>A notice panel with a text given by the caller.</summary>
public sealed class CustomKakuninPanelCtrl : Component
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

    /// <summary>The panel's close control.</summary>
    public void ClosePanel() => Node.SetActive(false);
}
