namespace Vloxaria.Engine.Platform;

/// <summary>What an ad service reports; each event names the ad unit it concerns.</summary>
public enum AdEventKind
{
    Initialized,
    InterstitialLoaded,
    InterstitialLoadFailed,
    InterstitialFailedToDisplay,
    InterstitialHidden,
    RewardedLoaded,
    RewardedLoadFailed,
    RewardedFailedToDisplay,
    RewardedDisplayed,
    RewardedClicked,
    RewardedHidden,
    RewardedReceivedReward,
}
