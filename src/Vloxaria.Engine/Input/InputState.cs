using System.Numerics;

namespace Vloxaria.Engine.Input;

/// <summary>The input of one frame, sampled once before any update. Positions are canvas pixels, y down.</summary>
public sealed class InputState
{
    public const int MaxTouches = 10;

    private readonly TouchPoint[] touches = new TouchPoint[MaxTouches];
    private readonly List<char> typed = new();

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; set; }

    /// <summary>The primary pointer is held down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary pointer went up this frame.</summary>
    public bool PointerUp { get; set; }

    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float ScrollDelta { get; set; }

    public int TouchCount { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedText => typed;

    public bool BackspacePressed { get; set; }

    public bool EnterPressed { get; set; }

    /// <summary>Presses this frame of the keys that tap the screen (Space and Enter on the desktop); a held key's repeats do not count.</summary>
    public int TapKeyPresses { get; set; }

    /// <summary>The key that closes the topmost panel went down this frame (Escape on the desktop).</summary>
    public bool BackPressed { get; set; }

    /// <summary>The developers' key that opens and closes the debug panel went down this frame (F3 on the desktop).</summary>
    public bool DebugPressed { get; set; }

    public TouchPoint GetTouch(int index) => touches[index];

    public void ClearTouches() => TouchCount = 0;

    public void AddTouch(TouchPoint touch)
    {
        if (TouchCount < MaxTouches)
        {
            touches[TouchCount++] = touch;
        }
    }

    public void AddTyped(char c) => typed.Add(c);

    /// <summary>Forgets everything that happened only in the last frame; held state stays.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        ScrollDelta = 0;
        typed.Clear();
        BackspacePressed = false;
        EnterPressed = false;
        TapKeyPresses = 0;
        BackPressed = false;
        DebugPressed = false;
    }
}
