/*
 * Carries a finished video from the completion panel to a sales row, holding no state but the
 * CreateManager through which it reads and changes the level, prices, stored keys and panel nodes.
 * The steps reach one another through that manager's members, not by direct calls. Release depends
 * on its order: the payment can still stop it, then the stored progress goes, the level is raised,
 * the row is built and the store is saved.
 */
using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Composing;

/// <summary>
/// From the finished video to its sales: the completion panel with the pair, its grade and the release buttons,
/// the normal or bonus release that raises the level, and the new sales row with the video's earning.
/// </summary>
internal sealed class ReleaseFlow
{
    private readonly CreateManager create;

    public ReleaseFlow(CreateManager create) => this.create = create;

    public void OpenCompletePanel()
    {
        create.Se?.PlayMainBGM();
        create.CompletePanel?.SetActive(true);
        create.ShowSongData0();
        create.UpdateReleaseTanka();
        create.ShowRoom?.ScreenTapNGFlag = true;
        // The tutorial is dereferenced without a check, so TutorialRuns may be true only while
        // Tutorial is set.
        if (create.TutorialRuns)
        {
            create.Tutorial!.CompleteCreate();
        }
    }

    public void ShowSongData()
    {
        var data = create.Data;
        create.Se?.PlayDrumRollSe();
        int g = create.Aisho();
        if (create.TopicTasteText != null)
        {
            create.TopicTasteText.Text = create.TopicTasteStr();
        }

        if (create.AishoText != null)
        {
            create.AishoText.Text = create.GetAishoString(g);
        }

        if (create.AishoMaruImg is { } mark)
        {
            // Only grades 2 and 3 have a mark, taken from AishoEfeSpr at 0 and 1. For other grades
            // the node is hidden, so an earlier video's mark does not linger and the index never
            // falls below 0.
            bool marked = g is 2 or 3;
            mark.Node.SetActive(marked);
            if (marked)
            {
                mark.PictureId = create.AishoEfeSpr[g - 2];
            }
        }

        // The two nodes exclude each other: at level 1 the red background shows, from level 2 the
        // bonus button.
        create.CreateEndRedBG?.SetActive(data.CreateLevelNum < 2);
        create.BonusReleaseBtn?.SetActive(data.CreateLevelNum >= 2);
        create.updateBonusReleaseCost();
    }

    public void UpdateTanka()
    {
        var data = create.Data;
        create.updateBonusReleaseCost();
        // The sum is formed first and its fraction cut afterwards: 10.6 and 5.7 give 16, not 15.
        int p = (int)(data.One_CD_PRICE + data.Extra_CD_PRICE);
        create.NormalTanka?.setTanka(p);
        create.BonusTanka?.setTanka(create.BONUS_CD_PRICE + p);
    }

    /// <summary>
    /// An index of 1 is the paid bonus release; any other value is the normal one.
    /// </summary>
    public void Release(int index)
    {
        var data = create.Data;
        var services = create.Services;
        if (index == 1)
        {
            // A refused payment returns before anything has changed, so the panel stays open and
            // the video stays stored for another choice.
            if (!data.UseDiamond(create.getBonusReleaseCost(), false))
            {
                return;
            }

            data.setExtraCDPrice(create.BONUS_CD_PRICE);
            StoredValues.TotalBonusReleaseNum.CountUp(services);
            services.Store.Save();
        }
        else
        {
            data.resetCDPrice();
        }

        // The video leaves the store in the flush that saves its record, so it neither comes back nor goes missing.
        var saved = services.Store;
        saved.DeleteKey(SaveKeys.TIME_DELTA);
        saved.DeleteKey(SaveKeys.CREATE_TIME_NUM);
        saved.DeleteKey(SaveKeys.LASTTIME);
        create.ShowBonusFireFx(false);
        create.CompletePanel?.SetActive(false);
        // Undoes the grey, "Composing" look that Production gave the footer button.
        if (create.CreateBtn != null)
        {
            create.CreateBtn.Colour = Rgba.White;
        }

        if (create.CreateBtnText != null)
        {
            create.CreateBtnText.Text = data.GetMultiLang("Compose");
        }

        create.compBadge?.SetActive(true);

        // Must precede the gift box check and the new row, which both read CreateLevelNum; the row
        // prints it as its "#" number.
        data.PlusReleaseLevel();
        if (data.CreateLevelNum >= 2)
        {
            create.Reward?.ShowGiftBox();
        }

        create.CreateNewSales(create.NowTitleStr, create.Aisho());
        saved.Save();
        create.InspiGacha(false);
        create.Confetti?.StartConfetti();
        create.CompleteRelease?.SetActive(true);
        create.Invoke(4, create.HideCompleteRelease);
        create.ShowRoom?.ScreenTapNGFlag = false;
    }

    public void CreateNewSales(string songTitle, int aisho)
    {
        // Without the row template or its parent no earning is worked out either, yet Release
        // carries on.
        if (create.SongSalesFooterBGPre == null || create.SongSalesFooter == null)
        {
            return;
        }

        var data = create.Data;
        var entry = create.Instantiate(create.SongSalesFooterBGPre, create.SongSalesFooter);
        create.FooterBGSalingImg?.SetActive(true);
        SetChildText(entry, "SongTitleText", "#" + data.CreateLevelNum.ToString(CultureInfo.InvariantCulture) + " " + songTitle);
        string songDataStr = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", data.GetMultiLang("Combo"), create.GetAishoString(aisho));
        SetChildText(entry, "SongDataText", songDataStr);
        float totalSales = create.CalcAllEarning(aisho);
        var sales = entry.GetComponent<SalesManager>();
        if (sales != null)
        {
            sales.songThemeStr = create.TopicTasteStr();
            sales.ShowEarning(songTitle, (int)data.CreateLevelNum, songDataStr, totalSales);
        }
    }

    /// <summary>
    /// The interior bonus is a percentage on a base of 100, and a missing shop counts as 0. With a
    /// bonus of 20 and a grade multiplier of 2, x is 240; the sales boost makes it 360, and the
    /// random part then adds up to 36.
    /// </summary>
    public float Earning(int aisho)
    {
        var shop = create.Shop;
        float x = ((shop?.getInteriorBonus() ?? 0) + 100) * CreateManager.AISHO_BAIRITSU[aisho];
        if (shop?.hasSalesUp == true)
        {
            x *= 1.5f;
        }

        return x + create.Services.Random.Range(0f, x / 10f);
    }

    /// <summary>
    /// Pays out at grade 1 without a panel, a sales row or any change to the stored progress. The
    /// earning is taken once, so the text reports the same number the money came from.
    /// </summary>
    public string DebugComposeAndEarn()
    {
        var data = create.Data;
        float e = create.CalcAllEarning(1);
        data.PlusDispMoney(e * 100);
        data.PlusCreateLevel(1);
        return "相性:" + "1" + " 枚数:" + e.ToString(CultureInfo.InvariantCulture) + " ";
    }

    private static void SetChildText(Node parent, string childName, string text)
    {
        // A missing child or label is passed over, leaving the rest of the row intact.
        if (parent.FindChild(childName)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }
}
