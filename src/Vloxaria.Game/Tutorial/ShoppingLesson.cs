using System.Collections;
using Vloxaria.Engine.Timing;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tutorial;

/// <summary>
/// The tutorial's second lesson: the arrow at the room button, the shop with its own arrow at the item, and the
/// closing lines after the purchase.
/// </summary>
internal sealed class ShoppingLesson
{
    private static readonly string[] PurchasedLines = ["Tutorial09", "Tutorial10"];

    private static readonly WaitForSeconds PurchaseWait = new(4);

    private readonly TutorialManager tutorial;
    private readonly TutorialOverlay overlay;

    public ShoppingLesson(TutorialManager tutorial, TutorialOverlay overlay)
    {
        this.tutorial = tutorial;
        this.overlay = overlay;
    }

    /// <summary>After the release's lines: the arrow, the lit hole and the copy at the room button.</summary>
    public void PointAtRoomButton()
    {
        var t = tutorial;
        t.TutoNowNum = 3;
        TutorialOverlay.PointAt(t.TutoFooter1Btn, t.FooterRoomBtn);
        t.Arrow?.SetActive(true);
        t.UnMask?.SetActive(true);
        t.TutoFooter1Btn?.SetActive(true);
        TutorialOverlay.SetImage(overlay.WrapImage, true);

        // The overlay darkens again round the hole at the room button.
        if (overlay.FilterImage != null)
        {
            overlay.FilterImage.Colour = t.FilterColour;
        }

        if (t.TutoFooter1Btn != null)
        {
            TutorialOverlay.MoveToX(t.Arrow, t.TutoFooter1Btn.Position.X);
            TutorialOverlay.MoveToX(t.UnMask, t.TutoFooter1Btn.Position.X);
        }

        t.Se?.PlayBtnSe();
    }

    public void OpenHikkoshi()
    {
        var t = tutorial;
        t.TutoWrap?.SetActive(false);
        t.Shop?.PushFooterRoomBtn();
        t.CloseShopPanelBtn?.SetActive(false);
        t.ShopTutoArrow?.SetActive(true);
        t.TutoFooter1Btn?.SetActive(false);
        t.TutoFukidashi?.SetActive(false);
        t.ShopPurchaseBtn?.AddListener(PurchasedShop);
        t.Se?.PlayBtnSe();
    }

    /// <summary>Whether any item is owned: a purchase happened, in this run or an earlier one.</summary>
    public bool AnythingBought()
    {
        var services = tutorial.Services;
        for (int p = 0; p < ProductCatalogue.Rows.Length; p++)
        {
            if (StoredValues.PurchasedFlagNum.Read(services, p) == 1)
            {
                return true;
            }
        }

        return false;
    }

    private void PurchasedShop()
    {
        var t = tutorial;

        // A refused purchase leaves the shop open with its arrow, for another try.
        if (!t.TutorialingFlag || !AnythingBought())
        {
            return;
        }

        overlay.ClearText();
        t.Arrow?.SetActive(false);
        t.UnMask?.SetActive(false);
        t.TutoWrap?.SetActive(true);
        if (overlay.FilterImage != null)
        {
            overlay.FilterImage.Colour = Rgba.Clear;
        }

        t.StartCoroutine(PurchasedShopCol());
    }

    private IEnumerator PurchasedShopCol()
    {
        var t = tutorial;
        yield return PurchaseWait;
        t.TutoFukidashi?.SetActive(true);
        overlay.ShowLines(overlay.Lines(PurchasedLines));
        t.NextOKFlag = false;
        t.TutoNowNum++;
    }
}
