namespace Vloxaria.Engine.Tweening;

/// <summary>The easing curves tweens can follow.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slowly, quadratic.</summary>
    InQuad,
    /// <summary>Ends slowly, quadratic.</summary>
    OutQuad,
    /// <summary>Starts and ends slowly, quadratic.</summary>
    InOutQuad,
    /// <summary>Starts slowly, cubic.</summary>
    InCubic,
    /// <summary>Ends slowly, cubic.</summary>
    OutCubic,
    /// <summary>Starts and ends slowly, cubic.</summary>
    InOutCubic,
    /// <summary>Starts very slowly, exponential.</summary>
    InExpo,
    /// <summary>Ends very slowly, exponential.</summary>
    OutExpo,
}
