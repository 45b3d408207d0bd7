using System.Numerics;

namespace Vloxaria.Engine.Input;

/// <summary>The input of one frame, sampled once before any update. Positions are canvas pixels, y down.</summary>
public sealed class InputState
{
    /// <summary>Touches beyond this many in one frame are dropped.</summary>
    public const int MaxTouches = 10;

    private readonly TouchPoint[] touches = new TouchPoint[MaxTouches];
    private readonly List<char> typed = new();

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; set; }

    /// <summary>The primary pointer is held down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary pointer went up this frame.</summary>
    public bool PointerUp { get; set; }

    /// <summary>Where the primary pointer is, in canvas pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Touches held this frame.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedText => typed;

    /// <summary>Backspace went down this frame, for text fields.</summary>
    public bool BackspacePressed { get; set; }

    /// <summary>Enter went down this frame, for text fields.</summary>
    public bool EnterPressed { get; set; }

    /// <summary>Presses this frame of the keys that tap the screen (Space and Enter on the desktop); a held key's repeats do not count.</summary>
    public int TapKeyPresses { get; set; }

    /// <summary>The key that closes the topmost panel went down this frame (Escape on the desktop).</summary>
    public bool BackPressed { get; set; }

    /// <summary>The developers' key that opens and closes the debug panel went down this frame (F3 on the desktop).</summary>
    public bool DebugPressed { get; set; }

    /// <summary>The touch of this index, below <see cref="TouchCount"/>.</summary>
    public TouchPoint GetTouch(int index) => touches[index];

    /// <summary>Forgets this frame's touches.</summary>
    public void ClearTouches() => TouchCount = 0;

    /// <summary>Adds a touch of this frame; past <see cref="MaxTouches"/> it is dropped.</summary>
    public void AddTouch(TouchPoint touch)
    {
        if (TouchCount < MaxTouches)
        {
            touches[TouchCount++] = touch;
        }
    }

    /// <summary>Adds a character typed this frame.</summary>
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
