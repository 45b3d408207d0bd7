using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Debug;

/// <summary>The developers' key (F3 on the desktop) opens and closes the debug panel.</summary>
public sealed class DebugPanelKey : Component
{
    public Node? Panel;

    protected override void Update()
    {
        if (Input.DebugPressed && Panel != null)
        {
            Panel.SetActive(!Panel.ActiveSelf);
        }
    }
}
