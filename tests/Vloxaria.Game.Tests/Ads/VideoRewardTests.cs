/*
 * Covers the rewarded-video offer: its panel, the one-hour lock after a reward, and the gift box
 * that opens it. The lock lives in two forms, a running CountDown in memory and a start time in
 * the store, from which a restart works out the seconds left. Tests plant a stored time, set
 * CountDown directly, or earn a reward through the scripted ad service, then read the button's
 * text, picture and state. Time moves in two ways: Advance runs frames, while AdvanceWallClock
 * only shifts the clock that stored times are compared with.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Art;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Ads;

public sealed class VideoRewardTests
{
    /// <summary>The headless clock's first moment; a test game starts two frames after it.</summary>
    private static readonly DateTimeOffset Boot = new(2026, 12, 1, 9, 0, 0, TimeSpan.FromHours(9));

    /// <summary>
    /// Looked up on each use, so after host.Restart the tests talk to the new game's manager and
    /// not to the old one.
    /// </summary>
    private static VideoRewardManager Reward => VideoRewardManager.instance!;

    [Fact]
    public void A_first_run_has_no_lock_and_the_panel_offers_the_diamonds()
    {
        var host = TestGame.Start();

        Reward.ShowVideoAdPanel();

        Assert.Equal(0, Reward.CountDown);
        Assert.False(Reward.HasCountDown);
        Assert.True(Shown(host, "VideoAdPanel"));
        Assert.Equal("Watch video ad and\nget 5 diamonds?", Text(host, "VideoAdPanel/Window/DetailText"));
        Assert.Equal("Get", Text(host, "GetBtn/Text"));
        Assert.True(host.FindComponent<Button>("GetBtn")!.Interactable);
    }

    /// <summary>
    /// The lock is 3600 seconds less the time since the reward: 1800 leaves 30:00, 3599 leaves
    /// 0:01, and 3601 leaves none. A start 7200 seconds in the future, as after the clock was
    /// turned back, would give 10800 and is cut to 3600, shown as 60:00.
    /// </summary>
    [Theory]
    [InlineData(1800, 1800, "<size=40>Wait for</size>\n30:00")]
    [InlineData(3599, 1, "<size=40>Wait for</size>\n0:01")]
    [InlineData(3601, 0, "Get")]
    [InlineData(-7200, 3600, "<size=40>Wait for</size>\n60:00")]
    public void A_restart_recomputes_the_lock_from_its_stored_start_never_beyond_the_interval(double secondsSinceReward, float countDown, string button)
    {
        var host = TestGame.Start("en-US", s => s.SetString(SaveKeys.AD_COUNTDOWN_START, SavedTime.ToText(Boot.AddSeconds(-secondsSinceReward))));

        Reward.ShowVideoAdPanel();

        // Two frames of the start went by since the stored moment.
        Assert.Equal(countDown, MathF.Max(0, Reward.CountDown), 0.1f);
        Assert.Equal(button, Text(host, "GetBtn/Text"));
        Assert.Equal(countDown <= 0, host.FindComponent<Button>("GetBtn")!.Interactable);
        Assert.Equal(countDown > 0 ? ArtIds.ButtonDisabled : ArtIds.ButtonPrimary, host.FindComponent<Image>("GetBtn")!.PictureId);
        // An expired start time is removed from the store, while a running one has to stay for the
        // next restart.
        Assert.Equal(countDown > 0, host.Store.HasKey(SaveKeys.AD_COUNTDOWN_START));
    }

    [Fact]
    public void A_stored_start_that_is_no_time_means_no_lock_and_a_log_line()
    {
        // A date in a regional format, not the text that SavedTime writes. It is dropped from the
        // store, and the log keeps the refused value.
        var host = TestGame.Start("en-US", s => s.SetString(SaveKeys.AD_COUNTDOWN_START, "12/1/2026 9:00:00 AM"));

        Assert.Equal(0, Reward.CountDown);
        Assert.False(host.Store.HasKey(SaveKeys.AD_COUNTDOWN_START));
        Assert.Contains(host.Log.Lines, line => line.Contains("12/1/2026 9:00:00 AM", StringComparison.Ordinal));
    }

    /// <summary>
    /// Seconds are rounded up, so 59.2 becomes 60 and reads 1:00, and 0.4 reads 0:01. The button
    /// thus never shows 0:00 while it is still locked.
    /// </summary>
    [Theory]
    [InlineData(59.2f, "1:00")]
    [InlineData(0.4f, "0:01")]
    public void The_button_counts_whole_seconds_up(float countDown, string time)
    {
        var host = TestGame.Start();
        Reward.CountDown = countDown;
        Reward.ShowVideoAdPanel();

        Assert.Equal("<size=40>Wait for</size>\n" + time, Text(host, "GetBtn/Text"));
        Assert.False(host.FindComponent<Button>("GetBtn")!.Interactable);
    }

    [Fact]
    public void The_offer_opens_again_when_the_countdown_runs_out_with_the_panel_up()
    {
        var host = TestGame.Start("ja-JP");
        Reward.CountDown = 2;
        Reward.ShowVideoAdPanel();
        Assert.Equal("<size=40>次のゲットまで</size>\n0:02", Text(host, "GetBtn/Text"));

        // Half a second is left, rounded up to 0:01. The next 0.6 seconds take it past zero, and
        // the open panel must change by itself without being shown again.
        host.Advance(1.5f);
        Assert.Equal("<size=40>次のゲットまで</size>\n0:01", Text(host, "GetBtn/Text"));

        host.Advance(0.6f);
        Assert.Equal("ゲットする", Text(host, "GetBtn/Text"));
        Assert.True(host.FindComponent<Button>("GetBtn")!.Interactable);
    }

    [Fact]
    public void A_reward_pays_shows_the_diamonds_and_locks_the_offer_in_one_flush_that_survives_a_kill()
    {
        var host = TestGame.Start();
        Reward.ShowVideoAdPanel();
        int before = Data.DiamondNum;
        // Read after the panel is open, so that only commits made by the reward are counted.
        int commits = host.Backend.CommitCount;

        // Called directly, without a video, to test the payment apart from the ad service.
        Reward.Reward();

        // One commit makes the diamonds and the lock durable together: no kill can come between them.
        Assert.Equal(commits + 1, host.Backend.CommitCount);
        // Reads the durable copy, not the values in memory, since only that copy outlives a kill.
        Assert.Equal(before + 5, host.Backend.Durable[SaveKeys.DiamondNum].IntValue);
        Assert.True(host.Backend.Durable.ContainsKey(SaveKeys.AD_COUNTDOWN_START));
        Assert.False(Shown(host, "VideoAdPanel"));
        Assert.True(Shown(host, "DiaGetPanel"));
        Assert.Equal("x5", Text(host, "DiaRewardNumText"));
        Assert.Equal(3600, Reward.CountDown);

        // Half of the 3600 seconds pass while no frame runs, so the 30:00 below can only come from
        // the stored start time.
        host.AdvanceWallClock(TimeSpan.FromMinutes(30));
        host.Restart();
        host.Step();
        host.Step();
        Reward.ShowVideoAdPanel();
        Assert.Equal(before + 5, Data.DiamondNum);
        Assert.Equal("<size=40>Wait for</size>\n30:00", Text(host, "GetBtn/Text"));
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_5_diamonds_and_one_closed_early_or_not_loaded_pays_nothing()
    {
        var host = TestGame.Start();
        int before = Data.DiamondNum;
        Reward.ShowVideoAdPanel();

        // Closed early: nothing paid, the offer still open; the next video fails to load.
        host.Tap("GetBtn");
        Assert.Equal(AdServiceManager.RewardedUnitDefault, host.Ads.Showing);
        // Set before the close, because closing a video sets off the load of the next one.
        host.Ads.FailLoadsWithCode = 2;
        host.Ads.CloseRewarded(earned: false);
        Assert.Equal(before, Data.DiamondNum);
        // No lock without a reward: a player who closes early may try again at once.
        Assert.Equal(0, Reward.CountDown);

        // No video loaded: nothing shows and the button stays as it was.
        host.Tap("GetBtn");
        Assert.Null(host.Ads.Showing);
        Assert.True(Shown(host, "VideoAdPanel"));
        Assert.True(host.FindComponent<Button>("GetBtn")!.Interactable);

        host.Ads.FailLoadsWithCode = 0;
        // Gives the ad service time to load a video again by itself; no test call asks for it.
        host.Advance(5);
        host.Tap("GetBtn");
        host.Ads.CloseRewarded(earned: true);
        host.Step();

        Assert.Equal(before + 5, Data.DiamondNum);
        Assert.Equal("x5", Text(host, "DiaRewardNumText"));
        Assert.True(Reward.HasCountDown);
    }

    /// <summary>
    /// Two different thresholds: a start at level 1 already shows the box, but a player who begins
    /// at level 0 and releases once doesn't see it until the second release.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true)]
    [InlineData(1, true, true, true)]
    public void The_gift_box_shows_from_level_1_at_start_and_from_the_release_that_reaches_level_2(float level, bool atStart, bool afterOne, bool afterTwo)
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, level);
            s.SetInt(SaveKeys.tutoClearFlag, 1);
        });
        Assert.Equal(atStart, Shown(host, "GiftBox"));

        Release(host);
        Assert.Equal(afterOne, Shown(host, "GiftBox"));

        Release(host);
        Assert.Equal(afterTwo, Shown(host, "GiftBox"));
    }

    [Fact]
    public void Tapping_the_gift_box_in_the_room_opens_the_offer_and_its_bubble_follows_the_switch()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        var box = host.Find("GiftBox")!;
        var camera = Camera.Main(host.Scene)!;

        // The box stands in the room, not on the canvas, so its world position is projected
        // through the camera to find the point to tap.
        host.Tap(camera.WorldToCanvas(box.Position));

        Assert.True(Shown(host, "VideoAdPanel"));
        Reward.ShowGiftBoxFukidashi(true);
        Assert.True(Shown(host, "GiftFukidashi"));
        Reward.ShowGiftBoxFukidashi(false);
        Assert.False(Shown(host, "GiftFukidashi"));
    }

    /// <summary>
    /// Plays one whole production, from composing to the release button, because the box is
    /// re-evaluated on release.
    /// </summary>
    private static void Release(HeadlessHost host)
    {
        Compose(host);
        Finish(host);
        host.Tap("CompletePanel/Window/ReleaseBtn");
    }
}
