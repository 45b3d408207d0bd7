namespace Vloxaria.Engine.Tweening;

/// <summary>The playing tweens of a scene, advanced once a frame after the delayed calls.</summary>
public sealed class TweenRunner
{
    private readonly List<TweenBase> tweens = new();

    public int Count => tweens.Count;

    /// <summary>Starts playing a tween; tweens later put into a sequence are played by it instead.</summary>
    public T Play<T>(T tween)
        where T : TweenBase
    {
        tweens.Add(tween);
        return tween;
    }

    public Sequence Sequence(Scenes.Node? target = null) => Play(new Sequence(target));

    /// <summary>Kills every tween on a node.</summary>
    public void KillTweensOf(Scenes.Node target, bool complete = false)
    {
        foreach (var t in tweens.ToArray())
        {
            if (t.Target == target && !t.InSequence)
            {
                t.Kill(complete);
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
            if (t.InSequence || !t.IsActive || (t.Target != null && t.Target.IsDestroyed))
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

    internal void RemoveDead() =>
        tweens.RemoveAll(static t => t.InSequence || !t.IsActive || (t.Target != null && t.Target.IsDestroyed));
}
