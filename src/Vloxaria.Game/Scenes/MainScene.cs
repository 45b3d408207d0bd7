/*
 * Assembles the main scene in one pass: controllers first, then the room, the canvases and their
 * panels, and finally the references between them. Build holds the sequence; the private methods
 * each make one portion and either set controller fields directly or return a parts record that
 * later builders take. The controllers are shared by nearly every step, so they exist as bare
 * components before anything is wired to them. Room positions are computed from picture pixels
 * with y down and turned into units with y up, while the interface stays in canvas pixels.
 * Collecting the labels for the language manager has to come last.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the main scene: the room, the interface and the controllers with their fields set.</summary>
public static class MainScene
{
    public const float HeaderHeight = 170;
    public const float FooterHeight = 260;
    public const float RoomTop = 160;

    public static readonly Vector2 RoomSize = ApartmentLayout.Rooms[0].PixelSize;
    /// <summary>
    /// Figure sizes are in picture pixels: divided by PixelsPerUnit they give the size in the room,
    /// and halved they move a point from the picture's corner to its centre.
    /// </summary>
    public static readonly Vector2 PlayerSize = new(360, 480);
    public static readonly Vector2 CatSize = new(260, 240);

    public static readonly FontFace JaFont = new("ja");
    public static readonly FontFace EnFont = new("en");
    public static readonly FontFace ZhFont = new("zh");

    /// <summary>
    /// The sequence matters. A builder can only use what earlier lines produced: the footer feeds
    /// the sales, composing, shop and tutorial views, the setting window feeds sound, screen and
    /// social, and the sound manager feeds the confetti. The HandOver calls wait until the objects
    /// they pass on have been made.
    /// </summary>
    public static void Build(Scene scene)
    {
        var data = Controller<GameDataManager>(scene, "GameDataManager");
        var lang = Controller<LangManager>(scene, "LangManager");
        var shop = Controller<ShopManager>(scene, "ShopManager");
        var inste = Controller<InsteManager>(scene, "InsteManager");
        AdViews.Build(scene);
        var showRoom = Controller<ShowRoomManager>(scene, "ShowRoomManager");
        var create = Controller<CreateManager>(scene, "CreateManager");
        var social = Controller<SocialManager>(scene, "SocialManager");
        var tuto = Controller<TutorialManager>(scene, "TutorialManager");
        var coffee = Controller<CoffeeManager>(scene, "CoffeeManager");
        var notification = Controller<NotificationManager>(scene, "NotificationManager");
        var reward = Controller<VideoRewardManager>(scene, "VideoRewardManager");
        Controller<PanelCloseKey>(scene, "PanelCloseKey");
        data.LangManager = lang;
        data.Shop = shop;
        data.Inste = inste;
        data.Create = create;
        data.ShowRoom = showRoom;
        notification.Data = data;

        // The room comes before the views that hang things on it, such as the gift box and the
        // coffee.
        var room = BuildRoom(scene, shop);
        ShowRoomViews.Build(showRoom, room, data, shop, create, tuto);

        var canvasNode = scene.CreateNode("Canvas");
        canvasNode.AddComponent<Canvas>().SortingOrder = 0;
        BuildHeader(canvasNode, data);
        var footer = BuildFooter(canvasNode);

        var panels = scene.CreateNode("PanelCanvas");
        // Order 20 lies above the header and footer at 0 and below the confetti at 40, so a dialog
        // covers the bars while paper still falls over the dialog.
        panels.AddComponent<Canvas>().SortingOrder = 20;
        var shared = BuildPanels(panels, data);
        // This needs the setting window from BuildPanels, and the manager it returns is passed on
        // to confetti, shop, coffee, composing and tutorial below.
        var se = SoundViews.Build(scene, shared.SettingWindow);
        ScreenViews.Build(shared.SettingWindow);
        SocialViews.Build(scene, social, data, shared.SettingWindow);
        var confetti = ConfettiViews.Build(scene, se);
        SalesViews.Build(scene, canvasNode, panels, new SalesLinks(data, create, shop, social, lang), footer);
        ComposingViews.Build(scene, canvasNode, create, footer, room);
        ShopViews.Build(scene, panels, shop, reward, footer);
        ShopViews.HandOver(shop, data, showRoom, confetti, inste, reward, se);
        GiftViews.Build(panels, reward, data, room);
        CoffeeViews.Build(coffee, create, inste, se, room);
        ComposingViews.HandOver(create, data, shop, showRoom, tuto, coffee, inste, notification, reward, confetti, se);
        MyAppAdViews.Build(scene, panels, data, showRoom);
        TutorialViews.Build(scene, tuto, new TutorialLinks(data, create, shop, showRoom, se), footer);
        DebugViews.Build(scene, new DebugLinks(data, shop, create, coffee, showRoom, tuto));
        // CreatingHeader is not set in this method, so an earlier builder must have filled it by
        // now; the ! only quiets the null check and would not stop a failure inside.
        BuildOnAirSign(create.CreatingHeader!, lang);
        StateViews.HandOver(scene, data);

        // English and Chinese switch the font of every label of the scene.
        lang.jaFont = JaFont;
        lang.enFont = EnFont;
        lang.zhFont = ZhFont;
        // Without a bubble text object the field simply becomes null.
        lang.FukidashiTextMesh = showRoom.FukidashiTextMeshObj?.GetComponent<TextMesh>();
        // Both lists are gathered root by root after the other builders have run. A label created
        // below this loop would miss the font and language changes.
        foreach (var root in scene.Roots)
        {
            root.GetComponentsInChildren(lang.LocalizeTextList);
            root.GetComponentsInChildren(lang.TextList);
        }
    }

    // The lamp lit over the room's corner while recording, written in the language shown.
    private static void BuildOnAirSign(Node creatingHeader, LangManager lang)
    {
        var sign = AddImage(Rect(creatingHeader, "OnAirSign", BottomLeft, new Vector2(SignPictures.Width, SignPictures.Height), new Vector2(24, 104)), ArtIds.Composing.OnAirSignJa, raycast: false);
        // The image starts with the Japanese picture. One entry goes into each list in the same
        // call, so image, English and Chinese pictures keep the same index; adding to one list
        // alone would shift the pairs.
        lang.localizeImage.Add(sign);
        lang.localizeSpriteEn.Add(ArtIds.Composing.OnAirSignEn);
        lang.localizeSpriteZh.Add(ArtIds.Composing.OnAirSignZh);
    }

    /// <summary>
    /// Each controller gets a root node of its own, and its fields stay unset until Build or a view
    /// builder fills them.
    /// </summary>
    private static T Controller<T>(Scene scene, string name)
        where T : Component, new() => scene.CreateNode(name).AddComponent<T>();

    /// <summary>
    /// Builds the camera, the apartments, the creator and the cat, and gives the shop the nodes and
    /// drawing orders it needs to handle them. The first apartment's layout supplies the starting
    /// positions, matching the Stand(0) calls further down.
    /// </summary>
    private static RoomParts BuildRoom(Scene scene, ShopManager shop)
    {
        var camera = scene.CreateNode(Camera.MainCameraName);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = 5;

        // Below the room picture the floor goes on, so the strip above the footer never shows a void.
        view.Background = Palette.Apartment0.FloorDark;
        camera.LocalPosition = new Vector3(0, 0, -10);

        var apartments = ApartmentViews.Build(scene, shop);
        var first = ApartmentLayout.Rooms[0];
        float ppu = ApartmentLayout.PixelsPerUnit;

        // The figures stand apart from the apartments, at the origin, so they stay while the apartments slide by.
        var room = scene.CreateNode("RoomObj");
        var player = scene.CreateNode("Player", room);
        player.LocalPosition = new Vector3(first.PlayerPos, 0);
        // The body breathes as a whole, the arms with it; the figure itself is what moves between apartments.
        var body = scene.CreateNode("Body", player);
        // The body hangs under Player, so animating it leaves the Player node's own position free
        // for placing the creator in an apartment.
        var playerSprite = Figure(body, PlayerSize / ppu);
        var outfit = player.AddComponent<PlayerBodyCtrl>();
        outfit.bodySR = playerSprite;
        outfit.LHandNormalSR = Hand(scene, body, "LHandNormal", left: true, creating: false, ppu);
        outfit.RHandNormalSR = Hand(scene, body, "RHandNormal", left: false, creating: false, ppu);
        outfit.LHandCreatingSR = Hand(scene, body, "LHandCreating", left: true, creating: true, ppu);
        outfit.RHandCreatingSR = Hand(scene, body, "RHandCreating", left: false, creating: true, ppu);
        // Five parallel arrays are filled by outfit number, so entry o of each belongs to the same
        // outfit. Raising OutfitNum needs a body and four hand pictures for the new number.
        for (int o = 0; o < PlayerBodyCtrl.OutfitNum; o++)
        {
            outfit.bodySprite[o] = ArtIds.OutfitBody(o);
            outfit.LHandNormalSprite[o] = ArtIds.OutfitHand(o, left: true, creating: false);
            outfit.RHandNormalSprite[o] = ArtIds.OutfitHand(o, left: false, creating: false);
            outfit.LHandCreatingSprite[o] = ArtIds.OutfitHand(o, left: true, creating: true);
            outfit.RHandCreatingSprite[o] = ArtIds.OutfitHand(o, left: false, creating: true);
        }

        // The renderers and picture arrays have to be in place before the first outfit is put on.
        outfit.SetOutfit(0);
        var playerAnim = player.AddComponent<Animator>();
        outfit.PlayerAnim = playerAnim;
        var playerView = player.AddComponent<PlayerAnimView>();
        playerView.PlayerAnim = playerAnim;
        playerView.Body = playerSprite;
        playerView.LHandNormal = outfit.LHandNormalSR;
        playerView.RHandNormal = outfit.RHandNormalSR;
        playerView.LHandCreating = outfit.LHandCreatingSR;
        playerView.RHandCreating = outfit.RHandCreatingSR;

        // The arms stand behind the body.
        var playerOrder = player.AddComponent<StandingOrder>();
        // Entry i of Steps belongs to entry i of Sprites, so the two arrays must stay equally long
        // and in the same order. The body at 0 is drawn over the four arms at -1.
        playerOrder.Sprites = [playerSprite, outfit.LHandNormalSR, outfit.RHandNormalSR, outfit.LHandCreatingSR, outfit.RHandCreatingSR];
        playerOrder.Steps = [0, -1, -1, -1, -1];
        // The selector takes the creator's order from an apartment's layout, so the figure can
        // stand differently among the furniture of each room; the cat below does the same with
        // CatOrder.
        playerOrder.RoomOrders = ApartmentViews.Orders(layout => layout.PlayerOrder);

        var cat = scene.CreateNode("Cat", room);
        cat.LocalPosition = new Vector3(first.CatPos, 0);
        var catSprite = Figure(cat, CatSize / ppu);
        catSprite.PictureId = ArtIds.Cat;

        // The tail sways about its base, behind the body.
        var tail = scene.CreateNode("CatTail", cat);
        // Subtracting half the cat's size, (130, 120), changes a point measured from the picture's
        // top left corner into one measured from its centre. A base at (200, 150) would become
        // (70, 30), and then 70/ppu right and 30/ppu down.
        var tailBase = CharacterPictures.CatTailBase - (CatSize / 2f);
        tail.LocalPosition = new Vector3(tailBase.X / ppu, -tailBase.Y / ppu, 0);
        var tailSprite = Figure(tail, CharacterPictures.CatTailSize / ppu);
        tailSprite.PictureId = ArtIds.CatTail;
        var catOrder = cat.AddComponent<StandingOrder>();
        catOrder.Sprites = [catSprite, tailSprite];
        catOrder.Steps = [0, -1];
        catOrder.RoomOrders = ApartmentViews.Orders(layout => layout.CatOrder);
        // Stand comes after Sprites, Steps and RoomOrders are set, because it works from them;
        // index 0 is the first apartment, where both figures start.
        playerOrder.Stand(0);
        catOrder.Stand(0);

        // The shop keeps the Player node rather than the body, so moving the creator takes the
        // arms and anything else hung on that node along.
        shop.PlayerBody = player;
        shop.CatObj = cat;
        shop.playerOutfit = outfit;
        shop.PlayerOrder = playerOrder;
        shop.CatOrder = catOrder;

        var ambience = scene.CreateNode("RoomAmbience", room).AddComponent<RoomAmbience>();
        // The ambience gets the body, not the Player node, so breathing does not disturb where the
        // creator stands.
        ambience.Player = body;
        ambience.PlayerHeight = PlayerSize.Y / ppu;
        ambience.CatBody = catSprite;
        ambience.CatTail = tail;
        // The two glow halves are separate sprites, which lets the ambience treat them
        // independently. They are children of apartment 0 and move away with it.
        ambience.LightsA = Lights(scene, apartments[0], first, "GarlandGlowA", ArtIds.GarlandGlowA);
        ambience.LightsB = Lights(scene, apartments[0], first, "GarlandGlowB", ArtIds.GarlandGlowB);
        return new RoomParts(view, player, cat);
    }

    // An arm of the creator, on a node at its shoulder so it can turn there.
    private static SpriteRenderer Hand(Scene scene, Node body, string name, bool left, bool creating, float ppu)
    {
        var node = scene.CreateNode(name, body);
        // The shoulder is a pixel in the 360 by 480 creator picture, so half of that, (180, 240),
        // is taken off to measure from the centre. A shoulder at (100, 200) gives (-80, -40),
        // which after the sign change lies 80/ppu left and 40/ppu up.
        var shoulder = (left ? OutfitPictures.LeftShoulder : OutfitPictures.RightShoulder) - (PlayerSize / 2f);
        node.LocalPosition = new Vector3(shoulder.X / ppu, -shoulder.Y / ppu, 0);
        // The normal arms start shown and the composing arms hidden, so the creator never begins
        // with four arms.
        node.SetActive(!creating);
        return Figure(node, OutfitPictures.HandSize / ppu);
    }

    private static SpriteRenderer Figure(Node node, Vector2 size)
    {
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        return sprite;
    }

    // One half of the fairy lights' glow, laid over the bulbs of the first apartment's backdrop.
    private static SpriteRenderer Lights(Scene scene, Node apartment, ApartmentLayout layout, string name, string picture)
    {
        var node = scene.CreateNode(name, apartment);
        node.LocalPosition = new Vector3(layout.World(RoomPictures.GarlandGlowCentre), 0);
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.PictureId = picture;
        sprite.Size = RoomPictures.GarlandGlowSize / ApartmentLayout.PixelsPerUnit;
        sprite.SortingOrder = 1;
        return sprite;
    }

    private static void BuildHeader(Node canvas, GameDataManager data)
    {
        var header = Bar(canvas, "Header", Top, HeaderHeight, ArtIds.HeaderBar);

        // Both money pills take the same place, from 28 to 588 across, so showing the two together
        // would draw one over the other. The Japanese one has no icon and carries the currency in
        // its text.
        data.MoneyForJa = Pill(header, "MoneyForJa", 560, 28);
        data.MoneyTextJa = AddLabel(Stretch(data.MoneyForJa, "MoneyTextJa", 34, 6, 24, 10), "お金:0円", 54, TextDark, TextAnchor.MiddleLeft);

        data.MoneyForOthers = Pill(header, "MoneyForOthers", 560, 28);
        data.MoneyTextOther = Counter(data.MoneyForOthers, "MoneyImg", ArtIds.MoneyIcon, "MoneyTextOther", 116);

        // Starting at 608 leaves 20 pixels after the money pill, which ends at 588.
        data.DiamondText = Counter(Pill(header, "DiamondGroup", 300, 608), "DiaImg", ArtIds.DiamondIcon, "DiamondText", 110);

        // The two slots are empty nodes without size that only mark positions, one in the header's
        // middle line and one at its lower edge, where the settings button can be put.
        data.SettingsBtnDefaultPos = Rect(header, "SettingsBtnDefaultPos", Right, Vector2.Zero, new Vector2(-82, -6));
        data.SettingsBtnPos = Rect(header, "SettingsBtnPos", BottomRight, Vector2.Zero, ComposingViews.SettingsSlotCentre);
        var settings = AddButton(header, "SettingsBtn", Centre, new Vector2(120, 120), Vector2.Zero, ArtIds.SettingsIcon, null, data.ShowSettingPanel);
        data.SettingsBtn = settings.Node;
        // The button is anchored to the centre, unlike its slots, so it takes over the slot's
        // resulting position instead of the slot's offset.
        data.SettingsBtn.Position = data.SettingsBtnDefaultPos.Position;
    }

    // A bar across the canvas's whole width at its top or bottom edge.
    private static Node Bar(Node canvas, string name, Vector2 edge, float height, string picture)
    {
        var bar = canvas.Scene.CreateNode(name, canvas);
        var rect = bar.AddComponent<RectTransform>();
        // Anchors at 0 and 1 with a width delta of 0 make the bar follow the canvas's width. Both
        // anchors share the edge's y and the pivot sits on that same edge, so the height extends
        // inwards from it.
        rect.AnchorMin = new Vector2(0, edge.Y);
        rect.AnchorMax = new Vector2(1, edge.Y);
        rect.Pivot = edge;
        rect.SizeDelta = new Vector2(0, height);
        AddImage(bar, picture);
        return bar;
    }

    // A rounded strip of the header that frames one number.
    private static Node Pill(Node header, string name, float width, float x)
    {
        var pill = Rect(header, name, Left, new Vector2(width, 104), new Vector2(x, -6));
        AddImage(pill, ArtIds.MoneyPill, raycast: false);
        return pill;
    }

    // An icon at the pill's left and the number right-aligned after it.
    private static Label Counter(Node pill, string iconName, string icon, string textName, float textLeft)
    {
        // The icon covers 8 to 100 pixels, so textLeft must stay above 100: the callers' 116 and
        // 110 leave gaps of 16 and 10.
        AddImage(Rect(pill, iconName, Left, new Vector2(92, 92), new Vector2(8, 0)), icon, raycast: false);
        return AddLabel(Stretch(pill, textName, textLeft, 6, 28, 10), "0", 50, TextDark, TextAnchor.MiddleRight);
    }

    private static FooterParts BuildFooter(Node canvas)
    {
        var footer = Bar(canvas, "Footer", Bottom, FooterHeight, ArtIds.FooterBar);

        (string Name, string Icon, string Key)[] buttons =
        [
            ("RecordBtn", ArtIds.FooterRecordIcon, "Compose"),
            ("SongDataBtn", ArtIds.FooterSongDataIcon, "SongData"),
            ("RoomBtn", ArtIds.FooterRoomIcon, "Room"),
            ("ShopBtn", ArtIds.FooterShopIcon, "Shop"),
        ];
        var made = new Button[buttons.Length];
        var captions = new Label[buttons.Length];
        // The width is shared equally, so a fifth entry would narrow the slots; they must stay at
        // least 236 wide or the buttons overlap.
        float slot = Canvas.ReferenceSize.X / buttons.Length;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, icon, key) = buttons[i];
            // Each button is centred in its slot by half of the spare width. With a slot of 270
            // the margin is 17, so the buttons would start at 17, 287, 557 and 827.
            var button = Rect(footer, name, Left, new Vector2(236, 206), new Vector2((slot * i) + ((slot - 236) / 2f), 10));
            AddImage(button, ArtIds.FooterButton);
            made[i] = button.AddComponent<Button>();
            AddImage(Rect(button, "Icon", Top, new Vector2(112, 112), new Vector2(0, 16)), icon, raycast: false);
            captions[i] = AddLocalizedLabel(Rect(button, "Text", Bottom, new Vector2(228, 72), new Vector2(0, -8)), key, 42, TextDark);
        }

        var badge = Rect(made[0].Node, "compBadge", TopRight, new Vector2(48, 48), new Vector2(6, -6));
        AddImage(badge, ArtIds.Badge, raycast: false);
        // The indices follow the order of the table above: 0 record, 1 song data, 2 room, 3 shop.
        // Reordering the table without changing this line would give callers the wrong buttons. Of
        // the captions, only the record button's is handed on.
        return new FooterParts(footer, made[0], captions[0], badge, made[1], made[2], made[3]);
    }

    /// <summary>
    /// Makes the four shared dialogs and stores each in the data manager, which the other
    /// controllers can reach. Only the setting window is returned, because other builders add their
    /// own controls to it.
    /// </summary>
    private static PanelParts BuildPanels(Node canvas, GameDataManager data)
    {
        var (setting, settingWindow) = Dialog(canvas, "SettingPanel", SettingsLayout.WindowSize);
        PanelTitle(settingWindow, "Settings");
        ClosesWith(setting, AddButton(settingWindow, "CloseBtn", Bottom, new Vector2(420, 130), new Vector2(0, -100), ArtIds.ButtonSecondary, "Close", data.HideSettingPanel));
        // The version line covers 48 to 88 pixels from the bottom, just under the close button,
        // which starts at 100.
        AddLabel(Rect(settingWindow, "VersionText", Bottom, new Vector2(600, 40), new Vector2(0, -48)), GameVersion.Shown, 32, TextDark.Fade(0.7f));
        data.SettingPanel = setting;

        var (simple, simpleWindow) = Dialog(canvas, "SimpleKakuninPanel", new Vector2(820, 500));
        // The text stops 200 pixels above the bottom, clear of the button, whose top is at 50 +
        // 130 = 180.
        AddLocalizedLabel(Stretch(simpleWindow, "KakuninText", 60, 60, 60, 200), "NoMoney", 48, TextDark);
        ClosesWith(simple, AddButton(simpleWindow, "OKBtn", Bottom, new Vector2(420, 130), new Vector2(0, -50), ArtIds.ButtonPrimary, "Close", data.HideSimpleKakuninPanel));
        data.SimpleKakuninPanel = simple;

        var (custom, customWindow) = Dialog(canvas, "CustomKakuninPanel", new Vector2(900, 620));
        var customCtrl = custom.AddComponent<CustomKakuninPanelCtrl>();
        // The text starts empty because the controller fills it for each question or notice; the
        // simple panel above has a fixed key instead.
        customCtrl.kakuninText = AddLabel(Stretch(customWindow, "KakuninText", 60, 60, 60, 210), "", 42, TextDark);
        ClosesWith(custom, AddButton(customWindow, "CloseBtn", Bottom, new Vector2(420, 130), new Vector2(0, -50), ArtIds.ButtonPrimary, "Close", customCtrl.ClosePanel));
        data.CustomKakuninPanel = customCtrl;

        var (noDia, noDiaWindow) = Dialog(canvas, "NoDiaPanel", new Vector2(820, 500));
        var noDiaCtrl = noDia.AddComponent<NoDiaPanelCtrl>();
        AddImage(Rect(noDiaWindow, "DiaImg", Top, new Vector2(120, 120), new Vector2(0, 50)), ArtIds.DiamondIcon, raycast: false);
        // The text begins at 170, exactly where the icon ends (50 + 120), and keeps 130 of the
        // window's 500 pixels after the 200 left for the button.
        noDiaCtrl.kakuninText = AddLabel(Stretch(noDiaWindow, "KakuninText", 60, 170, 60, 200), "", 48, TextDark);
        ClosesWith(noDia, AddButton(noDiaWindow, "OKBtn", Bottom, new Vector2(420, 130), new Vector2(0, -50), ArtIds.ButtonPrimary, "Close", noDiaCtrl.OKBtnPressed));
        data.NoDiaPanel = noDiaCtrl;
        return new PanelParts(settingWindow);
    }
}
