/*
 * Puts a sale on the market for the sales tests and reads what it shows. Start takes the next
 * video number, copies the row template, fills in its labels and hands over to ShowEarning, which
 * begins the run. A game must have been started first, since both managers are taken from their
 * singletons.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Sales;

/// <summary>Releases a video with a chosen earning value, as the composing controller's release does.</summary>
public static class SalesRelease
{
    public const string Title = "Funny Game";
    public const string DataStr = "Combo:Great";

    public static SalesManager Start(float earning, string title = Title)
    {
        var data = GameDataManager.instance!;
        var create = CreateManager.instance!;
        // Raised before the number is read, so the first video in an empty save is number 1.
        data.CreateLevelNum += 1;
        data.SetCreateLevelText();
        var row = create.Instantiate(create.SongSalesFooterBGPre!, create.SongSalesFooter);
        create.FooterBGSalingImg!.SetActive(true);
        int songID = (int)data.CreateLevelNum;
        row.FindChild("SongTitleText")!.GetComponent<Label>()!.Text = "#" + songID + " " + title;
        row.FindChild("SongDataText")!.GetComponent<Label>()!.Text = DataStr;
        var sales = row.GetComponent<SalesManager>()!;
        sales.ShowEarning(title, songID, DataStr, earning);
        return sales;
    }

    public static string EarningText(SalesManager sales) => sales.SongEarningText!.Text;

    public static string HeaderMoney(HeadlessHost host) => host.FindComponent<Label>("MoneyTextOther")!.Text;

    /// <summary>Steps 60 fps frames until <paramref name="done"/> holds; the frames it took, or -1 past the limit.</summary>
    public static int FramesUntil(HeadlessHost host, Func<bool> done, int limit = 2000)
    {
        for (int frames = 0; frames <= limit; frames++)
        {
            // Checked before stepping, so a condition that already holds gives 0 frames.
            if (done())
            {
                return frames;
            }

            host.Step();
        }

        return -1;
    }
}
