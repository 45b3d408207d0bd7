using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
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
    /// <summary>Low enough that three running sales, standing on the footer's top edge, stay below the cat's bed.</summary>
    public static readonly Vector2 RowSize = new(1040, 146);

    /// <summary>One line: the caption, then the price.</summary>
    public static readonly Vector2 ExtendBtnSize = new(410, 46);

    /// <summary>A listed row sits inside the list panel's frame, so it is a little narrower.</summary>
    public const float ListRowWidth = 1000;

    /// <summary>Gap between two rows, in the footer and in the list.</summary>
    public const float RowGap = 4;

    /// <summary>How far in from the row's edge its card begins: its texts keep off the rim.</summary>
    public const float CardInset = 8;

    /// <summary>The combination line and the extension's views: quieter than the title, dark enough to read on the card.</summary>
    public static readonly Rgba TextMuted = new(122, 88, 72);
    public static readonly Rgba FxOrange = new(255, 170, 60);

    public static void Build(Scene scene, Node canvas, Node panelCanvas, SalesLinks links, FooterParts footerParts)
    {
        var (data, create) = (links.Data, links.Create);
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
        rows.AddComponent<VerticalStack>().Spacing = RowGap;
        create.SongSalesFooter = rows;

        var template = BuildSongRow(canvas, "SongSalesFooterBGPre", Bottom, ArtIds.Sales.SalesRowBack, RowSize.X, links);
        template.SetActive(false);
        create.SongSalesFooterBGPre = template;

        BuildListPanel(panelCanvas, links);

        footerParts.SongDataBtn.AddListener(data.OpenOldSongDataPanel);
    }

    /// <summary>
    /// One row of a sale, anchored at <paramref name="anchor"/> of its parent, in three lines: the title with the
    /// share button at its end; the combination, the views one extension adds and the countdown; the view count (or
    /// money) and the extension button. An extension's flying label rises beside the button and runs left into the
    /// view count, so it passes over no control; the best-record badge floats above the row's left half.
    /// </summary>
    public static Node BuildSongRow(Node parent, string name, Vector2 anchor, string backPicture, float width, SalesLinks links)
    {
        var row = Rect(parent, name, anchor, new Vector2(width, RowSize.Y));
        AddImage(row, backPicture);
        var sales = row.AddComponent<SalesManager>();
        links.HandTo(sales);

        AddImage(Stretch(row, "ClearPanel", CardInset - 1, CardInset - 1, CardInset - 1, CardInset - 1), null, new Rgba(255, 236, 190, 110), raycast: false);
        AddLabel(Stretch(row, "SongTitleText", 22, 6, 90, RowSize.Y - 50), "", 36, TextDark, TextAnchor.MiddleLeft);
        AddLabel(Rect(row, "SongDataText", TopLeft, new Vector2(540, 41), new Vector2(22, 47)), "", 34, TextMuted, TextAnchor.MiddleLeft);

        var earning = AddLabel(Rect(row, "SongEarningText", TopLeft, new Vector2(540, 48), new Vector2(22, 85)), "", 40, Rgba.White, TextAnchor.MiddleLeft);
        var outline = earning.Node.AddComponent<CircleOutline>();
        outline.m_EffectColor = new Rgba(0, 0, 0, 170);
        outline.m_EffectDistance = 3;
        outline.m_nEffectNumber = 16;
        sales.SongEarningText = earning;
        sales.earningTextOL = outline;
        sales.FxTarget = Rect(row, "FxTarget", TopLeft, Vector2.Zero, new Vector2(196, 109));

        var money = Rect(row, "SongMoneyText", TopLeft, new Vector2(540, 48), new Vector2(22, 85));
        var cost = money.AddComponent<CostTextCtrl>();
        cost.MoneyImg = Rect(money, "MoneyImg", Left, new Vector2(44, 44));
        AddImage(cost.MoneyImg, ArtIds.MoneyIcon, raycast: false);
        cost.CostText = AddLabel(Stretch(money, "CostText", 54, 0, 0, 0), "", 40, TextDark, TextAnchor.MiddleLeft);
        money.SetActive(false);

        sales.PlusFiveSecText = AddLabel(Rect(row, "PlusFiveSecText", TopRight, new Vector2(220, 41), new Vector2(-238, 47)), "", 34, TextMuted, TextAnchor.MiddleLeft);
        AddLabel(Rect(row, "SecText", TopRight, new Vector2(150, 41), new Vector2(-84, 47)), "", 34, TextDark, TextAnchor.MiddleRight);

        var extend = Rect(row, "ExtendBtn", TopRight, ExtendBtnSize, new Vector2(-14, 86));
        AddImage(extend, ArtIds.Sales.ExtendButton);
        sales.ExtendBtn = extend.AddComponent<Button>();
        sales.ExtendText = CaptionOn(AddLabel(Stretch(extend, "ExtendText", 16, 1, 128, 4), "", 34, TextLight), ArtIds.Sales.ExtendButton);
        var price = Stretch(extend, "ExtendDiaCostText", ExtendBtnSize.X - 124, 1, 18, 4);
        var dia = price.AddComponent<DiaCostTextCtrl>();
        dia.diaImg = Rect(price, "DiaImg", Left, new Vector2(30, 30), new Vector2(0, -1));
        AddImage(dia.diaImg, ArtIds.DiamondIcon, raycast: false);
        dia.diaCostText = CaptionOn(AddLabel(Stretch(price, "DiaCostText", 34, 0, 0, 0), "", 34, TextLight, TextAnchor.MiddleLeft), ArtIds.Sales.ExtendButton);
        sales.ExtendDiaCostText = dia;

        var hint = Rect(row, "ExtendAnimWrap", TopRight, new Vector2(44, 44), new Vector2(-2, 66));
        AddImage(hint, ArtIds.Badge, raycast: false);
        hint.SetActive(false);
        sales.ExtendAnimWrap = hint;

        var share = Rect(row, "ShareBtn", TopRight, new Vector2(60, 60), new Vector2(-12, 6));
        AddImage(share, ArtIds.Sales.ShareIcon);
        sales.ShareBtn = share.AddComponent<Button>();

        // A listed video shares from the same place.
        Rect(row, "ShareBtnOldPos", TopRight, Vector2.Zero, new Vector2(-12, 6));

        // Over the room or over the row above's view count, never over a button.
        var badge = Rect(row, "DownUpAnimWrap", TopLeft, new Vector2(320, 58), new Vector2(200, -52));
        AddImage(badge, ArtIds.Sales.BestRecordBadge, raycast: false);
        sales.BestRecordText = CaptionOn(AddLabel(Stretch(badge, "BestRecordText", 18, 5, 18, 11), "", 34, TextLight), ArtIds.Sales.BestRecordBadge);
        badge.SetActive(false);

        // The flying label rises beside the button, so quick extensions stack there, and runs left into the view count.
        var fx = Rect(row, "ExtraSalesFx", TopRight, new Vector2(340, 40), new Vector2(-ExtendBtnSize.X - 22, 90));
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

    private static void BuildListPanel(Node panelCanvas, SalesLinks links)
    {
        var (data, create) = (links.Data, links.Create);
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
        list.GameData = data;
        list.Social = links.Social;
        list.RowFactory = parent => BuildSongRow(parent, "", Top, ArtIds.Sales.ListEntryBack, ListRowWidth, links);
        rows.Rows = list;
        create.OldSongListWrap = wrap;
        data.OldSongListWrap = wrap;

        AddLocalizedLabel(Stretch(panel, "NothingText", 80, 820, 80, 820), "NoSongData", 48, TextDark);

        SlidesInAndOut(parts);
        data.OldSongDataPanel = panel;
        panel.SetActive(false);
    }
}
