using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Our own house ad network: it loads its ads after a moment (or fails to, as settings.ini says), knows what
/// is ready and raises the events. The game's ad screens draw what is up and report the player's answers
/// through <see cref="IAdDisplay"/>. The host calls <see cref="Update"/> once a frame; every event is raised
/// there, on the main thread.
/// </summary>
public sealed class HouseAdService : IAdService, IAdDisplay, IDisposable
{
    public const string LoadSecondsSetting = "houseAds.loadSeconds";
    public const string FailLoadsSetting = "houseAds.failLoads";

    public const float LoadSecondsDefault = 0.6f;

    /// <summary>The error code of a load made to fail, as a network without an ad to give reports it.</summary>
    public const int NoFillError = 204;

    /// <summary>The error code of a show with nothing loaded or another ad up.</summary>
    public const int NotReadyError = -24;

    private readonly IRandom random;
    private readonly IDevLog log;
    private readonly float loadSeconds;
    private readonly int failLoads;
    private readonly List<(string Unit, bool Rewarded, float Remaining)> loads = new();
    private readonly Dictionary<string, int> failures = new(StringComparer.Ordinal);
    private readonly HashSet<string> interstitialsReady = new(StringComparer.Ordinal);
    private readonly HashSet<string> rewardedReady = new(StringComparer.Ordinal);
    private List<AdEventArgs> queued = new();
    private List<AdEventArgs> raising = new();
    private bool initializeRequested;
    private string? bannerUnit;
    private bool rewardEarned;
    private bool disposed;

    /// <param name="random">Varies each load's delay around <paramref name="loadSeconds"/>.</param>
    /// <param name="log">Where a failed load is told, so a tester sees the retries.</param>
    /// <param name="loadSeconds">About how long a load takes.</param>
    /// <param name="failLoads">The first so many loads of each unit fail; a negative number fails them all.</param>
    public HouseAdService(IRandom random, IDevLog log, float loadSeconds = LoadSecondsDefault, int failLoads = 0)
    {
        this.random = random;
        this.log = log;
        this.loadSeconds = Math.Max(0f, loadSeconds);
        this.failLoads = failLoads;
    }

    public event Action<AdEventArgs>? AdEvent;

    /// <summary>What a finished rewarded video grants.</summary>
    public string RewardLabel { get; init; } = "Diamond";

    public int RewardAmount { get; init; } = 5;

    /// <summary>The key given by the game; the house network needs none.</summary>
    public string SdkKey { get; private set; } = "";

    public bool BannerVisible => bannerUnit != null && !disposed;

    public string? Showing { get; private set; }

    public bool ShowingRewarded { get; private set; }

    public void SetSdkKey(string key) => SdkKey = key;

    public void Initialize() => initializeRequested = true;

    public void CreateBanner(string adUnitId)
    {
        // A house banner needs no setup: it is drawn from the first ShowBanner on.
    }

    public void ShowBanner(string adUnitId) => bannerUnit = adUnitId;

    public void HideBanner(string adUnitId)
    {
        if (bannerUnit == adUnitId)
        {
            bannerUnit = null;
        }
    }

    public void LoadInterstitial(string adUnitId) => StartLoad(adUnitId, rewarded: false);

    public bool IsInterstitialReady(string adUnitId) => interstitialsReady.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(adUnitId, rewarded: false);

    public void LoadRewarded(string adUnitId) => StartLoad(adUnitId, rewarded: true);

    public bool IsRewardedReady(string adUnitId) => rewardedReady.Contains(adUnitId);

    public void ShowRewarded(string adUnitId) => Show(adUnitId, rewarded: true);

    public void Watched()
    {
        if (Showing == null || !ShowingRewarded || rewardEarned)
        {
            return;
        }

        rewardEarned = true;
        queued.Add(new AdEventArgs(AdEventKind.RewardedReceivedReward, Showing, 0, RewardLabel, RewardAmount));
    }

    public void Close()
    {
        if (Showing == null)
        {
            return;
        }

        queued.Add(new AdEventArgs(ShowingRewarded ? AdEventKind.RewardedHidden : AdEventKind.InterstitialHidden, Showing));
        Showing = null;
    }

    /// <summary>Advances the loads by <paramref name="deltaSeconds"/> and raises the events that came due.</summary>
    public void Update(float deltaSeconds)
    {
        if (disposed)
        {
            return;
        }

        if (initializeRequested)
        {
            initializeRequested = false;
            queued.Add(new AdEventArgs(AdEventKind.Initialized, ""));
        }

        AdvanceLoads(Math.Max(0f, deltaSeconds));
        RaiseQueued();
    }

    public void Dispose()
    {
        disposed = true;
        AdEvent = null;
        loads.Clear();
        queued.Clear();
        Showing = null;
        bannerUnit = null;
    }

    private void StartLoad(string unit, bool rewarded)
    {
        foreach (var load in loads)
        {
            if (load.Unit == unit && load.Rewarded == rewarded)
            {
                return;
            }
        }

        loads.Add((unit, rewarded, loadSeconds * random.Range(0.5f, 1.5f)));
    }

    private void Show(string unit, bool rewarded)
    {
        var ready = rewarded ? rewardedReady : interstitialsReady;
        if (Showing != null || !ready.Remove(unit))
        {
            queued.Add(new AdEventArgs(rewarded ? AdEventKind.RewardedFailedToDisplay : AdEventKind.InterstitialFailedToDisplay, unit, NotReadyError));
            return;
        }

        Showing = unit;
        ShowingRewarded = rewarded;
        rewardEarned = false;
        if (rewarded)
        {
            queued.Add(new AdEventArgs(AdEventKind.RewardedDisplayed, unit));
        }
    }

    private void AdvanceLoads(float dt)
    {
        for (int i = loads.Count - 1; i >= 0; i--)
        {
            var load = loads[i];
            load.Remaining -= dt;
            if (load.Remaining > 0)
            {
                loads[i] = load;
                continue;
            }

            loads.RemoveAt(i);
            failures.TryGetValue(load.Unit, out int failed);
            if (failLoads < 0 || failed < failLoads)
            {
                failures[load.Unit] = failed + 1;
                log.Log($"House ad {load.Unit}: load {failed + 1} failed, as {FailLoadsSetting} asks.");
                queued.Add(new AdEventArgs(load.Rewarded ? AdEventKind.RewardedLoadFailed : AdEventKind.InterstitialLoadFailed, load.Unit, NoFillError));
                continue;
            }

            (load.Rewarded ? rewardedReady : interstitialsReady).Add(load.Unit);
            queued.Add(new AdEventArgs(load.Rewarded ? AdEventKind.RewardedLoaded : AdEventKind.InterstitialLoaded, load.Unit));
        }
    }

    // Handlers may call back in (a reload on Hidden), so their new events wait for the next Update.
    private void RaiseQueued()
    {
        if (queued.Count == 0)
        {
            return;
        }

        (queued, raising) = (raising, queued);
        foreach (var e in raising)
        {
            AdEvent?.Invoke(e);
        }

        raising.Clear();
    }
}
