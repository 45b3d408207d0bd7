using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Ads;

/// <summary>Decides when the game asks the ad facade for an interstitial.</summary>
public sealed class InsteManager : Component
{
    [ThreadStatic]
    public static InsteManager? instance;

    /// <summary>Offers the ad facade one chance to show an interstitial.</summary>
    public void ShowInste()
    {
    }

    /// <summary>Asked when a panel closes; may show an interstitial.</summary>
    public void PanelCloseShowAdCheck()
    {
    }

    protected override void Awake() => ClaimInstance(ref instance);

    protected override void OnDestroy() => ReleaseInstance(ref instance);
}
