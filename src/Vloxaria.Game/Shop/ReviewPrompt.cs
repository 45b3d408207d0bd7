namespace Vloxaria.Game.Shop;

/// <summary>
/// The one-time review prompt: at the third purchase of a save a tap guard, then the prompt two seconds later;
/// its review button opens the game's page and pays the diamonds, shown a second later.
/// </summary>
internal sealed class ReviewPrompt
{
    private readonly ShopManager shop;

    public ReviewPrompt(ShopManager shop) => this.shop = shop;

    /// <summary>After a purchase: the third of the save brings the prompt.</summary>
    public void OfferAfterPurchase()
    {
        if (shop.GetPurchasedTotalNum() == 3)
        {
            shop.TapGuardPanel?.SetActive(true);
            shop.Invoke(2, shop.ShowReview);
        }
    }

    public void Show()
    {
        shop.ReviewPanel?.SetActive(true);
        shop.TapGuardPanel?.SetActive(false);
    }

    public void Push(int key)
    {
        if (key == 0)
        {
            var services = shop.Services;
            string page = services.Settings.GetString(ShopManager.GamePageSetting, ShopManager.GamePageDefault);
            if (!services.Urls.Open(page))
            {
                services.Log.LogError("The game's page " + page + " could not be opened.");
            }

            // Paid and flushed with the tap: a game closed while the page opens keeps them.
            shop.GameData!.PlusDiamond(ShopManager.ReviewDiaNum);
            shop.Invoke(1, shop.ReviewReward);
        }

        shop.ReviewPanel?.SetActive(false);
    }
}
