/*
 * Checks when the game asks for an interstitial: after enough panel closes, at production starts
 * according to their length, and through a direct request. The tests drive the running game
 * through its managers and the Composer helpers and count the show calls that reach the ad
 * service. Both InsteManager's own counters and the facade's 20-second pause apply, so the clock
 * is advanced past the pause wherever an ad is expected.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Ads;

public sealed class InsteManagerTests
{
    private static InsteManager Inste => InsteManager.instance!;

    [Fact]
    public void Panel_closes_ask_for_an_interstitial_only_after_100_seconds_and_8_closes_then_start_again()
    {
        var host = TestGame.Start();
        // Enough closes, but no time has passed. The ad comes neither now nor when the time runs
        // out, only with the next close after 100 seconds, because the check is made when a panel
        // closes.
        for (int i = 0; i < 8; i++)
        {
            Inste.PanelCloseShowAdCheck();
        }

        host.Advance(95);
        Assert.Equal(0, Shown(host));

        host.Advance(5.1f);
        Inste.PanelCloseShowAdCheck();
        Assert.Equal(1, Shown(host));
        // Showing the ad sets both conditions back to zero.
        Assert.Equal((0f, 0), (Inste.LastInsteTime, Inste.LastCloseNum));
        host.Ads.CloseInterstitial();

        // Another 8 closes are not enough before another 100 seconds, nor 100 seconds before another 8 closes.
        for (int i = 0; i < 8; i++)
        {
            Inste.PanelCloseShowAdCheck();
        }

        host.Advance(99);
        Assert.Equal(1, Shown(host));
        host.Advance(1.1f);
        Assert.Equal(1, Shown(host));
        Inste.PanelCloseShowAdCheck();
        Assert.Equal(2, Shown(host));
    }

    [Fact]
    public void Closing_the_settings_panel_and_the_video_list_count_as_panel_closes()
    {
        var host = TestGame.Start();
        var data = GameDataManager.instance!;
        data.ShowSettingPanel();
        data.HideSettingPanel();
        data.OpenOldSongDataPanel();
        data.CloseOldSongDataPanel();

        Assert.Equal(2, Inste.LastCloseNum);
    }

    [Fact]
    public void A_coffee_tapped_in_the_pause_waits_for_the_next_interstitial_of_any_hook_to_close()
    {
        // At level 2 the first production start asks for nothing, so Compose does not use up the
        // interstitial this test needs.
        var host = TestGame.Start(seedStore: s => s.SetFloat(SaveKeys.CreateLevelNum, 2));
        Compose(host);
        CoffeeManager.instance!.DebugCreateCoffeeObj();
        host.Advance(5);
        // At 5 seconds the facade's pause still holds, so this shows nothing and the coffee's flag
        // has no close to wait for yet.
        Inste.ShowInste();
        Inste.CoffeePushFlag = true;
        Assert.Null(host.Ads.Showing);

        host.Advance(20);
        Assert.True(Inste.CoffeePushFlag);
        Assert.False(Create.StartBonus.IsRunning);
        Inste.ShowInste();
        // Closing is what clears the flag and starts the bonus; showing alone is not enough.
        host.Ads.CloseInterstitial();

        Assert.False(Inste.CoffeePushFlag);
        Assert.Equal(0, Inste.LastInsteTime);
        Assert.True(Create.StartBonus.IsRunning);
    }

    [Theory]
    [InlineData(1, 0, 0, 0)] // 30 s: never
    [InlineData(2, 0, 1, 1)] // 60 s: every second start
    [InlineData(3, 1, 2, 3)] // 180 s: every start
    public void Production_starts_ask_by_their_length(int level, int afterFirst, int afterSecond, int afterThird)
    {
        var host = TestGame.Start(seedStore: s => s.SetFloat(SaveKeys.CreateLevelNum, level));
        var asked = new List<int>();
        // Gets past the pause before the first start, as the advance at the end of each round does
        // for the next. A missing ad is then due to the production's length alone.
        host.Advance(21);
        for (int i = 0; i < 3; i++)
        {
            // The level stays, so every production has the same length.
            Data.CreateLevelNum = level;
            Compose(host);
            // The count is cumulative, so level 2 gives 0, 1, 1: only the second start asked.
            asked.Add(Shown(host));
            host.Ads.CloseInterstitial();
            Finish(host);
            host.Tap("CompletePanel/Window/ReleaseBtn");
            host.Advance(21);
        }

        Assert.Equal([afterFirst, afterSecond, afterThird], asked);
    }

    /// <summary>
    /// Counts show requests since the game started, including ads closed since.
    /// </summary>
    private static int Shown(HeadlessHost host) => host.Ads.Calls.Count(c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal));
}
