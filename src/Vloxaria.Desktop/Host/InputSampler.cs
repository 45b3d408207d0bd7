using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Input;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// Reads raylib's input once a frame into the game's <see cref="InputState"/>: the left mouse button as the
/// primary pointer, the wheel, touches with their movement since the last frame, typed characters and the
/// keys text fields use. Positions are mapped from the window to canvas pixels through the letterbox.
/// </summary>
public sealed class InputSampler
{
    private Dictionary<int, Vector2> lastTouches = new();
    private Dictionary<int, Vector2> touches = new();

    /// <summary>The pointer in canvas pixels as last sampled, even while the game gets no input.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerUp { get; private set; }

    /// <summary>Samples this frame's input; while <paramref name="blocked"/> the game sees the pointer lifted and nothing typed.</summary>
    public void Sample(InputState input, Letterbox box, bool blocked)
    {
        Pointer = box.ScreenToCanvas(Raylib.GetMousePosition());
        PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        PointerUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        float wheel = Raylib.GetMouseWheelMove();

        input.ClearTouches();
        (lastTouches, touches) = (touches, lastTouches);
        touches.Clear();
        int count = Math.Min(Raylib.GetTouchPointCount(), InputState.MaxTouches);
        for (int i = 0; i < count; i++)
        {
            int id = Raylib.GetTouchPointId(i);
            var position = box.ScreenToCanvas(Raylib.GetTouchPosition(i));
            var delta = lastTouches.TryGetValue(id, out var last) ? position - last : Vector2.Zero;
            touches[id] = position;
            if (!blocked)
            {
                input.AddTouch(new TouchPoint(id, position, delta));
            }
        }

        // Characters are taken from raylib's queue even when blocked, so they are not typed later.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (blocked || c < 0 || c > 0x10FFFF)
            {
                continue;
            }

            if (c <= 0xFFFF)
            {
                input.AddTyped((char)c);
            }
            else
            {
                int v = c - 0x10000;
                input.AddTyped((char)(0xD800 + (v >> 10)));
                input.AddTyped((char)(0xDC00 + (v & 0x3FF)));
            }
        }

        input.PointerPosition = Pointer;
        if (blocked)
        {
            input.PointerDown = false;
            input.PointerHeld = false;
            return;
        }

        input.PointerDown = PointerDown;
        input.PointerHeld = held;
        input.PointerUp = PointerUp;
        input.ScrollDelta += wheel;
        input.BackspacePressed = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);
        input.EnterPressed = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter);
        input.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);
    }
}
