using Vloxaria.Engine.Platform;

namespace Vloxaria.Engine.Headless;

/// <summary>
/// An ad service whose answers a test decides: loads succeed unless told to fail, shown ads wait until the
/// test or the game's ad screens close them, with or without the reward.
/// </summary>
public sealed class ScriptedAdService : IAdService, IAdDisplay
{
    private readonly HashSet<string> readyUnits = new(StringComparer.Ordinal);
    private readonly List<string> calls = new();

    public event Action<AdEventArgs>? AdEvent;

    /// <summary>The next loads fail with this error code while it is not 0.</summary>
    public int FailLoadsWithCode { get; set; }

    /// <summary>Every call the game made, as "Method unit".</summary>
    public IReadOnlyList<string> Calls => calls;

    public string? Key { get; private set; }

    public bool BannerVisible { get; private set; }

    /// <summary>The unit of the ad on screen now, or null.</summary>
    public string? Showing { get; private set; }

    public bool ShowingRewarded { get; private set; }

    /// <summary>Whether the rewarded video on screen has raised its reward.</summary>
    public bool RewardRaised { get; private set; }

    public void SetSdkKey(string key) => Key = key;

    public void Initialize()
    {
        calls.Add("Initialize");
        Raise(new AdEventArgs(AdEventKind.Initialized, ""));
    }

    public void CreateBanner(string adUnitId) => calls.Add("CreateBanner " + adUnitId);

    public void ShowBanner(string adUnitId)
    {
        calls.Add("ShowBanner " + adUnitId);
        BannerVisible = true;
    }

    public void HideBanner(string adUnitId)
    {
        calls.Add("HideBanner " + adUnitId);
        BannerVisible = false;
    }

    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdEventKind.InterstitialLoaded, AdEventKind.InterstitialLoadFailed, "LoadInterstitial ");

    public bool IsInterstitialReady(string adUnitId) => readyUnits.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(adUnitId, "ShowInterstitial ", rewarded: false);

    public void LoadRewarded(string adUnitId) => Load(adUnitId, AdEventKind.RewardedLoaded, AdEventKind.RewardedLoadFailed, "LoadRewarded ");

    public bool IsRewardedReady(string adUnitId) => readyUnits.Contains(adUnitId);

    public void ShowRewarded(string adUnitId)
    {
        Show(adUnitId, "ShowRewarded ", rewarded: true);
        Raise(new AdEventArgs(AdEventKind.RewardedDisplayed, adUnitId));
    }

    public void Watched()
    {
        if (Showing == null || !ShowingRewarded || RewardRaised)
        {
            return;
        }

        RewardRaised = true;
        Raise(new AdEventArgs(AdEventKind.RewardedReceivedReward, Showing, 0, "Diamond", 5));
    }

    public void Close()
    {
        if (Showing == null)
        {
            return;
        }

        string unit = Showing;
        Showing = null;
        Raise(new AdEventArgs(ShowingRewarded ? AdEventKind.RewardedHidden : AdEventKind.InterstitialHidden, unit));
    }

    /// <summary>The player closes the interstitial on screen.</summary>
    public void CloseInterstitial() => Close();

    /// <summary>The player closes the rewarded video, after watching it to the end or not.</summary>
    public void CloseRewarded(bool earned)
    {
        if (earned)
        {
            Watched();
        }

        Close();
    }

    public void Raise(AdEventArgs e) => AdEvent?.Invoke(e);

    private void Load(string unit, AdEventKind loaded, AdEventKind failed, string call)
    {
        calls.Add(call + unit);
        if (FailLoadsWithCode != 0)
        {
            Raise(new AdEventArgs(failed, unit, FailLoadsWithCode));
            return;
        }

        readyUnits.Add(unit);
        Raise(new AdEventArgs(loaded, unit));
    }

    private void Show(string unit, string call, bool rewarded)
    {
        calls.Add(call + unit);
        readyUnits.Remove(unit);
        Showing = unit;
        ShowingRewarded = rewarded;
        RewardRaised = false;
    }
}
