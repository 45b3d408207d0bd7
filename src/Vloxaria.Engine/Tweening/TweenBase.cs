using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tweening;

/// <summary>
/// Something that plays over time: a single tween or a sequence. Plays on its own once created, unless
/// it is put into a sequence; dies with its target node.
/// </summary>
public abstract class TweenBase
{
    /// <summary>Frame times add up with rounding; within this much of a time counts as reaching it, as for waits.</summary>
    internal const double TimeTolerance = 1e-6;

    private List<Action>? onComplete;
    private double elapsed;
    private int loops = 1;
    private LoopType loopType;

    /// <summary>A tween bound to a node whose destruction kills it, or to none.</summary>
    protected TweenBase(Node? target) => Target = target;

    /// <summary>The node the tween belongs to, or null.</summary>
    public Node? Target { get; }

    /// <summary>Seconds before the tween begins.</summary>
    public float Delay { get; private set; }

    /// <summary>Length of one round, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>True once the tween has played to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was killed before its end.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>True while the tween still plays.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    internal bool InSequence { get; set; }

    /// <summary>Whether it plays on real time, unaffected by the time scale.</summary>
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>Waits this many seconds before beginning.</summary>
    public TweenBase SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> rounds; -1 loops for ever.</summary>
    public TweenBase SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count;
        loopType = type;
        return this;
    }

    /// <summary>Runs on real time instead of scaled time when true.</summary>
    public TweenBase SetUpdate(bool ignoreTimeScale)
    {
        IgnoresTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Calls the action once the tween has played to its end.</summary>
    public TweenBase OnComplete(Action action)
    {
        (onComplete ??= new List<Action>()).Add(action);
        return this;
    }

    /// <summary>Jumps to the end at once; callbacks on the way run when <paramref name="withCallbacks"/>.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!IsActive)
        {
            return;
        }

        elapsed = Delay + TotalDuration;
        GotoTime(TotalDuration, withCallbacks);
        Finish(withCallbacks);
    }

    /// <summary>Stops where it is, or at the end with <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }

        IsKilled = true;
    }

    internal float TotalDuration => loops < 0 ? float.PositiveInfinity : Duration * loops;

    internal void Advance(float deltaTime)
    {
        if (!IsActive)
        {
            return;
        }

        elapsed += deltaTime;
        if (elapsed < Delay)
        {
            return;
        }

        double t = elapsed - Delay;
        if (t + TimeTolerance >= TotalDuration)
        {
            GotoTime(TotalDuration, true);
            Finish(true);
            return;
        }

        GotoTime((float)t, true);
    }

    /// <summary>Played by a sequence: shows time <paramref name="t"/> of its whole length, finishing at the end.</summary>
    internal void GotoInSequence(float t, bool withCallbacks)
    {
        if (!IsActive)
        {
            return;
        }

        if (t + TimeTolerance >= TotalDuration)
        {
            GotoTime(TotalDuration, withCallbacks);
            Finish(withCallbacks);
            return;
        }

        GotoTime(t, withCallbacks);
    }

    /// <summary>Shows the state at time <paramref name="t"/> of one round.</summary>
    internal abstract void Goto(float t, bool withCallbacks);

    private void GotoTime(float t, bool withCallbacks)
    {
        if (Duration <= 0f || loops == 1)
        {
            Goto(Math.Min(t, Duration), withCallbacks);
            return;
        }

        int round = (int)(t / Duration);
        float inRound = t - (round * Duration);
        if (t >= TotalDuration)
        {
            round = loops - 1;
            inRound = Duration;
        }

        bool backwards = loopType == LoopType.Yoyo && (round % 2) == 1;
        Goto(backwards ? Duration - inRound : inRound, withCallbacks);
    }

    private void Finish(bool withCallbacks)
    {
        IsComplete = true;
        if (withCallbacks && onComplete != null)
        {
            foreach (var action in onComplete)
            {
                action();
            }
        }
    }
}
