namespace Vloxaria.Engine.Platform;

/// <summary>
/// An ad network: a banner, interstitials and rewarded videos by unit id. Its events arrive on the main
/// thread, during a frame.
/// </summary>
public interface IAdService
{
    /// <summary>Raised on the main thread for every load, show, close and reward.</summary>
    event Action<AdEventArgs>? AdEvent;

    /// <summary>Sets the network's key before <see cref="Initialize"/>.</summary>
    void SetSdkKey(string key);

    /// <summary>Starts the service; an <see cref="AdEventKind.Initialized"/> event follows once.</summary>
    void Initialize();

    /// <summary>Makes the banner of the unit, hidden.</summary>
    void CreateBanner(string adUnitId);

    /// <summary>Shows the unit's banner.</summary>
    void ShowBanner(string adUnitId);

    /// <summary>Hides the unit's banner.</summary>
    void HideBanner(string adUnitId);

    /// <summary>Starts loading a full-window card; an event tells how it went.</summary>
    void LoadInterstitial(string adUnitId);

    /// <summary>True when a loaded full-window card waits to be shown.</summary>
    bool IsInterstitialReady(string adUnitId);

    /// <summary>Shows the loaded full-window card.</summary>
    void ShowInterstitial(string adUnitId);

    /// <summary>Starts loading a rewarded clip; an event tells how it went.</summary>
    void LoadRewarded(string adUnitId);

    /// <summary>True when a loaded rewarded clip waits to be shown.</summary>
    bool IsRewardedReady(string adUnitId);

    /// <summary>Shows the loaded rewarded clip.</summary>
    void ShowRewarded(string adUnitId);
}
