namespace Vloxaria.Game.Shop;

/// <summary>
/// The developers' panel's purchases: buying the next row without asking for the money, taking the last purchase
/// back until the next start, and a trial purchase that stores nothing.
/// </summary>
internal sealed class DebugPurchases
{
    private readonly ShopManager shop;
    private readonly CatalogueQueries catalogue;

    public DebugPurchases(ShopManager shop, CatalogueQueries catalogue)
    {
        this.shop = shop;
        this.catalogue = catalogue;
    }

    public bool HaveSomethingToPurchase() => catalogue.FirstUnbought(includeBoosts: false) >= 0;

    /// <summary>Buys the first row not bought, without asking for the money: the wallet may go below 0.</summary>
    public void BuyNext()
    {
        int p = catalogue.FirstUnbought(includeBoosts: true);
        if (p < 0)
        {
            return;
        }

        shop.SelectingItemNum = p;
        shop.PushKakuninPopupOKBtn(false);
    }

    /// <summary>Takes back the last purchase that is not a boost until the next start: the stored flag stays.</summary>
    public void RollBack()
    {
        int p = catalogue.LastBoughtNonBoost();
        if (p < 0)
        {
            return;
        }

        shop.setPurchaseFlg(p, false);
        shop.SetProduct();
    }

    public ProductInfo? UnpurchasedItem()
    {
        int p = catalogue.FirstUnbought(includeBoosts: false);
        return p >= 0 ? shop.ProductList[p] : null;
    }

    /// <summary>Buys the first row not bought with the money shown when it covers it, storing nothing.</summary>
    public bool PurchaseTest()
    {
        int p = catalogue.FirstUnbought(includeBoosts: true);
        var data = shop.GameData!;
        if (p < 0 || shop.ProductList[p].PriceNum > data.MoneyNum)
        {
            return false;
        }

        data.MoneyNum -= shop.ProductList[p].PriceNum;
        shop.setPurchaseFlg(p, true);
        return true;
    }
}
