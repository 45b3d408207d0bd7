using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Ads;

/// <summary>The gift boxes that pay diamonds for watching a rewarded video.</summary>
public sealed class VideoRewardManager : Component
{
    [ThreadStatic]
    public static VideoRewardManager? instance;

    /// <summary>Shows every gift box in the room.</summary>
    public void ShowGiftBox()
    {
    }

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
