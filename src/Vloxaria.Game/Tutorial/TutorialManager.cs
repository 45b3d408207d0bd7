using System.Collections;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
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
    private static readonly string[] ChooseLines = ["Tutorial03"];
    private static readonly string[] TapLines = ["Tutorial06"];
    private static readonly string[] ReleasedLines = ["Tutorial07", "Tutorial08"];
    private static readonly string[] PurchasedLines = ["Tutorial09", "Tutorial10"];

    private static readonly WaitForSeconds FadeWait = new(0.75f);
    private static readonly WaitForSeconds OneSecond = new(1);
    private static readonly WaitForSeconds CreatingLineWait = new(7);
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds ReleaseWait = new(2);
    private static readonly WaitForSeconds PurchaseWait = new(4);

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

    // The overlay's own tap catcher, and the dark filter's picture.
    private Image? wrapImage;
    private Image? filterImage;

    // Where the bubble rests when it is not raised over the topic panel.
    private Vector3 bubbleRest;

    // The release handlers are added once a run: twice, one release would advance two stages.
    private bool releaseHooked;

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        var services = Services;
        if (StoredValues.tutoClearFlag.Read(services) != 0)
        {
            return;
        }

        // A player who bought an item got to the tutorial's last lines; replaying it could ask for an item the money no longer covers.
        if (AnythingBought())
        {
            services.Store.SetInt(SaveKeys.tutoClearFlag, 1);
            services.Store.Save();
            return;
        }

        TutorialingFlag = true;

        // The hand may have been dealt before the flag was up; the tutorial's hand is fixed.
        Create?.InspiGacha(false);
        FindViews();
        if (UICanvas != null)
        {
            UICanvas.SortingOrder = TutoSortingOrder;
        }

        TutoWrap?.SetActive(true);
        SetRoomTapNG(true);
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
                TutoNowNum = 1;
                PointAt(TutoFooter0Btn, FooterRecordBtn);
                AimAt(TutoFooter0Btn);
                Arrow?.SetActive(true);
                UnMask?.SetActive(true);
                TutoFooter0Btn?.SetActive(true);
                Se?.PlayBtnSe();
                break;
            case 1:
                log.Log("TutoGoNext1");
                break;
            case 2:
                log.Log("TutoGoNext2");
                TutoNowNum = 3;
                PointAt(TutoFooter1Btn, FooterRoomBtn);
                Arrow?.SetActive(true);
                UnMask?.SetActive(true);
                TutoFooter1Btn?.SetActive(true);
                SetImage(wrapImage, true);

                // The overlay darkens again round the hole at the room button.
                if (filterImage != null)
                {
                    filterImage.Colour = FilterColour;
                }

                if (TutoFooter1Btn != null)
                {
                    MoveToX(Arrow, TutoFooter1Btn.Position.X);
                    MoveToX(UnMask, TutoFooter1Btn.Position.X);
                }

                Se?.PlayBtnSe();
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
    public void Tuto1()
    {
        Services.Log.Log("Tuto1");
        Create?.PushFooterRecordBtn();
        CloseCreatePanelBtn?.SetActive(false);
        Arrow?.SetActive(false);
        BlackFilter?.SetActive(false);
        TutoFooter0Btn?.SetActive(false);
        UnMask?.SetActive(false);
        ClearText();
        PlayerBig?.SetActive(false);
        PlayerSmall?.SetActive(true);
        Se?.PlayBtnSe();
        Invoke(1, Tuto2);
    }

    /// <summary>Composing finished while the tutorial runs.</summary>
    public void CompleteCreate()
    {
        BlackFilter?.SetActive(false);
        TutoFukidashi?.SetActive(false);
        TutoFinger?.SetActive(false);
        if (!releaseHooked)
        {
            releaseHooked = true;
            ReleaseBtn?.AddListener(ReleaseSong);
            BonusReleaseBtn?.AddListener(ReleaseSong);
        }
    }

    /// <summary>The tap on the room button's copy: the shop opens with its arrow.</summary>
    public void OpenHikkoshi()
    {
        TutoWrap?.SetActive(false);
        Shop?.PushFooterRoomBtn();
        CloseShopPanelBtn?.SetActive(false);
        ShopTutoArrow?.SetActive(true);
        TutoFooter1Btn?.SetActive(false);
        TutoFukidashi?.SetActive(false);
        ShopPurchaseBtn?.AddListener(PurchasedShop);
        Se?.PlayBtnSe();
    }

    /// <summary>Switches the character's talking on, where it is shown and not talking yet.</summary>
    public void StartTalking() => SetTalk(true);

    public void StopTalking() => SetTalk(false);

    private void Tuto2()
    {
        Services.Log.Log("Tuto2");
        NextOKFlag = false;
        BlackFilter?.SetActive(true);
        SetImage(filterImage, false);
        SetImage(wrapImage, false);
        if (TutoFukidashi != null && TutoFukidashiUpPos != null)
        {
            TutoFukidashi.Position = TutoFukidashiUpPos.Position;
        }

        StartCreateBtn?.AddListener(StartCreate);
        ShowLines(Lines(ChooseLines));
    }

    private void StartCreate()
    {
        // A start that composed nothing, such as one past a blocked button, must not lead on.
        if (!TutorialingFlag || Create?.CreatingFlag != true)
        {
            return;
        }

        Services.Log.Log("StartCreate");
        TutoFukidashi?.SetActive(false);

        // Raised, the bubble would hide the composing bar; the panel it stood over is gone.
        TutoFukidashi?.Position = bubbleRest;
        ClearText();
        if (filterImage != null)
        {
            SetImage(filterImage, true);
            filterImage.Colour = Rgba.Clear;
        }

        SetRoomTapNG(true);
        StartCoroutine(CreatingTuto());
    }

    private void ReleaseSong()
    {
        // A bonus release refused for want of diamonds leaves the panel open and the tutorial where it was.
        if (!TutorialingFlag || Create?.CompletePanel?.ActiveSelf == true)
        {
            return;
        }

        BlackFilter?.SetActive(true);
        ClearText();
        StartCoroutine(ReleaseSongCol());
    }

    private void PurchasedShop()
    {
        // A refused purchase leaves the shop open with its arrow, for another try.
        if (!TutorialingFlag || !AnythingBought())
        {
            return;
        }

        ClearText();
        Arrow?.SetActive(false);
        UnMask?.SetActive(false);
        TutoWrap?.SetActive(true);
        if (filterImage != null)
        {
            filterImage.Colour = Rgba.Clear;
        }

        StartCoroutine(PurchasedShopCol());
    }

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
        TextController.sentences = Lines(IntroLines);
        yield return null;
    }

    private IEnumerator CreatingTuto()
    {
        yield return OneSecond;
        TutoFukidashi?.SetActive(true);
        var data = Data;
        string first = data?.GetMultiLang("Tutorial04") ?? "Tutorial04";
        string second = data?.GetMultiLang("Tutorial05") ?? "Tutorial05";
        string joint = data?.CrntLangType == LangType.en ? " " : "\n";
        ShowLines([first + joint + second]);
        yield return CreatingLineWait;
        TutoFukidashi?.SetActive(false);
        ClearText();
        yield return HalfSecond;
        TutoFukidashi?.SetActive(true);
        TutoFinger?.SetActive(true);
        ShowLines(Lines(TapLines));
        SetRoomTapNG(false);
    }

    private IEnumerator ReleaseSongCol()
    {
        yield return ReleaseWait;
        TutoFukidashi?.SetActive(true);
        ShowLines(Lines(ReleasedLines));
        NextOKFlag = false;
        TutoNowNum++;
    }

    private IEnumerator PurchasedShopCol()
    {
        yield return PurchaseWait;
        TutoFukidashi?.SetActive(true);
        ShowLines(Lines(PurchasedLines));
        NextOKFlag = false;
        TutoNowNum++;
    }

    // The views of the overlay, found once by their names under the overlay's root.
    private void FindViews()
    {
        var wrap = TutoWrap;
        if (wrap == null)
        {
            return;
        }

        BlackFilter = wrap.Find("BlackFilter");
        PreBlackFilter = wrap.Find("PreBlackFilter");
        Arrow = wrap.Find("ArrowWrap0");
        UnMask = wrap.Find("UnMask");
        TutoFooter0Btn = wrap.Find("TutoFooter0Btn");
        TutoFukidashi = BlackFilter?.Find("TutoFukidashi");
        TutoFukidashiUpPos = wrap.Find("TutoFukidashiUpPos");
        PlayerText = BlackFilter?.Find("TutoFukidashi/Text")?.GetComponent<Label>();
        TutoFinger = wrap.Find("TutoFinger");
        TutoFooter1Btn = wrap.Find("TutoFooter1Btn");
        PlayerBig = TutoFukidashi?.FindChild("PlayerBig");
        PlayerSmall = TutoFukidashi?.FindChild("PlayerSmall");
        PlayerBigAnim = PlayerBig?.GetComponent<Animator>();
        PlayerSmallAnim = PlayerSmall?.GetComponent<Animator>();
        bubbleRest = TutoFukidashi?.Position ?? Vector3.Zero;
        wrapImage = wrap.GetComponent<Image>();
        filterImage = BlackFilter?.GetComponent<Image>();
    }

    // A new line list for the text box: from its first line, started by a push as a tap would.
    private void ShowLines(string[] lines)
    {
        var text = Text;
        if (text == null)
        {
            return;
        }

        text.currentSentenceNum = 0;
        TextController.sentences = lines;
        text.PushText();
    }

    private string[] Lines(string[] keys)
    {
        var data = Data;
        var lines = new string[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            lines[i] = data?.GetMultiLang(keys[i]) ?? keys[i];
        }

        return lines;
    }

    private void SetRoomTapNG(bool tapNG)
    {
        if (ShowRoom != null)
        {
            ShowRoom.ScreenTapNGFlag = tapNG;
        }
    }

    private void ClearText() => PlayerText?.SetText(ReadOnlySpan<char>.Empty);

    private void SetTalk(bool talk)
    {
        Talk(PlayerBig, PlayerBigAnim, talk);
        Talk(PlayerSmall, PlayerSmallAnim, talk);
    }

    private static void Talk(Node? picture, Animator? anim, bool talk)
    {
        if (picture != null && anim != null && picture.ActiveInHierarchy && anim.GetBool("Talk") != talk)
        {
            anim.SetBool("Talk", talk);
        }
    }

    private static void SetImage(Image? image, bool on)
    {
        if (image != null)
        {
            image.enabled = on;
        }
    }

    private static void MoveToX(Node? node, float x)
    {
        if (node != null)
        {
            var p = node.Position;
            node.Position = new Vector3(x, p.Y, 0);
        }
    }

    // Lays a copy over the footer button it stands for, where the footer lies now.
    private static void PointAt(Node? copy, Node? button)
    {
        if (copy != null && button != null)
        {
            copy.Position = new Vector3(UiLayout.CanvasCentre(button), 0);
        }
    }

    // The hole round the copy and the arrow above it.
    private void AimAt(Node? copy)
    {
        if (copy == null)
        {
            return;
        }

        var centre = copy.Position;
        UnMask?.Position = centre;
        Arrow?.Position = centre with { Y = centre.Y - ArrowLift };
    }

    private bool AnythingBought()
    {
        var services = Services;
        for (int p = 0; p < ProductCatalogue.Rows.Length; p++)
        {
            if (StoredValues.PurchasedFlagNum.Read(services, p) == 1)
            {
                return true;
            }
        }

        return false;
    }
}
