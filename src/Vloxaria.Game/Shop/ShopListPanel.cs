using System.Collections;
using System.Numerics;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Timing;

namespace Vloxaria.Game.Shop;

/// <summary>
/// The shop panel: opening it on one of its two lists, filling and stacking the rows, and closing it, with its
/// slide-out or at once.
/// </summary>
internal sealed class ShopListPanel
{
    private readonly ShopManager shop;
    private readonly WaitForSeconds hideWait = new(0.5f);
    private Routine hiding;

    public ShopListPanel(ShopManager shop) => this.shop = shop;

    public void Show(ShopType shopType)
    {
        // A hide still under way from the last close would close the panel just opened.
        hiding.Stop();
        shop.ShopPanel?.GetComponent<Animator>()?.ResetTrigger("Hide");
        shop.updateShopBtns(shopType);
        if (shop.ShopPanelScrollRect != null)
        {
            shop.ShopPanelScrollRect.NormalizedPosition = 1;
        }

        var data = shop.GameData!;
        shop.ShowRoom?.ScreenTapNGFlag = true;
        data.AllPanelOpenFlag = true;
        shop.ShopPanel?.SetActive(true);
        bool diamonds = shopType == ShopType.Diamond;
        if (shop.ShopTitleText != null)
        {
            shop.ShopTitleText.Text = data.GetMultiLang(diamonds ? "Shop" : "Room");
        }

        shop.ShopPanelDiaGetBtn?.SetActive(diamonds);
    }

    public void Hide(bool withAnim)
    {
        if (withAnim)
        {
            // A second close while the first slides out plays the slide again; the first still hides the panel on time.
            if (hiding.IsRunning)
            {
                shop.ShopPanel?.GetComponent<Animator>()?.SetTrigger("Hide");
            }
            else
            {
                hiding = shop.StartCoroutine(HideAsync());
            }
        }
        else
        {
            shop.ShopPanel?.SetActive(false);
        }

        shop.ShowRoom?.ScreenTapNGFlag = false;
        if (shop.InsteCountFlag)
        {
            shop.InsteCountFlag = false;
            shop.Inste?.PanelCloseShowAdCheck();
        }

        shop.crntBtnIndex = -1;
        shop.GameData!.AllPanelOpenFlag = false;
    }

    /// <summary>Fills the list: the boosts, or the current apartment's items whose prerequisite is bought.</summary>
    public void Fill(ShopType shopType)
    {
        var buttons = shop.ShopBtns;
        int shown = 0;
        foreach (var row in shop.ProductList)
        {
            bool listed = shopType == ShopType.Diamond
                ? row.ProductType == ProductType.Diamond
                : row.RoomIndex == shop.CurrentRoom && row.ProductType != ProductType.Room;
            if (!listed)
            {
                continue;
            }

            if (shown < buttons.Count)
            {
                var btn = buttons[shown];
                btn.setBtn(row, shown, false);
                if (row.Condition != -1 && !shop.InteriorIsPurchased(shop.CurrentRoom, row.Condition))
                {
                    btn.initBtn();
                }
            }

            shown++;
        }

        for (int i = shown; i < buttons.Count; i++)
        {
            buttons[i].initBtn();
        }

        if (shown > buttons.Count)
        {
            shop.Services.Log.LogError("商品が表示しきれません。詳細はこのエラーをダブルクリックしてください。");
        }

        Stack();
    }

    private IEnumerator HideAsync()
    {
        shop.ShopPanel?.GetComponent<Animator>()?.SetTrigger("Hide");
        yield return hideWait;
        shop.ShopPanel?.SetActive(false);
    }

    // Rows not offered close up, and the list is exactly as long as the rows shown.
    private void Stack()
    {
        float y = 0;
        foreach (var btn in shop.ShopBtns)
        {
            if (btn.Node.ActiveSelf)
            {
                btn.Node.LocalPosition = new Vector3(0, y, 0);
                y += shop.ShopBtnPitch;
            }
        }

        if (shop.ShopPanelScrollRect?.Content?.Rect is { } content)
        {
            content.SizeDelta = new Vector2(0, y);
        }
    }
}
