namespace Vloxaria.Engine.Tweening;

/// <summary>The playing tweens of a scene, advanced once a frame after the delayed calls.</summary>
public sealed class TweenRunner
{
    private readonly List<TweenBase> tweens = new();

    // Made once: a method group passed at the call would be a new delegate every frame.
    private readonly Predicate<TweenBase> isDead;

    /// <summary>No tweens yet.</summary>
    public TweenRunner() => isDead = IsDead;

    /// <summary>Tweens playing or waiting to be removed.</summary>
    public int Count => tweens.Count;

    /// <summary>Starts playing a tween; tweens later put into a sequence are played by it instead.</summary>
    public T Play<T>(T tween)
        where T : TweenBase
    {
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Starts an empty sequence bound to a node, or to none.</summary>
    public Sequence Sequence(Scenes.Node? target = null) => Play(new Sequence(target));

    /// <summary>Kills every tween on a node.</summary>
    public void KillTweensOf(Scenes.Node target, bool complete = false)
    {
        // Killed tweens stay listed until the next clean, so an index loop needs no copy; tweens that a
        // completion starts come after the count and are spared.
        int count = tweens.Count;
        for (int i = 0; i < count && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.Target == target && !t.InSequence)
            {
                t.Kill(complete);
            }
        }
    }

    /// <summary>Hands over the tweens whose targets now belong to the other runner's scene.</summary>
    internal void MoveTo(TweenRunner target)
    {
        // Left in this list until it is next cleaned, as Advance may be running now and skips them.
        foreach (var t in tweens)
        {
            if (!BelongsHere(t) && t.Target!.Scene.Tweens == target && !target.tweens.Contains(t))
            {
                target.tweens.Add(t);
            }
        }
    }

    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        int count = tweens.Count;
        bool anyDead = false;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (IsDead(t))
            {
                anyDead = true;
                continue;
            }

            t.Advance(t.IgnoresTimeScale ? unscaledDeltaTime : deltaTime);
            anyDead |= !t.IsActive;
        }

        if (anyDead)
        {
            RemoveDead();
        }
    }

    internal void RemoveDead() => tweens.RemoveAll(isDead);

    private bool BelongsHere(TweenBase t) => t.Target == null || t.Target.Scene.Tweens == this;

    private bool IsDead(TweenBase t) => t.InSequence || !t.IsActive || (t.Target != null && t.Target.IsDestroyed) || !BelongsHere(t);
}
