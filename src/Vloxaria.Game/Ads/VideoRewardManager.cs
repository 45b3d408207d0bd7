using System.Globalization;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Ads;

/// <summary>The gift boxes that pay diamonds for watching a rewarded video, and the panel that shows diamonds received.</summary>
public sealed class VideoRewardManager : Component
{
    [ThreadStatic]
    private static VideoRewardManager? current;

    /// <summary>The live VideoRewardManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static VideoRewardManager? instance => current;

    public Node? BonusPanel;

    public Button? ReleaseBtn;

    public readonly List<GiftBoxCtrl> GiftBoxes = new();

    public VideoAdPanelCtrl? VideoAdPanel;

    public int DiaRewardNum = 5;

    public float VideoAdInterval = 3600;

    /// <summary>Seconds left of the lock; the offer is open at 0 or below.</summary>
    public float CountDown;

    /// <summary>The diamonds-received panel.</summary>
    public Node? DiaGetPanel;

    public Label? DiaRewardNumText;

    /// <summary>Where the diamonds go.</summary>
    public GameDataManager? Data;

    public bool HasCountDown => CountDown > 0;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        ResetCountDown();
        if (Data?.CreateLevelNum >= 1)
        {
            ShowGiftBox();
        }
    }

    protected override void Update()
    {
        if (CountDown > 0)
        {
            CountDown -= Time.deltaTime;
        }
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Reads the lock's start from the store; a lock that has run out leaves it.</summary>
    public void ResetCountDown()
    {
        var store = Services.Store;
        if (!store.HasKey(SaveKeys.AD_COUNTDOWN_START))
        {
            CountDown = 0;
            return;
        }

        string stored = StoredValues.AD_COUNTDOWN_START.Read(Services);
        if (!SavedTime.TryParse(stored, out var start))
        {
            Services.Log.Log("The gift's lock start \"" + stored + "\" is no time; the offer is open");
            CountDown = 0;
        }
        else
        {
            // A start in the future (the clock was set back) counts as a lock that began now, never a longer one.
            double elapsed = Math.Max(0, (Services.Clock.Now - start).TotalSeconds);
            CountDown = (float)(VideoAdInterval - elapsed);
        }

        if (CountDown <= 0)
        {
            store.DeleteKey(SaveKeys.AD_COUNTDOWN_START);
        }
    }

    /// <summary>Shows every gift box in the room.</summary>
    public void ShowGiftBox()
    {
        for (int i = 0; i < GiftBoxes.Count; i++)
        {
            GiftBoxes[i].ShowGiftBox();
        }
    }

    /// <summary>Shows or hides the gift boxes' bubbles; no flow of the game calls it.</summary>
    public void ShowGiftBoxFukidashi(bool isOn)
    {
        for (int i = 0; i < GiftBoxes.Count; i++)
        {
            GiftBoxes[i].ShowFukidashi(isOn);
        }
    }

    /// <summary>Opens the offer of diamonds for a rewarded video.</summary>
    public void ShowVideoAdPanel() => VideoAdPanel?.ShowPanel();

    public void CloseVideoAdPanel() => VideoAdPanel?.ClosePanel();

    /// <summary>The diamonds one watched video pays; no button or command asks for it.</summary>
    public int GetDiaRewardNum() => DiaRewardNum;

    /// <summary>Shows how many diamonds were received; the caller pays them.</summary>
    public void ShowDiaGetPanel(int diaNum)
    {
        if (DiaRewardNumText != null)
        {
            DiaRewardNumText.Text = "x" + diaNum.ToString(CultureInfo.InvariantCulture);
        }

        DiaGetPanel?.SetActive(true);
    }

    /// <summary>The panel's close button.</summary>
    public void HideDiaGetPanel() => DiaGetPanel?.SetActive(false);

    /// <summary>Asks the ad layer for a rewarded video that pays through <see cref="Reward"/>.</summary>
    public void ShowRewardedAd() => AdServiceManager.Instance?.ShowRewardedAd(Reward);

    /// <summary>Pays the diamonds of a watched video and locks the offer for <see cref="VideoAdInterval"/>.</summary>
    public void Reward()
    {
        // The lock is written before the diamonds, so the flush that pays them makes both durable at once.
        Services.Store.SetString(SaveKeys.AD_COUNTDOWN_START, SavedTime.ToText(Services.Clock.Now));
        Data?.PlusDiamond(DiaRewardNum);
        CloseVideoAdPanel();
        ShowDiaGetPanel(DiaRewardNum);
        CountDown = VideoAdInterval;
    }

    /// <summary>The same payout as <see cref="Reward"/>, bound to no control of the scene.</summary>
    public void RewardIron() => Reward();

    /// <summary>Gives the release button back and hides the bonus panel; bound to no control of the scene.</summary>
    public void CloseBonusPanel()
    {
        if (ReleaseBtn != null)
        {
            ReleaseBtn.Interactable = true;
        }

        BonusPanel?.SetActive(false);
    }
}
