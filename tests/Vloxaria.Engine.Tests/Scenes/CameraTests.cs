/*
 * Checks the mapping between world and canvas coordinates and the choice of a scene's main camera.
 * The mapping tests get their camera from the MainCamera helper, which builds a small scene around
 * it, while the choice test builds scenes with several cameras or one.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tests.Scenes;

public sealed class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f)]
    [InlineData(2f, -1f, 5f, 1.5f, 3.25f)]
    [InlineData(-3f, 4f, 2.5f, -4.2f, 3.1f)]
    public void WorldToCanvas_and_CanvasToWorld_undo_each_other(float cameraX, float cameraY, float size, float worldX, float worldY)
    {
        var camera = MainCamera(new Vector3(cameraX, cameraY, -10f), size, out _);
        var world = new Vector3(worldX, worldY, 0f);

        var back = camera.CanvasToWorld(camera.WorldToCanvas(world));
        Assert.Equal(world.X, back.X, 0.0001f);
        Assert.Equal(world.Y, back.Y, 0.0001f);
        // The canvas has no depth, so a point comes back on the plane z = 0, where the test's
        // world point lies.
        Assert.Equal(0f, back.Z);

        var canvas = new Vector2(123f, 1700f);
        var canvasBack = camera.WorldToCanvas(camera.CanvasToWorld(canvas));
        // The tolerance is wider here because the unit is pixels, with 192 of them to a world unit
        // at size 5.
        Assert.Equal(canvas.X, canvasBack.X, 0.01f);
        Assert.Equal(canvas.Y, canvasBack.Y, 0.01f);
    }

    [Fact]
    public void Orthographic_size_5_maps_10_world_units_onto_the_1920_pixel_height()
    {
        var camera = MainCamera(new Vector3(0f, 0f, -10f), 5f, out var host);

        Assert.Same(camera, Camera.Main(host.Scene));
        // The size is half the visible height: 1920 / (2 * 5) = 192.
        Assert.Equal(192f, camera.PixelsPerUnit);
        // Canvas y grows downwards, so world y 5 lands on 0 and -5 on 1920; the camera's own x
        // lands on 540.
        Assert.Equal(new Vector2(540f, 0f), camera.WorldToCanvas(new Vector3(0f, 5f, 0f)));
        Assert.Equal(new Vector2(540f, 1920f), camera.WorldToCanvas(new Vector3(0f, -5f, 0f)));
        Assert.Equal(new Vector2(540f + 192f, 960f), camera.WorldToCanvas(new Vector3(1f, 0f, 0f)));
        Assert.Equal(new Vector3(0f, 5f, 0f), camera.CanvasToWorld(new Vector2(540f, 0f)));
    }

    [Fact]
    public void The_main_camera_is_the_one_named_Main_Camera_else_the_first_and_is_dropped_when_destroyed()
    {
        Camera? first = null, named = null;
        var host = TestScene.Load(s =>
        {
            first = s.CreateNode("Overview").AddComponent<Camera>();
            // Placed between two other cameras, so taking the first or the last one would fail the
            // test.
            named = s.CreateNode(Camera.MainCameraName).AddComponent<Camera>();
            s.CreateNode("Closeup").AddComponent<Camera>();
        });
        Assert.Same(named, Camera.Main(host.Scene));

        host.Scene.Destroy(named!.Node);
        // Destruction waits for the end of a frame, so the camera stays the main one until the
        // step.
        Assert.Same(named, Camera.Main(host.Scene));
        host.Step();
        // No other camera takes over, although "Overview" and "Closeup" are still in the scene.
        Assert.Null(Camera.Main(host.Scene));

        var alone = TestScene.Load(s => first = s.CreateNode("Overview").AddComponent<Camera>());
        Assert.Same(first, Camera.Main(alone.Scene));
    }

    /// <summary>
    /// Returns the camera once the scene is loaded. The builder runs inside Load, so the captured
    /// variable is set by then. "Room" comes first, so the camera's node is not the scene's first.
    /// </summary>
    private static Camera MainCamera(Vector3 position, float size, out HeadlessHost host)
    {
        Camera? camera = null;
        host = TestScene.Load(s =>
        {
            s.CreateNode("Room");
            var node = s.CreateNode("Main Camera");
            node.LocalPosition = position;
            camera = node.AddComponent<Camera>();
            camera.OrthographicSize = size;
        });
        return camera!;
    }
}
