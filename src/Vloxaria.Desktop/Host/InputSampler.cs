using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Input;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// Reads raylib's input once a frame into the game's <see cref="InputState"/>: the left mouse button as the
/// primary pointer, the wheel, touches with their movement since the last frame, typed characters, the keys text
/// fields use, the keys that tap (Space, Enter) and the full-screen keys (F11, Alt+Enter). Positions are mapped from
/// the window to canvas pixels through the letterbox.
/// </summary>
public sealed class InputSampler
{
    private Dictionary<int, Vector2> lastTouches = new();
    private Dictionary<int, Vector2> touches = new();
    private bool altHeld;

    /// <summary>Whether F11 or Alt+Enter went down this frame: the full-screen switch.</summary>
    public bool FullscreenPressed { get; private set; }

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
        ReadKeyPresses(input);
        input.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);
        input.DebugPressed = Raylib.IsKeyPressed(KeyboardKey.F3);
    }

    // Presses are read from raylib's queue of this frame's presses, not from the keys' state, so a press let go within
    // the same frame still counts, each press once; a held key's repeats are not in the queue.
    private void ReadKeyPresses(InputState input)
    {
        // Alt+Enter switches full screen, so it is neither a tap nor a text field's Enter. An Alt let go in this frame
        // was still down at the last one.
        bool altNow = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool alt = altNow || altHeld;
        altHeld = altNow;
        bool enter = false;
        int taps = 0;
        FullscreenPressed = false;
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.LeftAlt or KeyboardKey.RightAlt:
                    alt = true;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
                case KeyboardKey.F11:
                    FullscreenPressed = true;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    enter = true;
                    taps++;
                    break;
                case KeyboardKey.Space:
                    taps++;
                    break;
            }
        }

        input.EnterPressed = enter;
        input.TapKeyPresses = taps;
    }
}
