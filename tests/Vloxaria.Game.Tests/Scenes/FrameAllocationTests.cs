using System.Drawing;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Device;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Scenes;

/// <summary>
/// The frame loop allocates nothing in steady state. Allocations on one thread are counted exactly, so this holds
/// in every build, also before the runtime has optimised the code (which is when generic formatting boxes); the
/// frames that start or end something (a release, a run's end, the store every 30 s) are left out.
/// </summary>
public sealed class FrameAllocationTests
{
    [Fact]
    public void Composing_with_taps_five_sales_and_confetti_allocates_nothing_per_frame()
    {
        var host = TestGame.Start("ja-JP", s => s.SetFloat(SaveKeys.CreateLevelNum, 6));

        // Nobody reads the log here, as in a player's game.
        host.Log.IsEnabled = false;

        // A first busy round fills the pools and caches; composing starts in its middle, so that its store every
        // 30 s comes after the frames measured.
        BeginSales();
        Frames(host, 600, taps: false);
        Compose(host);
        Frames(host, 600, taps: true);

        // The played sounds are forgotten, keeping the room they took, so their list does not grow below.
        host.Audio.ClearOneShots();
        BeginSales();
        Frames(host, 180, taps: true);

        var allocated = SteadyAllocation.PerBlock(6, () => Frames(host, 100, taps: true));

        Assert.True(Create.CreatingFlag);
        Assert.Equal(5, Create.SongSalesFooter!.Children.Count(row => row.GetComponent<SalesManager>()?.IsRunning == true));
        SteadyAllocation.AssertNothingPerFrame(allocated);
    }

    [Fact]
    public void The_first_sales_and_confetti_after_start_allocate_nothing_per_frame()
    {
        var host = TestGame.Start("ja-JP", s => s.SetFloat(SaveKeys.CreateLevelNum, 6));
        host.Log.IsEnabled = false;

        // Composing runs a while first, untapped; the taps, the sales and the burst are the game's first, and all of
        // it is measured before the coffee comes, 5 s into composing.
        Compose(host);
        Frames(host, 120, taps: false);
        BeginSales();

        // The played sounds are forgotten in each block, so their list keeps the room the taps before took.
        var allocated = SteadyAllocation.PerBlock(8, () =>
        {
            host.Audio.ClearOneShots();
            Frames(host, 20, taps: true);
        });

        Assert.Equal(5, Create.SongSalesFooter!.Children.Count(row => row.GetComponent<SalesManager>()?.IsRunning == true));
        SteadyAllocation.AssertNothingPerFrame(allocated);
    }

    [Fact]
    public void A_drifting_coffee_the_bonus_fire_and_the_gifts_countdown_allocate_nothing_per_frame()
    {
        var host = TestGame.Start("ja-JP", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 6);
            s.SetInt(SaveKeys.tutoClearFlag, 1);
        });
        host.Log.IsEnabled = false;
        Compose(host);
        Frames(host, 400, taps: true);
        var coffee = CoffeeController.instance!;
        coffee.rect = new RectangleF(-100, -100, 200, 200);
        Create.BONUS_TIME = float.MaxValue;
        Create.StartCoffeeBonus();
        VideoRewardManager.instance!.CountDown = 600;
        VideoRewardManager.instance.ShowVideoAdPanel();
        Frames(host, 240, taps: true);
        host.Audio.ClearOneShots();

        var allocated = SteadyAllocation.PerBlock(6, () => Frames(host, 100, taps: true));

        Assert.Same(coffee, CoffeeController.instance);
        Assert.Equal(1, Create.BonusFlagNum);
        Assert.Equal("<size=40>次のゲットまで</size>\n9:47", host.FindComponent<Label>("GetBtn/Text")!.Text);
        SteadyAllocation.AssertNothingPerFrame(allocated);
    }

    private static void BeginSales()
    {
        for (int i = 0; i < 5; i++)
        {
            Create.CreateNewSales("Video " + i, 3);
        }

        ConfettiManager.instance!.StartConfetti();
    }

    // A tap on the room every four frames: down and up take two frames, then two go by.
    private static void Frames(HeadlessHost host, int frames, bool taps)
    {
        for (int i = 0; i < frames; i += 4)
        {
            if (taps)
            {
                host.Tap(RoomPoint);
            }
            else
            {
                host.Step();
                host.Step();
            }

            host.Step();
            host.Step();
        }
    }
}
