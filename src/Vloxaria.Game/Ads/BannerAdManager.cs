using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Ads;

/// <summary>The banner's ad unit: created and shown once the network is ready, then up for the whole run.</summary>
public sealed class BannerAdManager : Component
{
    public string bannerAdUnitId = AdServiceManager.BannerUnitDefault;

    public void InitializeBannerAds()
    {
        Services.Ads.CreateBanner(bannerAdUnitId);
        Services.Ads.ShowBanner(bannerAdUnitId);
    }

    public void ShowBanner() => Services.Ads.ShowBanner(bannerAdUnitId);

    public void HideBanner() => Services.Ads.HideBanner(bannerAdUnitId);
}
