using System.Collections;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tutorial;

/// <summary>The scripted first run: one video composed and released, one item bought.</summary>
public sealed class TutorialManager : Component
{
    /// <summary>The tutorial's canvas is raised over every panel while it runs.</summary>
    public const int TutoSortingOrder = 25;

    [ThreadStatic]
    private static TutorialManager? current;

    /// <summary>The live TutorialManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static TutorialManager? instance => current;

    private static readonly string[] IntroLines = ["Tutorial00", "Tutorial01", "Tutorial02"];

    private static readonly WaitForSeconds FadeWait = new(0.75f);

    /// <summary>True from the tutorial's start to its end.</summary>
    public bool TutorialingFlag;

    /// <summary>The root of the tutorial overlay, hidden until the tutorial starts.</summary>
    public Node? TutoWrap;

    /// <summary>Set by the text box once the list's last line is fully shown.</summary>
    public bool NextOKFlag;

    public Node? BlackFilter;

    public Node? PreBlackFilter;

    public Node? Arrow;

    public Node? UnMask;

    public Node? TutoFooter0Btn;

    public Node? TutoFukidashi;

    public Node? TutoFukidashiUpPos;

    public Label? PlayerText;

    public Node? TutoFinger;

    public Node? TutoFooter1Btn;

    /// <summary>The topic-and-taste panel's start button.</summary>
    public Button? StartCreateBtn;

    /// <summary>The completion panel's release button.</summary>
    public Button? ReleaseBtn;

    /// <summary>The completion panel's bonus release, offered from level 2 on: a replayed tutorial follows it as the release.</summary>
    public Button? BonusReleaseBtn;

    /// <summary>The purchase confirmation's OK button.</summary>
    public Button? ShopPurchaseBtn;

    /// <summary>The shop's arrow at the item to buy.</summary>
    public Node? ShopTutoArrow;

    public Node? CloseCreatePanelBtn;

    public Node? CloseShopPanelBtn;

    public int TutoNowNum;

    public Node? PlayerSmall;

    public Node? PlayerBig;

    public Animator? PlayerSmallAnim;

    public Animator? PlayerBigAnim;

    /// <summary>The canvas that holds <see cref="TutoWrap"/>.</summary>
    public Canvas? UICanvas;

    /// <summary>The footer's record and room buttons, which the copies are laid over.</summary>
    public Node? FooterRecordBtn;

    public Node? FooterRoomBtn;

    // The controllers the tutorial leads the player through, set by the scene.
    public GameDataManager? Data;

    public CreateManager? Create;

    public ShopManager? Shop;

    public ShowRoomManager? ShowRoom;

    public SeManager? Se;

    /// <summary>The bubble's typewriter.</summary>
    public TextController? Text;

    /// <summary>How far above the button pointed at the arrow stands, in canvas pixels.</summary>
    public float ArrowLift = 210;

    /// <summary>The overlay's darkness, to which the hole's stages return.</summary>
    public Rgba FilterColour = new(24, 16, 20, 170);

    private readonly TutorialOverlay overlay;
    private readonly ComposingLesson composing;
    private readonly ShoppingLesson shopping;

    public TutorialManager()
    {
        overlay = new TutorialOverlay(this);
        composing = new ComposingLesson(this, overlay);
        shopping = new ShoppingLesson(this, overlay);
    }

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        var services = Services;
        if (StoredValues.tutoClearFlag.Read(services) != 0)
        {
            return;
        }

        // A player who bought an item got to the tutorial's last lines; replaying it could ask for an item the money no longer covers.
        if (shopping.AnythingBought())
        {
            services.Store.SetInt(SaveKeys.tutoClearFlag, 1);
            services.Store.Save();
            return;
        }

        TutorialingFlag = true;

        // The hand may have been dealt before the flag was up; the tutorial's hand is fixed.
        Create?.InspiGacha(false);
        overlay.FindViews();
        if (UICanvas != null)
        {
            UICanvas.SortingOrder = TutoSortingOrder;
        }

        TutoWrap?.SetActive(true);
        overlay.SetRoomTapNG(true);
        TutoWrapPressed();
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Fades the first overlay and starts the intro.</summary>
    public void TutoWrapPressed()
    {
        PreBlackFilter?.GetComponent<Animator>()?.SetTrigger("Fade");
        StartCoroutine(StartTutorial());
    }

    /// <summary>The player's tap after a finished line.</summary>
    public void TutoGoNext()
    {
        if (!NextOKFlag)
        {
            return;
        }

        var log = Services.Log;
        log.Log("TutoGoNext");
        switch (TutoNowNum)
        {
            case 0:
                log.Log("TutoGoNext0");
                composing.PointAtRecordButton();
                break;
            case 1:
                log.Log("TutoGoNext1");
                break;
            case 2:
                log.Log("TutoGoNext2");
                shopping.PointAtRoomButton();
                break;
            case 4:
                log.Log("TutoGoNext4");
                TutoNowNum = 5;
                TutoEnd();
                Se?.PlayBtnSe();
                break;
        }
    }

    /// <summary>The tap on the record button's copy: the topic panel opens.</summary>
    public void Tuto1() => composing.Tuto1();

    /// <summary>Composing finished while the tutorial runs.</summary>
    public void CompleteCreate() => composing.CompleteCreate();

    /// <summary>The tap on the room button's copy: the shop opens with its arrow.</summary>
    public void OpenHikkoshi() => shopping.OpenHikkoshi();

    /// <summary>Switches the character's talking on, where it is shown and not talking yet.</summary>
    public void StartTalking() => overlay.SetTalk(true);

    public void StopTalking() => overlay.SetTalk(false);

    private void TutoEnd()
    {
        TutoWrap?.SetActive(false);
        if (ShopTutoArrow != null)
        {
            Destroy(ShopTutoArrow);
            ShopTutoArrow = null;
        }

        CloseCreatePanelBtn?.SetActive(true);
        CloseShopPanelBtn?.SetActive(true);
        TutorialingFlag = false;

        // Flushed at once: a game killed after the last line must not play the tutorial again.
        var store = Services.Store;
        store.SetInt(SaveKeys.tutoClearFlag, 1);
        store.Save();
    }

    private IEnumerator StartTutorial()
    {
        TutoWrap?.FindChild("Taptostart")?.SetActive(false);
        yield return FadeWait;
        PreBlackFilter?.SetActive(false);
        BlackFilter?.SetActive(true);
        TutoFukidashiUpPos?.SetActive(true);
        StartTalking();
        Text?.currentSentenceNum = 0;
        TextController.sentences = overlay.Lines(IntroLines);
        yield return null;
    }
}
