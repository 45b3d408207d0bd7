using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;

namespace Vloxaria.Game.Room;

/// <summary>
/// The room's camera: one-finger pans, pinch and wheel zoom, the lock after a pinch, the glide to a point of
/// interest, and the bounds the view keeps between the header and the footer.
/// </summary>
internal sealed class RoomCamera
{
    private readonly ShowRoomManager room;

    // What the scene's first view shows between the header and the footer: with the room it bounds what the view
    // may show there, and the first view is the widest zoom.
    private Vector2 firstViewMin;
    private Vector2 firstViewMax;

    public RoomCamera(ShowRoomManager room) => this.room = room;

    /// <summary>The orthographic size of the scene's first view, the widest the zoom may go.</summary>
    public float WidestSize { get; private set; }

    public void Start()
    {
        var camera = room._camera;
        if (camera == null)
        {
            return;
        }

        WidestSize = camera.OrthographicSize;
        var at = camera.Node.Position;
        var (below, above) = Insets();
        firstViewMin = new Vector2(at.X, at.Y) - camera.ViewHalfSize + new Vector2(0, below);
        firstViewMax = new Vector2(at.X, at.Y) + camera.ViewHalfSize - new Vector2(0, above);
    }

    public void Move()
    {
        var camera = room._camera;
        if (camera == null)
        {
            return;
        }

        var input = room.Input;
        if (input.TouchCount == 2)
        {
            room.CamMoveIsLocked = true;
            AnchorPan();
            var a = input.GetTouch(0);
            var b = input.GetTouch(1);
            float prev = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            float now = Vector2.Distance(a.Position, b.Position);
            Zoom(prev - now);
            return;
        }

        if (input.ScrollDelta != 0)
        {
            Zoom(-input.ScrollDelta * room.WheelPinchPixels);
        }

        if (input.PointerDown || room.CamMoveIsLocked)
        {
            AnchorPan();
        }

        if (room.CamMoveIsLocked)
        {
            ElapseLock();
            return;
        }

        if (!input.PointerHeld)
        {
            return;
        }

        // Canvas y runs down and the world's up: the room follows the finger both ways.
        var pointer = input.PointerPosition;
        var from = room.PreRoomPos;
        var tap = room.PreTapPos;
        var to = new Vector3(
            from.X - ((pointer.X - tap.X) * room.CamMoveSpd),
            from.Y + ((pointer.Y - tap.Y) * room.CamMoveSpd),
            ShowRoomManager.CameraZ);
        camera.Node.Position = InsideBounds(to);
    }

    public void GlideTo(Node target)
    {
        if (room._camera == null)
        {
            return;
        }

        var at = target.Position;
        var node = room._camera.Node;
        var to = InsideBounds(new Vector3(at.X, at.Y, ShowRoomManager.CameraZ));
        var from = Vector3.Zero;

        // The bubble keeps inside the view in the very frame the camera moves, not one frame later.
        room.Scene.Tweens.Play(new Tween(node, ShowRoomManager.CamGlideSeconds, () => from = node.Position, p =>
        {
            node.Position = Vector3.Lerp(from, to, p);
            room.PlaceFukidashi();
        })).SetEase(Ease.OutExpo);
    }

    public void ElapseLock()
    {
        if (!room.CamMoveIsLocked)
        {
            return;
        }

        room.CamMoveLockTimer += room.Time.deltaTime;
        if (room.CamMoveLockTimer >= ShowRoomManager.CamMoveLockSeconds)
        {
            room.CamMoveIsLocked = false;
            room.CamMoveLockTimer = 0;
        }
    }

    // Frames in which the camera does not follow the pointer (blocked, pinching, locked) carry the anchors
    // along, so the pan that follows them starts from where things stand instead of leaping.
    public void AnchorPan()
    {
        if (room._camera == null)
        {
            return;
        }

        room.PreRoomPos = room._camera.Node.Position;
        var pointer = room.Input.PointerPosition;
        room.PreTapPos = new Vector3(pointer.X, pointer.Y, 0);
    }

    /// <summary>The world units of the view that the footer covers at its bottom and the header at its top, at the current zoom.</summary>
    public (float Below, float Above) Insets()
    {
        float ppu = room._camera!.PixelsPerUnit;
        return (room.FooterInset / ppu, room.HeaderInset / ppu);
    }

    private void Zoom(float pinch)
    {
        var camera = room._camera!;
        if (camera.Orthographic)
        {
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize + (pinch * room.orthoZoomSpeed), ShowRoomManager.MinOrthoSize, WidestSize);
            camera.Node.Position = InsideBounds(camera.Node.Position);
        }
        else
        {
            camera.FieldOfView = Math.Clamp(camera.FieldOfView + (pinch * room.perspectiveZoomSpeed), ShowRoomManager.MinFieldOfView, ShowRoomManager.MaxFieldOfView);
        }
    }

    // The part of the view between the header and the footer never shows past the room and the scene's first view;
    // where it is as large as they are it stands in their middle. The room is read each time, so a move to another
    // apartment brings its own bounds.
    private Vector3 InsideBounds(Vector3 position)
    {
        var camera = room._camera;
        if (camera == null || !camera.Orthographic || WidestSize <= 0)
        {
            return position;
        }

        var min = firstViewMin;
        var max = firstViewMax;
        if (room.RoomObj != null)
        {
            var at = room.RoomObj.Position;
            min = Vector2.Min(min, new Vector2(at.X, at.Y) - room.RoomHalfSize);
            max = Vector2.Max(max, new Vector2(at.X, at.Y) + room.RoomHalfSize);
        }

        var half = camera.ViewHalfSize;
        var (below, above) = Insets();
        float shown = half.Y - ((below + above) / 2);
        float lift = (below - above) / 2;
        return new Vector3(Confine(position.X, half.X, min.X, max.X), Confine(position.Y + lift, shown, min.Y, max.Y) - lift, position.Z);
    }

    private static float Confine(float centre, float half, float min, float max) =>
        max - min <= 2 * half ? (min + max) / 2 : Math.Clamp(centre, min + half, max - half);
}
