/*
 * Creates the shop's nodes and stores them on ShopManager and VideoRewardManager, whose methods
 * the buttons call. Build comes first: it spreads the views over several canvases by drawing order
 * and fills the shop's row list. HandOver and BuildTutoArrow depend on that, since one walks the
 * rows and the other needs the list's scroll view. Pictures and texts that depend on the game's
 * state are left empty here and exposed through the controllers' fields.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// Builds the shop's views: the shop panel with its rows, the purchase confirmation, the boost panel, the review
/// prompt with its tap guard, the all-clear panel, the moving banner, the new-item effect, the diamonds-received
/// panel and the Room button's marker, and wires the footer's Room and Shop buttons.
/// </summary>
public static class ShopViews
{
    /// <summary>Over the composing panels, under the notices, so "not enough money" shows over the list.</summary>
    public const int ShopSortingOrder = 18;

    /// <summary>Under the confetti, over every panel: nothing is tapped while the review prompt is on its way.</summary>
    public const int GuardSortingOrder = 30;

    /// <summary>
    /// Also sets the list's width, the row pitch and the tutorial arrow's offset. The positions
    /// inside BuildRow are fixed numbers, so a new size means fitting those again by hand.
    /// </summary>
    public static readonly Vector2 RowSize = new(1000, 200);

    public const float RowGap = 16;

    public static readonly Rgba TextGreen = new(52, 104, 52);

    public static void Build(Scene scene, Node panelCanvas, ShopManager shop, VideoRewardManager reward, FooterParts footer)
    {
        // Sorting order belongs to a canvas, so the list needs one of its own to stand apart from
        // the dialogs on panelCanvas.
        var shopCanvas = scene.CreateNode("ShopCanvas");
        shopCanvas.AddComponent<Canvas>().SortingOrder = ShopSortingOrder;
        BuildShopPanel(shopCanvas, shop, reward);

        // These dialogs share one canvas, where a later sibling draws over an earlier one. Their
        // order here decides which lies on top if two are open together.
        BuildKakuninPopup(panelCanvas, shop);
        BuildSpItemGetPanel(panelCanvas, shop);
        BuildReviewPanel(panelCanvas, shop);
        BuildAllClearPanel(panelCanvas, shop);
        BuildDiaGetPanel(panelCanvas, reward);

        var effects = scene.CreateNode("ShopEffectCanvas");
        effects.AddComponent<Canvas>().SortingOrder = ComposingViews.EffectSortingOrder;
        BuildEffects(effects, shop);

        var guard = scene.CreateNode("ShopGuardCanvas");
        guard.AddComponent<Canvas>().SortingOrder = GuardSortingOrder;
        var tapGuard = Stretch(guard, "TapGuardPanel");
        // Fully clear, yet raycast is not turned off as it is for the decorative pictures, so the
        // guard catches taps without being seen. It must stay inactive except while taps are to be
        // blocked.
        AddImage(tapGuard, null, Rgba.Clear);
        tapGuard.SetActive(false);
        shop.TapGuardPanel = tapGuard;

        // Hangs 6 units over the button's top right corner. Raycast is off so that a tap on the
        // marker still reaches the Room button beneath.
        var badge = Rect(footer.RoomBtn.Node, "roomBadge", TopRight, new Vector2(48, 48), new Vector2(6, -6));
        AddImage(badge, ArtIds.Badge, raycast: false);
        badge.SetActive(false);
        shop.roomBadge = badge;
        footer.RoomBtn.AddListener(shop.PushFooterRoomBtn);
        footer.ShopBtn.AddListener(shop.PushFooterShopBtn);
    }

    /// <summary>Hands the shop, its rows and its items the controllers they talk to.</summary>
    public static void HandOver(ShopManager shop, GameDataManager data, ShowRoomManager showRoom, ConfettiManager confetti, InsteManager inste, VideoRewardManager reward, SeManager se)
    {
        shop.GameData = data;
        shop.ShowRoom = showRoom;
        shop.Confetti = confetti;
        shop.Inste = inste;
        shop.VideoReward = reward;
        // Rows exist only once Build has run. Called earlier, this loop would pass over an empty
        // list and leave the later rows without their controllers.
        foreach (var row in shop.ShopBtns)
        {
            row.Shop = shop;
            row.GameData = data;
            row.Se = se;
        }

        for (int r = 0; r < ShopManager.RoomNum; r++)
        {
            // Both lists must exist for rooms 0 to RoomNum - 1: the ! only silences the compiler,
            // and Concat throws on null.
            foreach (var item in shop.InteriorList(r)!.Concat(shop.BoostObjects(r)!))
            {
                item.Shop = shop;
                item.Confetti = confetti;
            }
        }
    }

    /// <summary>The tutorial's arrow in the list: under the first row, the first apartment's cheapest item, pointing up at it.</summary>
    public static Node BuildTutoArrow(ShopManager shop)
    {
        // Set by BuildShopPanel, so Build has to run before this method.
        var list = shop.ShopPanelScrollRect!.Content!;
        // 200 + 30 = 230 puts the arrow past the first row and the 16-unit gap. Added after the
        // rows, it draws over the second one.
        var arrow = Rect(list, "ShopTutoArrow", Top, new Vector2(110, 138), new Vector2(20, RowSize.Y + 30));
        // With the pivot at the centre, the half turn flips the arrow in place instead of swinging
        // it about its top edge. The picture is a child and so turns with it.
        arrow.Rect!.Pivot = Centre;
        arrow.LocalRotation = 180;
        var picture = Stretch(arrow, "Arrow");
        AddImage(picture, ArtIds.TutoArrow, raycast: false);
        picture.AddComponent<Tutorial.PointerMotion>().Reach = new Vector2(0, 20);
        arrow.SetActive(false);
        return arrow;
    }

    private static void BuildShopPanel(Node canvas, ShopManager shop, VideoRewardManager reward)
    {
        var parts = ListPanel(canvas, "ShopPanel");
        var (panel, window) = (parts.Panel, parts.Window);

        var title = Rect(window, "Title", Top, new Vector2(560, 120), new Vector2(0, -40));
        AddImage(title, ArtIds.PanelHeader, raycast: false);
        shop.ShopTitleText = CaptionOn(AddLabel(Stretch(title, "Text", 20, 10, 20, 18), "", 52, TextLight), ArtIds.PanelHeader);

        // This button goes straight to the reward controller. The shop receives only the button's
        // node, not its handler.
        var diaGet = AddButton(window, "ShopPanelDiaGetBtn", TopLeft, new Vector2(300, 96), new Vector2(30, 40), ArtIds.ButtonSecondary, "GetDiamond", reward.ShowVideoAdPanel, 36);
        shop.ShopPanelDiaGetBtn = diaGet.Node;
        ClosesWith(panel, AddButton(window, "CloseBtn", TopRight, new Vector2(110, 110), new Vector2(-26, 34), ArtIds.CloseIcon, null, shop.ShopPanelCloseBtn));

        var view = ListScroll(window, "ShopScroll", "ShopBtnWrap", RowSize.X);
        var wrap = view.Content!;
        shop.ShopPanelScrollRect = view;
        // 200 + 16 = 216 units from one row's top to the next. BuildRow puts the rows at the same
        // spot, so the spacing relies on this value.
        shop.ShopBtnPitch = RowSize.Y + RowGap;
        for (int i = 0; i < ShopManager.ShopBtnNum; i++)
        {
            // Rows are appended in index order, so a second Build on the same shop would double
            // the list.
            shop.ShopBtns.Add(BuildRow(wrap, i));
        }

        // The slide is set up on the finished panel, which is then switched off so that the shop
        // starts closed.
        SlidesInAndOut(parts);
        shop.ShopPanel = panel;
        panel.SetActive(false);
    }

    private static ShopBtnCtrl BuildRow(Node list, int index)
    {
        var row = Rect(list, "ShopBtn" + index, Top, RowSize);
        AddImage(row, ArtIds.Shop.ShopRowBack);
        var button = row.AddComponent<Button>();
        var ctrl = row.AddComponent<ShopBtnCtrl>();
        button.AddListener(ctrl.ShopButtonClicked);

        var well = Rect(row, "IconWell", Left, new Vector2(164, 164), new Vector2(22, 0));
        AddImage(well, ArtIds.Shop.ShopIconWell, raycast: false);
        // The icon has no picture yet. It gets 164 - 2 * 12 = 140 units square, and keeping the
        // aspect stops an oblong picture from being stretched to fill that.
        ctrl.ProductIcon = AddImage(Stretch(well, "ProductIcon", 12, 12, 12, 12), null, raycast: false);
        ctrl.ProductIcon.PreserveAspect = true;

        // Text starts at 206, which is the well's 22 + 164 plus a gap of 20, and ends at 606,
        // short of the currency icon at 628.
        ctrl.NameText = AddLabel(Rect(row, "NameText", TopLeft, new Vector2(400, 76), new Vector2(206, 24)), "", 48, TextDark, TextAnchor.MiddleLeft);
        ctrl.SalesNumText = AddLabel(Rect(row, "SalesNumText", TopLeft, new Vector2(760, 76), new Vector2(206, 104)), "", 36, TextGreen, TextAnchor.MiddleLeft);

        // The price reads from its icon on, so the two stay together whatever the number's length.
        ctrl.PriceText = AddLabel(Rect(row, "PriceText", TopRight, new Vector2(280, 76), new Vector2(-24, 24)), "", 44, TextDark, TextAnchor.MiddleLeft);
        // The icon's right edge is at 1000 - 312 = 688 and the price begins at 1000 - 24 - 280 =
        // 696, leaving 8 between them. Both are centred 62 below the row's top.
        ctrl.MoneyIcon = Rect(row, "MoneyIcon", TopRight, new Vector2(60, 60), new Vector2(-312, 32));
        AddImage(ctrl.MoneyIcon, ArtIds.MoneyIcon, raycast: false);
        // Takes the same spot as the money icon, so only one of the two may show at a time.
        ctrl.DiaIcon = Rect(row, "DiaIcon", TopRight, new Vector2(60, 60), new Vector2(-312, 32));
        AddImage(ctrl.DiaIcon, ArtIds.DiamondIcon, raycast: false);

        // A bought row lies under a pale wash, its picture stamped.
        var lockWrap = Stretch(row, "LockWrap", 10, 10, 10, 14);
        // Raycast is off here and on the stamp, so a tap on a bought row still reaches the row's
        // button.
        AddImage(lockWrap, null, new Rgba(255, 250, 240, 140), raycast: false);
        // Lies over the lower right corner of the icon well and reaches 30 units past its right
        // edge.
        AddImage(Rect(lockWrap, "Stamp", Left, new Vector2(96, 96), new Vector2(110, 34)), ArtIds.Shop.PurchasedStamp, raycast: false);
        lockWrap.SetActive(false);
        ctrl.LockWrap = lockWrap;
        // Rows start hidden, because a fixed ShopBtnNum of them is built whatever the list has to
        // show.
        row.SetActive(false);
        return ctrl;
    }

    private static void BuildKakuninPopup(Node canvas, ShopManager shop)
    {
        var (popup, window) = Dialog(canvas, "KakuninPopup", new Vector2(900, 880));

        // What is bought, in its well as on its row.
        var well = Rect(window, "IconWell", Top, new Vector2(200, 200), new Vector2(0, 50));
        AddImage(well, ArtIds.Shop.ShopIconWell, raycast: false);
        shop.KakuninIcon = AddImage(Stretch(well, "KakuninIcon", 16, 16, 16, 16), null, raycast: false);
        shop.KakuninIcon.PreserveAspect = true;
        shop.MovePicture = ArtIds.FooterRoomIcon;
        // The title ends at 440, the detail runs from 450 to 514 and the cost from 520 to 620. The
        // buttons begin at 880 - 56 - 140 = 684, so little height is left for longer texts.
        shop.KakuninPopupTitle = AddLabel(Rect(window, "KakuninPopupTitle", Top, new Vector2(780, 180), new Vector2(0, 260)), "", 50, TextDark);
        shop.KakuninPopupDetail = AddLabel(Rect(window, "KakuninPopupDetail", Top, new Vector2(700, 64), new Vector2(0, 450)), "", 40, SalesViews.TextMuted);

        var cost = Rect(window, "KakuninCostText", Top, new Vector2(640, 100), new Vector2(0, 520));
        AddImage(cost, ArtIds.MoneyPill, raycast: false);
        var costCtrl = cost.AddComponent<CostTextCtrl>();
        costCtrl.MoneyImg = Rect(cost, "MoneyImg", Left, new Vector2(76, 76), new Vector2(20, 0));
        AddImage(costCtrl.MoneyImg, ArtIds.MoneyIcon, raycast: false);
        // Money and diamond icons overlap exactly, so one must be hidden. The cost text begins at
        // 100, just past their right edge at 96.
        costCtrl.DiaImg = Rect(cost, "DiaImg", Left, new Vector2(76, 76), new Vector2(20, 0));
        AddImage(costCtrl.DiaImg, ArtIds.DiamondIcon, raycast: false);
        costCtrl.CostText = AddLabel(Stretch(cost, "CostText", 100, 8, 40, 12), "", 56, TextDark);
        shop.KakuninCostText = costCtrl;

        var no = AddButton(window, "NGBtn", BottomLeft, new Vector2(360, 140), new Vector2(70, -56), ArtIds.ButtonSecondary, "No", shop.PushKakuninPopupNGBtn);
        // Wrapped in a lambda because the handler takes a bool, and this button passes true.
        AddButton(window, "OKBtn", BottomRight, new Vector2(360, 140), new Vector2(-70, -56), ArtIds.ButtonPrimary, "Yes", () => shop.PushKakuninPopupOKBtn(true));
        // No is registered as the closing button, the one PanelCloseKey presses, so the close key
        // declines the purchase and cannot confirm it.
        ClosesWith(popup, no);
        shop.KakuninPopup = popup;
    }

    private static void BuildSpItemGetPanel(Node canvas, ShopManager shop)
    {
        var (panel, window) = Dialog(canvas, "SpItemGetPanel", new Vector2(860, 900));
        AddImage(Rect(window, "Rays", Top, new Vector2(460, 460), new Vector2(0, 30)), ArtIds.Shop.RewardRays, raycast: false);
        // Shares its centre with the rays, 110 + 150 = 30 + 230 = 260 from the top. It is added
        // after them so that it draws in front.
        shop.SpItemImage = AddImage(Rect(window, "SpItemImage", Top, new Vector2(300, 300), new Vector2(0, 110)), null, raycast: false);
        shop.SpItemImage.PreserveAspect = true;
        shop.SpItemNameText = AddLabel(Rect(window, "SpItemNameText", Top, new Vector2(760, 130), new Vector2(0, 500)), "", 64, TextDark);
        ClosesWith(panel, AddButton(window, "CloseBtn", Bottom, new Vector2(420, 130), new Vector2(0, -60), ArtIds.ButtonPrimary, "Close", shop.HideSpItemGetPanel));
        shop.SpItemGetPanel = panel;
    }

    private static void BuildReviewPanel(Node canvas, ShopManager shop)
    {
        var (panel, window) = Dialog(canvas, "ReviewPanel", new Vector2(900, 960));
        PanelTitle(window, "RateThisApp");
        AddImage(Rect(window, "Stars", Top, new Vector2(560, 140), new Vector2(0, 130)), ArtIds.Shop.ReviewStars, raycast: false);
        AddLocalizedLabel(Rect(window, "Text", Top, new Vector2(760, 280), new Vector2(0, 300)), "PleaseRate", 46, TextDark);
        // Both answers go to one handler and differ only by number: 0 for Rate, 1 for NoThanks.
        // The close key presses NoThanks and therefore also sends 1.
        AddButton(window, "RateBtn", Bottom, new Vector2(520, 150), new Vector2(0, -230), ArtIds.ButtonPrimary, "Rate", () => shop.PushReviewBtn(0), 52);
        ClosesWith(panel, AddButton(window, "NoThanksBtn", Bottom, new Vector2(420, 120), new Vector2(0, -70), ArtIds.ButtonSecondary, "NoThanks", () => shop.PushReviewBtn(1)));
        shop.ReviewPanel = panel;
    }

    private static void BuildAllClearPanel(Node canvas, ShopManager shop)
    {
        var (panel, window) = Dialog(canvas, "AllClearPanel", new Vector2(940, 1240));
        PanelTitle(window, "Congrats");
        AddImage(Rect(window, "Trophy", Top, new Vector2(380, 380), new Vector2(0, 110)), ArtIds.Shop.AllClearTrophy, raycast: false);
        // The text area ends at 960 and the button begins at 1240 - 60 - 130 = 1050, which leaves
        // 90 units between them.
        AddLocalizedLabel(Rect(window, "Text", Top, new Vector2(800, 460), new Vector2(0, 500)), "ThankYouForPlaying", 40, TextDark);
        ClosesWith(panel, AddButton(window, "CloseBtn", Bottom, new Vector2(420, 130), new Vector2(0, -60), ArtIds.ButtonPrimary, "Close", shop.HideAllClearPanel));
        shop.AllClearPanel = panel;
    }

    /// <summary>
    /// Unlike the other dialogs here, this one belongs to VideoRewardManager, which receives the
    /// panel and its number label and handles the closing.
    /// </summary>
    private static void BuildDiaGetPanel(Node canvas, VideoRewardManager reward)
    {
        var (panel, window) = Dialog(canvas, "DiaGetPanel", new Vector2(820, 760));
        PanelTitle(window, "GetDiamond");
        AddImage(Rect(window, "Rays", Top, new Vector2(400, 400), new Vector2(0, 90)), ArtIds.Shop.RewardRays, raycast: false);
        AddImage(Rect(window, "DiaImg", Top, new Vector2(200, 200), new Vector2(0, 190)), ArtIds.DiamondIcon, raycast: false);
        reward.DiaRewardNumText = AddLabel(Rect(window, "DiaRewardNumText", Top, new Vector2(500, 120), new Vector2(0, 420)), "", 84, TextLight);
        // The light number has no plate behind it and its top overlaps the rays, which end at 490,
        // so an outline keeps it readable.
        reward.DiaRewardNumText.Outline = CaptionOutline();
        ClosesWith(panel, AddButton(window, "CloseBtn", Bottom, new Vector2(420, 130), new Vector2(0, -50), ArtIds.ButtonPrimary, "Close", reward.HideDiaGetPanel));
        reward.DiaGetPanel = panel;
    }

    private static void BuildEffects(Node canvas, ShopManager shop)
    {
        var banner = Rect(canvas, "CompleteHikkoshi", Top, new Vector2(900, 240), new Vector2(0, 400));
        AddImage(banner, ArtIds.Shop.HikkoshiBanner, raycast: false);
        CaptionOn(AddLocalizedLabel(Stretch(banner, "Text", 90, 86, 90, 30), "YouMoved", 64, TextLight), ArtIds.Shop.HikkoshiBanner);
        banner.SetActive(false);
        shop.CompleteHikkoshi = banner;

        var burst = Rect(canvas, "NewItemGetObj", Top, new Vector2(300, 300), new Vector2(0, 620));
        // Scaling or turning then works from the burst's middle instead of its top edge.
        burst.Rect!.Pivot = Centre;
        AddImage(burst, ArtIds.Shop.NewItemBurst, raycast: false);
        var fx = burst.AddComponent<NewItemGetFx>();
        fx.group = burst.AddComponent<CanvasGroup>();
        // Turns off tap catching for the burst and its children together, so the effect cannot
        // block the controls under it.
        fx.group.BlocksRaycasts = false;
        burst.SetActive(false);
        shop.NewItemGetObj = burst;
    }
}
