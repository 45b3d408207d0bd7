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

    /// <inheritdoc/>
    public event Action<AdEventArgs>? AdEvent;

    /// <summary>The next loads fail with this error code while it is not 0.</summary>
    public int FailLoadsWithCode { get; set; }

    /// <summary>Every call the game made, as "Method unit".</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>The key the game set.</summary>
    public string? Key { get; private set; }

    /// <inheritdoc/>
    public bool BannerVisible { get; private set; }

    /// <summary>The unit of the ad on screen now, or null.</summary>
    public string? Showing { get; private set; }

    /// <inheritdoc/>
    public bool ShowingRewarded { get; private set; }

    /// <summary>Whether the rewarded video on screen has raised its reward.</summary>
    public bool RewardRaised { get; private set; }

    /// <inheritdoc/>
    public void SetSdkKey(string key) => Key = key;

    /// <inheritdoc/>
    public void Initialize()
    {
        calls.Add("Initialize");
        Raise(new AdEventArgs(AdEventKind.Initialized, ""));
    }

    /// <inheritdoc/>
    public void CreateBanner(string adUnitId) => calls.Add("CreateBanner " + adUnitId);

    /// <inheritdoc/>
    public void ShowBanner(string adUnitId)
    {
        calls.Add("ShowBanner " + adUnitId);
        BannerVisible = true;
    }

    /// <inheritdoc/>
    public void HideBanner(string adUnitId)
    {
        calls.Add("HideBanner " + adUnitId);
        BannerVisible = false;
    }

    /// <inheritdoc/>
    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdEventKind.InterstitialLoaded, AdEventKind.InterstitialLoadFailed, "LoadInterstitial ");

    /// <inheritdoc/>
    public bool IsInterstitialReady(string adUnitId) => readyUnits.Contains(adUnitId);

    /// <inheritdoc/>
    public void ShowInterstitial(string adUnitId) => Show(adUnitId, "ShowInterstitial ", rewarded: false);

    /// <inheritdoc/>
    public void LoadRewarded(string adUnitId) => Load(adUnitId, AdEventKind.RewardedLoaded, AdEventKind.RewardedLoadFailed, "LoadRewarded ");

    /// <inheritdoc/>
    public bool IsRewardedReady(string adUnitId) => readyUnits.Contains(adUnitId);

    /// <inheritdoc/>
    public void ShowRewarded(string adUnitId)
    {
        Show(adUnitId, "ShowRewarded ", rewarded: true);
        Raise(new AdEventArgs(AdEventKind.RewardedDisplayed, adUnitId));
    }

    /// <inheritdoc/>
    public void Watched()
    {
        if (Showing == null || !ShowingRewarded || RewardRaised)
        {
            return;
        }

        RewardRaised = true;
        Raise(new AdEventArgs(AdEventKind.RewardedReceivedReward, Showing, 0, "Diamond", 5));
    }

    /// <inheritdoc/>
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

    /// <summary>Raises an event as the network would.</summary>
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
