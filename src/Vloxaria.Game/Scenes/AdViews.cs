using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Ads;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the ad facade with its three ad units, set from the settings of the build.</summary>
public static class AdViews
{
    public static AdServiceManager Build(Scene scene)
    {
        var settings = scene.Services.Settings;
        var node = scene.CreateNode("AdServiceManager");
        var ads = node.AddComponent<AdServiceManager>();
        ads.sdkKey = settings.GetString(AdServiceManager.SdkKeySetting, AdServiceManager.SdkKeyDefault);
        ads.insteCount = settings.GetInt(AdServiceManager.InsteCountSetting, ads.insteCount);
        ads.insteInterval = settings.GetFloat(AdServiceManager.InsteIntervalSetting, ads.insteInterval);
        ads.TestNoInsteFlag = settings.GetBool(AdServiceManager.TestNoInsteSetting, ads.TestNoInsteFlag);

        ads.bannerManager = scene.CreateNode("BannerAdManager", node).AddComponent<BannerAdManager>();
        ads.bannerManager.bannerAdUnitId = settings.GetString(AdServiceManager.BannerUnitSetting, AdServiceManager.BannerUnitDefault);
        ads.insteManager = scene.CreateNode("InterstitialAdManager", node).AddComponent<InterstitialAdManager>();
        ads.insteManager.interstitialAdUnitId = settings.GetString(AdServiceManager.InterstitialUnitSetting, AdServiceManager.InterstitialUnitDefault);
        ads.rewardManager = scene.CreateNode("RewardedAdManager", node).AddComponent<RewardedAdManager>();
        ads.rewardManager.rewardedAdUnitId = settings.GetString(AdServiceManager.RewardedUnitSetting, AdServiceManager.RewardedUnitDefault);
        return ads;
    }
}
