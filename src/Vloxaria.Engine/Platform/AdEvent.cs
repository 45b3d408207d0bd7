namespace Vloxaria.Engine.Platform;

/// <summary>What an ad service reports; each event names the ad unit it concerns.</summary>
public enum AdEventKind
{
    /// <summary>The service is ready to load ads.</summary>
    Initialized,
    /// <summary>A full-window card has loaded and can be shown.</summary>
    InterstitialLoaded,
    /// <summary>A full-window card could not load; the game retries later.</summary>
    InterstitialLoadFailed,
    /// <summary>A loaded full-window card could not be shown.</summary>
    InterstitialFailedToDisplay,
    /// <summary>The player closed the full-window card.</summary>
    InterstitialHidden,
    /// <summary>A rewarded clip has loaded and can be shown.</summary>
    RewardedLoaded,
    /// <summary>A rewarded clip could not load; the game retries later.</summary>
    RewardedLoadFailed,
    /// <summary>A loaded rewarded clip could not be shown.</summary>
    RewardedFailedToDisplay,
    /// <summary>The rewarded clip has started.</summary>
    RewardedDisplayed,
    /// <summary>The player followed the rewarded clip's link.</summary>
    RewardedClicked,
    /// <summary>The rewarded clip was closed, watched or not.</summary>
    RewardedHidden,
    /// <summary>The rewarded clip was watched to its end: the reward is earned.</summary>
    RewardedReceivedReward,
}
