using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Scenes;

/// <summary>Registers the game's scenes with a scene manager; the title scene is the one a run starts with.</summary>
public static class VloxariaGame
{
    public const string TitleSceneName = "Title";
    public const string MainSceneName = "Main";

    public static void Install(SceneManager manager)
    {
        manager.Register(TitleSceneName, TitleScene.Build);
        manager.Register(MainSceneName, MainScene.Build);
    }
}
