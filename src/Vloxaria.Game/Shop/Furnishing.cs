using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Shop;

/// <summary>
/// What the apartments show of the purchases: the whole picture brought in line at start, an item or upgrade put
/// in place (dropping in while the camera glides to it when just bought), the boost objects, the items' pictures,
/// and the rebuild of the item lists from the scene.
/// </summary>
internal sealed class Furnishing
{
    private readonly ShopManager shop;
    private readonly CatalogueQueries catalogue;

    public Furnishing(ShopManager shop, CatalogueQueries catalogue)
    {
        this.shop = shop;
        this.catalogue = catalogue;
    }

    /// <summary>Brings the apartment, its interior, the boosts and the player's outfit in line with the purchases.</summary>
    public void Restore()
    {
        int room = catalogue.CurrentRoom();
        for (int i = 0; i < shop.RoomBGObj.Count; i++)
        {
            shop.RoomBGObj[i].SetActive(i == room);
        }

        foreach (var row in shop.ProductList)
        {
            if (row.ProductType == ProductType.Room)
            {
                continue;
            }

            if (row.isPurchased)
            {
                shop.SetInteriorToRoom(row.RoomIndex, row.InteriorIndex, false, row.ProductType == ProductType.Upgrade);
            }
            else
            {
                shop.HideInterior(row.RoomIndex, row.InteriorIndex);
            }
        }

        shop.Services.Log.Log("crntRoom" + room.ToString(CultureInfo.InvariantCulture));

        // Whoever has moved is past the tutorial, which keeps the figures where it puts them until it is done.
        if (StoredValues.tutoClearFlag.Read(shop.Services) > 0 || room > 0)
        {
            PlaceAt(shop.PlayerBody, shop.PlayerOrder, shop.PlayerPos, room);
            PlaceAt(shop.CatObj, shop.CatOrder, shop.CatPos, room);
        }

        int k = 0;
        foreach (var row in shop.ProductList)
        {
            if (row.ProductType != ProductType.Diamond)
            {
                continue;
            }

            shop.SetBoostFlag(row.InteriorIndex, row.isPurchased);
            shop.SetInteriorSpToRoom(room, k++, false);
        }

        shop.StoreCurrentRoom(room);
        shop.playerOutfit?.SetOutfit(shop.CurrentRoom);
    }

    public void SetToRoom(int roomIndex, int interiorIndex, bool withAnim, bool upgrade)
    {
        var item = Item(roomIndex, interiorIndex);
        if (item == null)
        {
            return;
        }

        if (!withAnim)
        {
            if (upgrade)
            {
                item.upgradeInterior();
            }
            else
            {
                item.setInterior();
            }

            return;
        }

        if (upgrade)
        {
            item.upgradeInteriorWithAnim(shop.interiorHeight, shop.interiorEase);
        }
        else
        {
            item.setInteriorWithAnim(shop.interiorHeight, shop.interiorEase);
        }

        shop.ShowRoom?.MoveCameraTo(item.Node);
    }

    public void Hide(int roomIndex, int interiorIndex) => Item(roomIndex, interiorIndex)?.hideInterior();

    public void SetBoostsToRoom(int roomIndex, int interiorIndex, bool withAnim)
    {
        var list = shop.BoostObjects(roomIndex);
        if (list == null)
        {
            return;
        }

        for (int k = 0; k < ShopManager.BoostNum && k < list.Count; k++)
        {
            var obj = list[k];
            if (!shop.BoostFlag(k))
            {
                obj.hideInterior();
            }
            else if (k == interiorIndex && withAnim)
            {
                shop.ShowRoom?.MoveCameraTo(obj.Node);
                obj.setInteriorWithAnim(shop.interiorHeight, shop.interiorEase);
            }
            else
            {
                obj.setInterior();
            }
        }
    }

    /// <summary>The picture of an item, or the first of apartment 0 when there is none.</summary>
    public string? ItemPicture(int roomIndex, int interiorIndex)
    {
        var list = shop.InteriorPictures(roomIndex);
        string? picture = list != null && interiorIndex >= 0 && interiorIndex < list.Count ? list[interiorIndex] : null;
        return picture ?? (shop.Room0InteriorSpr.Count > 0 ? shop.Room0InteriorSpr[0] : null);
    }

    /// <summary>The picture of a boost, or the first one for a number outside the list.</summary>
    public string? BoostPicture(int index)
    {
        var pictures = shop.InteriorSpSpr;
        if (index >= 0 && index < pictures.Count)
        {
            return pictures[index];
        }

        return pictures.Count > 0 ? pictures[0] : null;
    }

    /// <summary>Rebuilds the item and boost lists from the apartments' nodes, for when items are added to the scene.</summary>
    public void RebuildLists()
    {
        var report = new System.Text.StringBuilder();
        for (int j = 0; j < shop.interiorParents.Count && j < ShopManager.RoomNum; j++)
        {
            var items = shop.InteriorList(j)!;
            ShopManager.SetAllChildToList(shop.interiorParents[j], items);
            var pictures = shop.InteriorPictures(j)!;
            pictures.Clear();
            foreach (var item in items)
            {
                pictures.Add(item.interiorSpr?.PictureId);
            }

            report.Append(CultureInfo.InvariantCulture, $"Room[{j}]のインテリアを初期化します。\n");
            report.Append(CultureInfo.InvariantCulture, $"|--{items.Count} 個のインテリアを再設定しました。\n");
            report.Append(CultureInfo.InvariantCulture, $"|--{pictures.Count} 枚のspriteを再設定しました。\n");
        }

        shop.Services.Log.Log(report.ToString());
        for (int i = 0; i < shop.interiorSpParents.Count && i < ShopManager.RoomNum; i++)
        {
            ShopManager.SetAllChildToList(shop.interiorSpParents[i], shop.BoostObjects(i)!);
        }
    }

    private static void PlaceAt(Node? figure, StandingOrder? order, List<Node> places, int room)
    {
        if (figure != null && room < places.Count)
        {
            figure.Position = places[room].Position;
            order?.Stand(room);
        }
    }

    private InteriorCtrl? Item(int roomIndex, int interiorIndex)
    {
        var list = shop.InteriorList(roomIndex);
        return list != null && interiorIndex >= 0 && interiorIndex < list.Count ? list[interiorIndex] : null;
    }
}
