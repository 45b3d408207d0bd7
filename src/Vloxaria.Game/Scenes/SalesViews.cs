using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// Builds the sales views: the row area above the footer buttons with the on-sale footer picture, the row
/// template that running sales and the released-video list share, and the released-video list panel.
/// </summary>
public static class SalesViews
{
    /// <summary>Low enough that three running sales stay below the cat's bed.</summary>
    public static readonly Vector2 RowSize = new(1040, 140);

    public static readonly Vector2 ExtendBtnSize = new(330, 88);

    /// <summary>A listed row sits inside the list panel's frame, so it is a little narrower.</summary>
    public const float ListRowWidth = 1000;

    /// <summary>Gap between two rows, in the footer and in the list.</summary>
    public const float RowGap = 10;

    public static readonly Rgba TextMuted = new(150, 112, 92);
    public static readonly Rgba FxOrange = new(255, 170, 60);

    public static void Build(Scene scene, Node canvas, Node panelCanvas, GameDataManager data, CreateManager create, FooterParts footerParts)
    {
        var footer = footerParts.Footer;

        // Behind the footer buttons, over the footer's bar.
        var saling = Stretch(footer, "FooterBGSalingImg");
        AddImage(saling, ArtIds.Sales.FooterSaling, raycast: false);
        saling.SetAsFirstSibling();
        saling.SetActive(false);
        create.FooterBGSalingImg = saling;

        // A zero-height strip on the footer's top edge; rows rise from it, the newest on top.
        var rows = scene.CreateNode("SongSalesFooter", footer);
        rows.AddComponent<RectTransform>().Place(Top, new Vector2(RowSize.X, 0), Bottom);
        rows.LocalPosition = new Vector3(0, -8, 0);
        rows.AddComponent<VerticalStack>().Spacing = RowGap;
        create.SongSalesFooter = rows;

        var template = BuildSongRow(canvas, "SongSalesFooterBGPre", Bottom, ArtIds.Sales.SalesRowBack, RowSize.X);
        template.SetActive(false);
        create.SongSalesFooterBGPre = template;

        BuildListPanel(panelCanvas, data, create);

        footerParts.SongDataBtn.AddListener(data.OpenOldSongDataPanel);
    }

    /// <summary>
    /// One row of a sale, anchored at <paramref name="anchor"/> of its parent: title, combination line, view
    /// count or money, share button, and the parts only a running sale shows (countdown, extension, badge).
    /// </summary>
    public static Node BuildSongRow(Node parent, string name, Vector2 anchor, string backPicture, float width)
    {
        var row = Rect(parent, name, anchor, new Vector2(width, RowSize.Y));
        AddImage(row, backPicture);
        var sales = row.AddComponent<SalesManager>();

        AddImage(Stretch(row, "ClearPanel", 10, 10, 10, 10), null, new Rgba(255, 236, 190, 110), raycast: false);
        AddLabel(Rect(row, "SongTitleText", TopLeft, new Vector2(620, 44), new Vector2(26, 8)), "", 34, TextDark, TextAnchor.MiddleLeft);
        AddLabel(Rect(row, "SongDataText", TopLeft, new Vector2(620, 34), new Vector2(26, 50)), "", 32, TextMuted, TextAnchor.MiddleLeft);

        var earning = AddLabel(Rect(row, "SongEarningText", TopLeft, new Vector2(560, 52), new Vector2(26, 82)), "", 42, Rgba.White, TextAnchor.MiddleLeft);
        var outline = earning.Node.AddComponent<CircleOutline>();
        outline.m_EffectColor = new Rgba(0, 0, 0, 170);
        outline.m_EffectDistance = 3;
        outline.m_nEffectNumber = 16;
        sales.SongEarningText = earning;
        sales.earningTextOL = outline;
        sales.FxTarget = Rect(row, "FxTarget", TopLeft, Vector2.Zero, new Vector2(160, 108));

        var money = Rect(row, "SongMoneyText", TopLeft, new Vector2(560, 52), new Vector2(26, 82));
        var cost = money.AddComponent<CostTextCtrl>();
        cost.MoneyImg = Rect(money, "MoneyImg", Left, new Vector2(48, 48));
        AddImage(cost.MoneyImg, ArtIds.MoneyIcon, raycast: false);
        cost.CostText = AddLabel(Stretch(money, "CostText", 58, 0, 0, 0), "", 40, TextDark, TextAnchor.MiddleLeft);
        money.SetActive(false);

        AddLabel(Rect(row, "SecText", TopRight, new Vector2(140, 36), new Vector2(-26, 6)), "", 32, TextDark, TextAnchor.MiddleRight);
        sales.PlusFiveSecText = AddLabel(Rect(row, "PlusFiveSecText", TopRight, new Vector2(200, 36), new Vector2(-176, 6)), "", 32, TextMuted, TextAnchor.MiddleRight);

        var extend = Rect(row, "ExtendBtn", TopRight, ExtendBtnSize, new Vector2(-26, 44));
        AddImage(extend, ArtIds.Sales.ExtendButton);
        sales.ExtendBtn = extend.AddComponent<Button>();
        sales.ExtendText = CaptionOn(AddLabel(Stretch(extend, "ExtendText", 16, 6, 16, 44), "", 32, TextLight), ArtIds.Sales.ExtendButton);
        var price = Stretch(extend, "ExtendDiaCostText", 16, 40, 16, 10);
        var dia = price.AddComponent<DiaCostTextCtrl>();
        dia.diaImg = Rect(price, "DiaImg", Left, new Vector2(34, 34), new Vector2(96, 0));
        AddImage(dia.diaImg, ArtIds.DiamondIcon, raycast: false);
        dia.diaCostText = CaptionOn(AddLabel(Stretch(price, "DiaCostText", 136, 0, 0, 0), "", 32, TextLight, TextAnchor.MiddleLeft), ArtIds.Sales.ExtendButton);
        sales.ExtendDiaCostText = dia;

        var hint = Rect(row, "ExtendAnimWrap", TopRight, new Vector2(56, 56), new Vector2(-6, 40));
        AddImage(hint, ArtIds.Badge, raycast: false);
        hint.SetActive(false);
        sales.ExtendAnimWrap = hint;

        var share = Rect(row, "ShareBtn", TopRight, new Vector2(84, 84), new Vector2(-374, 48));
        AddImage(share, ArtIds.Sales.ShareIcon);
        sales.ShareBtn = share.AddComponent<Button>();

        // Where a listed video's share button goes: the place of the extension button.
        Rect(row, "ShareBtnOldPos", TopRight, Vector2.Zero, new Vector2(-60, 48));

        var badge = Rect(row, "DownUpAnimWrap", TopLeft, new Vector2(320, 64), new Vector2(600, -34));
        AddImage(badge, ArtIds.Sales.BestRecordBadge, raycast: false);
        sales.BestRecordText = CaptionOn(AddLabel(Stretch(badge, "BestRecordText", 16, 6, 16, 8), "", 32, TextLight), ArtIds.Sales.BestRecordBadge);
        badge.SetActive(false);

        // The flying label starts as the button's own caption lifting off, so quick extensions stack on the button, not over the row.
        var fx = Rect(row, "ExtraSalesFx", TopRight, new Vector2(ExtendBtnSize.X - 32, 40), new Vector2(-42, 50));
        var fxCtrl = fx.AddComponent<ExtraSalesFxCtrl>();
        fxCtrl.thisCG = fx.AddComponent<CanvasGroup>();
        fxCtrl.thisCG.BlocksRaycasts = false;
        fxCtrl.fxText = AddLabel(Stretch(fx, "FxText"), "", 34, FxOrange);
        fxCtrl.fxText.Outline = CaptionOutline();
        fx.SetActive(false);
        sales.extraSalesFx = fxCtrl;

        row.GetComponentsInChildren(sales.allText);
        return row;
    }

    private static void BuildListPanel(Node panelCanvas, GameDataManager data, CreateManager create)
    {
        var parts = ListPanel(panelCanvas, "OldSongDataPanel");
        var (panel, window) = (parts.Panel, parts.Window);

        PanelTitle(window, "SongData");

        var toggle = AddButton(window, "OldSongDispBtn", TopLeft, new Vector2(250, 96), new Vector2(30, 40), ArtIds.ButtonSecondary, null, data.ChangeOldSongDisplayData);
        data.OldSongDispText = AddLabel(Stretch(toggle.Node, "OldSongDispText", 16, 8, 16, 14), "", 38, TextDark);
        ClosesWith(panel, AddButton(window, "CloseBtn", TopRight, new Vector2(110, 110), new Vector2(-26, 34), ArtIds.CloseIcon, null, data.CloseOldSongDataPanel));

        var view = ListScroll(window, "OldSongScroll", "OldSongListWrap", ListRowWidth);
        var wrap = view.Content!;

        var rows = wrap.AddComponent<VirtualList>();
        rows.View = view;
        rows.Pitch = RowSize.Y + RowGap;
        var list = wrap.AddComponent<OldSongListCtrl>();
        list.RowList = rows;
        list.RowFactory = static parent => BuildSongRow(parent, "", Top, ArtIds.Sales.ListEntryBack, ListRowWidth);
        rows.Rows = list;
        create.OldSongListWrap = wrap;
        data.OldSongListWrap = wrap;

        AddLocalizedLabel(Stretch(panel, "NothingText", 80, 820, 80, 820), "NoSongData", 48, TextDark);

        SlidesInAndOut(parts);
        data.OldSongDataPanel = panel;
        panel.SetActive(false);
    }
}
