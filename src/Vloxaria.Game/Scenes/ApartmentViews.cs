using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Art;
using Vloxaria.Game.Shop;

namespace Vloxaria.Game.Scenes;

/// <summary>
/// Builds the four apartments from their layouts: each view with its backdrop, an item node for every slot (with
/// the better version on the chair and desk slots), the four boost objects, and the standing places of the
/// creator and the cat; and gives the shop its lists of them.
/// </summary>
public static class ApartmentViews
{
    /// <summary>Under every piece, the flat ones included.</summary>
    public const int BackdropOrder = -1;

    public static IReadOnlyList<Node> Build(Scene scene, ShopManager shop)
    {
        for (int r = 0; r < ApartmentLayout.Rooms.Count; r++)
        {
            var layout = ApartmentLayout.Rooms[r];

            // Top-level at the origin, so the view's x and its position agree while it slides.
            var view = scene.CreateNode("Room" + r);
            var backdrop = scene.CreateNode("Backdrop", view);
            backdrop.LocalPosition = new Vector3(layout.Centre, 0);
            var sprite = backdrop.AddComponent<SpriteRenderer>();
            sprite.PictureId = ArtIds.RoomBackdrop(r);
            sprite.Size = layout.Size;
            sprite.SortingOrder = BackdropOrder;
            shop.RoomBGObj.Add(view);
            shop.RoomBackdrops.Add(sprite);

            var items = scene.CreateNode("Interior", view);
            shop.interiorParents.Add(items);
            var itemList = shop.InteriorList(r)!;
            var pictures = shop.InteriorPictures(r)!;
            for (int slot = 0; slot < layout.Slots.Count; slot++)
            {
                bool upgradable = slot == ApartmentLayout.ChairSlot(r) || slot == ApartmentLayout.DeskSlot(r);
                string? better = upgradable ? ArtIds.RoomItemUpgrade(r, slot) : null;
                itemList.Add(Piece(items, "Item" + slot, layout.Slots[slot], ArtIds.RoomItem(r, slot), better));
                pictures.Add(ArtIds.RoomItems.ShopIcon(r, slot));
            }

            var boosts = scene.CreateNode("Boosts", view);
            shop.interiorSpParents.Add(boosts);
            var boostList = shop.BoostObjects(r)!;
            for (int k = 0; k < ApartmentLayout.BoostCount; k++)
            {
                boostList.Add(Piece(boosts, "Boost" + k, layout.Boosts[k], ArtIds.BoostObject(r, k), null));
            }

            shop.PlayerPos.Add(Place(scene, "PlayerPos" + r, layout.PlayerPos));
            shop.CatPos.Add(Place(scene, "CatPos" + r, layout.CatPos));
            view.SetActive(r == 0);
        }

        for (int k = 0; k < ApartmentLayout.BoostCount; k++)
        {
            shop.InteriorSpSpr.Add(ArtIds.BoostPicture(k));
        }

        return shop.RoomBGObj;
    }

    /// <summary>The figure's order in each apartment, from the layouts.</summary>
    public static int[] Orders(Func<ApartmentLayout, int> order)
    {
        var orders = new int[ApartmentLayout.Rooms.Count];
        for (int r = 0; r < orders.Length; r++)
        {
            orders[r] = order(ApartmentLayout.Rooms[r]);
        }

        return orders;
    }

    // One piece: its node at the slot's centre, the picture a child so that it can drop in towards its place.
    private static InteriorCtrl Piece(Node parent, string name, ApartmentSlot slot, string picture, string? better)
    {
        var node = parent.Scene.CreateNode(name, parent);
        node.LocalPosition = new Vector3(slot.Centre, 0);
        var ctrl = node.AddComponent<InteriorCtrl>();
        ctrl.OrderPerUnit = slot.Stands ? ApartmentLayout.PixelsPerUnit : 0;
        ctrl.interiorSpr = Sprite(node, "Spr", picture, slot);
        if (better != null)
        {
            ctrl.upgradeSpr = Sprite(node, "Upgrade", better, slot);
            ctrl.upgradeSpr.Node.SetActive(false);
        }

        return ctrl;
    }

    private static SpriteRenderer Sprite(Node parent, string name, string picture, ApartmentSlot slot)
    {
        var sprite = parent.Scene.CreateNode(name, parent).AddComponent<SpriteRenderer>();
        sprite.PictureId = picture;
        sprite.Size = slot.Size;
        sprite.SortingOrder = slot.Order;
        return sprite;
    }

    private static Node Place(Scene scene, string name, Vector2 position)
    {
        var node = scene.CreateNode(name);
        node.LocalPosition = new Vector3(position, 0);
        return node;
    }
}
