using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// Builds the views of composing: the composing panel with the cards and the topic-and-taste panel, the
/// header shown while composing, the completion panel, the release banner and the flying effects, and
/// sets the composing controller's fields, finding the footer button and the player by name.
/// </summary>
public static class ComposingViews
{
    /// <summary>Between the room interface and the notice panels, so a notice shows over the composing panels.</summary>
    public const int PanelSortingOrder = 15;

    /// <summary>Over the header, under the panels: effects land on the bar.</summary>
    public const int EffectSortingOrder = 10;

    public static readonly Vector2 WindowSize = new(960, 1340);
    public static readonly Vector2 CardSize = new(410, 350);
    public static readonly Vector2 TopicBtnSize = new(280, 290);
    public static readonly Vector2 TasteBtnSize = new(420, 200);
    public static readonly Vector2 EffectSize = new(84, 84);

    /// <summary>The creator's typing hand, in pixels of the player's picture.</summary>
    public static readonly Vector2 HandPoint = new(284, 290);

    /// <summary>The strip under the header while composing; its right end is the settings button's slot.</summary>
    public static readonly Vector2 CreatingHeaderSize = new(1080, 124);

    /// <summary>The settings button's place while composing, from the header's bottom right: the middle of its slot in the strip.</summary>
    public static readonly Vector2 SettingsSlotCentre = new(-82, 62);

    public static readonly Vector2 SkipBtnSize = new(184, 108);

    public static readonly string[] TopicPictures =
    [
        ArtIds.Composing.Topic0, ArtIds.Composing.Topic1, ArtIds.Composing.Topic2, ArtIds.Composing.Topic3, ArtIds.Composing.Topic4,
        ArtIds.Composing.Topic5, ArtIds.Composing.Topic6, ArtIds.Composing.Topic7, ArtIds.Composing.Topic8,
    ];

    public static void Build(Scene scene, Node canvas, CreateManager create, FooterParts footer, RoomParts room)
    {
        var panels = scene.CreateNode("ComposingCanvas");
        panels.AddComponent<Canvas>().SortingOrder = PanelSortingOrder;
        var effects = scene.CreateNode("EffectCanvas");
        effects.AddComponent<Canvas>().SortingOrder = EffectSortingOrder;

        BuildCreatePanel(panels, create);
        BuildCreatingHeader(canvas, create);
        BuildCompletePanel(panels, create);
        BuildEffects(effects, create);
        WireFooterAndPlayer(scene, create, footer, room.Player);
    }

    /// <summary>Hands the composing controller and its topic-and-taste panel the controllers they talk to.</summary>
    public static void HandOver(
        CreateManager create, GameDataManager data, ShopManager shop, ShowRoomManager showRoom, TutorialManager tuto, CoffeeManager coffee,
        InsteManager inste, NotificationManager notification, VideoRewardManager reward, ConfettiManager confetti, SeManager se)
    {
        create.GameData = data;
        create.Shop = shop;
        create.ShowRoom = showRoom;
        create.Tutorial = tuto;
        create.Coffee = coffee;
        create.Inste = inste;
        create.Notification = notification;
        create.Reward = reward;
        create.Confetti = confetti;
        create.Se = se;
        if (create.recordPnlCtrl is { } record)
        {
            record.Create = create;
            record.Tutorial = tuto;
        }
    }

    private static void BuildCreatePanel(Node canvas, CreateManager create)
    {
        var (panel, window) = Dialog(canvas, "CreatePanel", WindowSize);
        create.CreatePanel = panel;

        // The cards: four themes to pick two from, just for ideas; composing starts from the topic and taste.
        var cards = Stretch(window, "InspiWrap");
        create.SelectInspiNumText = AddLocalizedLabel(Rect(cards, "SelectInspiNumText", Top, new Vector2(700, 110), new Vector2(0, 60)), "SelectTwoTopics", 54, TextDark);
        for (int i = 0; i < CreateManager.INSPI_CARD_NUM; i++)
        {
            int slot = i;
            var centre = new Vector2((i % 2 == 0 ? -1 : 1) * ((CardSize.X / 2) + 15), 200 + ((i / 2) * (CardSize.Y + 30)) + (CardSize.Y / 2));
            var card = AddButton(cards, "InspiBtn" + i, Top, CardSize, centre, ArtIds.Composing.CardBack, null, () => create.PushInspiBtn(slot));

            // The card flips about its middle.
            card.Node.Rect!.Pivot = Centre;
            var ctrl = card.Node.AddComponent<InspiBtnCtrl>();
            ctrl.inspiBtnImg = card.Node.GetComponent<Image>();
            ctrl.inspiName = CaptionOn(AddLabel(Stretch(card.Node, "Text", 30, 40, 30, 40), "", 66, TextLight), ArtIds.Composing.CardBack);
            create.InspiBtns.Add(ctrl);
        }

        var redraw = AddButton(cards, "RedrawBtn", Bottom, new Vector2(400, 170), new Vector2(-215, -60), ArtIds.ButtonSecondary, null, create.PushRedrawBtn);
        CaptionOn(AddLocalizedLabel(Rect(redraw.Node, "Text", Top, new Vector2(360, 80), new Vector2(0, 12)), "Redraw", 44, TextDark), ArtIds.ButtonSecondary);
        create.RedrawBtn = redraw.Node;
        create.RedrawDiaCostText = DiaCost(redraw.Node, "RedrawDiaCostText", Bottom, new Vector2(360, 64), new Vector2(0, -16), 40, ArtIds.ButtonSecondary);

        // The way from the cards to composing is the topic-and-taste panel.
        Action selectTopic = () => create.recordPnlCtrl?.Show();
        AddButton(cards, "SelectTopicBtn", Bottom, new Vector2(400, 170), new Vector2(215, -60), ArtIds.ButtonPrimary, "SelectTopic", selectTopic);

        // The two picked themes as two large cards, one over the other, filling the panel down to its button.
        var kakunin = Stretch(window, "KakuninWrap");
        AddLocalizedLabel(Rect(kakunin, "Title", Top, new Vector2(800, 110), new Vector2(0, 60)), "ComboOfTopics", 54, TextDark);
        for (int i = 0; i < 2; i++)
        {
            var name = Rect(kakunin, "KakuninInspiText" + i, Top, new Vector2(640, 300), new Vector2(0, 200 + (i * 420)));
            AddImage(name, ArtIds.Composing.CardBack, raycast: false);
            create.KakuninInspiText[i] = CaptionOn(AddLabel(Stretch(name, "Text", 40, 40, 40, 40), "", 80, TextLight), ArtIds.Composing.CardBack);
        }

        AddLabel(Rect(kakunin, "Cross", Top, new Vector2(120, 110), new Vector2(0, 505)), "×", 80, TextDark);
        AddButton(kakunin, "SelectTopicBtn", Bottom, new Vector2(600, 170), new Vector2(0, -60), ArtIds.ButtonPrimary, "SelectTopic", selectTopic);
        kakunin.SetActive(false);
        create.ContentsWrap[0] = cards;
        create.ContentsWrap[1] = kakunin;

        ClosesWith(panel, AddButton(window, "CloseBtn", TopRight, new Vector2(110, 110), new Vector2(30, -30), ArtIds.CloseIcon, null, create.PushCreateCloseBtn));

        BuildRecordPanel(panel, create);
    }

    private static void BuildRecordPanel(Node createPanel, CreateManager create)
    {
        var node = Rect(createPanel, "RecordPnl", Centre, WindowSize);
        AddImage(node, ArtIds.Panel);
        var record = node.AddComponent<RecordPnlCtrl>();
        create.recordPnlCtrl = record;

        // The chosen pair as two large cards, topic over taste, so the view reads as the video about to be made.
        PanelTitle(node, "ComboOfTopics");
        AddLocalizedLabel(Rect(node, "TopicLabel", Top, new Vector2(840, 64), new Vector2(0, 120)), "Topic", 46, TextDark, TextAnchor.MiddleLeft);
        var topicBtn = AddButton(node, "SelectTopicBtn", Top, new Vector2(840, 290), new Vector2(0, 190), ArtIds.ButtonSecondary, null, record.PushSelectTopicBtn);
        record.SelectedTopicImg = AddImage(Rect(topicBtn.Node, "SelectedTopicImg", Left, new Vector2(220, 220), new Vector2(40, -6)), null, raycast: false);
        record.SelectedTopicImg.PreserveAspect = true;
        record.SelectedTopicText = CaptionOn(AddLabel(Stretch(topicBtn.Node, "SelectedTopicText", 290, 24, 40, 34), RecordPnlCtrl.NoChoiceText, 68, TextDark), ArtIds.ButtonSecondary);

        AddLabel(Rect(node, "Cross", Top, new Vector2(120, 90), new Vector2(0, 492)), "×", 72, TextDark);

        AddLocalizedLabel(Rect(node, "TasteLabel", Top, new Vector2(840, 64), new Vector2(0, 560)), "Taste", 46, TextDark, TextAnchor.MiddleLeft);
        var tasteBtn = AddButton(node, "SelectTasteBtn", Top, new Vector2(840, 230), new Vector2(0, 630), ArtIds.Composing.TasteCard, null, record.PushSelectTasteBtn);
        record.SelectedTasteText = CaptionOn(AddLabel(Stretch(tasteBtn.Node, "SelectedTasteText", 40, 24, 40, 34), RecordPnlCtrl.NoChoiceText, 68, TextLight), ArtIds.Composing.TasteCard);

        AddButton(node, "OKBtn", Bottom, new Vector2(640, 190), new Vector2(0, -90), ArtIds.ButtonPrimary, "StartCompose", record.PushOKBtn, 56);
        var guard = Rect(node, "OKBtnGuard", Bottom, new Vector2(640, 190), new Vector2(0, -90));
        AddImage(guard, ArtIds.ButtonDisabled);
        CaptionOn(AddLocalizedLabel(Stretch(guard, "Text", 20, 8, 20, 16), "StartCompose", 56, TextLight), ArtIds.ButtonDisabled);
        record.OKBtnGuard = guard;

        // The taste list lies under the topic list, so a fresh panel asks for the topic first, then the taste.
        record.TasteBG = ChoiceList(node, "TasteBG", "SelectTaste");
        for (int i = 0; i < RecordPnlCtrl.TASTE_STR.Length; i++)
        {
            int id = i;
            var offset = new Vector2((i % 2 == 0 ? -1 : 1) * ((TasteBtnSize.X / 2) + 15), 200 + ((i / 2) * (TasteBtnSize.Y + 40)));
            var button = AddButton(record.TasteBG, "TasteBtn" + i, Top, TasteBtnSize, offset, ArtIds.Composing.TasteCard, null, () => record.PushTasteBtn(id));
            record.TasteBtnTexts[i] = CaptionOn(AddLabel(Stretch(button.Node, "Text", 24, 24, 24, 24), RecordPnlCtrl.TASTE_STR[i], 56, TextLight), ArtIds.Composing.TasteCard);
        }

        record.TopicBG = ChoiceList(node, "TopicBG", "SelectTopic");
        for (int i = 0; i < RecordPnlCtrl.TOPIC_STR.Length; i++)
        {
            int id = i;
            var offset = new Vector2(((i % 3) - 1) * (TopicBtnSize.X + 20), 180 + ((i / 3) * (TopicBtnSize.Y + 30)));
            var button = AddButton(record.TopicBG, "TopicBtn" + i, Top, TopicBtnSize, offset, ArtIds.ButtonSecondary, null, () => record.PushTopicBtn(id));
            AddImage(Rect(button.Node, "Img", Top, new Vector2(180, 180), new Vector2(0, 14)), TopicPictures[i], raycast: false).PreserveAspect = true;
            record.TopicBtnTexts[i] = CaptionOn(AddLabel(Rect(button.Node, "Text", Bottom, new Vector2(260, 84), new Vector2(0, -12)), RecordPnlCtrl.TOPIC_STR[i], 42, TextDark), ArtIds.ButtonSecondary);
            record.TopicSprs[i] = TopicPictures[i];
        }

        var close = AddButton(node, "CloseBtn", TopRight, new Vector2(110, 110), new Vector2(30, -30), ArtIds.CloseIcon, null, record.PushCloseBtn);
        record.CloseBtn = close.Node;
        ClosesWith(node, close);
        node.SetActive(false);
    }

    // A list laid over the whole topic-and-taste panel, with its title.
    private static Node ChoiceList(Node panel, string name, string titleKey)
    {
        var list = Stretch(panel, name);
        AddImage(list, ArtIds.Panel);

        // The list's ribbon lies over the panel's own, at the same place.
        PanelTitle(list, titleKey);
        return list;
    }

    private static void BuildCreatingHeader(Node canvas, CreateManager create)
    {
        var header = Rect(canvas, "CreatingHeader", TopLeft, CreatingHeaderSize, new Vector2(0, MainScene.HeaderHeight));
        AddImage(header, ArtIds.MoneyPill, raycast: false);
        create.CreatingHeader = header;

        // Drawn under the header, so the settings button in the header stays over its slot here.
        header.SetAsFirstSibling();

        // The settings button moves into this slot while composing, so it stays inside the interface.
        var slot = Rect(header, "SettingsSlot", Right, new Vector2(132, 112), new Vector2(SettingsSlotCentre.X + 66, 0));
        AddImage(slot, ArtIds.MoneyPill, raycast: false);

        // The bar's right edge is moved by the composing controller: past the area's edge alone, clear of the skip button beside it.
        var area = Stretch(header, "TimeBarArea", 30, 34, 258, 34);
        var back = Stretch(area, "TimeBarBG");
        AddImage(back, ArtIds.Composing.ProgressBarBack, raycast: false);
        create.TimeBarTransform = back.Rect;
        var fill = Stretch(back, "TimeBar", 4, 4, 4, 4);
        create.TimeBar = AddImage(fill, ArtIds.Composing.ProgressBarFill, raycast: false);
        create.TimeBar.FillMethod = ImageFillMethod.Horizontal;
        create.TimeBar.FillAmount = 0;
        create.TimeText = AddLabel(Stretch(back, "TimeText", 10, 0, 10, 0), "", 46, TextLight);
        create.TimeText.Outline = CaptionOutline();

        var skip = AddButton(header, "SkipBtn", Right, SkipBtnSize, new Vector2(-158, 0), ArtIds.ButtonPrimary, null, create.SkipCompose);
        create.SkipBtn = skip.Node;
        create.SkipText = CaptionOn(AddLabel(Rect(skip.Node, "SkipText", Top, new Vector2(SkipBtnSize.X - 24, 50), new Vector2(0, 8)), "", 34, TextLight), ArtIds.ButtonPrimary);
        // Half the icon's width to the left, so "Free" without its icon still sits in the middle of the button.
        create.SkipDiaCostText = DiaCost(skip.Node, "SkipDiaCostText", Bottom, new Vector2(SkipBtnSize.X - 40, 42), new Vector2(-21, -14), 32, ArtIds.ButtonPrimary);
        header.SetActive(false);
    }

    private static void BuildCompletePanel(Node canvas, CreateManager create)
    {
        var (panel, window) = Dialog(canvas, "CompletePanel", new Vector2(940, 1260));
        create.CompletePanel = panel;

        var title = Rect(window, "Title", Top, new Vector2(600, 130), new Vector2(0, -50));
        AddImage(title, ArtIds.PanelHeader, raycast: false);
        CaptionOn(AddLocalizedLabel(Stretch(title, "Text", 20, 10, 20, 18), "Finished", 60, TextLight), ArtIds.PanelHeader);

        AddLocalizedLabel(Rect(window, "ComboText", Top, new Vector2(800, 80), new Vector2(0, 120)), "ComboOfTopics", 42, TextDark);
        create.TopicTasteText = AddLabel(Rect(window, "TopicTasteText", Top, new Vector2(860, 120), new Vector2(0, 200)), "", 64, TextDark);

        var grade = Rect(window, "Aisho", Top, new Vector2(860, 260), new Vector2(0, 324));
        create.AishoMaruImg = AddImage(Rect(grade, "AishoMaruImg", Centre, new Vector2(260, 260)), null, raycast: false);
        create.AishoMaruImg.PreserveAspect = true;

        // The grade fits inside the medallion's inner ring, whatever the language's word.
        create.AishoText = AddLabel(Rect(grade, "AishoText", Centre, new Vector2(186, 120)), "", 80, TextDark);
        create.AishoText.Outline = new TextOutline { Colour = TextLight, Distance = 4, Copies = 12 };
        create.AishoEfeSpr[0] = ArtIds.Composing.GradeMark2;
        create.AishoEfeSpr[1] = ArtIds.Composing.GradeMark3;

        // Until the bonus release is offered, the glow points the player at the only release there is.
        var glow = Rect(window, "CreateEndRedBG", Top, new Vector2(860, 290), new Vector2(0, 615));
        AddImage(glow, ArtIds.Composing.CompletePanelGlow, raycast: false);
        create.CreateEndRedBG = glow;

        var normal = ReleaseButton(window, "ReleaseBtn", ArtIds.ButtonPrimary, "Release", 640, () => create.PushCreateEndBtn(0));
        create.NormalTanka = Tanka(normal, ArtIds.ButtonPrimary);

        var bonus = ReleaseButton(window, "BonusReleaseBtn", ArtIds.ButtonSecondary, "BonusChance", 920, () => create.PushCreateEndBtn(1));
        create.BonusTanka = Tanka(bonus, ArtIds.ButtonSecondary);
        create.BonusReleaseDiaCostText = DiaCost(bonus, "BonusReleaseDiaCostText", BottomRight, new Vector2(200, 90), new Vector2(-24, -30), 44, ArtIds.ButtonSecondary);
        create.BonusReleaseBtn = bonus;
        BuildTitleReveal(window, create);
    }

    // The title reveal's controls exist for its operations, but the reveal is not shown: the title is fixed at the start.
    private static void BuildTitleReveal(Node window, CreateManager create)
    {
        var reveal = Rect(window, "CreateTitle", Top, new Vector2(860, 300), new Vector2(0, 330));
        reveal.SetActive(false);
        create.CreateTitleText = AddLabel(Rect(reveal, "CreateTitleText", Top, new Vector2(860, 90)), "", 48, TextDark);
        create.StopBtn = AddButton(reveal, "StopBtn", Bottom, new Vector2(360, 120), Vector2.Zero, ArtIds.ButtonPrimary, "Stop", create.PushSongTitleDeceisionBtn).Node;
        create.CreateTitleShareBtn = AddImage(Rect(reveal, "CreateTitleShareBtn", BottomLeft, new Vector2(100, 100)), ArtIds.Sales.ShareIcon);
        create.CreateTitleShareBtn.enabled = false;
        create.CreateTitleOKBtn = AddButton(reveal, "CreateTitleOKBtn", BottomRight, new Vector2(240, 120), Vector2.Zero, ArtIds.ButtonPrimary, "Yes", create.TapCreateTitleOK).Node;
        create.CreateTitleOKBtn.LocalScale = new Vector3(0, 1, 1);
    }

    // A release button: its caption above, the money per view below.
    private static Node ReleaseButton(Node window, string name, string picture, string captionKey, float top, Action onClick)
    {
        var node = AddButton(window, name, Top, new Vector2(800, 240), new Vector2(0, top), picture, null, onClick).Node;
        CaptionOn(AddLocalizedLabel(Rect(node, "Text", Top, new Vector2(760, 100), new Vector2(0, 18)), captionKey, 60, TextLight), picture);
        CaptionOn(AddLocalizedLabel(Rect(node, "UnitPriceText", BottomLeft, new Vector2(300, 90), new Vector2(40, -30)), "UnitPrice", 42, TextLight, TextAnchor.MiddleLeft), picture);
        return node;
    }

    private static TankaTextCtrl Tanka(Node button, string picture)
    {
        var tanka = Rect(button, "Tanka", BottomLeft, new Vector2(220, 90), new Vector2(340, -30));
        var ctrl = tanka.AddComponent<TankaTextCtrl>();
        ctrl.MoneyImg = Rect(tanka, "MoneyImg", Left, new Vector2(72, 72));
        AddImage(ctrl.MoneyImg, ArtIds.MoneyIcon, raycast: false);
        ctrl.TankaText = CaptionOn(AddLabel(Stretch(tanka, "TankaText", 80, 0, 0, 0), "", 52, TextLight, TextAnchor.MiddleLeft), picture);
        return ctrl;
    }

    // A diamond cost: the icon and the number, or a word such as "Free" alone.
    private static DiaCostTextCtrl DiaCost(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize, string picture)
    {
        var node = Rect(parent, name, anchor, size, offset);
        var ctrl = node.AddComponent<DiaCostTextCtrl>();
        ctrl.diaImg = Rect(node, "DiaImg", Left, new Vector2(size.Y, size.Y));
        AddImage(ctrl.diaImg, ArtIds.DiamondIcon, raycast: false);
        ctrl.diaCostText = CaptionOn(AddLabel(Stretch(node, "DiaCostText", size.Y + 4, 0, 0, 0), "", fontSize, TextLight), picture);
        return ctrl;
    }

    private static void BuildEffects(Node canvas, CreateManager create)
    {
        var wrap = Stretch(canvas, "CreateEffectWrap");
        create.EffectWrap = wrap;
        string[] pictures = [ArtIds.Composing.EffectNote, ArtIds.Composing.EffectNoteBonus];
        for (int i = 0; i < pictures.Length; i++)
        {
            var effect = Rect(wrap, "CreateEffect" + i, TopLeft, EffectSize);
            effect.Rect!.Pivot = Centre;
            AddImage(effect, pictures[i], raycast: false);
            effect.SetActive(false);
            create.EffectObj[i] = effect;
        }

        var banner = Rect(canvas, "CompleteRelease", Top, new Vector2(900, 220), new Vector2(0, 420));
        AddImage(banner, ArtIds.Composing.ReleaseBanner, raycast: false);
        CaptionOn(AddLocalizedLabel(Stretch(banner, "Text", 60, 30, 60, 40), "NewSongReleased", 60, TextLight), ArtIds.Composing.ReleaseBanner);
        banner.SetActive(false);
        create.CompleteRelease = banner;
    }

    private static void WireFooterAndPlayer(Scene scene, CreateManager create, FooterParts footer, Node player)
    {
        footer.RecordBtn.AddListener(create.PushFooterRecordBtn);
        create.CreateBtn = footer.RecordBtn.Node.GetComponent<Image>();
        create.CreateBtnText = footer.RecordText;
        create.compBadge = footer.CompBadge;

        create.PlayerAnim = player.GetComponent<Animator>();
        float ppu = Canvas.ReferenceSize.Y / 10f;
        var fromCentre = HandPoint - (MainScene.PlayerSize / 2f);
        var hand = scene.CreateNode("HandPos", player);
        hand.LocalPosition = new Vector3(fromCentre.X / ppu, -fromCentre.Y / ppu, 0);
        create.HandPos = hand;
    }
}
