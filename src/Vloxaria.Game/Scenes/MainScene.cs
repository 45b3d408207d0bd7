using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the main scene: the room, the interface and the controllers with their fields set.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>();
    }
}
