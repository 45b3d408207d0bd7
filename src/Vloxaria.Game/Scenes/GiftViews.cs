/*
 * Hangs a gift box with a speech bubble on the creator in the room and builds the dialog that
 * offers diamonds for a video. Build gives the shared VideoRewardManager its data first, then
 * builds both halves around it: the box registers in its GiftBoxes list and the dialog becomes its
 * VideoAdPanel. It has to run after the room is built, because the box becomes a child of the
 * Player node and joins that node's drawing order.
 */
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using static Vloxaria.Game.Scenes.UiBuilder;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the gift box in the room beside the creator and the offer of diamonds for a video.</summary>
public static class GiftViews
{
    public static readonly Vector2 GiftBoxSize = new(200, 200);

    /// <summary>The box's centre from the creator's picture's centre, in canvas pixels, y down: on the floor in front of the creator, to the right.</summary>
    public static readonly Vector2 GiftBoxOffset = new(270, 500);

    public static readonly Vector2 FukidashiSize = new(140, 140);

    public static void Build(Node panelCanvas, VideoRewardManager reward, GameDataManager data, RoomParts room)
    {
        reward.Data = data;
        BuildGiftBox(reward, room);
        BuildVideoAdPanel(panelCanvas, reward, data);
    }

    // The box stands with the creator, so it comes along to every apartment, just in front of the creator's own pictures.
    private static void BuildGiftBox(VideoRewardManager reward, RoomParts room)
    {
        float ppu = ApartmentLayout.PixelsPerUnit;
        var scene = room.Player.Scene;
        var box = scene.CreateNode("GiftBox", room.Player);
        // The offset counts pixels with y down while the room counts units with y up, so y is
        // negated: (270, 500) becomes 270/ppu to the right and 500/ppu below.
        box.LocalPosition = new Vector3(GiftBoxOffset.X / ppu, -GiftBoxOffset.Y / ppu, 0);
        var sprite = box.AddComponent<SpriteRenderer>();
        sprite.PictureId = ArtIds.Gift.GiftBox;
        sprite.Size = GiftBoxSize / ppu;
        var ctrl = box.AddComponent<GiftBoxCtrl>();
        ctrl.Reward = reward;
        var tap = box.AddComponent<RoomTapTarget>();
        tap.Sprite = sprite;
        tap.OnTap = ctrl.PushGiftBox;

        var bubble = scene.CreateNode("GiftFukidashi", box);
        // Half of both heights, (200 + 140) / 2 = 170 pixels, sets the bubble's lower edge exactly
        // on the box's upper edge.
        bubble.LocalPosition = new Vector3(0, (GiftBoxSize.Y + FukidashiSize.Y) / 2f / ppu, 0);
        var bubbleSprite = bubble.AddComponent<SpriteRenderer>();
        bubbleSprite.PictureId = ArtIds.Gift.GiftFukidashi;
        bubbleSprite.Size = FukidashiSize / ppu;
        bubbleSprite.SortingOrder = ShowRoomViews.FukidashiSortingOrder;
        bubble.SetActive(false);
        ctrl.fukidashiObj = bubble;

        if (room.Player.GetComponent<StandingOrder>() is { } order)
        {
            // Sprites and Steps are matched by index, so both grow by one entry together. Step 2
            // draws the box ahead of the body at 0 and the arms at -1.
            order.Sprites = [.. order.Sprites, sprite];
            order.Steps = [.. order.Steps, 2];
            // Standing again gives the added sprite its order too, since the creator was already
            // stood before the box existed.
            order.Stand(0);
        }

        // Hidden only once it is fully wired; the bubble inside has its own switch and stays
        // hidden when the box is shown.
        box.SetActive(false);
        reward.GiftBoxes.Add(ctrl);
    }

    private static void BuildVideoAdPanel(Node canvas, VideoRewardManager reward, GameDataManager data)
    {
        var (panel, window) = Dialog(canvas, "VideoAdPanel", new Vector2(860, 1040));
        var ctrl = panel.AddComponent<VideoAdPanelCtrl>();
        ctrl.Reward = reward;
        ctrl.Data = data;
        PanelTitle(window, "GetDiamond");
        AddImage(Rect(window, "Rays", Top, new Vector2(440, 440), new Vector2(0, 70)), ArtIds.Shop.RewardRays, raycast: false);
        // Rays span 70 to 510 from the top and the picture 150 to 430, so both centre on 290.
        AddImage(Rect(window, "VideoImg", Top, new Vector2(360, 280), new Vector2(0, 150)), ArtIds.Gift.VideoOffer, raycast: false).PreserveAspect = true;
        ctrl.DetailText = AddLabel(Rect(window, "DetailText", Top, new Vector2(760, 200), new Vector2(0, 470)), "", 48, TextDark);

        // No caption key is passed because the controller writes this text itself, through
        // GetBtnText below.
        var get = AddButton(window, "GetBtn", Bottom, new Vector2(560, 170), new Vector2(0, -200), ArtIds.ButtonPrimary, null, ctrl.ShowRewardedAd);
        ctrl.GetBtn = get;
        ctrl.GetBtnImg = get.Node.GetComponent<Image>();
        ctrl.OpenPicture = ArtIds.ButtonPrimary;
        ctrl.LockedPicture = ArtIds.ButtonDisabled;
        ctrl.GetBtnText = CaptionOn(AddLabel(Stretch(get.Node, "Text", 20, 8, 20, 16), "", 56, TextLight), ArtIds.ButtonPrimary);
        ClosesWith(panel, AddButton(window, "CloseBtn", Bottom, new Vector2(420, 120), new Vector2(0, -56), ArtIds.ButtonSecondary, "Close", reward.CloseVideoAdPanel));
        reward.VideoAdPanel = ctrl;
    }
}
