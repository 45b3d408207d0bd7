using Vloxaria.Engine.Platform;

namespace Vloxaria.Game.Ads;

/// <summary>
/// The game's only way to the ad network: starts it, keeps the banner up, paces interstitials and holds the
/// reward of the rewarded video on screen. Survives scene loads with its counters.
/// </summary>
public sealed class AdServiceManager : SingletonBehaviour<AdServiceManager>
{
    public const string SdkKeySetting = "ads.sdkKey";
    public const string BannerUnitSetting = "ads.bannerUnit";
    public const string InterstitialUnitSetting = "ads.interstitialUnit";
    public const string RewardedUnitSetting = "ads.rewardedUnit";
    public const string InsteCountSetting = "ads.insteCount";
    public const string InsteIntervalSetting = "ads.insteInterval";
    public const string TestNoInsteSetting = "ads.testNoInste";

    /// <summary>The house network's key; it checks none, so this only has the form of one.</summary>
    public const string SdkKeyDefault = "vloxaria-house-network-000000000000000000000000000000000000000000000000000000000000000";
    public const string BannerUnitDefault = "b4a9c0de51f2e377";
    public const string InterstitialUnitDefault = "1f0e9d8c7b6a5f43";
    public const string RewardedUnitDefault = "7c3e5a91d2b04f68";

    public bool doInitialize = true;

    public BannerAdManager? bannerManager;

    public InterstitialAdManager? insteManager;

    public RewardedAdManager? rewardManager;

    public int insteCount = 1;

    public int crntCount = 1;

    public float insteInterval = 20;

    public float crntInsteInterval;

    public bool TestNoInsteFlag;

    public Action? callback;

    /// <summary>The key given to the network at start, a setting of the build.</summary>
    public string sdkKey = SdkKeyDefault;

    private bool listening;

    public bool CanShowInste => crntCount >= insteCount && crntInsteInterval >= insteInterval;

    protected override void Init() => Scene.Manager.DontDestroyOnLoad(Node);

    protected override void Start() => LoadAd();

    protected override void Update()
    {
        if (crntInsteInterval < insteInterval)
        {
            crntInsteInterval += Time.deltaTime;
        }
    }

    protected override void OnApplicationFocus(bool focused) => Services.Log.Log(focused ? "App focus: true" : "App focus: false");

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (listening)
        {
            Services.Ads.AdEvent -= OnSdkInitialized;
        }
    }

    /// <summary>Whether the network reports the device online, by mobile data or a local network; no ad call asks it first.</summary>
    public static bool CheckInternet() =>
        Instance is { } ads && ads.Services.Device.Reachability != NetworkReachability.NotReachable;

    public void LoadAd()
    {
        // Listening first: a network may answer inside Initialize.
        Services.Ads.AdEvent += OnSdkInitialized;
        listening = true;
        if (doInitialize)
        {
            Services.Ads.SetSdkKey(sdkKey);
            Services.Ads.Initialize();
        }
    }

    public void ShowBanner()
    {
        Services.Log.Log("ShowBanner");
        bannerManager?.ShowBanner();
    }

    public void HideBanner()
    {
        Services.Log.Log("HideBanner");
        bannerManager?.HideBanner();
    }

    /// <summary>Counts one chance of an interstitial and shows one when the pacing allows.</summary>
    public void AddInsteCount()
    {
        crntCount++;
        if (crntCount >= insteCount && crntInsteInterval >= insteInterval)
        {
            ShowInterstitial();
            crntCount = 0;
        }
    }

    public void ShowInterstitial()
    {
        Services.Log.Log("ShowInterstitial");
        if (!TestNoInsteFlag)
        {
            insteManager?.ShowInterstitial();
        }
    }

    public void resetInsteTimer() => crntInsteInterval = 0;

    /// <summary>Shows the rewarded video; <paramref name="callback"/> pays when the network says it was earned.</summary>
    public void ShowRewardedAd(Action callback)
    {
        Services.Log.Log("ShowRewardedAd");
        this.callback = callback;
        rewardManager?.ShowRewardedAd();
    }

    public void OnRewarded()
    {
        Services.Log.Log("OnRewarded");
        var reward = callback;
        callback = null;
        reward?.Invoke();
    }

    private void OnSdkInitialized(AdEventArgs e)
    {
        if (e.Kind != AdEventKind.Initialized)
        {
            return;
        }

        bannerManager?.InitializeBannerAds();
        insteManager?.InitializeInterstitialAds();
        rewardManager?.InitializeRewardedAds();
    }
}
