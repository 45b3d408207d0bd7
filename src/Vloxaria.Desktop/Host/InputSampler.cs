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

    /// <summary>Samples this frame's input.</summary>
    public void Sample(InputState input, Letterbox box)
    {
        var pointer = box.ScreenToCanvas(Raylib.GetMousePosition());
        bool down = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool up = Raylib.IsMouseButtonReleased(MouseButton.Left);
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
            input.AddTouch(new TouchPoint(id, position, delta));
        }

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0 || c > 0x10FFFF)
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

        input.PointerPosition = pointer;
        input.PointerDown = down;
        input.PointerHeld = held;
        input.PointerUp = up;
        input.ScrollDelta += wheel;
        input.BackspacePressed = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);
        // Alt+Enter switches full screen, so it is neither a tap nor a text field's Enter.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool enter = !alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        input.EnterPressed = enter;

        // IsKeyPressed is true once per press: a key held down does not repeat its tap.
        input.TapKeyPresses = (enter ? 1 : 0) + (Raylib.IsKeyPressed(KeyboardKey.Space) ? 1 : 0);
        input.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);
        input.DebugPressed = Raylib.IsKeyPressed(KeyboardKey.F3);
    }
}
