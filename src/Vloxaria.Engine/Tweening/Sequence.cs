using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline: appended, joined, inserted at a time, with intervals.</summary>
public sealed class Sequence : TweenBase
{
    private readonly List<(float Start, TweenBase Tween)> items = new();
    private readonly List<(float Time, Action Action)> callbacks = new();
    private float end;
    private float lastAppendStart;
    private float position = -1f;

    /// <summary>An empty timeline, bound to a node whose destruction kills it, or to none.</summary>
    public Sequence(Node? target = null)
        : base(target)
    {
    }

    /// <summary>The time of the last thing on the timeline.</summary>
    public override float Duration => end;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(TweenBase tween)
    {
        lastAppendStart = end;
        return Insert(end, tween);
    }

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(TweenBase tween) => Insert(lastAppendStart, tween);

    /// <summary>Places a tween at a time of the timeline.</summary>
    public Sequence Insert(float atTime, TweenBase tween)
    {
        tween.InSequence = true;
        items.Add((atTime, tween));
        end = Math.Max(end, atTime + tween.Delay + tween.TotalDuration);
        return this;
    }

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastAppendStart = end;
        end += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(end, action);

    /// <summary>Places a call at a time of the timeline.</summary>
    public Sequence InsertCallback(float atTime, Action action)
    {
        callbacks.Add((atTime, action));
        end = Math.Max(end, atTime);
        return this;
    }

    internal override void Goto(float t, bool withCallbacks)
    {
        float from = position;
        position = t;
        foreach (var (start, tween) in items)
        {
            if (t < start || tween.IsKilled)
            {
                continue;
            }

            float local = t - start - tween.Delay;
            if (local >= 0f)
            {
                tween.GotoInSequence(Math.Min(local, tween.TotalDuration), withCallbacks);
            }
        }

        if (!withCallbacks)
        {
            return;
        }

        foreach (var (time, action) in callbacks)
        {
            // Windows shifted by the tolerance still tile the timeline, so each callback runs once.
            if (time > from + TimeTolerance && time <= t + TimeTolerance)
            {
                action();
            }
        }
    }
}
