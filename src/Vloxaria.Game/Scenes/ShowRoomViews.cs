using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Art;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Scenes;

/// <summary>Gives the room view its camera and room, and builds the speech bubble over the creator's head.</summary>
public static class ShowRoomViews
{
    /// <summary>The bubble's shapes draw over the room and its figures; the text goes over them.</summary>
    public const int FukidashiSortingOrder = 5000;

    /// <summary>The em of the bubble's text in canvas pixels at the room's start zoom.</summary>
    public const float FukidashiFontSize = 42;

    /// <summary>The tail's tip from the top middle of the creator's picture, in canvas pixels, y up: just over the head.</summary>
    public static readonly Vector2 FukidashiTip = new(30, -40);

    public static void Build(ShowRoomManager manager, RoomParts room, GameDataManager data, ShopManager shop, CreateManager create, TutorialManager tutorial)
    {
        manager.Data = data;
        manager.Shop = shop;
        manager.Create = create;
        manager.Tutorial = tutorial;
        var roomObj = room.Player.Parent!;
        float ppu = room.Camera.PixelsPerUnit;
        manager._camera = room.Camera;
        manager.RoomObj = roomObj;
        manager.RoomHalfSize = MainScene.RoomSize / (2 * ppu);
        manager.HeaderInset = MainScene.HeaderHeight;
        manager.FooterInset = MainScene.FooterHeight;

        var tip = FukidashiTip + new Vector2(0, MainScene.PlayerSize.Y / 2);
        // Over the creator's head wherever the creator moves to.
        var fukidashi = roomObj.Scene.CreateNode("Fukidashi", room.Player);
        fukidashi.LocalPosition = new Vector3(tip / ppu, 0);
        manager.Fukidashi = fukidashi;
        manager.FukidashiSmall = Shape(fukidashi, "FukidashiSmall", ArtIds.FukidashiSmall, FukidashiPictures.SmallBody, ppu);
        manager.FukidashiMid = Shape(fukidashi, "FukidashiMid", ArtIds.FukidashiMid, FukidashiPictures.MidBody, ppu);
        manager.FukidashiLarge = Shape(fukidashi, "FukidashiLarge", ArtIds.FukidashiLarge, FukidashiPictures.LargeBody, ppu);

        var textObj = roomObj.Scene.CreateNode("FukidashiText", fukidashi);
        textObj.LocalPosition = manager.FukidashiSmall.LocalPosition;
        var text = textObj.AddComponent<TextMesh>();
        text.FontSize = FukidashiFontSize / ppu;
        text.Colour = Palette.Ink;
        manager.FukidashiTextMeshObj = textObj;
        fukidashi.SetActive(false);
    }

    // A shape centred on the middle of its body, its tail's tip on the bubble's node.
    private static Node Shape(Node fukidashi, string name, string picture, Vector2 body, float ppu)
    {
        var node = fukidashi.Scene.CreateNode(name, fukidashi);
        var centre = FukidashiPictures.CentreFromTip(body);
        node.LocalPosition = new Vector3(centre.X / ppu, -centre.Y / ppu, 0);
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.PictureId = picture;
        sprite.Size = FukidashiPictures.SizeOf(body) / ppu;
        sprite.SortingOrder = FukidashiSortingOrder;
        node.SetActive(false);
        return node;
    }
}
