namespace Vloxaria.Engine.Platform;

/// <summary>
/// An ad network: a banner, interstitials and rewarded videos by unit id. Its events arrive on the main
/// thread, during a frame.
/// </summary>
public interface IAdService
{
    event Action<AdEventArgs>? AdEvent;

    void SetSdkKey(string key);

    /// <summary>Starts the service; an <see cref="AdEventKind.Initialized"/> event follows once.</summary>
    void Initialize();

    void CreateBanner(string adUnitId);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void LoadRewarded(string adUnitId);

    bool IsRewardedReady(string adUnitId);

    void ShowRewarded(string adUnitId);
}
