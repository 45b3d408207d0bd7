/*
 * Turns linear progress into eased progress without keeping state; Tween.Goto passes the result to
 * its apply action.
 */
namespace Vloxaria.Engine.Tweening;

/// <summary>Maps linear progress 0..1 to eased progress.</summary>
public static class EaseCurve
{
    /// <summary>The eased progress at <paramref name="t"/> from 0 to 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Past 1 some curves would turn back: OutQuad at 1.2 gives 1.2 * 0.8 = 0.96.
        t = Math.Clamp(t, 0f, 1f);
        // The exponentials miss their ends by 2^-10, about 0.001, so InExpo at 0 and OutExpo at 1
        // are set exactly.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            _ => t,
        };
    }
}
