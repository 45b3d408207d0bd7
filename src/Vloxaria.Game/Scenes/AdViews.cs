/*
 * Assembles the ad node tree in code and connects it by assigning fields. Build creates the facade
 * and its ad units from the settings, then lets three builders fill one HouseAdScreens component
 * with the banner, interstitial and rewarded screens. They share two lists, into which they put
 * the ad mark and coming-soon labels, and Build hands these over once the builders have run. The
 * three screens start inactive and their labels mostly blank, so what they show depends on the
 * HouseAdScreens fields set here.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// Builds the ad facade with its three ad units, set from the settings of the build, and on the same node the
/// top canvas of the house network's screens: it survives scene loads with the facade and is never built twice.
/// </summary>
public static class AdViews
{
    /// <summary>The banner's strip, in canvas pixels: the window keeps it free below the canvas, so it hides nothing.</summary>
    public const float BannerHeight = 150;

    /// <summary>
    /// Far above the composing canvases, which sort at 10 and 15, so an ad screen covers their
    /// panels and effects.
    /// </summary>
    public const int AdSortingOrder = 1000;

    /// <summary>
    /// Shared by the mark's back and its text, which are separate nodes and line up only while size
    /// and offset agree.
    /// </summary>
    private static readonly Vector2 AdMarkSize = new(96, 48);
    /// <summary>
    /// An alpha of 215 out of 255 lets about 16% of the game show through round the interstitial's
    /// card.
    /// </summary>
    private static readonly Rgba Dim = new(30, 20, 25, 215);
    private static readonly Rgba ClipBack = new(44, 34, 48);

    /// <summary>
    /// Returns the facade with its units and screens attached. The units and the screens sit below
    /// the facade's node, so they share its lifetime, and the screens draw through the canvas on
    /// that node.
    /// </summary>
    public static AdServiceManager Build(Scene scene)
    {
        var settings = scene.Services.Settings;
        var node = scene.CreateNode("AdServiceManager");
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = AdSortingOrder;
        var ads = node.AddComponent<AdServiceManager>();
        // A missing key falls back to a constant, whereas the count, interval and flag below fall
        // back to the values the new component already holds. Those reads must therefore come
        // after AddComponent.
        ads.sdkKey = settings.GetString(AdServiceManager.SdkKeySetting, AdServiceManager.SdkKeyDefault);
        ads.insteCount = settings.GetInt(AdServiceManager.InsteCountSetting, ads.insteCount);
        ads.insteInterval = settings.GetFloat(AdServiceManager.InsteIntervalSetting, ads.insteInterval);
        ads.TestNoInsteFlag = settings.GetBool(AdServiceManager.TestNoInsteSetting, ads.TestNoInsteFlag);

        ads.bannerManager = scene.CreateNode("BannerAdManager", node).AddComponent<BannerAdManager>();
        ads.bannerManager.bannerAdUnitId = settings.GetString(AdServiceManager.BannerUnitSetting, AdServiceManager.BannerUnitDefault);
        ads.insteManager = scene.CreateNode("InterstitialAdManager", node).AddComponent<InterstitialAdManager>();
        // The interstitial and rewarded units get a reference back to the facade; the banner unit
        // is given none.
        ads.insteManager.Facade = ads;
        ads.insteManager.interstitialAdUnitId = settings.GetString(AdServiceManager.InterstitialUnitSetting, AdServiceManager.InterstitialUnitDefault);
        ads.rewardManager = scene.CreateNode("RewardedAdManager", node).AddComponent<RewardedAdManager>();
        ads.rewardManager.Facade = ads;
        ads.rewardManager.rewardedAdUnitId = settings.GetString(AdServiceManager.RewardedUnitSetting, AdServiceManager.RewardedUnitDefault);

        var screensNode = scene.CreateNode("HouseAds", node);
        var screens = screensNode.AddComponent<HouseAdScreens>();
        screens.AdCanvas = canvas;
        var marks = new List<Label>();
        var soons = new List<Label>();
        // The call order is also the sibling order, so the two full screens draw over the banner.
        // It fixes the lists too: marks run banner, interstitial, rewarded, and the coming-soon
        // texts interstitial, rewarded.
        BuildBanner(screensNode, screens, marks);
        BuildInterstitial(screensNode, screens, marks, soons);
        BuildRewarded(screensNode, screens, marks, soons);
        // Copied into the component after the last builder, since a label added to the lists later
        // would not reach it.
        screens.AdMarks = [.. marks];
        screens.ComingSoonTexts = [.. soons];
        return ads;
    }

    // The strip hangs below the canvas's bottom edge, in the room the window leaves for it.
    private static void BuildBanner(Node parent, HouseAdScreens screens, List<Label> marks)
    {
        var banner = parent.Scene.CreateNode("Banner", parent);
        // Anchored to the canvas's bottom edge but pivoted at its own top, so the whole 150 pixels
        // fall outside the canvas.
        banner.AddComponent<RectTransform>().Place(Bottom, new Vector2(Canvas.ReferenceSize.X, BannerHeight), Top);
        AddImage(banner, ArtIds.HouseAds.BannerBack);
        screens.Banner = banner;
        // Pictures before texts: the strip draws with one switch from the pictures' texture to the font's.
        screens.BannerIcon = AddImage(Rect(banner, "Icon", Left, new Vector2(116, 116), new Vector2(28, 4)), ArtIds.HouseAds.Icon0, raycast: false);
        var markAt = new Vector2(-18, 20);
        AdMarkBack(banner, TopRight, markAt);
        // The icon ends at 28 + 116 = 144, so both texts start at 166. The name ends at 20 + 62 =
        // 82, where the line begins; the mark ends at 20 + 48 = 68, so the line can be wider than
        // the name and run beneath it.
        screens.BannerName = AddLabel(Rect(banner, "Name", TopLeft, new Vector2(740, 62), new Vector2(166, 20)), "", 48, TextDark, TextAnchor.MiddleLeft);
        screens.BannerLine = AddLabel(Rect(banner, "Line", TopLeft, new Vector2(880, 56), new Vector2(166, 82)), "", 38, Palette.InkSoft, TextAnchor.MiddleLeft);
        marks.Add(AdMarkText(banner, TopRight, markAt));
        banner.SetActive(false);
    }

    private static void BuildInterstitial(Node parent, HouseAdScreens screens, List<Label> marks, List<Label> soons)
    {
        // The negative bottom inset stretches the screen 150 pixels past the canvas, so it covers
        // the banner's strip as well.
        var screen = Stretch(parent, "Interstitial", 0, 0, 0, -BannerHeight);
        AddImage(screen, null, Dim);
        screens.Interstitial = screen;

        var card = Rect(screen, "Card", Centre, new Vector2(920, 1560));
        AddImage(card, ArtIds.Panel);
        AdMarkBack(card, TopLeft, new Vector2(56, 50));
        marks.Add(AdMarkText(card, TopLeft, new Vector2(56, 50)));
        CloseButton(card, screens);
        screens.FromStudioText = AddLabel(Rect(card, "FromStudio", Top, new Vector2(640, 60), new Vector2(0, 64)), "", 34, Palette.InkSoft);

        var hero = Rect(card, "Hero", Top, new Vector2(780, 520), new Vector2(0, 150));
        AddImage(hero, ArtIds.HouseAds.HeroBack, raycast: false);
        screens.InterstitialIcon = AddImage(Rect(hero, "Icon", Centre, new Vector2(320, 320), new Vector2(0, 10)), ArtIds.HouseAds.Icon0, raycast: false);
        screens.InterstitialName = AddLabel(Rect(card, "Name", Top, new Vector2(800, 110), new Vector2(0, 710)), "", 76, TextDark);
        screens.InterstitialLine = AddLabel(Rect(card, "Line", Top, new Vector2(740, 250), new Vector2(0, 840)), "", 46, TextDark);

        var soon = Rect(card, "ComingSoon", Top, new Vector2(480, 110), new Vector2(0, 1130));
        AddImage(soon, ArtIds.MoneyPill, raycast: false);
        soons.Add(AddLabel(Stretch(soon, "Text", 20, 8, 20, 12), "", 46, Palette.OrangeShade));
        // Calls the same handler as the corner icon, so both ways of closing behave alike.
        AddButton(card, "CloseTextBtn", Bottom, new Vector2(420, 130), new Vector2(0, -70), ArtIds.ButtonSecondary, "Close", screens.PushCloseBtn);
        screen.SetActive(false);
    }

    private static void BuildRewarded(Node parent, HouseAdScreens screens, List<Label> marks, List<Label> soons)
    {
        var screen = Stretch(parent, "Rewarded", 0, 0, 0, -BannerHeight);
        AddImage(screen, null, ClipBack);
        screens.Rewarded = screen;
        AdMarkBack(screen, TopLeft, new Vector2(44, 52));
        marks.Add(AdMarkText(screen, TopLeft, new Vector2(44, 52)));
        CloseButton(screen, screens);

        // The stage ends at 170 + 1100 = 1270, and the bar, countdown and line below are placed
        // from the screen's top, not from the stage. Resizing the stage does not move them.
        var stage = Rect(screen, "Stage", Top, new Vector2(1000, 1100), new Vector2(0, 170));
        AddImage(stage, ArtIds.HouseAds.ClipStage, raycast: false);
        screens.ClipTitle = AddLabel(Rect(stage, "Title", Top, new Vector2(900, 110), new Vector2(0, 60)), "", 80, TextLight);
        screens.ClipTitle.Outline = CaptionOutline();
        // Within the stage later children draw in front: clouds, sparkles, the shadow, then the
        // mochi.
        screens.ClipClouds =
        [
            Picture(stage, "Cloud0", ArtIds.HouseAds.Cloud, new Vector2(240, 120), new Vector2(-260, 230)),
            Picture(stage, "Cloud1", ArtIds.HouseAds.Cloud, new Vector2(200, 100), new Vector2(220, 330)),
            Picture(stage, "Cloud2", ArtIds.HouseAds.Cloud, new Vector2(260, 130), new Vector2(40, 470)),
        ];
        screens.ClipSparkles =
        [
            Picture(stage, "Sparkle0", ArtIds.HouseAds.Sparkle, new Vector2(70, 70), new Vector2(-380, 200)),
            Picture(stage, "Sparkle1", ArtIds.HouseAds.Sparkle, new Vector2(56, 56), new Vector2(370, 190)),
            Picture(stage, "Sparkle2", ArtIds.HouseAds.Sparkle, new Vector2(64, 64), new Vector2(-300, 600)),
            Picture(stage, "Sparkle3", ArtIds.HouseAds.Sparkle, new Vector2(50, 50), new Vector2(330, 560)),
        ];
        screens.ClipMochiShadow = Picture(stage, "MochiShadow", ArtIds.HouseAds.MochiShadow, new Vector2(200, 40), new Vector2(0, 900));

        // Pivoted at its base, so it squashes onto the meadow where it lands.
        var mochi = stage.Scene.CreateNode("Mochi", stage);
        mochi.AddComponent<RectTransform>().Place(Top, new Vector2(260, 220), Bottom);
        // The base rests at 916, within the shadow's 900 to 940, so the two meet when it stands.
        // Move them together.
        mochi.LocalPosition = new Vector3(0, 916, 0);
        AddImage(mochi, ArtIds.HouseAds.Mochi, raycast: false);
        screens.ClipMochi = mochi;

        var bar = Rect(screen, "Progress", Top, new Vector2(860, 52), new Vector2(0, 1320));
        AddImage(bar, ArtIds.Composing.ProgressBarBack, raycast: false);
        screens.RewardProgressFill = AddImage(Stretch(bar, "Fill", 5, 5, 5, 5), ArtIds.Composing.ProgressBarFill, raycast: false);
        screens.RewardProgressFill.FillMethod = ImageFillMethod.Horizontal;
        // Starts the bar empty; the fill grows sideways from here.
        screens.RewardProgressFill.FillAmount = 0;
        screens.RewardCountdownText = AddLabel(Rect(screen, "Countdown", Top, new Vector2(900, 90), new Vector2(0, 1400)), "", 54, TextLight);
        screens.ClipLine = AddLabel(Rect(screen, "Line", Top, new Vector2(880, 200), new Vector2(0, 1500)), "", 44, TextLight);
        AddImage(Rect(screen, "Icon", Top, new Vector2(200, 200), new Vector2(-250, 1740)), ArtIds.HouseAds.Icon1, raycast: false);
        // Centred on the icon beside it: 1785 + 55 and 1740 + 100 both give 1840. The icon spans
        // -350 to -150 from the middle and the pill -120 to 340, a gap of 30.
        var soon = Rect(screen, "ComingSoon", Top, new Vector2(460, 110), new Vector2(110, 1785));
        AddImage(soon, ArtIds.MoneyPill, raycast: false);
        soons.Add(AddLabel(Stretch(soon, "Text", 20, 8, 20, 12), "", 46, Palette.OrangeShade));
        screen.SetActive(false);
    }

    /// <summary>
    /// Callers must pass AdMarkText the same parent, anchor and offset, or the text slips off its
    /// back.
    /// </summary>
    private static void AdMarkBack(Node parent, Vector2 anchor, Vector2 offset) =>
        AddImage(Rect(parent, "AdMark", anchor, AdMarkSize, offset), ArtIds.HouseAds.AdMark, raycast: false);

    // The mark's text is a sibling laid over its back, so a parent can draw all its pictures first.
    private static Label AdMarkText(Node parent, Vector2 anchor, Vector2 offset) =>
        AddLabel(Rect(parent, "AdMarkText", anchor, AdMarkSize, offset + new Vector2(0, -1)), "", 30, TextDark);

    /// <summary>
    /// Sits 28 pixels inside the parent's top right corner: the card's for the interstitial, the
    /// whole screen's for the rewarded clip.
    /// </summary>
    private static void CloseButton(Node parent, HouseAdScreens screens)
    {
        var close = Rect(parent, "CloseBtn", TopRight, new Vector2(112, 112), new Vector2(-28, 28));
        AddImage(close, ArtIds.CloseIcon);
        close.AddComponent<Button>().AddListener(screens.PushCloseBtn);
    }

    /// <summary>
    /// Offsets run from the parent's top centre, x to either side and y downwards: Cloud0, 240 wide
    /// at -260, spans -380 to -140. Returns the node rather than its image, because the clip's
    /// fields hold nodes.
    /// </summary>
    private static Node Picture(Node parent, string name, string picture, Vector2 size, Vector2 offset)
    {
        var node = Rect(parent, name, Top, size, offset);
        AddImage(node, picture, raycast: false);
        return node;
    }
}
