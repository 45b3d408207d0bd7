using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Our own house ad network: cross-promotion cards with tips about the game, drawn in the window. Loads
/// succeed after a short simulated delay; every event is raised from <see cref="Update"/>, on the main
/// thread. The host calls <see cref="Update"/> each frame with the pointer in canvas pixels, keeps input
/// from the game while <see cref="IsBlockingInput"/>, and calls <see cref="Draw"/> after the game is drawn.
/// </summary>
public sealed class HouseAdService : IAdService, IDisposable
{
    /// <summary>Height of the banner strip at the bottom of the canvas, in canvas pixels.</summary>
    public const float BannerHeight = 150f;

    /// <summary>An interstitial can be closed after this many seconds.</summary>
    public const float InterstitialCloseDelay = 2f;

    /// <summary>Length of the rewarded video; closing it earlier earns nothing.</summary>
    public const float RewardedDuration = 15f;

    public const float MinLoadDelay = 0.3f;

    public const float MaxLoadDelay = 0.8f;

    /// <summary>Seconds each banner message stays before the next one.</summary>
    public const float BannerTipSeconds = 7f;

    /// <summary>Where the close button of a full-screen ad takes a tap, in canvas pixels.</summary>
    public static readonly Rectangle CloseButton = new(Canvas.ReferenceSize.X - 170, 40, 140, 140);

    private readonly HouseAdPainter painter;
    private readonly IRandom random;
    private readonly List<(string Unit, bool Rewarded, float Remaining)> loads = new();
    private readonly HashSet<string> interstitialsReady = new(StringComparer.Ordinal);
    private readonly HashSet<string> rewardedReady = new(StringComparer.Ordinal);
    private List<AdEventArgs> queued = new();
    private List<AdEventArgs> raising = new();
    private bool initializeRequested;
    private string? bannerUnit;
    private string? showingUnit;
    private bool showingRewarded;
    private float shownFor;
    private bool rewardEarned;
    private bool clickReported;
    private bool pressedClose;
    private bool pressedCard;
    private float bannerTime;
    private int tipIndex;
    private bool disposed;

    /// <param name="drawText">Draws a text with the game's font: text, screen top-left, screen font size, colour.</param>
    /// <param name="measureText">Measures a text at a screen font size, in screen pixels.</param>
    /// <param name="random">Chooses the simulated load delays.</param>
    public HouseAdService(Action<string, Vector2, float, Color> drawText, Func<string, float, Vector2> measureText, IRandom random, LangType language)
    {
        painter = new HouseAdPainter(drawText, measureText);
        this.random = random;
        Language = language;
    }

    public event Action<AdEventArgs>? AdEvent;

    /// <summary>The language of the cards, chosen once at start as the game's.</summary>
    public LangType Language { get; }

    /// <summary>What a finished rewarded video grants.</summary>
    public string RewardLabel { get; init; } = "Diamond";

    public int RewardAmount { get; init; } = 5;

    /// <summary>The key given by the game; the house network needs none.</summary>
    public string SdkKey { get; private set; } = "";

    /// <summary>True while a full-screen ad is up: the game must get no input then.</summary>
    public bool IsBlockingInput => showingUnit != null;

    /// <summary>True while the banner strip covers the bottom <see cref="BannerHeight"/> of the canvas.</summary>
    public bool IsBannerVisible => bannerUnit != null && !disposed;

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

    /// <summary>
    /// Advances loads and the ad on screen by game time, handles taps on the close button and raises the
    /// events that came due. Draws nothing.
    /// </summary>
    public void Update(float deltaSeconds, Vector2 pointerCanvas, bool pointerDown, bool pointerUp)
    {
        if (disposed)
        {
            return;
        }

        float dt = Math.Max(0f, deltaSeconds);
        if (initializeRequested)
        {
            initializeRequested = false;
            queued.Add(new AdEventArgs(AdEventKind.Initialized, ""));
        }

        AdvanceLoads(dt);
        AdvanceBanner(dt);
        if (showingUnit != null)
        {
            AdvanceFullScreen(dt, pointerCanvas, pointerDown, pointerUp);
        }

        RaiseQueued();
    }

    /// <summary>Draws the banner and any full-screen ad over the game; call it on the main thread inside the frame's drawing.</summary>
    /// <param name="canvasToScreen">Turns a canvas point into a screen point.</param>
    /// <param name="canvasScale">Screen pixels per canvas pixel.</param>
    public void Draw(Func<Vector2, Vector2> canvasToScreen, float canvasScale)
    {
        if (disposed)
        {
            return;
        }

        if (bannerUnit != null && showingUnit == null)
        {
            painter.DrawBanner(canvasToScreen, canvasScale, Language, tipIndex, bannerTime);
        }

        if (showingUnit == null)
        {
            return;
        }

        if (showingRewarded)
        {
            painter.DrawRewarded(canvasToScreen, canvasScale, Language, tipIndex, shownFor, RewardedDuration, rewardEarned);
        }
        else
        {
            painter.DrawInterstitial(canvasToScreen, canvasScale, Language, tipIndex, shownFor, InterstitialCloseDelay);
        }
    }

    public void Dispose()
    {
        disposed = true;
        AdEvent = null;
        loads.Clear();
        queued.Clear();
        showingUnit = null;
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

        loads.Add((unit, rewarded, random.Range(MinLoadDelay, MaxLoadDelay)));
    }

    private void Show(string unit, bool rewarded)
    {
        var ready = rewarded ? rewardedReady : interstitialsReady;
        if (showingUnit != null || !ready.Remove(unit))
        {
            queued.Add(new AdEventArgs(rewarded ? AdEventKind.RewardedFailedToDisplay : AdEventKind.InterstitialFailedToDisplay, unit, -1));
            return;
        }

        showingUnit = unit;
        showingRewarded = rewarded;
        tipIndex = (tipIndex + 1) % HouseAdTexts.Tips.Length;
        shownFor = 0;
        rewardEarned = false;
        clickReported = false;
        pressedClose = false;
        pressedCard = false;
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
            (load.Rewarded ? rewardedReady : interstitialsReady).Add(load.Unit);
            queued.Add(new AdEventArgs(load.Rewarded ? AdEventKind.RewardedLoaded : AdEventKind.InterstitialLoaded, load.Unit));
        }
    }

    private void AdvanceBanner(float dt)
    {
        if (bannerUnit == null)
        {
            return;
        }

        bannerTime += dt;
        if (bannerTime >= BannerTipSeconds)
        {
            bannerTime -= BannerTipSeconds;
            tipIndex = (tipIndex + 1) % HouseAdTexts.Tips.Length;
        }
    }

    private void AdvanceFullScreen(float dt, Vector2 pointer, bool down, bool up)
    {
        shownFor += dt;
        string unit = showingUnit!;
        if (showingRewarded && !rewardEarned && shownFor >= RewardedDuration)
        {
            rewardEarned = true;
            queued.Add(new AdEventArgs(AdEventKind.RewardedReceivedReward, unit, 0, RewardLabel, RewardAmount));
        }

        bool onClose = pointer.X >= CloseButton.X && pointer.X <= CloseButton.X + CloseButton.Width
            && pointer.Y >= CloseButton.Y && pointer.Y <= CloseButton.Y + CloseButton.Height;
        if (down)
        {
            pressedClose = onClose;
            pressedCard = !onClose;
        }

        if (!up)
        {
            return;
        }

        bool closeTapped = pressedClose && onClose;
        bool cardTapped = pressedCard && !onClose;
        pressedClose = false;
        pressedCard = false;
        if (closeTapped && CanClose)
        {
            showingUnit = null;
            queued.Add(new AdEventArgs(showingRewarded ? AdEventKind.RewardedHidden : AdEventKind.InterstitialHidden, unit));
        }
        else if (cardTapped && showingRewarded && !clickReported)
        {
            clickReported = true;
            queued.Add(new AdEventArgs(AdEventKind.RewardedClicked, unit));
        }
    }

    private bool CanClose => showingRewarded || shownFor >= InterstitialCloseDelay;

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
