using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Scenes;

/// <summary>The first scene of a run: it hands over to the main scene at once.</summary>
public static class TitleScene
{
    public static void Build(Scene scene)
    {
        var node = scene.CreateNode("Title");
        node.AddComponent<Title>();
    }
}
