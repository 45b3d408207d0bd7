/*
 * Reacts to the ad service's events to have a rewarded video ready before it is asked for.
 * InitializeRewardedAds must run first: it subscribes OnAdEvent and starts the first load.
 * OnAdEvent then passes each event to its handler, and a failed load, a failed display or a closed
 * video leads back to LoadRewardedAd.
 */
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Ads;

/// <summary>
/// The rewarded video's ad unit, kept loaded as the interstitial's is; the reward is paid only through the
/// network's received-reward event, never by closing the video.
/// </summary>
public sealed class RewardedAdManager : Component
{
    public string rewardedAdUnitId = AdServiceManager.RewardedUnitDefault;

    /// <summary>The facade this unit belongs to, which pays the reward.</summary>
    public AdServiceManager? Facade;

    public int retryAttempt;

    /// <summary>
    /// True while OnAdEvent is subscribed; a second subscription would run every handler twice,
    /// paying one reward twice.
    /// </summary>
    private bool listening;

    protected override void OnDestroy()
    {
        if (listening)
        {
            Services.Ads.AdEvent -= OnAdEvent;
        }
    }

    public void InitializeRewardedAds()
    {
        Services.Log.Log("InitializeRewardedAds!");
        if (!listening)
        {
            Services.Ads.AdEvent += OnAdEvent;
            listening = true;
        }

        LoadRewardedAd();
    }

    public void LoadRewardedAd() => Services.Ads.LoadRewarded(rewardedAdUnitId);

    /// <summary>
    /// Shows only a video that is already loaded; otherwise it just logs, and starts no load
    /// itself.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (Services.Ads.IsRewardedReady(rewardedAdUnitId))
        {
            Services.Ads.ShowRewarded(rewardedAdUnitId);
            Services.Log.Log("広告表示！");
        }
        else
        {
            Services.Log.Log("読み込めてません！");
        }
    }

    public void OnRewardedAdLoadedEvent(string adUnitId) => retryAttempt = 0;

    public void OnRewardedAdFailedEvent(string adUnitId, int errorCode)
    {
        retryAttempt++;
        // The count is raised first, so successive failures wait 2, 4, then 8; a successful load
        // resets it to 0.
        Invoke(MathF.Pow(2, retryAttempt), LoadRewardedAd);
    }

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode) => LoadRewardedAd();

    public void OnRewardedAdDismissedEvent(string adUnitId) => LoadRewardedAd();

    /// <summary>
    /// The network's label and amount are ignored; the facade decides the payout, and without one
    /// nothing is paid.
    /// </summary>
    public void OnRewardedAdReceivedRewardEvent(string adUnitId, string rewardLabel, int rewardAmount) => Facade?.OnRewarded();

    private void OnAdEvent(AdEventArgs e)
    {
        // Kinds not listed here are ignored.
        switch (e.Kind)
        {
            case AdEventKind.RewardedLoaded:
                OnRewardedAdLoadedEvent(e.AdUnitId);
                break;
            case AdEventKind.RewardedLoadFailed:
                OnRewardedAdFailedEvent(e.AdUnitId, e.ErrorCode);
                break;
            case AdEventKind.RewardedFailedToDisplay:
                OnRewardedAdFailedToDisplayEvent(e.AdUnitId, e.ErrorCode);
                break;
            case AdEventKind.RewardedHidden:
                OnRewardedAdDismissedEvent(e.AdUnitId);
                break;
            case AdEventKind.RewardedReceivedReward:
                OnRewardedAdReceivedRewardEvent(e.AdUnitId, e.RewardLabel, e.RewardAmount);
                break;
        }
    }
}
