/*
 * Steps HouseAdService through loading, showing and closing ads and compares the events it raises.
 * Network builds a service whose events land in one list, Run feeds it frames of a sixtieth of a
 * second, and Ready goes on to a loaded unit "u" with the list emptied. No real time passes: loads
 * advance only by the seconds given to Update, so a test must run enough frames before it expects
 * a result.
 */
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>Drives the house network through Update with made-up frame times; its screens are the game's, tested there.</summary>
public sealed class HouseAdServiceTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// With one load second, a load ends between 0.5 and 1.5 seconds; runs of 1.55 seconds below
    /// are therefore long enough for any of them.
    /// </summary>
    private const float Load = 1f;

    private readonly List<AdEventArgs> events = new();
    private readonly RecordingDevLog log = new();

    private IEnumerable<AdEventKind> Kinds => events.Select(e => e.Kind);

    [Fact]
    public void Initialized_comes_once_on_the_next_update_not_during_the_call()
    {
        var ads = Network();
        ads.Initialize();
        Assert.Empty(events);

        ads.Update(Frame);
        ads.Update(Frame);

        Assert.Equal([AdEventKind.Initialized], Kinds);
    }

    [Theory]
    [InlineData(false, AdEventKind.InterstitialLoaded)]
    [InlineData(true, AdEventKind.RewardedLoaded)]
    public void A_load_takes_half_to_one_and_a_half_times_the_load_seconds(bool rewarded, AdEventKind loaded)
    {
        var ads = Network();
        StartLoad(ads, rewarded);

        // Stops at about 0.45 seconds, just short of the earliest possible end at 0.5.
        Run(ads, (Load * 0.5f) - 0.05f);
        Assert.Empty(events);
        Assert.False(Ready(ads, rewarded));

        // A frame with no game time, as while the game is paused, moves nothing.
        ads.Update(0);
        // Together with the first run this makes about 1.55 seconds, past the latest end at 1.5.
        Run(ads, Load + 0.1f);

        Assert.Equal([new AdEventArgs(loaded, "u")], events);
        Assert.True(Ready(ads, rewarded));
    }

    [Fact]
    public void The_first_failLoads_loads_of_a_unit_fail_then_loads_succeed()
    {
        // Each round runs its load to the end before the next starts, so the failures are used up
        // one by one: fail, fail, loaded.
        var ads = Network(failLoads: 2);
        for (int i = 0; i < 3; i++)
        {
            StartLoad(ads, rewarded: false);
            Run(ads, (Load * 1.5f) + 0.05f);
        }

        Assert.Equal([AdEventKind.InterstitialLoadFailed, AdEventKind.InterstitialLoadFailed, AdEventKind.InterstitialLoaded], Kinds);
        Assert.Equal(HouseAdService.NoFillError, events[0].ErrorCode);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_negative_failLoads_fails_every_load()
    {
        // Five loads in a row show that a negative count does not run out as a positive one does.
        var ads = Network(failLoads: -1);
        for (int i = 0; i < 5; i++)
        {
            StartLoad(ads, rewarded: true);
            Run(ads, (Load * 1.5f) + 0.05f);
        }

        Assert.All(Kinds, k => Assert.Equal(AdEventKind.RewardedLoadFailed, k));
        Assert.Equal(5, events.Count);
        Assert.False(ads.IsRewardedReady("u"));
    }

    [Fact]
    public void A_rewarded_video_pays_once_when_watched_and_is_hidden_on_close()
    {
        var ads = Ready(rewarded: true);
        ads.ShowRewarded("u");
        Assert.Equal("u", ads.Showing);
        Assert.True(ads.ShowingRewarded);

        ads.Watched();
        // Watched and Close are both called twice on purpose: the repeats must add neither a
        // second reward nor a second hidden event.
        ads.Watched();
        ads.Close();
        ads.Close();
        ads.Update(Frame);

        Assert.Equal([AdEventKind.RewardedDisplayed, AdEventKind.RewardedReceivedReward, AdEventKind.RewardedHidden], Kinds);
        Assert.Equal(("Diamond", 5), (events[1].RewardLabel, events[1].RewardAmount));
        Assert.Null(ads.Showing);
        // Showing uses the ad up, so the unit needs a new load before it can be shown again.
        Assert.False(ads.IsRewardedReady("u"));
    }

    [Fact]
    public void A_rewarded_video_closed_early_is_hidden_without_a_reward()
    {
        var ads = Ready(rewarded: true);
        ads.ShowRewarded("u");
        ads.Close();
        ads.Update(Frame);

        Assert.Equal([AdEventKind.RewardedDisplayed, AdEventKind.RewardedHidden], Kinds);
    }

    [Fact]
    public void An_interstitial_cannot_raise_a_reward_and_is_hidden_on_close()
    {
        var ads = Ready(rewarded: false);
        ads.ShowInterstitial("u");
        // Ignored for an interstitial. The expected list also shows that an interstitial raises no
        // displayed event, unlike a rewarded video.
        ads.Watched();
        ads.Close();
        ads.Update(Frame);

        Assert.Equal([AdEventKind.InterstitialHidden], Kinds);
    }

    [Theory]
    [InlineData(false, AdEventKind.InterstitialFailedToDisplay)]
    [InlineData(true, AdEventKind.RewardedFailedToDisplay)]
    public void Showing_what_is_not_loaded_fails_to_display(bool rewarded, AdEventKind failed)
    {
        var ads = Network();
        // Nothing was loaded, so the call is answered with an event carrying NotReadyError, not
        // with an exception.
        Show(ads, rewarded);
        ads.Update(Frame);

        Assert.Equal([new AdEventArgs(failed, "u", HouseAdService.NotReadyError)], events);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void The_banner_is_up_from_ShowBanner_until_HideBanner_of_its_unit()
    {
        var ads = Network();
        Assert.False(ads.BannerVisible);
        ads.ShowBanner("b");
        // Hiding another unit's banner leaves the one on screen alone.
        ads.HideBanner("other");
        Assert.True(ads.BannerVisible);
        ads.HideBanner("b");
        Assert.False(ads.BannerVisible);
    }

    [Fact]
    public void A_disposed_network_raises_nothing()
    {
        var ads = Network();
        ads.Initialize();
        ads.LoadInterstitial("u");
        // Both the initialization and the load are still pending here; the 3 seconds after it are
        // twice the longest load, so either would have shown up.
        ads.Dispose();
        Run(ads, 3);

        Assert.Empty(events);
    }

    /// <summary>
    /// The fixed seed makes the load times the same on every run. Subscribing before the service is
    /// returned means no event can be missed.
    /// </summary>
    private HouseAdService Network(int failLoads = 0)
    {
        var ads = new HouseAdService(new SeededRandom(7), log, Load, failLoads);
        ads.AdEvent += events.Add;
        return ads;
    }

    /// <summary>
    /// Unlike the static overload, which only asks whether "u" is loaded, this one loads it. The
    /// loaded event is cleared so that tests list only what showing and closing raise.
    /// </summary>
    private HouseAdService Ready(bool rewarded)
    {
        var ads = Network();
        StartLoad(ads, rewarded);
        Run(ads, (Load * 1.5f) + 0.05f);
        events.Clear();
        return ads;
    }

    private static void StartLoad(HouseAdService ads, bool rewarded)
    {
        if (rewarded)
        {
            ads.LoadRewarded("u");
        }
        else
        {
            ads.LoadInterstitial("u");
        }
    }

    private static void Show(HouseAdService ads, bool rewarded)
    {
        if (rewarded)
        {
            ads.ShowRewarded("u");
        }
        else
        {
            ads.ShowInterstitial("u");
        }
    }

    private static bool Ready(HouseAdService ads, bool rewarded) => rewarded ? ads.IsRewardedReady("u") : ads.IsInterstitialReady("u");

    /// <summary>
    /// Rounds up to whole frames, so the time passed is at least the seconds asked for, give or
    /// take float rounding, and may exceed them by up to a frame.
    /// </summary>
    private static void Run(HouseAdService ads, float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            ads.Update(Frame);
        }
    }
}
