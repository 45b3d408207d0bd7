using System.Numerics;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Localisation;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>Drives the house ads through Update with made-up frame times and taps; no window is opened.</summary>
public sealed class HouseAdServiceTests
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 CloseCentre = new(
        HouseAdService.CloseButton.X + (HouseAdService.CloseButton.Width / 2),
        HouseAdService.CloseButton.Y + (HouseAdService.CloseButton.Height / 2));

    private readonly HouseAdService ads;
    private readonly List<AdEventArgs> events = new();

    public HouseAdServiceTests()
    {
        ads = new HouseAdService((_, _, _, _) => { }, (text, size) => new Vector2(text.Length * size * 0.5f, size), new SeededRandom(7), LangType.en);
        ads.AdEvent += events.Add;
    }

    private IEnumerable<AdEventKind> Kinds => events.Select(e => e.Kind);

    private void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            ads.Update(Frame, Vector2.Zero, false, false);
        }
    }

    private void Tap(Vector2 at)
    {
        ads.Update(Frame, at, true, false);
        ads.Update(Frame, at, false, true);
    }

    private void LoadReady(bool rewarded)
    {
        if (rewarded)
        {
            ads.LoadRewarded("r");
        }
        else
        {
            ads.LoadInterstitial("i");
        }

        Run(HouseAdService.MaxLoadDelay + 0.05f);
        events.Clear();
    }

    [Fact]
    public void Initialized_comes_once_on_the_next_update_not_during_the_call()
    {
        ads.Initialize();
        Assert.Empty(events);

        ads.Update(Frame, Vector2.Zero, false, false);
        ads.Update(Frame, Vector2.Zero, false, false);

        Assert.Equal([AdEventKind.Initialized], Kinds);
    }

    [Theory]
    [InlineData(false, AdEventKind.InterstitialLoaded)]
    [InlineData(true, AdEventKind.RewardedLoaded)]
    public void A_load_succeeds_after_the_simulated_delay_of_game_time(bool rewarded, AdEventKind loaded)
    {
        string unit = rewarded ? "r" : "i";
        bool Ready() => rewarded ? ads.IsRewardedReady(unit) : ads.IsInterstitialReady(unit);
        if (rewarded)
        {
            ads.LoadRewarded(unit);
        }
        else
        {
            ads.LoadInterstitial(unit);
        }

        Run(HouseAdService.MinLoadDelay - 0.05f);
        Assert.Empty(events);
        Assert.False(Ready());

        // A frame with no game time, as while the game is paused, moves nothing.
        ads.Update(0, Vector2.Zero, false, false);
        Run(HouseAdService.MaxLoadDelay - HouseAdService.MinLoadDelay + 0.1f);

        Assert.Equal([new AdEventArgs(loaded, unit)], events);
        Assert.True(Ready());
    }

    [Fact]
    public void Rewarded_closed_before_the_end_is_hidden_without_a_reward()
    {
        LoadReady(rewarded: true);
        ads.ShowRewarded("r");
        Assert.True(ads.IsBlockingInput);
        Assert.False(ads.IsRewardedReady("r"));

        Run(HouseAdService.RewardedDuration - 1f);
        Tap(CloseCentre);

        Assert.Equal([AdEventKind.RewardedDisplayed, AdEventKind.RewardedHidden], Kinds);
        Assert.False(ads.IsBlockingInput);
    }

    [Fact]
    public void Rewarded_watched_to_the_end_rewards_then_hides_on_close()
    {
        LoadReady(rewarded: true);
        ads.ShowRewarded("r");

        Run(HouseAdService.RewardedDuration + 0.1f);
        Assert.Equal([AdEventKind.RewardedDisplayed, AdEventKind.RewardedReceivedReward], Kinds);
        Assert.True(ads.IsBlockingInput);
        Run(5f);
        Tap(CloseCentre);

        Assert.Equal([AdEventKind.RewardedDisplayed, AdEventKind.RewardedReceivedReward, AdEventKind.RewardedHidden], Kinds);
        var reward = events[1];
        Assert.Equal(("r", "Diamond", 5), (reward.AdUnitId, reward.RewardLabel, reward.RewardAmount));
    }

    [Fact]
    public void Interstitial_close_works_only_after_two_seconds()
    {
        LoadReady(rewarded: false);
        ads.ShowInterstitial("i");

        Run(HouseAdService.InterstitialCloseDelay - 0.5f);
        Tap(CloseCentre);
        Assert.Empty(events);
        Assert.True(ads.IsBlockingInput);

        Run(0.6f);
        Tap(CloseCentre);
        Assert.Equal([new AdEventArgs(AdEventKind.InterstitialHidden, "i")], events);
        Assert.False(ads.IsBlockingInput);
    }

    [Fact]
    public void Only_a_press_and_release_both_on_the_close_button_closes()
    {
        LoadReady(rewarded: true);
        ads.ShowRewarded("r");
        Run(1f);
        events.Clear();

        ads.Update(Frame, new Vector2(540, 960), true, false);
        ads.Update(Frame, CloseCentre, false, true);
        ads.Update(Frame, CloseCentre, true, false);
        ads.Update(Frame, new Vector2(540, 960), false, true);

        Assert.True(ads.IsBlockingInput);
        Assert.DoesNotContain(AdEventKind.RewardedHidden, Kinds);
    }

    [Fact]
    public void Showing_what_is_not_loaded_fails_to_display_on_the_next_update()
    {
        ads.ShowInterstitial("i");
        ads.ShowRewarded("r");
        Assert.Empty(events);

        ads.Update(Frame, Vector2.Zero, false, false);

        Assert.Equal([AdEventKind.InterstitialFailedToDisplay, AdEventKind.RewardedFailedToDisplay], Kinds);
        Assert.False(ads.IsBlockingInput);
    }

    [Fact]
    public void A_reload_asked_for_on_hidden_loads_again()
    {
        LoadReady(rewarded: false);
        ads.AdEvent += e =>
        {
            if (e.Kind == AdEventKind.InterstitialHidden)
            {
                ads.LoadInterstitial(e.AdUnitId);
            }
        };
        ads.ShowInterstitial("i");
        Run(HouseAdService.InterstitialCloseDelay + 0.1f);
        Tap(CloseCentre);

        Run(HouseAdService.MaxLoadDelay + 0.05f);

        Assert.Equal([AdEventKind.InterstitialHidden, AdEventKind.InterstitialLoaded], Kinds);
        Assert.True(ads.IsInterstitialReady("i"));
    }

    [Fact]
    public void The_banner_shows_and_hides_by_unit_without_blocking_input()
    {
        ads.CreateBanner("b");
        Assert.False(ads.IsBannerVisible);

        ads.ShowBanner("b");
        Run(HouseAdService.BannerTipSeconds * 2);
        Assert.True(ads.IsBannerVisible);
        Assert.False(ads.IsBlockingInput);

        ads.HideBanner("other");
        Assert.True(ads.IsBannerVisible);
        ads.HideBanner("b");
        Assert.False(ads.IsBannerVisible);
        Assert.Empty(events);
    }

    [Fact]
    public void Every_tip_wraps_into_the_lines_the_cards_have_room_for()
    {
        static Vector2 Measure(string text, float size) => new(text.Sum(c => c < 0x2E80 ? 0.55f : 1f) * size, size);
        foreach (var lang in Enum.GetValues<LangType>())
        {
            foreach (var tip in HouseAdTexts.Tips)
            {
                var lines = new List<string>();
                WrappedText.Wrap(tip.getString(lang), s => Measure(s, 28).X <= 1080 - 168 - 60, lines);
                Assert.InRange(lines.Count, 1, 2);
                Assert.Equal(tip.getString(lang).Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
            }
        }
    }
}
