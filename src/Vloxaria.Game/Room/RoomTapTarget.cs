using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Room;

/// <summary>
/// A tappable thing standing in the room: a press and release over its picture, seen through the main
/// camera, runs its handler. The interface lies over the room, so a press that lands on it is not one.
/// </summary>
public sealed class RoomTapTarget : Component
{
    public SpriteRenderer? Sprite;

    public Action? OnTap;

    /// <summary>While false, taps do nothing.</summary>
    public bool Interactable = true;

    private bool pressed;

    /// <summary>Whether a canvas point lies on the picture.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var camera = Camera.Main(Scene);
        if (Sprite == null || camera == null || !Matrix3x2.Invert(Node.WorldMatrix(), out var inverse))
        {
            return false;
        }

        var world = camera.CanvasToWorld(canvasPoint);
        var local = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        var half = Sprite.Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    protected override void Update()
    {
        var input = Input;
        if (input.PointerDown)
        {
            pressed = !Scene.Manager.UiEvents.PointerOverUi && Contains(input.PointerPosition);
        }

        if (!input.PointerUp || !pressed)
        {
            return;
        }

        pressed = false;
        if (Interactable && Contains(input.PointerPosition))
        {
            OnTap?.Invoke();
        }
    }
}
