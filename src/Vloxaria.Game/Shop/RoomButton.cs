using System.Globalization;

namespace Vloxaria.Game.Shop;

/// <summary>
/// The footer's Room button: the shop while items of the apartment are left, else the move, or the all-clear in
/// the last apartment; and its marker, lit when the money shown covers what the button would offer.
/// </summary>
internal sealed class RoomButton
{
    private readonly ShopManager shop;
    private readonly CatalogueQueries catalogue;

    public RoomButton(ShopManager shop, CatalogueQueries catalogue)
    {
        this.shop = shop;
        this.catalogue = catalogue;
    }

    public void Push()
    {
        if (catalogue.HasUnboughtInterior(shop.CurrentRoom))
        {
            shop.ShowShopPanel(ShopType.Room);
            shop.GameData!.AllPanelOpenFlag = true;
        }
        else if (shop.CurrentRoom == ShopManager.RoomNum - 1)
        {
            shop.ShowAllClearPanel();
        }
        else
        {
            int move = catalogue.FirstUnboughtMove();
            if (move >= 0)
            {
                shop.PushShopProductBtn(move, -1, false);
            }
        }

        shop.ShowRoom?.ScreenTapNGFlag = true;
    }

    public void CheckBadge()
    {
        var badge = shop.roomBadge;
        if (badge == null)
        {
            return;
        }

        float money = shop.GameData!.MoneyNum;
        if (catalogue.HasUnboughtInterior(shop.CurrentRoom))
        {
            badge.SetActive(catalogue.HasAffordableInterior(shop.CurrentRoom, money));
            return;
        }

        if (shop.CurrentRoom == ShopManager.RoomNum - 1)
        {
            badge.SetActive(false);
            return;
        }

        int move = catalogue.MoveRowTo(shop.CurrentRoom + 1);
        if (move < 0 || shop.ProductList[move].index == -1)
        {
            return;
        }

        // The sales run asks every step; the line is built only when someone reads the log.
        var log = shop.Services.Log;
        if (log.IsEnabled)
        {
            log.Log("room p index:" + move.ToString(CultureInfo.InvariantCulture));
        }

        badge.SetActive(shop.ProductList[move].PriceNum <= money);
    }
}
