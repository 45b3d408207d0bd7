namespace Vloxaria.Engine.Tweening;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}
