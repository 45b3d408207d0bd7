using System.Globalization;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Shop;

/// <summary>
/// Buying one row: the tap on it, the confirmation with its cost, and at OK the payment in money or diamonds,
/// the stored purchase and what it brings (an item dropping in, a boost and its panel, or the move).
/// </summary>
internal sealed class PurchaseFlow
{
    private readonly ShopManager shop;

    public PurchaseFlow(ShopManager shop) => this.shop = shop;

    private GameDataManager Data => shop.GameData!;

    /// <summary>A tap on a row of the list, or the Room button's offer of the move (<paramref name="btnIndex"/> -1).</summary>
    public void Tap(int productIndex, int btnIndex)
    {
        var rows = shop.ProductList;
        if (productIndex < 0 || productIndex >= rows.Count || rows[productIndex].isPurchased)
        {
            return;
        }

        var row = rows[productIndex];
        var data = Data;
        shop.SelectingItemNum = productIndex;
        shop.crntBtnIndex = btnIndex;
        if (row.ProductType == ProductType.Diamond)
        {
            if (row.PriceNum <= data.DiamondNum)
            {
                shop.ShowKakuninPanel();
            }
            else
            {
                data.ShowNoDiaPanel();
                shop.SelectingItemNum = -1;
            }
        }
        else if (row.PriceNum <= data.MoneyNum || row.ProductType != ProductType.Interior)
        {
            // Moves and upgrades always ask; their money is checked at OK.
            shop.ShowKakuninPanel();
        }
        else
        {
            data.ShowCustomKakuninPanel(data.GetMultiLang("NoMoney"));
            shop.SelectingItemNum = -1;
        }
    }

    public void ShowKakunin()
    {
        int p = shop.SelectingItemNum;
        if (p < 0 || p >= shop.ProductList.Count)
        {
            return;
        }

        var row = shop.ProductList[p];
        var data = Data;
        bool ja = data.CrntLangType == LangType.ja;
        string cost = data.getNumStrFull(row.PriceNum);
        if (row.ProductType == ProductType.Room)
        {
            SetKakuninTexts(data.GetMultiLang("DoYouWantToMoveNextRoom"), "MovingCost");
        }
        else
        {
            SetKakuninTexts(string.Format(CultureInfo.InvariantCulture, data.GetMultiLang("DoYouWantToPurchase"), row.getName(data.CrntLangType)), "PurchaseCost");
        }

        if (shop.KakuninIcon != null)
        {
            shop.KakuninIcon.PictureId = row.ProductType switch
            {
                ProductType.Room => shop.MovePicture,
                ProductType.Diamond => shop.getInteriorSpSpr(row.InteriorIndex),
                _ => shop.getInteriorSpr(row.RoomIndex, row.InteriorIndex),
            };
        }

        if (row.ProductType == ProductType.Diamond)
        {
            shop.KakuninCostText?.setText(cost, false, true);
        }
        else
        {
            shop.KakuninCostText?.setText(cost + data.GetMultiLang("MoneyUnit"), !ja, false);
        }

        shop.KakuninPopup?.SetActive(true);
    }

    /// <summary>The confirmation's OK: pays, stores the purchase and plays what it brings; false when nothing was bought.</summary>
    public bool Confirm(bool checkMoney)
    {
        int p = shop.SelectingItemNum;
        if (p < 0 || p >= shop.ProductList.Count)
        {
            shop.KakuninPopup?.SetActive(false);
            return false;
        }

        var row = shop.ProductList[p];
        var data = Data;
        var store = shop.Services.Store;
        if (row.ProductType == ProductType.Diamond)
        {
            if (checkMoney && row.PriceNum > data.DiamondNum)
            {
                data.ShowNoDiaPanel();
                shop.KakuninPopup?.SetActive(false);
                return false;
            }

            // The flag is written before the payment's flush, so the diamonds and the boost are kept together or not at all.
            store.SetInt(SaveKeys.PurchasedFlagNum(p), 1);
            data.DiamondNum -= (int)row.PriceNum;
            data.SaveDiamondNum();
            data.SetDiamondText();
        }
        else
        {
            if (checkMoney && row.PriceNum > data.MoneyNum)
            {
                // A move refused from the Room button gives the room its taps back, as cancelling it does.
                data.ShowSimpleKakuninPanel();
                Cancel();
                return false;
            }

            data.UseMoney(row.PriceNum);
            store.SetInt(SaveKeys.PurchasedFlagNum(p), 1);

            // The money paid and the item bought become durable in one flush.
            store.Save();
        }

        shop.setPurchaseFlg(p, true);
        shop.CheckRoomBadge();
        switch (row.ProductType)
        {
            case ProductType.Interior:
            case ProductType.Upgrade:
                // The row's own apartment: in play it is the current one, and the debug purchases reach past it.
                shop.SetInteriorToRoom(row.RoomIndex, row.InteriorIndex, true, row.ProductType == ProductType.Upgrade);
                break;
            case ProductType.Diamond:
                shop.SetBoostFlag(row.InteriorIndex, true);
                shop.ShowSpItemGetPanel(row);
                shop.Confetti?.StartConfetti();
                shop.ShowNewItemGetObj();
                break;
            default:
                shop.GotoNextRoom(shop.CurrentRoom, row.RoomIndex);
                break;
        }

        shop.HideShopPanel(row.ProductType != ProductType.Diamond);
        shop.KakuninPopup?.SetActive(false);
        return true;
    }

    // Opened from the Room button, with no panel under it, the confirmation was all that held the room's taps.
    public void Cancel()
    {
        shop.KakuninPopup?.SetActive(false);
        if (!Data.AllPanelOpenFlag)
        {
            shop.ShowRoom?.ScreenTapNGFlag = false;
        }
    }

    /// <summary>Presents a bought boost with its picture and name.</summary>
    public void ShowSpItem(ProductInfo spItem)
    {
        if (shop.SpItemNameText != null)
        {
            shop.SpItemNameText.Text = spItem.getName(Data.CrntLangType);
        }

        if (shop.SpItemImage != null)
        {
            shop.SpItemImage.PictureId = shop.getInteriorSpSpr(spItem.InteriorIndex);
        }

        shop.SpItemGetPanel?.SetActive(true);
    }

    private void SetKakuninTexts(string title, string detailKey)
    {
        if (shop.KakuninPopupTitle != null)
        {
            shop.KakuninPopupTitle.Text = title;
        }

        if (shop.KakuninPopupDetail != null)
        {
            shop.KakuninPopupDetail.Text = Data.GetMultiLang(detailKey);
        }
    }
}
