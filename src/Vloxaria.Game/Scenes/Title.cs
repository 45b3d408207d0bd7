using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Scenes;

/// <summary>The title screen's behaviour: it opens the main scene as soon as the title scene starts.</summary>
public sealed class Title : Component
{
    protected override void Start() => Scene.Manager.LoadScene(VloxariaGame.MainSceneName);
}
