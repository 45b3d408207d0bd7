/*
 * Presents one catalogue product in a reusable slot of the shop list and passes its taps on.
 * ShopListPanel.Fill calls setBtn for each listed row that has a slot, then initBtn where the
 * prerequisite is not bought or a slot is left over, and finally stacks the slots still active.
 * The texts are built only in setBtn, so a purchase or a language change shows at the next fill.
 * Price checks on a tap belong to PurchaseFlow.
 */
using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Shop;

/// <summary>One row of the shop list: the product's picture, name, price and what it brings.</summary>
public sealed class ShopBtnCtrl : Component
{
    /// <summary>
    /// Position in ShopManager.ProductList, not among the buttons; at -1 PurchaseFlow.Tap returns
    /// at once.
    /// </summary>
    public int productIndex = -1;

    public Image? ProductIcon;

    public Node? MoneyIcon;

    public Node? DiaIcon;

    public Label? NameText;

    public Label? PriceText;

    public Label? SalesNumText;

    /// <summary>The overlay of a bought row.</summary>
    public Node? LockWrap;

    public ProductInfo crntProduct;

    public int crntBtnIndex = -1;

    // The controllers the row talks to, handed over by the scene builder.
    public ShopManager? Shop;

    public GameDataManager? GameData;

    public SeManager? Se;

    /// <summary>Empties the row and hides it.</summary>
    public void initBtn()
    {
        productIndex = -1;
        crntBtnIndex = -1;
        // Stacking skips inactive nodes, so the rows below close the gap.
        Node.SetActive(false);
    }

    public void setBtn(ProductInfo product, int btnIndex, bool isLocked)
    {
        crntBtnIndex = btnIndex;
        crntProduct = product;
        // Relies on InitProductList having numbered the catalogue, since the tap looks the product
        // up by this number.
        productIndex = product.index;
        var shop = Shop;
        var data = GameData!;
        var lang = data.CrntLangType;
        if (ProductIcon != null && shop != null && product.ProductType != ProductType.Room)
        {
            ProductIcon.PictureId = product.ProductType == ProductType.Diamond
                ? shop.getInteriorSpSpr(product.InteriorIndex)
                : shop.getInteriorSpr(product.RoomIndex, product.InteriorIndex);
        }

        if (NameText != null)
        {
            NameText.Text = product.getName(lang);
        }

        bool diamond = product.ProductType == ProductType.Diamond;
        string price;
        string second;
        // Tested before the type: a bought boost keeps its description, while a bought item loses
        // its sales line.
        if (product.isPurchased)
        {
            price = data.GetMultiLang("Purchased");
            second = diamond ? product.getDescription(lang) : "";
            MoneyIcon?.SetActive(false);
            DiaIcon?.SetActive(false);
        }
        else if (diamond)
        {
            price = product.PriceNum.ToString("N0", LangCulture.Get(lang));
            second = product.getDescription(lang);
            DiaIcon?.SetActive(true);
            MoneyIcon?.SetActive(false);
        }
        else
        {
            // Japanese carries the currency as a text unit after a shortened number, so the money
            // icon is lit only for other languages, which show the full price.
            bool ja = lang == LangType.ja;
            price = ja
                ? data.getNumStrShorten(product.PriceNum) + data.GetMultiLang("MoneyUnit")
                : product.PriceNum.ToString("N0", LangCulture.Get(lang));
            second = string.Format(CultureInfo.InvariantCulture, data.GetMultiLang("PlusSalesNum"), data.getNumStrReadable(product.SalesNum, ja));
            MoneyIcon?.SetActive(!ja);
            DiaIcon?.SetActive(false);
        }

        setPrictAndSalesText(price, second);
        LockWrap?.SetActive(product.isPurchased);
        // The slot may have been hidden by an earlier fill.
        Node.SetActive(true);
    }

    public void setPrictAndSalesText(string price, string sales)
    {
        if (PriceText != null)
        {
            PriceText.Text = price;
        }

        if (SalesNumText != null)
        {
            SalesNumText.Text = sales;
        }
    }

    /// <summary>The row's button.</summary>
    public void ShopButtonClicked()
    {
        Se?.PlayBtnSe();
        Shop?.PushShopProductBtn(productIndex, crntBtnIndex, false);
    }
}
