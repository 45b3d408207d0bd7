using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Tweening;

/// <summary>One value moving from where it is at its start to a target, along an ease.</summary>
public sealed class Tween : TweenBase
{
    private readonly float duration;
    private readonly Action? capture;
    private readonly Action<float> apply;
    private bool captured;

    /// <param name="target">The node it belongs to; the tween dies with it.</param>
    /// <param name="duration">Seconds of one round.</param>
    /// <param name="capture">Reads the start value when the tween first plays.</param>
    /// <param name="apply">Shows eased progress 0..1.</param>
    public Tween(Node? target, float duration, Action? capture, Action<float> apply)
        : base(target)
    {
        this.duration = Math.Max(0f, duration);
        this.capture = capture;
        this.apply = apply;
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public override float Duration => duration;

    /// <summary>How the progress is eased.</summary>
    public Ease EaseType { get; private set; } = Ease.OutQuad;

    /// <summary>Sets how the progress is eased.</summary>
    public Tween SetEase(Ease ease)
    {
        EaseType = ease;
        return this;
    }

    internal override void Goto(float t, bool withCallbacks)
    {
        if (!captured)
        {
            captured = true;
            capture?.Invoke();
        }

        float p = duration <= 0f ? 1f : t / duration;
        apply(EaseCurve.Evaluate(EaseType, p));
    }
}
