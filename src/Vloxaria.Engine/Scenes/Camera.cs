using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Scenes;

/// <summary>
/// The orthographic camera through which the room is seen. It shows <see cref="OrthographicSize"/> world
/// units above and below its position, over the whole 9:16 canvas.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>World units shown above and below the camera's position.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>False for a perspective camera, whose zoom is its field of view; the room is drawn orthographically either way.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Kept for perspective moves of the view; the room is drawn orthographically.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The colour behind the room.</summary>
    public Rgba Background { get; set; } = new(40, 32, 44);

    /// <summary>Half the width and height of what the camera shows, in world units.</summary>
    public Vector2 ViewHalfSize => new(OrthographicSize * Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y, OrthographicSize);

    /// <summary>Canvas pixels per world unit at the current size.</summary>
    public float PixelsPerUnit => Canvas.ReferenceSize.Y / (2f * OrthographicSize);

    /// <summary>The name of the node whose camera is the scene's main one, whichever camera came first.</summary>
    public const string MainCameraName = "Main Camera";

    /// <summary>The scene's main camera, registered when it was added, or null.</summary>
    public static Camera? Main(Scene scene) => scene.MainCamera;

    /// <summary>A world point as a fraction of the view, 0..1 from the bottom-left.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var centre = Node.Position;
        var half = ViewHalfSize;
        return new Vector3(((world.X - centre.X) / (2f * half.X)) + 0.5f, ((world.Y - centre.Y) / (2f * half.Y)) + 0.5f, world.Z - centre.Z);
    }

    /// <summary>A world point in canvas pixels (y down).</summary>
    public Vector2 WorldToCanvas(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector2(v.X * Canvas.ReferenceSize.X, (1f - v.Y) * Canvas.ReferenceSize.Y);
    }

    /// <summary>A canvas point in world units, on the plane z = <paramref name="z"/>.</summary>
    public Vector3 CanvasToWorld(Vector2 canvas, float z = 0f)
    {
        var centre = Node.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            centre.X + ((canvas.X - (Canvas.ReferenceSize.X / 2f)) / ppu),
            centre.Y - ((canvas.Y - (Canvas.ReferenceSize.Y / 2f)) / ppu),
            z);
    }
}
