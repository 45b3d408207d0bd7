using System.Collections;
using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;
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
/// apartments, moving between them, the interior bonus and the four boosts.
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
    public static ShopManager? instance;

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

    private WaitForSeconds? hideWait;

    private GameDataManager Data => GameDataManager.instance!;

    protected override void Awake()
    {
        if (ClaimInstance(ref instance))
        {
            hideWait = new WaitForSeconds(0.5f);
        }
    }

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

    protected override void OnDestroy() => ReleaseInstance(ref instance);

    /// <summary>Numbers the rows by their positions.</summary>
    public void InitProductList()
    {
        for (int i = 0; i < ProductList.Count; i++)
        {
            var row = ProductList[i];
            row.index = i;
            ProductList[i] = row;
        }
    }

    /// <summary>Marks a row bought or not; the store is the caller's business.</summary>
    public void setPurchaseFlg(int productIndex, bool flag)
    {
        var row = ProductList[productIndex];
        row.isPurchased = flag;
        ProductList[productIndex] = row;
    }

    /// <summary>Bought rows of every type, moves and boosts included.</summary>
    public int GetPurchasedTotalNum()
    {
        int n = 0;
        foreach (var row in ProductList)
        {
            if (row.isPurchased)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The apartment of the last bought move; moves are bought in order.</summary>
    public int getCurrentRoom()
    {
        int room = 0;
        foreach (var row in ProductList)
        {
            if (row.ProductType == ProductType.Room && row.isPurchased)
            {
                room = row.RoomIndex;
            }
        }

        return room;
    }

    public bool InteriorIsPurchased(int roomIndex, int interiorIndex)
    {
        foreach (var row in ProductList)
        {
            if (row.RoomIndex == roomIndex && row.InteriorIndex == interiorIndex)
            {
                // Rows count only once numbered, as at start.
                return row.index != -1 && row.isPurchased;
            }
        }

        return false;
    }

    /// <summary>Brings the apartment, its interior, the boosts and the player's outfit in line with the purchases.</summary>
    public void SetProduct()
    {
        int room = getCurrentRoom();
        for (int i = 0; i < RoomBGObj.Count; i++)
        {
            RoomBGObj[i].SetActive(i == room);
        }

        foreach (var row in ProductList)
        {
            if (row.ProductType == ProductType.Room)
            {
                continue;
            }

            if (row.isPurchased)
            {
                SetInteriorToRoom(row.RoomIndex, row.InteriorIndex, false, row.ProductType == ProductType.Upgrade);
            }
            else
            {
                HideInterior(row.RoomIndex, row.InteriorIndex);
            }
        }

        Services.Log.Log("crntRoom" + room.ToString(CultureInfo.InvariantCulture));

        // Whoever has moved is past the tutorial, which keeps the figures where it puts them until it is done.
        if (StoredValues.tutoClearFlag.Read(Services) > 0 || room > 0)
        {
            PlaceAt(PlayerBody, PlayerOrder, PlayerPos, room);
            PlaceAt(CatObj, CatOrder, CatPos, room);
        }

        int k = 0;
        foreach (var row in ProductList)
        {
            if (row.ProductType != ProductType.Diamond)
            {
                continue;
            }

            SetBoostFlag(row.InteriorIndex, row.isPurchased);
            SetInteriorSpToRoom(room, k++, false);
        }

        StoreCurrentRoom(room);
        playerOutfit?.SetOutfit(CurrentRoom);
    }

    public void PushFooterShopBtn() => ShowShopPanel(ShopType.Diamond);

    public void ShowShopPanel(ShopType shopType)
    {
        // A hide still under way from the last close would close the panel just opened.
        StopCoroutine(nameof(HideShopPanelAsync));
        ShopPanel?.GetComponent<Animator>()?.ResetTrigger("Hide");
        updateShopBtns(shopType);
        if (ShopPanelScrollRect != null)
        {
            ShopPanelScrollRect.NormalizedPosition = 1;
        }

        ShowRoomManager.ScreenTapNG = true;
        Data.AllPanelOpenFlag = true;
        ShopPanel?.SetActive(true);
        bool diamonds = shopType == ShopType.Diamond;
        if (ShopTitleText != null)
        {
            ShopTitleText.Text = Data.GetMultiLang(diamonds ? "Shop" : "Room");
        }

        ShopPanelDiaGetBtn?.SetActive(diamonds);
    }

    /// <summary>The panel's close button: only this way of closing counts towards an interstitial.</summary>
    public void ShopPanelCloseBtn()
    {
        InsteCountFlag = true;
        HideShopPanel(true);
    }

    public void HideShopPanel(bool withAnim)
    {
        if (withAnim)
        {
            StartCoroutine(HideShopPanelAsync(), nameof(HideShopPanelAsync));
        }
        else
        {
            ShopPanel?.SetActive(false);
        }

        ShowRoomManager.ScreenTapNG = false;
        if (InsteCountFlag)
        {
            InsteCountFlag = false;
            InsteManager.instance?.PanelCloseShowAdCheck();
        }

        crntBtnIndex = -1;
        Data.AllPanelOpenFlag = false;
    }

    /// <summary>Fills the list: the boosts, or the current apartment's items whose prerequisite is bought.</summary>
    public void updateShopBtns(ShopType shopType)
    {
        int shown = 0;
        foreach (var row in ProductList)
        {
            bool listed = shopType == ShopType.Diamond
                ? row.ProductType == ProductType.Diamond
                : row.RoomIndex == CurrentRoom && row.ProductType != ProductType.Room;
            if (!listed)
            {
                continue;
            }

            if (shown < ShopBtns.Count)
            {
                var btn = ShopBtns[shown];
                btn.setBtn(row, shown, false);
                if (row.Condition != -1 && !InteriorIsPurchased(CurrentRoom, row.Condition))
                {
                    btn.initBtn();
                }
            }

            shown++;
        }

        for (int i = shown; i < ShopBtns.Count; i++)
        {
            ShopBtns[i].initBtn();
        }

        if (shown > ShopBtns.Count)
        {
            Services.Log.LogError("商品が表示しきれません。詳細はこのエラーをダブルクリックしてください。");
        }

        StackShopBtns();
    }

    /// <summary>A tap on a row of the list, or the Room button's offer of the move (<paramref name="btnIndex"/> -1).</summary>
    public void PushShopProductBtn(int productIndex, int btnIndex, bool forceKakunin)
    {
        if (productIndex < 0 || productIndex >= ProductList.Count || ProductList[productIndex].isPurchased)
        {
            return;
        }

        var row = ProductList[productIndex];
        var data = Data;
        SelectingItemNum = productIndex;
        crntBtnIndex = btnIndex;
        if (row.ProductType == ProductType.Diamond)
        {
            if (row.PriceNum <= data.DiamondNum)
            {
                ShowKakuninPanel();
            }
            else
            {
                data.ShowNoDiaPanel();
                SelectingItemNum = -1;
            }
        }
        else if (row.PriceNum <= data.MoneyNum || row.ProductType != ProductType.Interior)
        {
            // Moves and upgrades always ask; their money is checked at OK.
            ShowKakuninPanel();
        }
        else
        {
            data.ShowCustomKakuninPanel(data.GetMultiLang("NoMoney"));
            SelectingItemNum = -1;
        }
    }

    public void ShowKakuninPanel()
    {
        if (SelectingItemNum < 0 || SelectingItemNum >= ProductList.Count)
        {
            return;
        }

        var row = ProductList[SelectingItemNum];
        var data = Data;
        bool ja = data.CrntLangType == LangType.ja;
        string cost = data.getNumStrFull(row.PriceNum);
        if (row.ProductType == ProductType.Room)
        {
            SetKakuninTexts(data.GetMultiLang("DoYouWantToMoveNextRoom"), "MovingCost");
        }
        else
        {
            SetKakuninTexts(string.Format(CultureInfo.InvariantCulture, data.GetMultiLang("DoYouWantToPurchase"), row.getName(data.CrntLangType)), "PurchaseCost");
        }

        if (KakuninIcon != null)
        {
            KakuninIcon.PictureId = row.ProductType switch
            {
                ProductType.Room => MovePicture,
                ProductType.Diamond => getInteriorSpSpr(row.InteriorIndex),
                _ => getInteriorSpr(row.RoomIndex, row.InteriorIndex),
            };
        }

        if (row.ProductType == ProductType.Diamond)
        {
            KakuninCostText?.setText(cost, false, true);
        }
        else
        {
            KakuninCostText?.setText(cost + data.GetMultiLang("MoneyUnit"), !ja, false);
        }

        KakuninPopup?.SetActive(true);
    }

    /// <summary>Does nothing: the confirmation closes itself from its buttons.</summary>
    public void HideKakuninPanel()
    {
    }

    /// <summary>The confirmation's cancel button.</summary>
    public void PushKakuninPopupNGBtn() => CloseKakuninPopup();

    /// <summary>The confirmation's OK: pays, stores the purchase and plays what it brings.</summary>
    public void PushKakuninPopupOKBtn(bool checkMoney)
    {
        int p = SelectingItemNum;
        if (p < 0 || p >= ProductList.Count)
        {
            KakuninPopup?.SetActive(false);
            return;
        }

        var row = ProductList[p];
        var data = Data;
        var store = Services.Store;
        if (row.ProductType == ProductType.Diamond)
        {
            if (checkMoney && row.PriceNum > data.DiamondNum)
            {
                data.ShowNoDiaPanel();
                KakuninPopup?.SetActive(false);
                return;
            }

            // The flag is written before the payment's flush, so the diamonds and the boost are kept together or not at all.
            store.SetInt(SaveKeys.PurchasedFlagNum(p), 1);
            data.DiamondNum -= (int)row.PriceNum;
            data.SaveDiamondNum();
            data.SetDiamondText();
        }
        else
        {
            if (checkMoney && row.PriceNum > data.MoneyNum)
            {
                // A move refused from the Room button gives the room its taps back, as cancelling it does.
                data.ShowSimpleKakuninPanel();
                CloseKakuninPopup();
                return;
            }

            data.UseMoney(row.PriceNum);
            store.SetInt(SaveKeys.PurchasedFlagNum(p), 1);

            // The money paid and the item bought become durable in one flush.
            store.Save();
        }

        setPurchaseFlg(p, true);
        CheckRoomBadge();
        switch (row.ProductType)
        {
            case ProductType.Interior:
            case ProductType.Upgrade:
                // The row's own apartment: in play it is the current one, and the debug purchases reach past it.
                SetInteriorToRoom(row.RoomIndex, row.InteriorIndex, true, row.ProductType == ProductType.Upgrade);
                break;
            case ProductType.Diamond:
                SetBoostFlag(row.InteriorIndex, true);
                ShowSpItemGetPanel(row);
                ConfettiManager.instance?.StartConfetti();
                ShowNewItemGetObj();
                break;
            default:
                GotoNextRoom(CurrentRoom, row.RoomIndex);
                break;
        }

        HideShopPanel(row.ProductType != ProductType.Diamond);
        KakuninPopup?.SetActive(false);
        if (GetPurchasedTotalNum() == 3)
        {
            TapGuardPanel?.SetActive(true);
            Invoke(nameof(ShowReview), 2, ShowReview);
        }
    }

    /// <summary>The footer's Room button: the shop while items are left, else the move, or the all-clear in the last apartment.</summary>
    public void PushFooterRoomBtn()
    {
        if (HasUnboughtInterior(CurrentRoom))
        {
            ShowShopPanel(ShopType.Room);
            Data.AllPanelOpenFlag = true;
        }
        else if (CurrentRoom == RoomNum - 1)
        {
            ShowAllClearPanel();
        }
        else
        {
            int move = FirstUnboughtMove();
            if (move >= 0)
            {
                PushShopProductBtn(move, -1, false);
            }
        }

        ShowRoomManager.ScreenTapNG = true;
    }

    /// <summary>Lights the Room button's marker when the money shown covers an item left, or the next move.</summary>
    public void CheckRoomBadge()
    {
        if (roomBadge == null)
        {
            return;
        }

        float money = Data.MoneyNum;
        if (HasUnboughtInterior(CurrentRoom))
        {
            bool affordable = false;
            foreach (var row in ProductList)
            {
                if (row.ProductType == ProductType.Interior && row.RoomIndex == CurrentRoom && !row.isPurchased && row.PriceNum <= money)
                {
                    affordable = true;
                    break;
                }
            }

            roomBadge.SetActive(affordable);
            return;
        }

        if (CurrentRoom == RoomNum - 1)
        {
            roomBadge.SetActive(false);
            return;
        }

        int move = MoveRowTo(CurrentRoom + 1);
        if (move < 0 || ProductList[move].index == -1)
        {
            return;
        }

        // The sales run asks every step; the line is built only when someone reads the log.
        var log = Services.Log;
        if (log.IsEnabled)
        {
            log.Log("room p index:" + move.ToString(CultureInfo.InvariantCulture));
        }

        roomBadge.SetActive(ProductList[move].PriceNum <= money);
    }

    /// <summary>The views the bought items and upgrades add to every release.</summary>
    public float getInteriorBonus()
    {
        float sum = 0;
        foreach (var row in ProductList)
        {
            if (row.isPurchased && row.ProductType != ProductType.Room)
            {
                sum += row.SalesNum;
            }
        }

        return sum;
    }

    /// <summary>Replays the new-item effect.</summary>
    public void ShowNewItemGetObj()
    {
        // Started here, not on the first frame shown: a second item bought while it still shines replays it too.
        NewItemGetObj?.SetActive(true);
        NewItemGetObj?.GetComponent<NewItemGetFx>()?.Play();
    }

    public void ShowSpItemGetPanel(ProductInfo spItem)
    {
        if (SpItemNameText != null)
        {
            SpItemNameText.Text = spItem.getName(Data.CrntLangType);
        }

        if (SpItemImage != null)
        {
            SpItemImage.PictureId = getInteriorSpSpr(spItem.InteriorIndex);
        }

        SpItemGetPanel?.SetActive(true);
    }

    public void HideSpItemGetPanel() => SpItemGetPanel?.SetActive(false);

    public void ShowReview()
    {
        ReviewPanel?.SetActive(true);
        TapGuardPanel?.SetActive(false);
    }

    /// <summary>The review prompt's buttons: 0 opens the game's page and pays the reward, shown a second later; any other key declines.</summary>
    public void PushReviewBtn(int key)
    {
        if (key == 0)
        {
            string page = Services.Settings.GetString(GamePageSetting, GamePageDefault);
            if (!Services.Urls.Open(page))
            {
                Services.Log.LogError("The game's page " + page + " could not be opened.");
            }

            // Paid and flushed with the tap: a game closed while the page opens keeps them.
            Data.PlusDiamond(ReviewDiaNum);
            Invoke(nameof(ReviewReward), 1, ReviewReward);
        }

        ReviewPanel?.SetActive(false);
    }

    /// <summary>Shows the review's diamonds, which the review button has already paid.</summary>
    public void ReviewReward() => VideoRewardManager.instance?.ShowDiaGetPanel(ReviewDiaNum);

    public void ShowAllClearPanel() => AllClearPanel?.SetActive(true);

    public void HideAllClearPanel()
    {
        TapGuardPanel?.SetActive(false);
        AllClearPanel?.SetActive(false);
        ShowRoomManager.ScreenTapNG = false;
    }

    /// <summary>The developer test panel's OK; the price typed into it is not used.</summary>
    public void OKTestPanelBtn(int key) => TestPanel?.SetActive(false);

    public void ShowHideTestPanel(int key) => TestPanel?.SetActive(key == 0);

    /// <summary>Shows a bought item or upgrade, dropping it in while the camera glides to it when <paramref name="withAnim"/>.</summary>
    public void SetInteriorToRoom(int roomIndex, int interiorIndex, bool withAnim, bool upgrade)
    {
        var item = Interior(roomIndex, interiorIndex);
        if (item == null)
        {
            return;
        }

        if (!withAnim)
        {
            if (upgrade)
            {
                item.upgradeInterior();
            }
            else
            {
                item.setInterior();
            }

            return;
        }

        if (upgrade)
        {
            item.upgradeInteriorWithAnim(interiorHeight, interiorEase);
        }
        else
        {
            item.setInteriorWithAnim(interiorHeight, interiorEase);
        }

        ShowRoomManager.instance?.MoveCameraTo(item.Node);
    }

    /// <summary>Puts an item in its unbought look.</summary>
    public void HideInterior(int roomIndex, int interiorIndex) => Interior(roomIndex, interiorIndex)?.hideInterior();

    /// <summary>Shows the boost objects of an apartment whose boosts are bought; <paramref name="interiorIndex"/> drops in when <paramref name="withAnim"/>.</summary>
    public void SetInteriorSpToRoom(int roomIndex, int interiorIndex, bool withAnim)
    {
        var list = BoostObjects(roomIndex);
        if (list == null)
        {
            return;
        }

        for (int k = 0; k < BoostNum && k < list.Count; k++)
        {
            var obj = list[k];
            if (!BoostFlag(k))
            {
                obj.hideInterior();
            }
            else if (k == interiorIndex && withAnim)
            {
                ShowRoomManager.instance?.MoveCameraTo(obj.Node);
                obj.setInteriorWithAnim(interiorHeight, interiorEase);
            }
            else
            {
                obj.setInterior();
            }
        }
    }

    /// <summary>The move: the old apartment slides out, player and cat jump to their new places, the new apartment slides in.</summary>
    public void GotoNextRoom(int oldRoom, int newRoom)
    {
        if (!IsRoom(oldRoom) || !IsRoom(newRoom) || oldRoom >= RoomBGObj.Count || newRoom >= RoomBGObj.Count)
        {
            return;
        }

        isMoving = true;
        var showRoom = ShowRoomManager.instance;
        showRoom?.HideFukidashi();
        if (PlayerBody != null)
        {
            showRoom?.MoveCameraTo(PlayerBody);
        }

        var oldView = RoomBGObj[oldRoom];
        var newView = RoomBGObj[newRoom];

        // Waiting out of sight at its start, so its slide starts from there.
        newView.LocalPosition = new Vector3(HikkoshiSlide, 0, 0);
        jumpPlayer(newRoom);
        jumpCat(newRoom);
        Scene.Tweens.Sequence(newView)
            .Append(Tweens.MoveLocalX(oldView, -HikkoshiSlide, oldRoomDur).SetEase(oldRoomEase))
            .AppendCallback(() =>
            {
                oldView.SetActive(false);
                oldView.LocalPosition = Vector3.Zero;
                newView.LocalPosition = new Vector3(HikkoshiSlide, 0, 0);
                newView.SetActive(true);
            })
            .Append(Tweens.MoveLocalX(newView, 0, newRoomDur).SetEase(newRoomEase))
            .AppendCallback(() =>
            {
                newView.LocalPosition = Vector3.Zero;
                ConfettiManager.instance?.StartConfetti();
                CompleteHikkoshi?.SetActive(true);
                Invoke(nameof(HideCompleteHikkoshi), 4, HideCompleteHikkoshi);
                isMoving = false;
            });

        for (int k = 0; k < BoostNum; k++)
        {
            SetInteriorSpToRoom(newRoom, k, false);
        }

        StoreCurrentRoom(newRoom);
    }

    public void jumpPlayer(int newRoom)
    {
        PlayerOrder?.Stand(newRoom);
        JumpTo(PlayerBody, PlayerPos, newRoom, "少年posが設定されていません", withOutfit: true);
    }

    public void jumpCat(int newRoom)
    {
        CatOrder?.Stand(newRoom);
        JumpTo(CatObj, CatPos, newRoom, "猫posが設定されていません", withOutfit: false);
    }

    /// <summary>A straight move of the player to the apartment's place; no flow uses it.</summary>
    public void dropPlayer(int roomID) => DropTo(PlayerBody, PlayerPos, roomID, "少年posが設定されていません", withOutfit: true);

    public void dropCat(int newRoom) => DropTo(CatObj, CatPos, newRoom, "猫posが設定されていません", withOutfit: false);

    public void HideCompleteHikkoshi() => CompleteHikkoshi?.SetActive(false);

    /// <summary>The picture of an item, or the first of apartment 0 when there is none.</summary>
    public string? getInteriorSpr(int roomIndex, int interiorIndex)
    {
        var list = InteriorPictures(roomIndex);
        string? picture = list != null && interiorIndex >= 0 && interiorIndex < list.Count ? list[interiorIndex] : null;
        return picture ?? (Room0InteriorSpr.Count > 0 ? Room0InteriorSpr[0] : null);
    }

    /// <summary>The picture of a boost, or the first one for a number outside the list.</summary>
    public string? getInteriorSpSpr(int index)
    {
        if (index >= 0 && index < InteriorSpSpr.Count)
        {
            return InteriorSpSpr[index];
        }

        return InteriorSpSpr.Count > 0 ? InteriorSpSpr[0] : null;
    }

    public string? getStampImg() => Data.CrntLangType == LangType.ja ? jaStamp : enStamp;

    /// <summary>Rebuilds the item and boost lists from the apartments' nodes, for when items are added to the scene.</summary>
    public void resetInterior()
    {
        var report = new System.Text.StringBuilder();
        for (int j = 0; j < interiorParents.Count && j < RoomNum; j++)
        {
            var items = InteriorList(j)!;
            SetAllChildToList(interiorParents[j], items);
            var pictures = InteriorPictures(j)!;
            pictures.Clear();
            foreach (var item in items)
            {
                pictures.Add(item.interiorSpr?.PictureId);
            }

            report.Append(CultureInfo.InvariantCulture, $"Room[{j}]のインテリアを初期化します。\n");
            report.Append(CultureInfo.InvariantCulture, $"|--{items.Count} 個のインテリアを再設定しました。\n");
            report.Append(CultureInfo.InvariantCulture, $"|--{pictures.Count} 枚のspriteを再設定しました。\n");
        }

        Services.Log.Log(report.ToString());
        for (int i = 0; i < interiorSpParents.Count && i < RoomNum; i++)
        {
            SetAllChildToList(interiorSpParents[i], BoostObjects(i)!);
        }
    }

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
    public bool DebugHaveSometingToPurchase() => FirstUnbought(includeBoosts: false) >= 0;

    /// <summary>Buys the first row not bought, without asking for the money: the wallet may go below 0.</summary>
    public void DebugPushKakuninPopupOKBtn()
    {
        int p = FirstUnbought(includeBoosts: true);
        if (p < 0)
        {
            return;
        }

        SelectingItemNum = p;
        PushKakuninPopupOKBtn(false);
    }

    /// <summary>Takes back the last purchase that is not a boost until the next start: the stored flag stays.</summary>
    public void DebugRollBackInterior()
    {
        for (int i = ProductList.Count - 1; i >= 0; i--)
        {
            var row = ProductList[i];
            if (row.isPurchased && row.ProductType != ProductType.Diamond)
            {
                setPurchaseFlg(i, false);
                SetProduct();
                return;
            }
        }
    }

    /// <summary>The first row not bought that is not a boost, or null.</summary>
    public ProductInfo? DebugGetUnpurchasedItem()
    {
        int p = FirstUnbought(includeBoosts: false);
        return p >= 0 ? ProductList[p] : null;
    }

    /// <summary>Buys the first row not bought with the money shown when it covers it, storing nothing.</summary>
    public bool DebugPurchaseTest()
    {
        int p = FirstUnbought(includeBoosts: true);
        var data = Data;
        if (p < 0 || ProductList[p].PriceNum > data.MoneyNum)
        {
            return false;
        }

        data.MoneyNum -= ProductList[p].PriceNum;
        setPurchaseFlg(p, true);
        return true;
    }

    public IEnumerator HideShopPanelAsync()
    {
        ShopPanel?.GetComponent<Animator>()?.SetTrigger("Hide");
        yield return hideWait;
        ShopPanel?.SetActive(false);
    }

    private static bool IsRoom(int roomIndex) => roomIndex is >= 0 and < RoomNum;

    private void StoreCurrentRoom(int room)
    {
        CurrentRoom = room;
        Services.Store.SetInt(SaveKeys.CURRENT_ROOM, room);
        Services.Store.Save();
        var view = ShowRoomManager.instance;
        if (view != null && room < RoomBackdrops.Count)
        {
            view.RoomObj = RoomBackdrops[room].Node;
            view.RoomHalfSize = RoomBackdrops[room].Size / 2;

            // What shows past the backdrop's edge, round the footer's corners, reads as this apartment's floor.
            view._camera?.Background = Palette.Apartments[room].FloorDark;
        }
    }

    // Rows not offered close up, and the list is exactly as long as the rows shown.
    private void StackShopBtns()
    {
        float y = 0;
        foreach (var btn in ShopBtns)
        {
            if (btn.Node.ActiveSelf)
            {
                btn.Node.LocalPosition = new Vector3(0, y, 0);
                y += ShopBtnPitch;
            }
        }

        if (ShopPanelScrollRect?.Content?.Rect is { } content)
        {
            content.SizeDelta = new Vector2(0, y);
        }
    }

    private void SetKakuninTexts(string title, string detailKey)
    {
        if (KakuninPopupTitle != null)
        {
            KakuninPopupTitle.Text = title;
        }

        if (KakuninPopupDetail != null)
        {
            KakuninPopupDetail.Text = Data.GetMultiLang(detailKey);
        }
    }

    // Opened from the Room button, with no panel under it, the confirmation was all that held the room's taps.
    private void CloseKakuninPopup()
    {
        KakuninPopup?.SetActive(false);
        if (!Data.AllPanelOpenFlag)
        {
            ShowRoomManager.ScreenTapNG = false;
        }
    }

    private bool HasUnboughtInterior(int room)
    {
        foreach (var row in ProductList)
        {
            if (row.ProductType == ProductType.Interior && row.RoomIndex == room && !row.isPurchased)
            {
                return true;
            }
        }

        return false;
    }

    private int FirstUnboughtMove()
    {
        for (int i = 0; i < ProductList.Count; i++)
        {
            if (ProductList[i].ProductType == ProductType.Room && !ProductList[i].isPurchased)
            {
                return i;
            }
        }

        return -1;
    }

    private int MoveRowTo(int room)
    {
        for (int i = 0; i < ProductList.Count; i++)
        {
            if (ProductList[i].ProductType == ProductType.Room && ProductList[i].RoomIndex == room)
            {
                return i;
            }
        }

        return -1;
    }

    private int FirstUnbought(bool includeBoosts)
    {
        for (int i = 0; i < ProductList.Count; i++)
        {
            var row = ProductList[i];
            if (!row.isPurchased && (includeBoosts || row.ProductType != ProductType.Diamond))
            {
                return i;
            }
        }

        return -1;
    }

    private bool BoostFlag(int boost) => boost switch
    {
        0 => hasUnitPriceUp,
        1 => hasCompSpdUp,
        2 => hasSalesUp,
        3 => hasAutoTap,
        _ => false,
    };

    private void SetBoostFlag(int boost, bool flag)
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

    private InteriorCtrl? Interior(int roomIndex, int interiorIndex)
    {
        var list = InteriorList(roomIndex);
        return list != null && interiorIndex >= 0 && interiorIndex < list.Count ? list[interiorIndex] : null;
    }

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

    private static void PlaceAt(Node? figure, StandingOrder? order, List<Node> places, int room)
    {
        if (figure != null && room < places.Count)
        {
            figure.Position = places[room].Position;
            order?.Stand(room);
        }
    }

    private void JumpTo(Node? figure, List<Node> places, int room, string missing, bool withOutfit)
    {
        if (!StandingPlace(places, room, missing, out var target) || figure == null)
        {
            return;
        }

        Tweens.Jump(figure, target, jumpPow, 1, jumpDur).SetEase(jumpEase).OnComplete(() => Arrive(figure, target, withOutfit));
    }

    private void DropTo(Node? figure, List<Node> places, int room, string missing, bool withOutfit)
    {
        if (!StandingPlace(places, room, missing, out var target) || figure == null)
        {
            return;
        }

        Tweens.Move(figure, target, 0.6f).SetEase(Ease.Linear).OnComplete(() => Arrive(figure, target, withOutfit));
    }

    private bool StandingPlace(List<Node> places, int room, string missing, out Vector3 target)
    {
        target = default;
        if (room < 0 || room >= places.Count)
        {
            Services.Log.LogError(missing);
            return false;
        }

        target = places[room].Position;
        return true;
    }

    private void Arrive(Node figure, Vector3 target, bool withOutfit)
    {
        figure.Position = target;
        if (withOutfit)
        {
            playerOutfit?.SetOutfit(CurrentRoom);
        }
    }
}
