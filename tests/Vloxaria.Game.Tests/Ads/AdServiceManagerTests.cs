/*
 * Runs the whole game headless and checks the ad facade against a recording ad service.
 * TestGame.Start boots the game, after which the tests advance the clock, call the facade or raise
 * ad events, and read the recorded calls, the ad now showing and the log. Covered are the start-up
 * order, settings, retry delays, interstitial pacing, reward payment and survival of a scene
 * reload. Time matters throughout, since a chance to show an interstitial counts only once 20
 * seconds have passed since the start or the last close.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Game.Tests.Ads;

public sealed class AdServiceManagerTests
{
    /// <summary>
    /// Reads the instance anew on each use, so a test sees whichever facade is current after a
    /// reload. It may be used only once a game has started.
    /// </summary>
    private static AdServiceManager Ads => AdServiceManager.Instance!;

    [Fact]
    public void Start_up_gives_the_key_then_keeps_the_banner_up_and_both_full_screen_units_loading()
    {
        var host = TestGame.Start();

        Assert.Equal(AdServiceManager.SdkKeyDefault, host.Ads.Key);
        Assert.Equal(86, AdServiceManager.SdkKeyDefault.Length);
        // Compares the entire list, so an additional call or a changed order fails as well as a
        // missing one.
        Assert.Equal(
            ["Initialize", "CreateBanner " + AdServiceManager.BannerUnitDefault, "ShowBanner " + AdServiceManager.BannerUnitDefault,
             "LoadInterstitial " + AdServiceManager.InterstitialUnitDefault, "LoadRewarded " + AdServiceManager.RewardedUnitDefault],
            host.Ads.Calls);
        Assert.True(host.Ads.BannerVisible);
        Assert.Contains("InitializeInterstitialAds!", host.Log.Lines);
        Assert.Contains("InitializeRewardedAds!", host.Log.Lines);
    }

    [Fact]
    public void Settings_choose_the_units_and_the_pacing()
    {
        var settings = new GameSettings();
        settings.Set(AdServiceManager.InterstitialUnitSetting, "00000000000000aa");
        settings.Set(AdServiceManager.InsteCountSetting, "3");
        settings.Set(AdServiceManager.InsteIntervalSetting, "45.5");
        settings.Set(AdServiceManager.TestNoInsteSetting, "true");
        var host = TestGame.Start(settings: settings);

        Assert.Contains("LoadInterstitial 00000000000000aa", host.Ads.Calls);
        // The settings are stored as text; this checks that they arrive as an integer, a float and
        // a boolean.
        Assert.Equal((3, 45.5f, true), (Ads.insteCount, Ads.insteInterval, Ads.TestNoInsteFlag));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Failed_loads_retry_after_2_4_and_8_seconds_and_a_success_starts_again_at_2(bool rewarded)
    {
        var host = TestGame.Start();
        string load = rewarded ? "LoadRewarded " : "LoadInterstitial ";
        // Counts load calls for one kind of ad only. The trailing space in the prefix separates
        // the call's name from the unit that follows.
        int Loads() => host.Ads.Calls.Count(c => c.StartsWith(load, StringComparison.Ordinal));
        void LoadNow()
        {
            if (rewarded)
            {
                Ads.rewardManager!.LoadRewardedAd();
            }
            else
            {
                Ads.insteManager!.LoadInterstitial();
            }
        }

        // A value other than 0 makes loads fail until it is set back to 0. The load made at
        // start-up succeeded, so a new one is requested to begin the series of failures.
        host.Ads.FailLoadsWithCode = 204;
        LoadNow();
        int start = Loads();

        // Each retry fails again: they come 2, 4 and 8 seconds apart, at 2, 6 and 14 s.
        float now = 0;
        // The delays add up: 2, 2 + 4 = 6 and 6 + 8 = 14. Each retry is checked 0.1 s before and
        // after its time; in the second round now is 2.1, so the clock moves 3.8 to 5.9 and then
        // on to 6.1.
        foreach (float at in new[] { 2f, 6f, 14f })
        {
            host.Advance(at - 0.1f - now);
            Assert.Equal(start, Loads());
            host.Advance(0.2f);
            Assert.Equal(++start, Loads());
            now = at + 0.1f;
        }

        // The fourth retry, 16 s later, succeeds; a new failure then waits 2 s again.
        host.Ads.FailLoadsWithCode = 0;
        // 14 + 16 = 30, so the clock goes from 14.1 to 30.1. The success must also set the attempt
        // counter back to 0, otherwise the next failure would wait longer than 2 s.
        host.Advance(30.1f - now);
        Assert.Equal(start + 1, Loads());
        Assert.Equal(0, rewarded ? Ads.rewardManager!.retryAttempt : Ads.insteManager!.retryAttempt);
        host.Ads.FailLoadsWithCode = 204;
        LoadNow();
        start = Loads();
        host.Advance(2.1f);
        Assert.Equal(start + 1, Loads());
    }

    [Fact]
    public void A_chance_inside_the_first_20_seconds_is_dropped_and_the_next_after_them_shows()
    {
        var host = TestGame.Start();
        host.Advance(10);
        Ads.AddInsteCount();
        Assert.Null(host.Ads.Showing);
        // The dropped chance still raises the count; only a chance taken after the pause sets it
        // back to 0.
        Assert.Equal(2, Ads.crntCount);

        host.Advance(10.1f);
        Assert.True(Ads.CanShowInste);
        Ads.AddInsteCount();
        Assert.Equal(AdServiceManager.InterstitialUnitDefault, host.Ads.Showing);
        Assert.Equal(0, Ads.crntCount);
    }

    [Fact]
    public void Closing_an_interstitial_reloads_it_and_restarts_the_20_second_pause()
    {
        var host = TestGame.Start();
        host.Advance(21);
        Ads.AddInsteCount();
        host.Ads.CloseInterstitial();

        // The pause is measured from the close, not from the show. 19 s is too early and 19 + 1.1
        // = 20.1 s is enough.
        Assert.Equal(0, Ads.crntInsteInterval);
        Assert.Equal("LoadInterstitial " + AdServiceManager.InterstitialUnitDefault, host.Ads.Calls[^1]);
        host.Advance(19);
        Ads.AddInsteCount();
        Assert.Null(host.Ads.Showing);
        host.Advance(1.1f);
        Ads.AddInsteCount();
        Assert.NotNull(host.Ads.Showing);
    }

    [Fact]
    public void Nothing_loaded_shows_nothing_but_the_count_is_still_reset()
    {
        var host = TestGame.Start();
        // Set after start-up, so the interstitial loaded then can still be shown once. Closing it
        // triggers a reload that fails, as do its retries, which leaves nothing to show 21 s
        // later.
        host.Ads.FailLoadsWithCode = 204;
        host.Advance(21);
        Ads.AddInsteCount();
        host.Ads.CloseInterstitial();
        host.Advance(21);

        Ads.AddInsteCount();

        Assert.Null(host.Ads.Showing);
        Assert.Equal(0, Ads.crntCount);
        Assert.Equal("読み込めてません！", host.Log.Lines[^1]);
    }

    [Fact]
    public void With_TestNoInsteFlag_the_pacing_resets_the_count_and_shows_nothing()
    {
        var host = TestGame.Start();
        Ads.TestNoInsteFlag = true;
        host.Advance(21);

        Ads.AddInsteCount();

        Assert.Equal(0, Ads.crntCount);
        Assert.Null(host.Ads.Showing);
        // Looks at the calls too, because a show request that the service refused would also leave
        // nothing showing.
        Assert.DoesNotContain(host.Ads.Calls, c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_is_paid_once_only_through_the_received_reward_event()
    {
        var host = TestGame.Start();
        int paid = 0;
        Ads.ShowRewardedAd(() => paid++);
        host.Ads.Raise(new AdEventArgs(AdEventKind.RewardedReceivedReward, AdServiceManager.RewardedUnitDefault, 0, "Diamond", 5));
        // The first event uses up the waiting action, so this repeat finds none. The close after
        // it must not pay either.
        host.Ads.Raise(new AdEventArgs(AdEventKind.RewardedReceivedReward, AdServiceManager.RewardedUnitDefault, 0, "Diamond", 5));
        host.Ads.CloseRewarded(earned: false);
        Assert.Equal(1, paid);

        // Closed early: hidden, no reward; and a reward with no action waiting pays nothing.
        host.Advance(0.1f);
        Ads.ShowRewardedAd(() => paid++);
        host.Ads.CloseRewarded(earned: false);
        Assert.Equal(1, paid);
        // Without a waiting action the reward handler must return quietly instead of throwing.
        Ads.callback = null;
        Ads.OnRewarded();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Reloading_the_main_scene_keeps_the_first_facade_with_its_counters()
    {
        var host = TestGame.Start();
        var first = Ads;
        // An arbitrary mark that a newly made facade would not carry.
        first.crntCount = 7;

        host.LoadScene(VloxariaGame.MainSceneName);
        host.Step();
        host.Step();

        Assert.Same(first, AdServiceManager.Instance);
        Assert.Equal(7, Ads.crntCount);
        Assert.Single(AllFacades(host));
        Assert.Single(host.Ads.Calls, c => c == "Initialize");
    }

    [Fact]
    public void The_facade_writes_one_line_whenever_the_window_gains_or_loses_the_focus()
    {
        var host = TestGame.Start();
        host.LoadScene(VloxariaGame.MainSceneName);
        host.Step();
        host.Step();

        host.Scenes.SendFocus(false);
        host.Scenes.SendFocus(true);

        // The scene was reloaded first, so a second facade left alive would write each line twice
        // and break this equality.
        Assert.Equal(["App focus: false", "App focus: true"], host.Log.Lines.Where(l => l.StartsWith("App focus", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Searches the persistent roots as well as the scene's own, because the surviving facade and a
    /// duplicate could sit in different places. Only root nodes are examined, and OfType drops
    /// those without the component.
    /// </summary>
    private static IEnumerable<AdServiceManager> AllFacades(HeadlessHost host) =>
        host.Scenes.Persistent.Roots.Concat(host.Scene.Roots)
            .Where(n => !n.IsDestroyed)
            .Select(n => n.GetComponent<AdServiceManager>())
            .OfType<AdServiceManager>();
}
