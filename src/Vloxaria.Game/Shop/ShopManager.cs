using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Tweening;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Room;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Shop;

/// <summary>
/// The shop: the catalogue and its purchases, the shop panel, the Room button, the interior of the four
/// apartments, moving between them, the interior bonus and the four boosts. It holds the state; each job is
/// done by a collaborator of its own: <see cref="ShopListPanel"/>, <see cref="PurchaseFlow"/>,
/// <see cref="RoomButton"/>, <see cref="Furnishing"/>, <see cref="MoveSequence"/>, <see cref="ReviewPrompt"/> and
/// <see cref="DebugPurchases"/>, over the catalogue's <see cref="CatalogueQueries"/>.
/// </summary>
public sealed class ShopManager : Component
{
    /// <summary>The setting that holds the game's web page, opened by the review button.</summary>
    public const string GamePageSetting = "game_page";

    public const string GamePageDefault = "https://vloxaria.example/";

    /// <summary>Diamonds paid for the review.</summary>
    public const int ReviewDiaNum = 20;

    /// <summary>Buttons of the shop list: the longest list, apartment 3's, has 16 rows.</summary>
    public const int ShopBtnNum = 16;

    /// <summary>Apartments, items per apartment at most, and boosts.</summary>
    public const int RoomNum = 4;

    public const int BoostNum = 4;

    /// <summary>How far the apartment views slide during a move, in world units.</summary>
    public const float HikkoshiSlide = 7;

    [ThreadStatic]
    private static ShopManager? current;

    /// <summary>The live ShopManager, claimed when it wakes and let go when it is destroyed.</summary>
    public static ShopManager? instance => current;

    public Node? ShopPanel;

    public Label? ShopTitleText;

    public ScrollView? ShopPanelScrollRect;

    public readonly List<ShopBtnCtrl> ShopBtns = new();

    public Node? ShopPanelDiaGetBtn;

    /// <summary>From the top of one row of the list to the next, in canvas pixels.</summary>
    public float ShopBtnPitch = 216;

    public readonly List<ProductInfo> ProductList = new(ProductCatalogue.Rows);

    public int CurrentRoom;

    public readonly List<Node> RoomBGObj = new();

    /// <summary>Each apartment's backdrop: its box bounds the camera while the player lives there.</summary>
    public readonly List<SpriteRenderer> RoomBackdrops = new();

    public readonly List<Node> PlayerPos = new();

    public readonly List<Node> CatPos = new();

    public readonly float[] RoomSize = [1, 0.9f, 0.8f, 0.7f];

    public PlayerBodyCtrl? playerOutfit;

    public Node? KakuninPopup;

    public Label? KakuninPopupTitle;

    public Label? KakuninPopupDetail;

    public CostTextCtrl? KakuninCostText;

    /// <summary>The picture of what the confirmation asks about.</summary>
    public Image? KakuninIcon;

    /// <summary>The confirmation's picture of a move.</summary>
    public string? MovePicture;

    public int SelectingItemNum;

    public int crntBtnIndex = -1;

    public string? jaStamp;

    public string? enStamp;

    public Node? PlayerBody;

    public Node? CatObj;

    /// <summary>The figures' draw orders among each apartment's pieces.</summary>
    public StandingOrder? PlayerOrder;

    public StandingOrder? CatOrder;

    /// <summary>A move between apartments runs; the room shows no speech bubble meanwhile.</summary>
    public bool isMoving;

    public Ease jumpEase = Ease.Linear;

    public float jumpDur = 2;

    public float jumpPow = 5;

    public Ease oldRoomEase = Ease.InCubic;

    public float oldRoomDur = 1;

    public Ease newRoomEase = Ease.OutCubic;

    public float newRoomDur = 1;

    public Node? CompleteHikkoshi;

    public Node? AllClearPanel;

    public Node? TapGuardPanel;

    public Node? ReviewPanel;

    public readonly List<Node> interiorParents = new();

    public readonly List<InteriorCtrl> Room0InteriorList = new();

    public readonly List<InteriorCtrl> Room1InteriorList = new();

    public readonly List<InteriorCtrl> Room2InteriorList = new();

    public readonly List<InteriorCtrl> Room3InteriorList = new();

    public readonly List<string?> Room0InteriorSpr = new();

    public readonly List<string?> Room1InteriorSpr = new();

    public readonly List<string?> Room2InteriorSpr = new();

    public readonly List<string?> Room3InteriorSpr = new();

    public readonly List<Node> interiorSpParents = new();

    public readonly List<InteriorCtrl> Room0InteriorSpList = new();

    public readonly List<InteriorCtrl> Room1InteriorSpList = new();

    public readonly List<InteriorCtrl> Room2InteriorSpList = new();

    public readonly List<InteriorCtrl> Room3InteriorSpList = new();

    public readonly List<string?> InteriorSpSpr = new();

    public float interiorHeight = 3;

    public Ease interiorEase = Ease.InCubic;

    public Node? NewItemGetObj;

    public Node? SpItemGetPanel;

    public Image? SpItemImage;

    public Label? SpItemNameText;

    public bool hasUnitPriceUp;

    public bool hasCompSpdUp;

    public bool hasSalesUp;

    public bool hasAutoTap;

    public Node? roomBadge;

    public bool InsteCountFlag;

    public Node? TestPanel;

    public InputField? PriceField;

    // The controllers the shop talks to, handed over by the scene builder.
    public GameDataManager? GameData;

    public ShowRoomManager? ShowRoom;

    public ConfettiManager? Confetti;

    public InsteManager? Inste;

    public VideoRewardManager? VideoReward;

    private readonly CatalogueQueries catalogue;
    private readonly ShopListPanel panel;
    private readonly PurchaseFlow purchase;
    private readonly RoomButton roomButton;
    private readonly Furnishing furnishing;
    private readonly MoveSequence move;
    private readonly ReviewPrompt review;
    private readonly DebugPurchases debug;

    public ShopManager()
    {
        catalogue = new CatalogueQueries(ProductList);
        panel = new ShopListPanel(this);
        purchase = new PurchaseFlow(this);
        roomButton = new RoomButton(this, catalogue);
        furnishing = new Furnishing(this, catalogue);
        move = new MoveSequence(this);
        review = new ReviewPrompt(this);
        debug = new DebugPurchases(this, catalogue);
    }

    protected override void Awake() => ClaimInstance(ref current);

    protected override void Start()
    {
        for (int i = 0; i < ProductList.Count; i++)
        {
            setPurchaseFlg(i, StoredValues.PurchasedFlagNum.Read(Services, i) == 1);
        }

        InitProductList();
        SetProduct();

        // The marker is right from the first frame, not only once money or a purchase changes.
        CheckRoomBadge();
    }

    protected override void OnDestroy() => ReleaseInstance(ref current);

    /// <summary>Numbers the rows by their positions.</summary>
    public void InitProductList() => catalogue.Number();

    /// <summary>Marks a row bought or not; the store is the caller's business.</summary>
    public void setPurchaseFlg(int productIndex, bool flag) => catalogue.SetPurchased(productIndex, flag);

    /// <summary>Bought rows of every type, moves and boosts included.</summary>
    public int GetPurchasedTotalNum() => catalogue.PurchasedTotal();

    /// <summary>The apartment of the last bought move; moves are bought in order.</summary>
    public int getCurrentRoom() => catalogue.CurrentRoom();

    public bool InteriorIsPurchased(int roomIndex, int interiorIndex) => catalogue.InteriorIsPurchased(roomIndex, interiorIndex);

    /// <summary>Brings the apartment, its interior, the boosts and the player's outfit in line with the purchases.</summary>
    public void SetProduct() => furnishing.Restore();

    /// <summary>The footer's Shop button.</summary>
    public void PushFooterShopBtn() => ShowShopPanel(ShopType.Diamond);

    public void ShowShopPanel(ShopType shopType) => panel.Show(shopType);

    /// <summary>The panel's close button: only this way of closing counts towards an interstitial.</summary>
    public void ShopPanelCloseBtn()
    {
        InsteCountFlag = true;
        HideShopPanel(true);
    }

    public void HideShopPanel(bool withAnim) => panel.Hide(withAnim);

    /// <summary>Fills the list: the boosts, or the current apartment's items whose prerequisite is bought.</summary>
    public void updateShopBtns(ShopType shopType) => panel.Fill(shopType);

    /// <summary>A tap on a row of the list, or the Room button's offer of the move (<paramref name="btnIndex"/> -1).</summary>
    public void PushShopProductBtn(int productIndex, int btnIndex, bool forceKakunin) => purchase.Tap(productIndex, btnIndex);

    public void ShowKakuninPanel() => purchase.ShowKakunin();

    /// <summary>Bound to no control: the confirmation closes itself from its buttons, so this does nothing.</summary>
    public void HideKakuninPanel()
    {
    }

    /// <summary>The confirmation's cancel button.</summary>
    public void PushKakuninPopupNGBtn() => purchase.Cancel();

    /// <summary>The confirmation's OK: pays, stores the purchase and plays what it brings.</summary>
    public void PushKakuninPopupOKBtn(bool checkMoney)
    {
        if (purchase.Confirm(checkMoney))
        {
            review.OfferAfterPurchase();
        }
    }

    /// <summary>The footer's Room button: the shop while items are left, else the move, or the all-clear in the last apartment.</summary>
    public void PushFooterRoomBtn() => roomButton.Push();

    /// <summary>Lights the Room button's marker when the money shown covers an item left, or the next move.</summary>
    public void CheckRoomBadge() => roomButton.CheckBadge();

    /// <summary>The views the bought items and upgrades add to every release.</summary>
    public float getInteriorBonus() => catalogue.InteriorBonus();

    /// <summary>Replays the new-item effect.</summary>
    public void ShowNewItemGetObj()
    {
        // Started here, not on the first frame shown: a second item bought while it still shines replays it too.
        NewItemGetObj?.SetActive(true);
        NewItemGetObj?.GetComponent<NewItemGetFx>()?.Play();
    }

    public void ShowSpItemGetPanel(ProductInfo spItem) => purchase.ShowSpItem(spItem);

    /// <summary>The boost panel's close button.</summary>
    public void HideSpItemGetPanel() => SpItemGetPanel?.SetActive(false);

    /// <summary>Called by the delayed call that the third purchase makes.</summary>
    public void ShowReview() => review.Show();

    /// <summary>The review prompt's buttons: 0 opens the game's page and pays the reward, shown a second later; any other key declines.</summary>
    public void PushReviewBtn(int key) => review.Push(key);

    /// <summary>Shows the review's diamonds, which the review button has already paid.</summary>
    public void ReviewReward() => VideoReward?.ShowDiaGetPanel(ReviewDiaNum);

    public void ShowAllClearPanel() => AllClearPanel?.SetActive(true);

    /// <summary>The all-clear panel's close button.</summary>
    public void HideAllClearPanel()
    {
        TapGuardPanel?.SetActive(false);
        AllClearPanel?.SetActive(false);
        ShowRoom?.ScreenTapNGFlag = false;
    }

    /// <summary>The OK button of the developer test panel, which no flow opens; the price typed into it is not used.</summary>
    public void OKTestPanelBtn(int key) => TestPanel?.SetActive(false);

    /// <summary>Shows (key 0) or hides the developer test panel; bound to no control of the scene.</summary>
    public void ShowHideTestPanel(int key) => TestPanel?.SetActive(key == 0);

    /// <summary>Shows a bought item or upgrade, dropping it in while the camera glides to it when <paramref name="withAnim"/>.</summary>
    public void SetInteriorToRoom(int roomIndex, int interiorIndex, bool withAnim, bool upgrade) =>
        furnishing.SetToRoom(roomIndex, interiorIndex, withAnim, upgrade);

    /// <summary>Puts an item in its unbought look.</summary>
    public void HideInterior(int roomIndex, int interiorIndex) => furnishing.Hide(roomIndex, interiorIndex);

    /// <summary>Shows the boost objects of an apartment whose boosts are bought; <paramref name="interiorIndex"/> drops in when <paramref name="withAnim"/>.</summary>
    public void SetInteriorSpToRoom(int roomIndex, int interiorIndex, bool withAnim) =>
        furnishing.SetBoostsToRoom(roomIndex, interiorIndex, withAnim);

    /// <summary>The move: the old apartment slides out, player and cat jump to their new places, the new apartment slides in.</summary>
    public void GotoNextRoom(int oldRoom, int newRoom) => move.GotoNextRoom(oldRoom, newRoom);

    public void jumpPlayer(int newRoom) => move.JumpPlayer(newRoom);

    public void jumpCat(int newRoom) => move.JumpCat(newRoom);

    /// <summary>A straight move of the player to the apartment's place; no button or command calls it.</summary>
    public void dropPlayer(int roomID) => move.DropPlayer(roomID);

    /// <summary>A straight move of the cat to the apartment's place; no button or command calls it.</summary>
    public void dropCat(int newRoom) => move.DropCat(newRoom);

    /// <summary>Called by the delayed call that the end of a move makes.</summary>
    public void HideCompleteHikkoshi() => CompleteHikkoshi?.SetActive(false);

    /// <summary>The picture of an item, or the first of apartment 0 when there is none.</summary>
    public string? getInteriorSpr(int roomIndex, int interiorIndex) => furnishing.ItemPicture(roomIndex, interiorIndex);

    /// <summary>The picture of a boost, or the first one for a number outside the list.</summary>
    public string? getInteriorSpSpr(int index) => furnishing.BoostPicture(index);

    /// <summary>The stamp in the language shown; no button or command calls it.</summary>
    public string? getStampImg() => GameData!.CrntLangType == LangType.ja ? jaStamp : enStamp;

    /// <summary>Rebuilds the item and boost lists from the apartments' nodes, for when items are added to the scene; no button or command calls it.</summary>
    public void resetInterior() => furnishing.RebuildLists();

    /// <summary>The components of type <typeparamref name="T"/> on the direct children of <paramref name="parent"/>, in order.</summary>
    public static void SetAllChildToList<T>(Node parent, List<T> list)
        where T : class
    {
        list.Clear();
        foreach (var child in parent.Children)
        {
            var c = child.GetComponent<T>();
            if (c != null)
            {
                list.Add(c);
            }
        }
    }

    /// <summary>Whether anything but a boost is left to buy.</summary>
    public bool DebugHaveSometingToPurchase() => debug.HaveSomethingToPurchase();

    /// <summary>Buys the first row not bought, without asking for the money: the wallet may go below 0.</summary>
    public void DebugPushKakuninPopupOKBtn() => debug.BuyNext();

    /// <summary>Takes back the last purchase that is not a boost until the next start: the stored flag stays.</summary>
    public void DebugRollBackInterior() => debug.RollBack();

    /// <summary>The first row not bought that is not a boost, or null.</summary>
    public ProductInfo? DebugGetUnpurchasedItem() => debug.UnpurchasedItem();

    /// <summary>Buys the first row not bought with the money shown when it covers it, storing nothing.</summary>
    public bool DebugPurchaseTest() => debug.PurchaseTest();

    public List<InteriorCtrl>? InteriorList(int roomIndex) => roomIndex switch
    {
        0 => Room0InteriorList,
        1 => Room1InteriorList,
        2 => Room2InteriorList,
        3 => Room3InteriorList,
        _ => null,
    };

    public List<string?>? InteriorPictures(int roomIndex) => roomIndex switch
    {
        0 => Room0InteriorSpr,
        1 => Room1InteriorSpr,
        2 => Room2InteriorSpr,
        3 => Room3InteriorSpr,
        _ => null,
    };

    public List<InteriorCtrl>? BoostObjects(int roomIndex) => roomIndex switch
    {
        0 => Room0InteriorSpList,
        1 => Room1InteriorSpList,
        2 => Room2InteriorSpList,
        3 => Room3InteriorSpList,
        _ => null,
    };

    internal bool BoostFlag(int boost) => boost switch
    {
        0 => hasUnitPriceUp,
        1 => hasCompSpdUp,
        2 => hasSalesUp,
        3 => hasAutoTap,
        _ => false,
    };

    internal void SetBoostFlag(int boost, bool flag)
    {
        switch (boost)
        {
            case 0:
                hasUnitPriceUp = flag;
                break;
            case 1:
                hasCompSpdUp = flag;
                break;
            case 2:
                hasSalesUp = flag;
                break;
            case 3:
                hasAutoTap = flag;
                break;
        }
    }

    // The apartment lived in, kept at once; the room camera takes its bounds and its floor colour.
    internal void StoreCurrentRoom(int room)
    {
        CurrentRoom = room;
        Services.Store.SetInt(SaveKeys.CURRENT_ROOM, room);
        Services.Store.Save();
        var view = ShowRoom;
        if (view != null && room < RoomBackdrops.Count)
        {
            view.RoomObj = RoomBackdrops[room].Node;
            view.RoomHalfSize = RoomBackdrops[room].Size / 2;

            // What shows past the backdrop's edge, round the footer's corners, reads as this apartment's floor.
            view._camera?.Background = Palette.Apartments[room].FloorDark;
        }
    }
}
