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
    public static readonly Vector2 RowSize = new(1040, 170);

    /// <summary>A listed row sits inside the list panel's frame, so it is a little narrower.</summary>
    public const float ListRowWidth = 1000;

    /// <summary>Gap between two rows, in the footer and in the list.</summary>
    public const float RowGap = 14;

    public static readonly Rgba TextMuted = new(150, 112, 92);
    public static readonly Rgba FxOrange = new(255, 170, 60);
    public static readonly Rgba OutlineDark = new(70, 40, 30, 200);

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

        BuildListPanel(scene, panelCanvas, data, create);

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
        AddLabel(Rect(row, "SongTitleText", TopLeft, new Vector2(620, 50), new Vector2(26, 12)), "", 36, TextDark, TextAnchor.MiddleLeft);
        AddLabel(Rect(row, "SongDataText", TopLeft, new Vector2(620, 40), new Vector2(26, 62)), "", 28, TextMuted, TextAnchor.MiddleLeft);

        var earning = AddLabel(Rect(row, "SongEarningText", TopLeft, new Vector2(560, 58), new Vector2(26, 102)), "", 44, Rgba.White, TextAnchor.MiddleLeft);
        var outline = earning.Node.AddComponent<CircleOutline>();
        outline.m_EffectColor = new Rgba(0, 0, 0, 170);
        outline.m_EffectDistance = 3;
        outline.m_nEffectNumber = 16;
        sales.SongEarningText = earning;
        sales.earningTextOL = outline;
        sales.FxTarget = Rect(row, "FxTarget", TopLeft, Vector2.Zero, new Vector2(160, 130));

        var money = Rect(row, "SongMoneyText", TopLeft, new Vector2(560, 58), new Vector2(26, 102));
        var cost = money.AddComponent<CostTextCtrl>();
        cost.MoneyImg = Rect(money, "MoneyImg", Left, new Vector2(50, 50));
        AddImage(cost.MoneyImg, ArtIds.MoneyIcon, raycast: false);
        cost.CostText = AddLabel(Stretch(money, "CostText", 60, 0, 0, 0), "", 40, TextDark, TextAnchor.MiddleLeft);
        money.SetActive(false);

        AddLabel(Rect(row, "SecText", TopRight, new Vector2(220, 40), new Vector2(-26, 10)), "", 30, TextDark, TextAnchor.MiddleRight);

        var extend = Rect(row, "ExtendBtn", TopRight, new Vector2(320, 88), new Vector2(-26, 40));
        AddImage(extend, ArtIds.Sales.ExtendButton);
        sales.ExtendBtn = extend.AddComponent<Button>();
        sales.ExtendText = AddLabel(Stretch(extend, "ExtendText", 14, 8, 14, 44), "", 28, TextLight);
        sales.ExtendText.Outline = DarkRim();
        var price = Stretch(extend, "ExtendDiaCostText", 14, 42, 14, 10);
        var dia = price.AddComponent<DiaCostTextCtrl>();
        dia.diaImg = Rect(price, "DiaImg", Left, new Vector2(34, 34), new Vector2(84, 0));
        AddImage(dia.diaImg, ArtIds.DiamondIcon, raycast: false);
        dia.diaCostText = AddLabel(Stretch(price, "DiaCostText", 124, 0, 0, 0), "", 30, TextLight, TextAnchor.MiddleLeft);

        // White on green needs the same dark rim as the caption to be read at a glance.
        dia.diaCostText.Outline = DarkRim();
        sales.ExtendDiaCostText = dia;
        sales.PlusFiveSecText = AddLabel(Rect(row, "PlusFiveSecText", TopRight, new Vector2(320, 28), new Vector2(-26, 130)), "", 24, TextDark);

        var hint = Rect(row, "ExtendAnimWrap", TopRight, new Vector2(56, 56), new Vector2(-6, 36));
        AddImage(hint, ArtIds.Badge, raycast: false);
        hint.SetActive(false);
        sales.ExtendAnimWrap = hint;

        var share = Rect(row, "ShareBtn", TopRight, new Vector2(84, 84), new Vector2(-346, 50));
        AddImage(share, ArtIds.Sales.ShareIcon);
        sales.ShareBtn = share.AddComponent<Button>();

        // Where a listed video's share button goes: the place of the extension button.
        Rect(row, "ShareBtnOldPos", TopRight, Vector2.Zero, new Vector2(-60, 50));

        var badge = Rect(row, "DownUpAnimWrap", TopLeft, new Vector2(320, 64), new Vector2(600, -34));
        AddImage(badge, ArtIds.Sales.BestRecordBadge, raycast: false);
        sales.BestRecordText = AddLabel(Stretch(badge, "BestRecordText", 16, 6, 16, 8), "", 30, TextLight);
        sales.BestRecordText.Outline = DarkRim();
        badge.SetActive(false);

        var fx = Rect(row, "ExtraSalesFx", TopRight, new Vector2(420, 80), new Vector2(-16, 40));
        var fxCtrl = fx.AddComponent<ExtraSalesFxCtrl>();
        fxCtrl.thisCG = fx.AddComponent<CanvasGroup>();
        fxCtrl.thisCG.BlocksRaycasts = false;
        fxCtrl.fxText = AddLabel(Stretch(fx, "FxText"), "", 44, FxOrange);
        fxCtrl.fxText.Outline = new TextOutline { Colour = OutlineDark, Distance = 3, Copies = 12 };
        fx.SetActive(false);
        sales.extraSalesFx = fxCtrl;

        row.GetComponentsInChildren(sales.allText);
        return row;
    }

    // White captions on the row's bright pictures read by this rim; each label owns its outline.
    private static TextOutline DarkRim() => new() { Colour = OutlineDark, Distance = 2, Copies = 8 };

    private static void BuildListPanel(Scene scene, Node panelCanvas, GameDataManager data, CreateManager create)
    {
        var panel = Stretch(panelCanvas, "OldSongDataPanel");
        AddImage(panel, null, new Rgba(30, 20, 25, 150));
        var anim = panel.AddComponent<Animator>();
        var group = panel.AddComponent<CanvasGroup>();

        const float WindowMargin = 16;
        var window = Stretch(panel, "Window", WindowMargin, 130, WindowMargin, 24);
        AddImage(window, ArtIds.Sales.ListPanelBack);

        PanelTitle(window, "SongData");

        var toggle = AddButton(window, "OldSongDispBtn", TopLeft, new Vector2(250, 96), new Vector2(30, 40), ArtIds.ButtonSecondary, null, data.ChangeOldSongDisplayData);
        data.OldSongDispText = AddLabel(Stretch(toggle.Node, "OldSongDispText", 16, 8, 16, 14), "", 38, TextDark);
        ClosesWith(panel, AddButton(window, "CloseBtn", TopRight, new Vector2(110, 110), new Vector2(-26, 34), ArtIds.CloseIcon, null, data.CloseOldSongDataPanel));

        float inset = ((Canvas.ReferenceSize.X - (2 * WindowMargin)) - ListRowWidth) / 2;
        var scroll = Stretch(window, "OldSongScroll", inset, 170, inset, 24);
        AddImage(scroll, null, Rgba.Clear);
        var view = scroll.AddComponent<ScrollView>();
        var wrap = scene.CreateNode("OldSongListWrap", scroll);
        var wrapRect = wrap.AddComponent<RectTransform>();
        wrapRect.AnchorMin = TopLeft;
        wrapRect.AnchorMax = TopRight;
        wrapRect.Pivot = Top;
        view.Content = wrap;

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

        var ctrl = panel.AddComponent<OldSongPanelCtrl>();
        ctrl.anim = anim;
        ctrl.group = group;
        ctrl.window = window;
        data.OldSongDataPanel = panel;
        panel.SetActive(false);
    }
}
