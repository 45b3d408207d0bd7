using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Ads;

/// <summary>
/// The interstitial's ad unit, kept loaded: a failed load is retried after 2, 4, 8 … seconds, a closed or
/// undisplayable ad is replaced at once. A close also tells the game's hooks and restarts the pacing pause.
/// </summary>
public sealed class InterstitialAdManager : Component
{
    public string interstitialAdUnitId = AdServiceManager.InterstitialUnitDefault;

    /// <summary>The facade this unit belongs to, which paces the next interstitial.</summary>
    public AdServiceManager? Facade;

    public int retryAttempt;

    private bool listening;

    protected override void OnDestroy()
    {
        if (listening)
        {
            Services.Ads.AdEvent -= OnAdEvent;
        }
    }

    public void InitializeInterstitialAds()
    {
        Services.Log.Log("InitializeInterstitialAds!");
        // A second call only loads again; subscribing twice would run the handlers twice per
        // event, so one failed load would raise retryAttempt by two.
        if (!listening)
        {
            Services.Ads.AdEvent += OnAdEvent;
            listening = true;
        }

        LoadInterstitial();
    }

    public void LoadInterstitial() => Services.Ads.LoadInterstitial(interstitialAdUnitId);

    public void ShowInterstitial()
    {
        if (Services.Ads.IsInterstitialReady(interstitialAdUnitId))
        {
            Services.Ads.ShowInterstitial(interstitialAdUnitId);
        }
        else
        {
            Services.Log.Log("読み込めてません！");
        }
    }

    public void OnInterstitialLoadedEvent(string adUnitId) => retryAttempt = 0;

    public void OnInterstitialFailedEvent(string adUnitId, int errorCode)
    {
        retryAttempt++;
        Invoke(MathF.Pow(2, retryAttempt), LoadInterstitial);
    }

    public void InterstitialFailedToDisplayEvent(string adUnitId, int errorCode) => LoadInterstitial();

    public void OnInterstitialDismissedEvent(string adUnitId)
    {
        LoadInterstitial();
        // The facade outlives the scene, so it reaches the scene's gate as it is now.
        InsteManager.instance?.CloseInste();
        Facade?.resetInsteTimer();
    }

    private void OnAdEvent(AdEventArgs e)
    {
        switch (e.Kind)
        {
            case AdEventKind.InterstitialLoaded:
                OnInterstitialLoadedEvent(e.AdUnitId);
                break;
            case AdEventKind.InterstitialLoadFailed:
                OnInterstitialFailedEvent(e.AdUnitId, e.ErrorCode);
                break;
            case AdEventKind.InterstitialFailedToDisplay:
                InterstitialFailedToDisplayEvent(e.AdUnitId, e.ErrorCode);
                break;
            case AdEventKind.InterstitialHidden:
                OnInterstitialDismissedEvent(e.AdUnitId);
                break;
        }
    }
}
