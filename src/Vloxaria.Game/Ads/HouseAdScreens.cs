using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Game.Ads;

/// <summary>
/// Draws what the house ad network has up, as nodes of the top canvas: the banner strip under the interface,
/// a full-window card for one of our products, or the rewarded clip with its countdown. The player's close and
/// a clip watched to its end go back to the network; the close key closes a full-window ad as its close button does. Texts change only when they do, so a frame allocates nothing.
/// </summary>
public sealed class HouseAdScreens : Component
{
    public Canvas? AdCanvas;

    /// <summary>The "Ad" mark of each screen.</summary>
    public Label[] AdMarks = [];

    public Label? FromStudioText;

    public Label[] ComingSoonTexts = [];

    public Node? Banner;

    public Image? BannerIcon;

    public Label? BannerName;

    public Label? BannerLine;

    public Node? Interstitial;

    public Image? InterstitialIcon;

    public Label? InterstitialName;

    public Label? InterstitialLine;

    public Node? Rewarded;

    public Label? RewardCountdownText;

    public Image? RewardProgressFill;

    public Label? ClipTitle;

    public Label? ClipLine;

    public Node? ClipMochi;

    public Node? ClipMochiShadow;

    public Node[] ClipClouds = [];

    public Node[] ClipSparkles = [];

    /// <summary>How long the rewarded clip runs before it pays.</summary>
    public float RewardedSeconds = 15;

    /// <summary>How long the banner shows one product before the next.</summary>
    public float BannerProductSeconds = 8;

    /// <summary>How high the mochi hops, in canvas pixels, and how many hops a second.</summary>
    public float HopHeight = 260;

    public float HopsPerSecond = 1.2f;

    /// <summary>How fast the clouds drift left, in canvas pixels a second, the width inside the frame they drift in and how far from its ends they fade.</summary>
    public float CloudSpeed = 60;

    public float CloudSpan = 940;

    public float CloudFade = 220;

    private const int ClipProduct = 1;

    private readonly string?[]?[] countdowns = new string?[]?[3];
    private Vector3 mochiHome;
    private Vector3[] cloudHomes = [];
    private Image?[] cloudImages = [];
    private float[] cloudWidths = [];
    private string? shownUnit;
    private bool shownRewarded;
    private bool watched;
    private float clipTime;
    private float bannerTime;
    private int bannerProduct = -1;
    private int product = -1;
    private int shownSeconds = -1;
    private LangType lang;

    protected override void Start()
    {
        // The language is chosen once a run, so the fixed texts are written once.
        lang = Language();
        foreach (var mark in AdMarks)
        {
            mark.Text = HouseAdTexts.AdMark.getString(lang);
        }

        if (FromStudioText != null)
        {
            FromStudioText.Text = HouseAdTexts.FromStudio.getString(lang);
        }

        foreach (var soon in ComingSoonTexts)
        {
            soon.Text = HouseAdTexts.ComingSoon.getString(lang);
        }

        mochiHome = ClipMochi?.LocalPosition ?? Vector3.Zero;
        cloudHomes = new Vector3[ClipClouds.Length];
        cloudImages = new Image?[ClipClouds.Length];
        cloudWidths = new float[ClipClouds.Length];
        for (int i = 0; i < ClipClouds.Length; i++)
        {
            cloudHomes[i] = ClipClouds[i].LocalPosition;
            cloudImages[i] = ClipClouds[i].GetComponent<Image>();
            cloudWidths[i] = UiLayout.SizeOf(ClipClouds[i]).X;
        }
    }

    protected override void Update()
    {
        var display = Services.AdDisplay;
        float dt = Time.unscaledDeltaTime;
        UpdateBanner(display.BannerVisible, dt);
        if (display.Showing != shownUnit)
        {
            if (display.Showing == null)
            {
                HideFullScreen();
            }
            else
            {
                Open(display.Showing, display.ShowingRewarded);
            }
        }

        if (shownUnit != null && shownRewarded)
        {
            PlayClip(dt);
        }

        // The screen holds the game's input, so the close key reaches only it, as its close button would.
        if (shownUnit != null && Scene.Manager.SampledInput.BackPressed)
        {
            PushCloseBtn();
        }
    }

    /// <summary>The close button of either full-window ad.</summary>
    public void PushCloseBtn()
    {
        Services.AdDisplay.Close();
        HideFullScreen();
    }

    private void UpdateBanner(bool up, float dt)
    {
        if (Banner == null)
        {
            return;
        }

        if (Banner.ActiveSelf != up)
        {
            Banner.SetActive(up);
        }

        if (!up)
        {
            return;
        }

        bannerTime += dt;
        if (bannerProduct < 0 || bannerTime >= BannerProductSeconds)
        {
            bannerTime = 0;
            bannerProduct = (bannerProduct + 1) % HouseAdTexts.ProductNames.Length;
            SetProduct(bannerProduct, lang, BannerIcon, BannerName, null);
            if (BannerLine != null)
            {
                BannerLine.Text = HouseAdTexts.BannerLines[bannerProduct].getString(lang);
            }
        }
    }

    private void Open(string unit, bool rewarded)
    {
        shownUnit = unit;
        shownRewarded = rewarded;
        watched = false;
        clipTime = 0;
        shownSeconds = -1;
        if (AdCanvas != null)
        {
            AdCanvas.HoldsInput = true;
        }

        if (rewarded)
        {
            // The clip is Mochi Bounce's: the mochi hops through it.
            SetProduct(ClipProduct, lang, null, ClipTitle, ClipLine);
            Interstitial?.SetActive(false);
            Rewarded?.SetActive(true);
            PlayClip(0);
            return;
        }

        product = (product + 1) % HouseAdTexts.ProductNames.Length;
        SetProduct(product, lang, InterstitialIcon, InterstitialName, InterstitialLine);
        Rewarded?.SetActive(false);
        Interstitial?.SetActive(true);
    }

    private void HideFullScreen()
    {
        shownUnit = null;
        Interstitial?.SetActive(false);
        Rewarded?.SetActive(false);
        if (AdCanvas != null)
        {
            AdCanvas.HoldsInput = false;
        }
    }

    // The mochi hops and squashes as it lands, its shade shrinks as it rises, clouds drift, sparkles twinkle.
    private void PlayClip(float dt)
    {
        clipTime += dt;
        if (!watched && clipTime >= RewardedSeconds)
        {
            watched = true;
            Services.AdDisplay.Watched();
        }

        int seconds = watched ? 0 : (int)MathF.Ceiling(RewardedSeconds - clipTime);
        if (seconds != shownSeconds && RewardCountdownText != null)
        {
            shownSeconds = seconds;
            RewardCountdownText.Text = watched ? HouseAdTexts.RewardEarned.getString(lang) : Countdown(seconds);
        }

        if (RewardProgressFill != null)
        {
            RewardProgressFill.FillAmount = Math.Clamp(clipTime / RewardedSeconds, 0f, 1f);
        }

        float hop = MathF.Abs(MathF.Sin(clipTime * HopsPerSecond * MathF.PI));
        if (ClipMochi != null)
        {
            ClipMochi.LocalPosition = mochiHome - new Vector3(0, hop * HopHeight, 0);
            float squash = hop < 0.2f ? 1f - ((0.2f - hop) * 0.9f) : 1f;
            ClipMochi.LocalScale = new Vector3(2f - squash, squash, 1);
        }

        if (ClipMochiShadow != null)
        {
            float s = 1f - (0.5f * hop);
            ClipMochiShadow.LocalScale = new Vector3(s, s, 1);
        }

        for (int i = 0; i < ClipClouds.Length; i++)
        {
            // The stage does not clip, so a cloud's centre wraps where its edge would meet the frame, and it has faded out by then.
            float span = MathF.Max(1, CloudSpan - cloudWidths[i]);
            float x = cloudHomes[i].X - (clipTime * CloudSpeed * (1f + (0.3f * i)));
            float wrapped = ((((x + (span / 2)) % span) + span) % span) - (span / 2);
            ClipClouds[i].LocalPosition = cloudHomes[i] with { X = wrapped };
            if (cloudImages[i] is { } cloud)
            {
                float alpha = Math.Clamp(((span / 2) - MathF.Abs(wrapped)) / CloudFade, 0f, 1f);
                cloud.Colour = cloud.Colour with { A = (byte)(alpha * 255) };
            }
        }

        for (int i = 0; i < ClipSparkles.Length; i++)
        {
            float twinkle = 0.6f + (0.4f * MathF.Sin((clipTime * 3f) + (i * 1.7f)));
            ClipSparkles[i].LocalScale = new Vector3(twinkle, twinkle, 1);
            ClipSparkles[i].LocalRotation = clipTime * 40f;
        }
    }

    private string Countdown(int seconds)
    {
        var table = countdowns[(int)lang] ??= new string[(int)MathF.Ceiling(RewardedSeconds) + 1];
        int s = Math.Clamp(seconds, 0, table.Length - 1);
        return table[s] ??= string.Format(CultureInfo.InvariantCulture, HouseAdTexts.RewardIn.getString(lang), s);
    }

    private static void SetProduct(int index, LangType language, Image? icon, Label? name, Label? line)
    {
        if (icon != null)
        {
            icon.PictureId = ArtIds.HouseAds.Icons[index];
        }

        if (name != null)
        {
            name.Text = HouseAdTexts.ProductNames[index].getString(language);
        }

        if (line != null)
        {
            line.Text = HouseAdTexts.ProductLines[index].getString(language);
        }
    }

    // The screens outlive the scene with the facade, so they ask the scene loaded now for its language.
    private static LangType Language() => LangManager.instance?.crntLangType ?? LangType.en;
}
