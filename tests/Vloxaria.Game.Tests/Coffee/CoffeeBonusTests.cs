/*
 * Plays the coffee bonus in simulated time: a coffee appears during a production, drifts off or is
 * tapped, and the close of an interstitial starts the bonus, after which another coffee follows.
 * CoffeeManager creates the coffee, CoffeeController.instance is the live one, and InsteManager
 * holds a tapped coffee's wait for an ad to close. Start saves the level; Compose and Finish begin
 * and end a production. The long tests count seconds from a chosen moment with At, so anything
 * else that steps the host must be added to their elapsed time.
 */
using System.Drawing;
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Scenes;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Coffee;
using Vloxaria.Game.Device;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Coffee;

public sealed class CoffeeBonusTests
{
    // A wait ends on the first frame at or past its time, so "before" and "after" stand a little either side.
    private const float Margin = 0.03f;

    /// <summary>
    /// Read afresh on each use, since coffees are removed and replaced; a test that follows one
    /// coffee keeps it in a variable.
    /// </summary>
    private static CoffeeController? Live => CoffeeController.instance;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    public void A_coffee_shows_up_five_seconds_into_a_production_of_a_minute_or_more(float level, bool coffee)
    {
        var host = Start(level);
        Compose(host);

        // Stops at 4.97 s, and the next advance of 0.06 s lands at 5.03 s, so the two checks
        // bracket the moment.
        host.Advance(5 - Margin);
        Assert.Null(host.Find("CoffeeObj"));

        host.Advance(2 * Margin);
        Assert.Equal(coffee, host.Find("CoffeeObj") != null);
        if (coffee)
        {
            Assert.Same(Live!.Node, CoffeeManager.instance!.CoffeeObj);
            Assert.Equal(CoffeeViews.CoffeeStart.X, Live.Node.Position.X, 1);
        }
    }

    [Fact]
    public void Tapping_the_coffee_shows_an_interstitial_whose_close_starts_the_bonus()
    {
        var host = Start(6);
        // After 16 s the start of the production is still too early for an ad, but the tap at
        // about 21 s is past the 20 second pause and can show one.
        host.Advance(16);
        Compose(host);
        host.Advance(5.1f);
        Assert.Null(host.Ads.Showing);

        TapCoffee(host);
        Assert.Equal(AdServiceManager.InterstitialUnitDefault, host.Ads.Showing);
        Assert.True(InsteManager.instance!.CoffeePushFlag);
        host.Ads.CloseInterstitial();

        // The close ends the wait and locks the button at once, while the bonus itself follows 1.4
        // s later.
        Assert.False(InsteManager.instance.CoffeePushFlag);
        Assert.False(Live!.button!.Interactable);
        host.Advance(1.4f + Margin);
        Assert.Equal(1, Create.BonusFlagNum);
    }

    [Fact]
    public void A_coffee_tapped_within_20_seconds_of_an_interstitial_waits_for_a_later_close_of_any_hook()
    {
        var host = Start(6);
        // After 21 s the start of the production shows an interstitial itself, and closing it
        // begins the pause the coffee is then tapped in.
        host.Advance(21);
        Compose(host);
        Assert.NotNull(host.Ads.Showing);
        host.Ads.CloseInterstitial();
        host.Advance(5.1f);

        TapCoffee(host);
        Assert.Null(host.Ads.Showing);
        host.Advance(2);
        Assert.Equal(0, Create.BonusFlagNum);
        // The coffee has not been drunk yet, so it can still be tapped while it waits.
        Assert.True(Live!.button!.Interactable);

        // 5.1 + 2 + 13 = 20.1 s since the last interstitial, just past the pause, so this
        // unrelated call may show one and its close serves the waiting coffee.
        host.Advance(13);
        InsteManager.instance!.ShowInste();
        host.Ads.CloseInterstitial();
        host.Advance(1.4f + Margin);
        Assert.Equal(1, Create.BonusFlagNum);
    }

    [Fact]
    public void A_coffee_tapped_in_the_pause_takes_its_wait_along_when_it_goes_undrunk()
    {
        var host = Start(6);
        host.Advance(21);
        Compose(host);
        host.Ads.CloseInterstitial();
        host.Advance(5.1f);
        TapCoffee(host);
        Assert.True(InsteManager.instance!.CoffeePushFlag);

        // The production ends with the coffee undrunk; the next one starts inside the pause, so it shows no ad.
        Finish(host);
        host.Tap("CompletePanel/Window/ReleaseBtn");
        // The wait belongs to the coffee that was tapped; if it outlived the production, the next
        // close would start a coffee nobody had tapped.
        Assert.False(InsteManager.instance.CoffeePushFlag);
        Compose(host);
        Assert.Null(host.Ads.Showing);
        host.Advance(5.1f);
        var next = Live!;

        // With two spells of 5.1 s this makes at least 20.2 s since the last close, so an ad can
        // show again.
        host.Advance(10);
        InsteManager.instance.ShowInste();
        Assert.NotNull(host.Ads.Showing);
        host.Ads.CloseInterstitial();
        host.Advance(1.4f + Margin);
        Assert.Equal(0, Create.BonusFlagNum);
        Assert.True(next.button!.Interactable);
        Assert.Same(next, Live);
    }

    [Fact]
    public void The_coffee_drifts_half_a_unit_left_every_cycle_and_stays_after_twenty()
    {
        var host = Start(6);
        CoffeeManager.instance!.DebugCreateCoffeeObj();
        // Widens the area that counts as on screen, so the coffee is not taken as gone before its
        // twenty cycles are over.
        Live!.rect = new RectangleF(-100, -100, 200, 200);
        float x0 = Live.Node.LocalPosition.X;
        var elapsed = 0f;

        // Steps are 1/60 s and the drift starts a frame late, so positions are read to a frame's worth.
        (float T, float Dx)[] path = [(2.02f, -0.75f), (4.32f, -1.5f), (5.32f, -1f), (6.62f, -0.5f), (13.22f, -1f)];
        foreach (var (t, dx) in path)
        {
            At(host, ref elapsed, t);
            Assert.Equal(x0 + dx, Live.Node.LocalPosition.X, 1);
        }

        // Each leg starts on the frame its wait ended, so the 132 s of the drift may run some frames longer.
        At(host, ref elapsed, 133);
        // Twenty cycles of 6.6 s make the 132 s, and twenty times half a unit makes the 10; the
        // later reading shows that it has stopped.
        Assert.Equal(x0 - 10, Live.Node.LocalPosition.X, 2);
        At(host, ref elapsed, 140);
        Assert.Equal(x0 - 10, Live.Node.LocalPosition.X, 2);
    }

    [Fact]
    public void A_coffee_left_alone_leaves_the_screen_hides_and_the_next_comes_35_4_seconds_later()
    {
        var host = Start(6);
        Compose(host);
        host.Advance(5.1f);
        var first = Live!;
        var camera = Camera.Main(host.Scene)!;
        // The viewport's left edge is x = 0, so the loop runs until the coffee is a tenth of the
        // screen's width beyond it.
        while (camera.WorldToViewportPoint(first.Node.Position).X >= -0.1f)
        {
            host.Step();
        }

        // The frame after the move is the first to see it off the screen.
        host.Step();

        Assert.False(first.button!.Interactable);
        host.Advance(0.4f - Margin);
        Assert.Equal(Vector3.One, first.Node.LocalScale);
        host.Advance(2 * Margin);
        Assert.Equal(Vector3.Zero, first.Node.LocalScale);

        // The coffee hides 0.4 s after it is seen to be gone, is destroyed 30 s after that, and
        // the next appears 5 s later, 35.4 s in all. Each wait is bracketed by the margin on both
        // sides.
        host.Advance(30 - (2 * Margin));
        Assert.Same(first, Live);
        host.Advance(2 * Margin);
        Assert.Null(Live);
        Assert.True(first.Node.IsDestroyed);

        host.Advance(5 - (2 * Margin));
        Assert.Null(Live);
        host.Advance(2 * Margin);
        Assert.NotNull(Live);
    }

    [Fact]
    public void Drinking_follows_the_timeline_from_the_interstitial_close()
    {
        var host = Start(6);
        Compose(host);
        host.Advance(5.1f);
        var coffee = Live!;
        var coffeeAt = coffee.Node.Position;
        var create = Create;
        // Measured before the bonus begins, as the yardstick for taps during and after it.
        float normalTap = TapStep(host);
        var elapsed = 0f;

        // Called directly, without a tap or an ad, so the timeline starts at exactly this moment.
        coffee.StartCoffee();
        Assert.False(coffee.button!.Interactable);

        At(host, ref elapsed, 0.4f - Margin);
        Assert.Null(host.Find("UseCoffeeObj"));
        Assert.Equal(Vector3.One, coffee.Node.LocalScale);

        At(host, ref elapsed, 0.4f + Margin);
        var cup = host.Find("UseCoffeeObj")!;
        Assert.Equal(Vector3.Zero, coffee.Node.LocalScale);
        Assert.Equal(SeManager.instance!.GetCoffee, host.Audio.OneShots[^1].Clip);
        Assert.Equal(coffeeAt.Y, cup.Position.Y, 2);

        At(host, ref elapsed, 1.4f - Margin);
        Assert.Equal(0, create.BonusFlagNum);

        At(host, ref elapsed, 1.4f + Margin);
        var player = CoffeeManager.instance!.PlayerPos!.Position;
        Assert.Equal(player.X, cup.Position.X, 2);
        Assert.Equal(player.Y, cup.Position.Y, 2);
        Assert.Equal(120, cup.LocalRotation, 1);
        Assert.InRange(cup.LocalScale.X, 0.3f, 0.7f);
        Assert.Equal(1, create.BonusFlagNum);
        Assert.Equal(0.5f, create.CREATE_EFFECT_SPAN);
        Assert.True(create.FireEfeObj!.ActiveInHierarchy);
        Assert.True(create.FireFaceForBoy!.ActiveInHierarchy);
        Assert.True(create.FireCatObj!.ActiveInHierarchy);
        Assert.False(create.CatObj!.ActiveInHierarchy);
        Assert.Equal(create.CatObj.Position.X, create.FireCatObj.Position.X, 3);
        Assert.True(TapStep(host) > normalTap * 5);
        // Measuring the tap stepped the host by two frames, about 0.033 s. Left out, that would
        // exceed the margin and upset the later checks.
        elapsed += 2f / 60f;

        At(host, ref elapsed, 2.3f + Margin);
        Assert.Null(host.Find("UseCoffeeObj"));

        // The bonus runs for 7 s from 1.4 s, so at 8.4 s the fire, the cat and the tap's worth are
        // back to normal.
        At(host, ref elapsed, 8.4f + Margin);
        Assert.Equal(0, create.BonusFlagNum);
        Assert.Equal(1, create.CREATE_EFFECT_SPAN);
        Assert.False(create.FireEfeObj.ActiveInHierarchy);
        Assert.True(create.CatObj.ActiveInHierarchy);
        Assert.Equal(normalTap, TapStep(host), 3);
        elapsed += 2f / 60f;

        // A drunk coffee is removed 60 s after it hid at 0.4 s, twice the wait of one that drifted
        // away; the next again comes 5 s later.
        At(host, ref elapsed, 60.4f - Margin);
        Assert.Same(coffee, Live);
        At(host, ref elapsed, 60.4f + Margin);
        Assert.Null(Live);
        At(host, ref elapsed, 65.4f + Margin);
        Assert.NotNull(Live);
    }

    [Fact]
    public void Completing_during_the_bonus_ends_the_fire_and_the_coffee_until_the_next_production()
    {
        var host = Start(6);
        Compose(host);
        host.Advance(5.1f);
        Live!.StartCoffee();
        // 4.4 s lies between the bonus's start at 1.4 s and its end at 8.4 s, so the production is
        // completed while it runs.
        host.Advance(4.4f);
        Assert.Equal(1, Create.BonusFlagNum);

        Finish(host);
        host.Step();

        Assert.Equal(0, Create.BonusFlagNum);
        Assert.False(Create.FireEfeObj!.ActiveInHierarchy);
        Assert.True(Create.CatObj!.ActiveInHierarchy);
        Assert.Null(Live);
        // Longer than the 65.4 s after which a next coffee would have come had the production gone
        // on.
        host.Advance(70);
        Assert.Null(host.Find("CoffeeObj"));
    }

    [Fact]
    public void A_second_coffee_removes_itself_and_the_cup_leaves_from_the_live_one()
    {
        var host = Start(6);
        var manager = CoffeeManager.instance!;
        manager.DebugCreateCoffeeObj();
        var live = Live!;
        host.Advance(1);
        manager.DebugCreateCoffeeObj();
        // The second coffee is gone after this step, and both the static instance and the manager
        // still point at the first.
        host.Step();

        Assert.Same(live, Live);
        Assert.Same(live.Node, manager.CoffeeObj);
        Assert.Single(manager.Node.Children, child => child.Name == "CoffeeObj");

        live.StartCoffee();
        // Just past the 0.4 s at which the cup appears, before it has moved far from the coffee.
        host.Advance(0.45f);
        Assert.Equal(live.Node.Position.X, host.Find("UseCoffeeObj")!.Position.X, 1);
    }

    [Fact]
    public void With_no_live_coffee_a_close_starts_nothing_and_a_bonus_outside_composing_shows_no_fire()
    {
        var host = Start(6);
        CoffeeManager.instance!.DebugCreateCoffeeObj();
        var coffee = Live!;
        host.Scene.Destroy(coffee.Node);
        host.Step();

        // The variable still holds the destroyed coffee's controller; starting it must give
        // neither cup nor bonus, even well after 1.4 s.
        coffee.StartCoffee();
        host.Advance(2);
        Assert.Null(host.Find("UseCoffeeObj"));
        Assert.Equal(0, Create.BonusFlagNum);

        // Drunk while nothing is composed: the bonus waits unseen until the next production switches it off.
        CoffeeManager.instance!.DebugCreateCoffeeObj();
        host.Step();
        Live!.StartCoffee();
        // Past the 8.4 s that would end a bonus during a production; here it stays on until
        // Compose resets it.
        host.Advance(10);
        Assert.Equal(1, Create.BonusFlagNum);
        Assert.False(Create.FireEfeObj!.ActiveInHierarchy);
        Compose(host);
        Assert.Equal(0, Create.BonusFlagNum);
    }

    /// <summary>
    /// Taps at the coffee's place on the canvas, worked out from its world position, so it must be
    /// within the camera's view.
    /// </summary>
    private static void TapCoffee(HeadlessHost host) => host.Tap(Camera.Main(host.Scene)!.WorldToCanvas(Live!.Node.Position));

    // Steps on to t seconds after the moment the test counts from.
    private static void At(HeadlessHost host, ref float elapsed, float t)
    {
        // The times given to At must rise, as it advances only by the difference.
        host.Advance(t - elapsed);
        elapsed = t;
    }

    private static HeadlessHost Start(float level) => TestGame.Start("en-US", s =>
    {
        s.SetFloat(SaveKeys.CreateLevelNum, level);
        s.SetInt(SaveKeys.tutoClearFlag, 1);
    });
}
