/*
 * Checks what releasing a video does to the save, the header's money and the row in the footer
 * while its views count up. SalesRelease.Start begins a run in a freshly started host; the tests
 * then step frames and compare the SalesManager, the labels and the durable store. The store gets
 * the whole money at once, while the display climbs in 100 steps beside a countdown of 20 s. One
 * unit of earning makes 10 views and a view normally pays 10, so an earning of 1000 ends at 10,000
 * views and 100,000 money. A test must start its host before it touches Data or Create.
 */
using System.Globalization;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Sales;

public sealed class SalesRunTests
{
    /// <summary>
    /// Looked up at each use, so after a start or a restart it gives the controller of the scene
    /// now running.
    /// </summary>
    private static GameDataManager Data => GameDataManager.instance!;

    private static CreateManager Create => CreateManager.instance!;

    // Step, wait after it, the curve's time of the step, and the frame since the release at which a 60 fps
    // game shows it: every wait ends on a frame, so the shown steps fall behind the curve.
    [Theory]
    [InlineData(0, 0.0, 0.0, 0)]
    [InlineData(1, 0.00199, 0.0, 1)]
    [InlineData(10, 0.03781, 0.161, 16)]
    [InlineData(25, 0.09751, 1.146, 82)]
    [InlineData(50, 0.19701, 4.778, 312)]
    [InlineData(75, 0.29651, 10.897, 692)]
    [InlineData(99, 0.39203, 19.112, 1197)]
    public void Step_time_curve_and_when_each_step_shows_at_60_fps(int step, double wait, double curveTime, int frame)
    {
        var host = TestGame.Start();
        var sales = SalesRelease.Start(1000);

        // The waits are the differences of a curve that grows with the square of the step: step 50
        // waits 19.9 × (0.5² − 0.49²) = 0.19701 s and is due at 19.9 × 0.49² = 4.778 s.
        Assert.Equal(wait, sales.getWaitTime(step, sales.totalStep), 5);
        Assert.Equal(curveTime, sales.EaseIn((step - 1) / 100f, sales.initTime, sales.getSalesDuration()) - sales.initTime, 3);
        // Steps count from 0 and each adds 100 of the 10,000 views, so step 50 is recognised by
        // "5,100 View count".
        string views = ((step + 1) * 100).ToString("N0", CultureInfo.InvariantCulture) + " View count";
        // Frame 312 is 5.2 s, against 4.778 s on the curve: the lag gathered by fifty waits that
        // each ended on a frame.
        Assert.Equal(frame, SalesRelease.FramesUntil(host, () => SalesRelease.EarningText(sales) == views));
    }

    [Fact]
    public void Final_payout_comes_two_waits_after_the_last_step_and_fills_the_list_at_frame_1245()
    {
        var host = TestGame.Start();
        var sales = SalesRelease.Start(1000);
        var listed = host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")!;

        // A wait of 0.39601 s takes 24 frames at 60 fps; two of them after step 99 at frame 1197
        // put the payout at 1245.
        Assert.Equal(0.39601, sales.getWaitTime(100, 100), 5);
        Assert.Equal(19.9, sales.EaseIn(1, sales.initTime, sales.getSalesDuration()) - sales.initTime, 3);
        Assert.Equal("Counting", listed.Text);
        Assert.Equal(1245, SalesRelease.FramesUntil(host, () => listed.Text != "Counting"));
        Assert.Equal("10,000 View count", listed.Text);
    }

    // The label shows whole views, halves to the even one; the header ends at the money saved for the exact views.
    [Theory]
    [InlineData(123.4f, "12 View count", "1,234 View count", 12340)]
    [InlineData(0.25f, "0 View count", "2 View count", 25)]
    [InlineData(0.35f, "0 View count", "4 View count", 35)]
    public void First_step_shows_at_once_and_the_money_ends_at_what_was_saved(float earning, string first, string last, float money)
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, 500));
        var sales = SalesRelease.Start(earning);

        Assert.Equal(first, SalesRelease.EarningText(sales));
        // The header moves by the whole views shown: 123.4 gives 12.34 views in the first step,
        // shown as 12 and counted as 120 money.
        Assert.Equal(500 + (10 * int.Parse(first.Split(' ')[0], CultureInfo.InvariantCulture)), Data.MoneyNum);

        // 21 s lies past the payout at about 20.75 s and before the row goes a second later, so
        // its label can still be read.
        host.Advance(21f);
        Assert.Equal(last, SalesRelease.EarningText(sales));
        Assert.Equal(500 + money, Data.MoneyNum, 3);
        // Compared without a tolerance: what the rounded steps left over or out must be settled
        // once the run has paid out.
        Assert.Equal(host.Backend.Durable[SaveKeys.MoneyNum].FloatValue, Data.MoneyNum);
        Assert.Equal((500 + money).ToString("N0", CultureInfo.InvariantCulture), SalesRelease.HeaderMoney(host));
    }

    [Theory]
    [InlineData("the composing panel opens")]
    [InlineData("a normal release")]
    public void Bonus_run_keeps_its_unit_price_when_something_else_resets_it(string meanwhile)
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 2);
            s.SetInt(SaveKeys.DiamondNum, 10);
        });
        // The bonus price has to be set before the run starts. Each branch below then puts the
        // shared price back to 10 while the run is going.
        Data.setExtraCDPrice(Create.BONUS_CD_PRICE);
        var bonus = SalesRelease.Start(106.6f);
        host.Advance(3f);

        if (meanwhile == "a normal release")
        {
            Data.resetCDPrice();
            SalesRelease.Start(100);
        }
        else
        {
            host.Tap("Footer/RecordBtn");
        }

        // Proves that the shared price really went back; without it the check of the run's own 15
        // would show nothing.
        Assert.Equal(10, Data.getCDPrice());
        bonus.ExtendSales();
        // Records are numbered from 0, so with two earlier releases this run's is 2, also when the
        // normal release has taken the next number since.
        Assert.Equal(bonus.totalSales * 15, host.Backend.Durable[SaveKeys.OldSongMoney(2)].FloatValue);

        host.Advance(25f);
        Assert.False(bonus.IsAlive);
        Assert.Equal(host.Backend.Durable[SaveKeys.MoneyNum].FloatValue, Data.MoneyNum);
        // 106.6 makes 1066 views, the extension raises them by 15 percent and the bonus pays 15
        // each, which is 18,388.5. The normal release of 100 adds its 1000 views at 10.
        Assert.Equal((meanwhile == "a normal release" ? 10000 : 0) + (1066 * 1.15 * 15), Data.MoneyNum, 0);
    }

    // A run of 5,157.8 views once saved 51,578 while the header rounded its steps to 51,580.
    [Theory]
    [InlineData(515.78f, false)]
    [InlineData(0.25f, false)]
    [InlineData(515.78f, true)]
    public void Header_after_a_run_shows_the_money_the_save_holds(float earning, bool extendAfterPayout)
    {
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.DiamondNum, 10));
        var sales = SalesRelease.Start(earning);
        var listed = host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")!;
        if (extendAfterPayout)
        {
            // A run whose display pays out well before its countdown ends.
            sales.initTime = 10;
            SalesRelease.FramesUntil(host, () => listed.Text != "Counting");
            Assert.False(sales.CountdownIsDone);
            sales.ExtendSales();
        }

        host.Advance(25f);
        // Both texts are read before the restart, which builds the scene again from the save and
        // so supplies the values to compare them with.
        string header = SalesRelease.HeaderMoney(host);
        string list = listed.Text;
        host.Restart();
        host.Step();
        host.Step();

        Assert.Equal(SalesRelease.HeaderMoney(host), header);
        Assert.Equal(host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")!.Text, list);
    }

    [Fact]
    public void Release_saves_its_record_its_whole_money_and_the_best_record_at_once()
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.MoneyNum, 1000);
            s.SetFloat(SaveKeys.CreateLevelNum, 2);
            s.SetFloat(SaveKeys.BestEarning, 1500);
        });

        SalesRelease.Start(200, "Cat Vlog");

        // No frame has run since the release, so what the store holds here was written by the
        // release itself.
        var durable = host.Backend.Durable;
        Assert.Equal(SaveValue.Of("Cat Vlog"), durable[SaveKeys.OldSongTitle(2)]);
        Assert.Equal(SaveValue.Of(SalesRelease.DataStr), durable[SaveKeys.OldSongDataStr(2)]);
        // 200 makes 2000 views. They pay 20,000, which with the 1000 already held gives 21,000,
        // and they replace the old best of 1500.
        Assert.Equal(SaveValue.Of(2000f), durable[SaveKeys.OldSongAllEarning(2)]);
        Assert.Equal(SaveValue.Of(20000f), durable[SaveKeys.OldSongMoney(2)]);
        Assert.Equal(SaveValue.Of(21000f), durable[SaveKeys.MoneyNum]);
        Assert.Equal(SaveValue.Of(2000f), durable[SaveKeys.BestEarning]);
        Assert.Equal(2000, Data.BestEarning);

        // Only the first step's share has reached the header so far.
        Assert.Equal("1,200", SalesRelease.HeaderMoney(host));
    }

    [Fact]
    public void The_composing_controllers_release_runs_a_sale_on_a_copy_of_the_template()
    {
        var host = TestGame.Start();
        // The controller is called directly here, so the test sets the level itself; with 1 the
        // release fills the first row of the list.
        Data.CreateLevelNum = 1;

        Create.CreateNewSales("Cat Vlog", 3);

        var sales = Assert.Single(Create.SongSalesFooter!.Children).GetComponent<SalesManager>()!;
        Assert.True(sales.Node.ActiveSelf);
        // The template stays hidden; the row in the footer is a separate node that is active.
        Assert.False(Create.SongSalesFooterBGPre!.ActiveSelf);
        Assert.True(Create.FooterBGSalingImg!.ActiveSelf);
        // The views are known only within a range here, so the money is checked against the run's
        // own target.
        Assert.InRange(sales.targetSales, 2000, 2200);
        Assert.Equal(SaveValue.Of(sales.targetSales * 10), host.Backend.Durable[SaveKeys.MoneyNum]);
        Assert.Equal("#1 Cat Vlog", host.FindComponent<Label>("OldSongListWrap/1/SongTitleText")!.Text);
        Assert.Equal("Counting", host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")!.Text);

        host.Advance(22f);
        Assert.False(sales.IsAlive);
        Assert.Equal(host.Backend.Durable[SaveKeys.MoneyNum].FloatValue, Data.MoneyNum);
    }

    [Fact]
    public void Release_below_the_best_record_keeps_it()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.BestEarning, 5000));

        SalesRelease.Start(200);

        // 200 makes 2000 views, short of the 5000 on record, so neither the store nor the
        // controller may change.
        Assert.Equal(SaveValue.Of(5000f), host.Backend.Durable[SaveKeys.BestEarning]);
        Assert.Equal(5000, Data.BestEarning);
    }

    // Level before the release, best views before it, the release's earning, and the step whose views first
    // beat the old best (-1: the badge never shows).
    [Theory]
    [InlineData(0, 0f, 1000f, -1)]
    [InlineData(1, 5000f, 1000f, 50)]
    [InlineData(1, 0f, 1000f, 0)]
    [InlineData(3, 20000f, 1000f, -1)]
    public void Best_record_badge_shows_once_at_the_first_step_past_the_old_best_but_never_for_the_first_video(int level, float best, float earning, int step)
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, level);
            s.SetFloat(SaveKeys.BestEarning, best);
        });
        var sales = SalesRelease.Start(earning);
        var badge = sales.Node.FindChild("DownUpAnimWrap")!;
        int shownAt = -1;
        int hiddenAgainAt = -1;
        // 1300 frames reach past the payout at 1245 but end before the row is removed about 60
        // frames later, so the badge can be read throughout. Looking before each step lets frame 0
        // catch a badge that the release itself shows.
        for (int frame = 0; frame < 1300; frame++)
        {
            if (badge.ActiveSelf && shownAt < 0)
            {
                // With an old best of 5000, step 49 only equals it at 5,000 views; step 50 is the
                // first to beat it, at 5,100.
                shownAt = sales.crntStep;
                Assert.Equal("Best Record!", badge.GetComponentInChildren<Label>()!.Text);

                // Once shown, a later step does not bring it back.
                badge.SetActive(false);
            }
            else if (badge.ActiveSelf)
            {
                hiddenAgainAt = sales.crntStep;
            }

            host.Step();
        }

        Assert.Equal(step, shownAt);
        Assert.Equal(-1, hiddenAgainAt);
    }

    [Fact]
    public void Run_counts_down_hides_the_extension_at_20_seconds_and_leaves_a_second_after_both_halves_end()
    {
        var host = TestGame.Start();
        var sales = SalesRelease.Start(1000);
        var seconds = sales.Node.FindChild("SecText")!.GetComponent<Label>()!;
        var listed = host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")!;

        Assert.Equal("20 Sec", seconds.Text);
        host.Advance(5f);
        Assert.Equal("15 Sec", seconds.Text);
        Assert.Equal(5, sales.crntDuration);

        // Stops at 19.9 s and then at 20.1 s, to see the button on both sides of the 20 s limit.
        host.Advance(14.9f);
        Assert.True(sales.ExtendBtn!.Node.ActiveSelf);
        host.Advance(0.2f);
        Assert.Equal("0 Sec", seconds.Text);
        Assert.False(sales.ExtendBtn.Node.ActiveSelf);
        Assert.True(sales.CountdownIsDone);
        // Single also fails if the countdown reports its end twice.
        string logged = Assert.Single(host.Log.Lines, l => l.StartsWith("countdown duration : ", StringComparison.Ordinal));
        Assert.Equal(20, float.Parse(logged["countdown duration : ".Length..], CultureInfo.InvariantCulture), 1);

        // At 60 fps the display pays out at about 20.75 s; the row lingers one more second.
        SalesRelease.FramesUntil(host, () => listed.Text != "Counting");
        // 0.98 s and then 1.03 s after the payout enclose the second for which the row lingers. It
        // counts from the payout, as the countdown has ended before that.
        host.Advance(0.98f);
        Assert.True(sales.IsAlive);
        Assert.True(Create.FooterBGSalingImg!.ActiveSelf);
        host.Advance(0.05f);
        Assert.False(sales.IsAlive);
        Assert.Empty(Create.SongSalesFooter!.Children);
        Assert.False(Create.FooterBGSalingImg.ActiveSelf);
    }

    [Fact]
    public void Overlapping_runs_keep_their_own_badge_label_and_payout_and_the_on_sale_picture_stays_until_the_last_ends()
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 1);
            s.SetFloat(SaveKeys.BestEarning, 5000);
        });
        var first = SalesRelease.Start(1000, "First");
        host.Advance(10f);
        var second = SalesRelease.Start(200, "Second");
        var firstBadge = first.Node.FindChild("DownUpAnimWrap")!;
        var secondBadge = second.Node.FindChild("DownUpAnimWrap")!;

        Assert.Equal(new[] { first.Node, second.Node }, Create.SongSalesFooter!.Children);
        // At 10 s the first run is past step 50 and so past the old best of 5000, while the second
        // run's 2000 views can never reach it.
        Assert.True(firstBadge.ActiveSelf);
        Assert.False(secondBadge.ActiveSelf);

        // This is 22 s into the first run and 12 s into the second, so only the first has paid out
        // and gone.
        host.Advance(12f);
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);
        Assert.False(secondBadge.ActiveSelf);
        Assert.Equal("10,000 View count", host.FindComponent<Label>("OldSongListWrap/2/SongEarningText")!.Text);
        Assert.Equal("Counting", host.FindComponent<Label>("OldSongListWrap/3/SongEarningText")!.Text);
        Assert.True(Create.FooterBGSalingImg!.ActiveSelf);

        host.Advance(10f);
        Assert.False(second.IsAlive);
        Assert.Equal("2,000 View count", host.FindComponent<Label>("OldSongListWrap/3/SongEarningText")!.Text);
        // 10,000 and 2,000 views at 10 each: neither run may overwrite what the other added to the
        // shared money.
        Assert.Equal(120000, Data.MoneyNum);
        Assert.Equal("120,000", SalesRelease.HeaderMoney(host));
        Assert.False(Create.FooterBGSalingImg.ActiveSelf);
    }

    [Fact]
    public void Newest_running_row_stacks_on_top_and_the_rest_close_up_when_one_goes()
    {
        var host = TestGame.Start();
        var first = SalesRelease.Start(100);
        host.Advance(10f);
        var second = SalesRelease.Start(100);
        host.Step();

        // Y grows downwards, so the smaller value is the higher row.
        Assert.True(second.Node.Position.Y < first.Node.Position.Y);
        // Kept as a number, because the first row is gone by the time the second has to drop into
        // its place.
        float bottom = first.Node.Position.Y;

        host.Advance(12f);
        Assert.False(first.IsAlive);
        Assert.Equal(bottom, second.Node.Position.Y, 3);
    }

    [Fact]
    public void Closing_the_app_mid_run_keeps_the_full_money_and_record_and_no_row_comes_back()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, 300));
        SalesRelease.Start(200);
        host.Advance(5f);

        // Five seconds in, the counted money still trails the 300 + 20,000 that the release has
        // saved.
        Assert.True(Data.MoneyNum < 20300);
        Assert.Equal(SaveValue.Of(20300f), host.Backend.Durable[SaveKeys.MoneyNum]);

        host.Restart();
        host.Step();
        host.Step();

        // A run is not resumed after a restart: the footer is empty, and the list shows the final
        // views and money instead of "Counting".
        Assert.Empty(CreateManager.instance!.SongSalesFooter!.Children);
        Assert.Equal("20,300", SalesRelease.HeaderMoney(host));
        Assert.Equal("2,000 View count", host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")!.Text);
        Assert.Equal("20,000", host.FindComponent<CostTextCtrl>("OldSongListWrap/1/SongMoneyText")!.CostText!.Text);
        Assert.Equal("#1 " + SalesRelease.Title, host.FindComponent<Label>("OldSongListWrap/1/SongTitleText")!.Text);
    }
}
