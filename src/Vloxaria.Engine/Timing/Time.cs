namespace Vloxaria.Engine.Timing;

/// <summary>The game clock of one run, advanced by the host once per frame.</summary>
public sealed class Time
{
    /// <summary>The longest real frame that counts; a longer stall is cut so the game never jumps far.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    private double timeAsDouble;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame, after the cap.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run began.</summary>
    public float time => (float)timeAsDouble;

    /// <summary>The same as <see cref="time"/>, without the float's rounding, for waits.</summary>
    public double TimeAsDouble => timeAsDouble;

    /// <summary>The speed of game time; 0 stops it, 1 is real time.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>Frames stepped since the run began.</summary>
    public int frameCount { get; private set; }

    /// <summary>Moves the clock by one frame of <paramref name="realSeconds"/> real time.</summary>
    public void Advance(float realSeconds)
    {
        unscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaxFrameSeconds);
        deltaTime = unscaledDeltaTime * Math.Max(0f, timeScale);
        timeAsDouble += deltaTime;
        frameCount++;
    }
}
