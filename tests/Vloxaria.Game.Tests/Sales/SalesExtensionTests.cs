/*
 * Checks the paid extension of a running sale: its diamond price, the views and money it adds,
 * when it is refused, and the labels and flash it sets off. Tests release a sale through
 * SalesRelease.Start and extend it with the row's ExtendBtn, with diamonds and, where it matters,
 * earlier extensions put into the save beforehand. Two counts decide the price: extendNum belongs
 * to the one sale, while TotalExtendNum is saved and runs across sales. Results are read from the
 * running objects and from the backend's durable values, so a change that was not saved would
 * show.
 */
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Sales;

public sealed class SalesExtensionTests
{
    private static GameDataManager Data => GameDataManager.instance!;

    private static string CostText(SalesManager sales) => sales.ExtendDiaCostText!.diaCostText!.Text;

    private static bool CostIcon(SalesManager sales) => sales.ExtendDiaCostText!.diaImg!.ActiveSelf;

    [Theory]
    [InlineData(0, new[] { "Free", "4", "6", "8" }, 10)]
    [InlineData(1, new[] { "2", "4", "6", "8" }, 12)]
    [InlineData(7, new[] { "2", "4", "6", "8" }, 12)]
    public void Extension_prices_rise_by_two_in_a_run_and_only_the_first_ever_is_free(int boughtBefore, string[] prices, int spent)
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetInt(SaveKeys.DiamondNum, 100);
            s.SetInt(SaveKeys.TotalExtendNum, boughtBefore);
        });
        var sales = SalesRelease.Start(100);

        for (int i = 0; i < 3; i++)
        {
            // Read before the tap, which raises the price. With none bought before, Free, 4 and 6
            // cost 10; otherwise 2, 4 and 6 cost 12, and 8 is left as the next price.
            Assert.Equal(prices[i], CostText(sales));
            Assert.Equal(prices[i] != "Free", CostIcon(sales));
            host.Tap(sales.ExtendBtn!.Node);
        }

        Assert.Equal(prices[3], CostText(sales));
        Assert.Equal(100 - spent, Data.DiamondNum);
        Assert.Equal(3, sales.extendNum);
        Assert.Equal(SaveValue.Of(boughtBefore + 3), host.Backend.Durable[SaveKeys.TotalExtendNum]);
    }

    [Fact]
    public void After_the_free_extension_the_next_runs_first_costs_two()
    {
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.DiamondNum, 10));
        host.Tap(SalesRelease.Start(100).ExtendBtn!.Node);

        var next = SalesRelease.Start(100);

        Assert.Equal("2", CostText(next));
        // Still 10: the free extension took no diamonds, yet it counted, so the new sale starts at
        // 2.
        Assert.Equal(10, Data.DiamondNum);
    }

    [Theory]
    [InlineData("en-US", "+150Sales", "+15% view count")]
    [InlineData("ja-JP", "+150枚", "再生回数+15%")]
    public void Each_extension_adds_15_percent_of_the_release_and_saves_it_at_the_tap(string language, string plus, string caption)
    {
        var host = TestGame.Start(language, s => s.SetInt(SaveKeys.DiamondNum, 10));
        var sales = SalesRelease.Start(100);
        // Taken after the release, which has already saved its 10,000, so the checks below see
        // just the extensions.
        float saved = host.Store.GetFloat(SaveKeys.MoneyNum);

        Assert.Equal(plus, sales.PlusFiveSecText!.Text);
        Assert.Equal(caption, sales.ExtendText!.Text);

        host.Tap(sales.ExtendBtn!.Node);
        Assert.Equal(1150, sales.totalSales);
        Assert.Equal(saved + 1500, host.Backend.Durable[SaveKeys.MoneyNum].FloatValue);
        Assert.Equal(SaveValue.Of(1150f), host.Backend.Durable[SaveKeys.OldSongAllEarning(0)]);
        Assert.Equal(SaveValue.Of(11500f), host.Backend.Durable[SaveKeys.OldSongMoney(0)]);

        host.Tap(sales.ExtendBtn.Node);
        // The 15 percent is of the released 1,000 views, not of the extended 1,150: 150 more makes
        // 1,300.
        Assert.Equal(1300, sales.totalSales);
        Assert.Equal(saved + 3000, host.Backend.Durable[SaveKeys.MoneyNum].FloatValue);
        Assert.Equal(SaveValue.Of(1300f), host.Backend.Durable[SaveKeys.BestEarning]);
    }

    [Fact]
    public void Too_few_diamonds_shows_the_notice_and_changes_nothing()
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetInt(SaveKeys.DiamondNum, 1);
            // One earlier extension rules out the free one, so the price is 2 against a single
            // diamond.
            s.SetInt(SaveKeys.TotalExtendNum, 1);
        });
        var sales = SalesRelease.Start(100);

        host.Tap(sales.ExtendBtn!.Node);

        Assert.True(host.Find("NoDiaPanel")!.ActiveSelf);
        Assert.Equal(1, Data.DiamondNum);
        Assert.Equal(0, sales.extendNum);
        Assert.Equal(1000, sales.totalSales);
        Assert.Equal("2", CostText(sales));
        Assert.Equal(SaveValue.Of(1), host.Backend.Durable[SaveKeys.TotalExtendNum]);
    }

    [Fact]
    public void Extension_works_through_the_19th_second_and_not_once_the_countdown_ends()
    {
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.DiamondNum, 100));
        var sales = SalesRelease.Start(100);
        var listed = host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")!;

        host.Advance(19.6f);
        // crntDuration counts whole seconds, so 19.6 s reads 19 and the extension is still open.
        Assert.Equal(19, sales.crntDuration);
        host.Tap(sales.ExtendBtn!.Node);
        Assert.Equal(1150, sales.totalSales);

        host.Advance(0.5f);
        Assert.False(sales.ExtendBtn.Node.ActiveSelf);
        // Called directly because the button is hidden by now: the method itself has to refuse.
        sales.ExtendSales();
        Assert.Equal(1150, sales.totalSales);
        Assert.Equal(1, sales.extendNum);

        // The list gets the extended totals when the display pays out.
        SalesRelease.FramesUntil(host, () => listed.Text != "Counting");
        Assert.Equal("1,150 View count", listed.Text);
    }

    [Fact]
    public void Two_quick_extensions_fly_two_labels_count_to_30_percent_more_and_the_second_flash_ends_the_first()
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetInt(SaveKeys.DiamondNum, 100);
            s.SetFloat(SaveKeys.MoneyNum, 50);
        });
        var sales = SalesRelease.Start(100);
        var label = sales.SongEarningText!;
        host.Advance(5f);

        host.Tap(sales.ExtendBtn!.Node);
        host.Advance(0.3f);
        host.Tap(sales.ExtendBtn.Node);
        // The taps are 0.3 s apart, less than a label's flight, so both are in the air.
        Assert.Equal(2, CountFlying(sales));

        // The first count-up starts once its label has flown in: 1.2 s after the first tap.
        host.Advance(0.9f);
        var flash = sales.earningTextOL!.m_EffectColor;
        Assert.True(flash.R > 200 && flash.G == 0 && flash.B == 0, $"outline {flash}");
        Assert.Equal(flash, sales.SongEarningText!.Outline!.Colour);

        // By now, about 1.7 s after the first tap, the second label has landed too; the text is
        // back to white, as the second flash cut the first short.
        host.Advance(0.5f);
        Assert.Equal(Rgba.White, label.Colour);
        Assert.Equal(0, CountFlying(sales));

        host.Advance(1.5f);
        Assert.Equal(Rgba.Black, sales.earningTextOL.m_EffectColor);
        Assert.Equal(Rgba.Black, label.Outline!.Colour);
        Assert.Equal(System.Numerics.Vector3.One, label.Node.LocalScale);

        // Outlasts the run. Two extensions give 1,000 + 2 × 150 = 1,300 views, and the saved 50
        // grows by 13,000.
        host.Advance(15f);
        Assert.Equal("1,300 View count", label.Text);
        Assert.Equal(50 + 13000, Data.MoneyNum);
    }

    private static int CountFlying(SalesManager sales)
    {
        int count = 0;
        foreach (var child in sales.Node.Children)
        {
            // A label that is inactive or destroyed has finished its flight and is left out, even
            // if it is still among the children.
            if (child.Name == "ExtraSalesFx" && child.ActiveSelf && !child.IsDestroyed)
            {
                count++;
            }
        }

        return count;
    }
}
