using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Scenes;

/// <summary>Loads the main scene as soon as the title scene starts.</summary>
public sealed class TitleLoader : Component
{
    protected override void Start() => Scene.Manager.LoadScene(VloxariaGame.MainSceneName);
}
