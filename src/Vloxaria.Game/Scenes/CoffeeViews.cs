using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;

namespace Vloxaria.Game.Scenes;

/// <summary>Builds the coffee's templates, the point the drinking cup flies to, and the fire of the bonus round the creator and the cat.</summary>
public static class CoffeeViews
{
    /// <summary>The coffee and its cup float over every piece of the room, under the speech bubbles.</summary>
    public const int CoffeeSortingOrder = 4000;

    /// <summary>Where a new coffee appears, in world units: high on the right, over the wall, clear of the creator.</summary>
    public static readonly Vector3 CoffeeStart = new(2.0f, 2.2f, 0);

    public static readonly Vector2 CoffeeSize = new(200, 200);
    public static readonly Vector2 UseCoffeeSize = new(160, 160);

    /// <summary>The creator's head from the middle of the creator's picture, in canvas pixels, y up.</summary>
    public static readonly Vector2 HeadPoint = new(4, 90);

    public static readonly Vector2 FireBackdropSize = new(540, 540);
    public static readonly Vector2 FireFaceSize = new(240, 190);

    /// <summary>The fire's base from the middle of the creator's picture, in canvas pixels, y down: at the seat, hidden by the body.</summary>
    public const float FireBaseBelowCentre = 60;

    public static void Build(CoffeeManager coffee, CreateManager create, InsteManager inste, SeManager se, RoomParts room)
    {
        coffee.Create = create;
        coffee.Inste = inste;
        coffee.Se = se;
        float ppu = ApartmentLayout.PixelsPerUnit;
        var scene = room.Player.Scene;
        var head = scene.CreateNode("PlayerPos", room.Player);
        head.LocalPosition = new Vector3(HeadPoint / ppu, 0);
        coffee.PlayerPos = head;
        coffee.CoffeeObjPre = parent => CoffeeObj(parent, coffee);
        coffee.UseCoffeeObjPre = UseCoffeeObj;
        BuildFire(create, room, ppu);
    }

    // The coffee: its picture, its button and its controller, named as the composing controller looks for it.
    private static Node CoffeeObj(Node parent, CoffeeManager coffee)
    {
        var node = parent.Scene.CreateNode("CoffeeObj", parent);
        node.LocalPosition = CoffeeStart;
        var sprite = Sprite(node, ArtIds.Coffee.CoffeeCup, CoffeeSize, CoffeeSortingOrder);
        var button = node.AddComponent<RoomTapTarget>();
        button.Sprite = sprite;
        var ctrl = node.AddComponent<CoffeeController>();
        ctrl.button = button;
        ctrl.Manager = coffee;
        ctrl.Create = coffee.Create;
        ctrl.Inste = coffee.Inste;
        button.OnTap = ctrl.PushCoffeeBtn;
        return node;
    }

    private static Node UseCoffeeObj(Node parent)
    {
        var node = parent.Scene.CreateNode("UseCoffeeObj", parent);
        var ctrl = node.AddComponent<UseCoffeeCtrl>();
        ctrl.sprite = Sprite(node, ArtIds.Coffee.UseCoffeeCup, UseCoffeeSize, CoffeeSortingOrder);
        ctrl.anim = node.AddComponent<Animator>();
        return node;
    }

    // The fire stands behind the creator and over the hair; the fiery cat waits beside the cat to take its place.
    private static void BuildFire(CreateManager create, RoomParts room, float ppu)
    {
        var scene = room.Player.Scene;
        var backdrop = scene.CreateNode("FireEfeObj", room.Player);

        float baseBelowCentre = (FireBackdropSize.Y * CoffeePictures.FireBackdropBase / 600) - (FireBackdropSize.Y / 2);
        backdrop.LocalPosition = new Vector3(0, (baseBelowCentre - FireBaseBelowCentre) / ppu, 0);
        var backdropSprite = Sprite(backdrop, ArtIds.Coffee.FireBackdrop, FireBackdropSize, 0);

        var body = room.Player.FindChild("Body") ?? room.Player;
        var face = scene.CreateNode("FireFaceForBoy", body);
        face.LocalPosition = new Vector3(HeadPoint.X / ppu, (HeadPoint.Y + 10 + (FireFaceSize.Y * 90 / 220)) / ppu, 0);
        var faceSprite = Sprite(face, ArtIds.Coffee.FireFaceForBoy, FireFaceSize, 0);
        if (room.Player.GetComponent<StandingOrder>() is { } playerOrder)
        {
            playerOrder.Sprites = [.. playerOrder.Sprites, backdropSprite, faceSprite];
            playerOrder.Steps = [.. playerOrder.Steps, -5, 1];
            playerOrder.Stand(0);
        }

        // The picture is taller by the flames over the cat, so it stands that much higher to keep the cat where it sat.
        var fireCat = scene.CreateNode("FireCatObj", room.Cat.Parent);
        var fireCatPicture = scene.CreateNode("FireCatPicture", fireCat);
        fireCatPicture.LocalPosition = new Vector3(0, CoffeePictures.FireCatHeadroom / 2 / ppu, 0);
        var catSize = MainScene.CatSize + new Vector2(0, CoffeePictures.FireCatHeadroom);
        var fireCatSprite = Sprite(fireCatPicture, ArtIds.Coffee.FireCat, catSize, 0);
        if (room.Cat.GetComponent<StandingOrder>() is { } catOrder)
        {
            catOrder.Sprites = [.. catOrder.Sprites, fireCatSprite];
            catOrder.Steps = [.. catOrder.Steps, 0];
            catOrder.Stand(0);
        }

        create.FireEfeObj = backdrop;
        create.FireFaceForBoy = face;
        create.CatObj = room.Cat;
        create.FireCatObj = fireCat;
        create.ShowBonusFireFx(false);
    }

    private static SpriteRenderer Sprite(Node node, string picture, Vector2 pixels, int order)
    {
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.PictureId = picture;
        sprite.Size = pixels / ApartmentLayout.PixelsPerUnit;
        sprite.SortingOrder = order;
        return sprite;
    }
}
