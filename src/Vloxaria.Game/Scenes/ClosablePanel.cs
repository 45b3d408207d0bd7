using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Game.Scenes;

/// <summary>Marks a panel that the close key can close, through the panel's own close button.</summary>
public sealed class ClosablePanel : Component
{
    public Button? CloseBtn;
}
