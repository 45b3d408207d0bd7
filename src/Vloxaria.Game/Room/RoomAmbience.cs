using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Room;

/// <summary>
/// Small idle motion of the room: the creator breathes, the cat's tail sways and it blinks now and then, and the
/// fairy lights take turns to glow. Everything follows game time with no state of its own, so it costs a few
/// sines a frame, allocates nothing, and stops with the game while it is paused. The motion is slow, so it steps at
/// <see cref="StepsPerSecond"/> rather than every frame: at 60 fps every other frame of an idle room changes nothing
/// and is not drawn at all.
/// </summary>
public sealed class RoomAmbience : Component
{
    public Node? Player;

    /// <summary>The creator's picture height in world units: breathing keeps its bottom on the stool.</summary>
    public float PlayerHeight;

    public SpriteRenderer? CatBody;

    public Node? CatTail;

    public SpriteRenderer? LightsA;

    public SpriteRenderer? LightsB;

    public string CatOpen = Art.ArtIds.Cat;

    public string CatBlink = Art.ArtIds.CatBlink;

    public float BreathSeconds = 3.6f;

    public float BreathScale = 0.012f;

    public float TailSeconds = 2.8f;

    public float TailDegrees = 7f;

    /// <summary>The blinks of one round, as times within it; a pair now and then reads as alive, a metronome does not.</summary>
    public float BlinkRound = 7.3f;

    public float[] BlinkTimes = [1.2f, 4.6f, 4.85f];

    public float BlinkLength = 0.14f;

    public float LightsSeconds = 2.4f;

    /// <summary>How often the motion moves on: game time is taken in steps this long.</summary>
    public float StepsPerSecond = 20f;

    /// <summary>The breath is the slowest motion, a few pixels in seconds: it steps at this share of the others' rate.</summary>
    public int BreathStepShare = 2;

    private Vector3 playerRest;
    private Vector3 playerScale = Vector3.One;

    protected override void Start()
    {
        if (Player != null)
        {
            playerRest = Player.LocalPosition;
            playerScale = Player.LocalScale;
        }
    }

    protected override void Update()
    {
        float t = Stepped(StepsPerSecond);
        if (Player != null)
        {
            float breathT = Stepped(StepsPerSecond / Math.Max(1, BreathStepShare));
            float breath = BreathScale * (0.5f - (0.5f * MathF.Cos(MathF.Tau * breathT / BreathSeconds)));
            Player.LocalScale = playerScale with { Y = playerScale.Y * (1 + breath) };
            Player.LocalPosition = playerRest with { Y = playerRest.Y + (breath * PlayerHeight / 2) };
        }

        if (CatTail != null)
        {
            // Two sines of unrelated periods, so the sway never repeats exactly.
            float phase = MathF.Tau * t / TailSeconds;
            CatTail.LocalRotation = TailDegrees * ((0.8f * MathF.Sin(phase)) + (0.2f * MathF.Sin((phase * 2.3f) + 1)));
        }

        if (CatBody != null)
        {
            CatBody.PictureId = Blinking(t % BlinkRound) ? CatBlink : CatOpen;
        }

        float glow = 0.5f + (0.5f * MathF.Sin(MathF.Tau * t / LightsSeconds));
        SetAlpha(LightsA, 0.35f + (0.65f * glow));
        SetAlpha(LightsB, 1 - (0.65f * glow));
    }

    private float Stepped(float perSecond) => perSecond > 0 ? MathF.Floor(Time.time * perSecond) / perSecond : Time.time;

    private bool Blinking(float inRound)
    {
        foreach (float at in BlinkTimes)
        {
            if (inRound >= at && inRound < at + BlinkLength)
            {
                return true;
            }
        }

        return false;
    }

    private static void SetAlpha(SpriteRenderer? sprite, float alpha)
    {
        if (sprite != null)
        {
            sprite.Colour = sprite.Colour with { A = (byte)(255 * Math.Clamp(alpha, 0, 1)) };
        }
    }
}
