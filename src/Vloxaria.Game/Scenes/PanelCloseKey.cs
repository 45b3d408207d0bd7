using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// The close key (Escape on the desktop) presses the close button of the topmost open panel, so it runs the
/// same handler as a click; where no panel is open, or the topmost one shows no close button, it does nothing.
/// </summary>
public sealed class PanelCloseKey : Component
{
    protected override void Update()
    {
        if (!Input.BackPressed)
        {
            return;
        }

        var close = TopmostPanel()?.CloseBtn;
        if (close != null && close.Node.ActiveInHierarchy && close.Interactable)
        {
            close.Click();
        }
    }

    /// <summary>The panel a tap in the middle of the window would land on: every panel dims and catches the whole window.</summary>
    public ClosablePanel? TopmostPanel()
    {
        var manager = Scene.Manager;
        for (var n = manager.UiEvents.HitTest(manager, Canvas.ReferenceSize / 2f); n != null; n = n.Parent)
        {
            var panel = n.GetComponent<ClosablePanel>();
            if (panel != null)
            {
                return panel;
            }
        }

        return null;
    }
}
