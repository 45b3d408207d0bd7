/*
 * Checks a composition from its start to the completion panel: duration, tap steps, remaining
 * time, skipping, ad counting, tap effects, and progress kept over pauses, restarts and clock
 * changes. A test starts a headless host through TestGame, often seeding the save store in the
 * callback so that the values are there when the game reads them, then drives the game through
 * Composer. Boost flags are set on the live managers after the start and before Compose. Advance
 * plays frames, while AdvanceWallClock moves the clock alone, which is how time away is acted out.
 * Results are read from CreateManager, the labels, the log and the stores.
 */
using System.Numerics;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests.Shop;
using Vloxaria.Game.Tutorial;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Composing;

public sealed class ComposingProgressTests
{
    /// <summary>
    /// Composing goes on by frame time while taps add their step on top, so a test that counts taps
    /// has to take this much off for each frame it ran.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A row gives level, room, boost, duration, tap step and tap step under the bonus. The speed
    /// boost halves the duration, as level 6 in room 0 shows with 1200 and 600 seconds, and there
    /// the tap step falls too, from 0.5 to 0.2. Duration alone does not fix the step: 1800 seconds
    /// goes with 0.15 at level 3 in room 1, but with 0.5 at level 12 in room 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 20, 0.1f, 0.5f)]
    [InlineData(3, 1, false, 1800, 0.15f, 0.9f)]
    [InlineData(6, 0, false, 1200, 0.5f, 3f)]
    [InlineData(6, 0, true, 600, 0.2f, 2f)]
    [InlineData(12, 0, false, 1800, 0.5f, 5f)]
    [InlineData(4, 2, false, 3600, 1f, 10f)]
    [InlineData(4, 2, true, 1800, 0.5f, 5f)]
    [InlineData(0, 3, true, 1800, 0.5f, 5f)]
    public void Duration_and_tap_steps_follow_level_room_and_boost(float level, int room, bool speedBoost, float seconds, float tap, float bonusTap)
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, level);
            ShopSave.MovedTo(s, room);
        });
        ShopManager.instance!.hasCompSpdUp = speedBoost;

        Compose(host);
        Assert.Equal(seconds, Data.CreateTimeNum);
        Assert.Equal(tap, TapStep(host), 3);
        // The invariant culture writes the step with a dot, as in 0.15, so the comparison does not
        // depend on the culture of the machine that runs the test.
        Assert.Contains("1タップで進むのは" + tap.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Log.Lines);

        // Setting the flag by hand in the running composition measures the bonus step at the same
        // level and duration as the plain step above.
        Create.BonusFlagNum = 1;
        Assert.Equal(bonusTap, TapStep(host), 3);
    }

    [Fact]
    public void Composing_shows_the_header_the_busy_footer_button_and_the_players_animation_until_completion()
    {
        var host = TestGame.Start();
        Compose(host, 1, 4);

        Assert.True(Shown(host, "CreatingHeader"));
        Assert.True(Create.PlayerAnim!.GetBool("Create"));
        Assert.Equal("Recording", Text(host, "Footer/RecordBtn/Text"));
        Assert.Equal(new Rgba(160, 160, 160), host.FindComponent<Image>("Footer/RecordBtn")!.Colour);
        Assert.False(Shown(host, "Footer/RecordBtn/compBadge"));
        Assert.Equal(host.Find("SettingsBtnPos")!.Position, host.Find("SettingsBtn")!.Position);
        // Level 0 composes for 20 seconds, so the fill is progress divided by 20. Progress is read
        // back from the manager because frames may already have passed since the OK tap.
        Assert.Equal(Create.TimeDelta / 20f, Create.TimeBar!.FillAmount, 4);
        host.Tap("Footer/RecordBtn");
        Assert.False(Shown(host, "CreatePanel"));

        // A cup of coffee left in the room goes with the finished video.
        host.Scene.CreateNode("CoffeeObj");
        Finish(host);

        Assert.False(Create.CreatingFlag);
        Assert.False(Shown(host, "CreatingHeader"));
        Assert.False(Create.PlayerAnim.GetBool("Create"));
        Assert.Equal(host.Find("SettingsBtnDefaultPos")!.Position, host.Find("SettingsBtn")!.Position);
        Assert.True(Shown(host, "CompletePanel"));
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
        // Progress is back at zero as soon as the panel is open, not only after the release, so
        // the finished video has to be remembered by other means than this field.
        Assert.Equal(0, Create.TimeDelta);
        Assert.Null(host.Find("CoffeeObj"));
    }

    [Theory]
    [InlineData(95, "1:35")]
    [InlineData(65, "1:05")]
    [InlineData(20, "0:20")]
    [InlineData(9.4f, "0:09")]
    [InlineData(3600, "60:00")]
    public void The_remaining_time_reads_minutes_and_two_digit_seconds(float seconds, string shown)
    {
        // The first composition after a start takes over a stored duration, so a row can set its
        // seconds without a matching level. The label rounds the seconds left to the nearest whole
        // second and has no hours: 95 splits into 1 and 35, 9.4 reads 0:09, and 3600 stays 60:00.
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CREATE_TIME_NUM, seconds));

        Compose(host);

        Assert.Equal(shown, Text(host, "TimeText"));
    }

    [Theory]
    [InlineData(0, false, 15)]
    [InlineData(1, true, -96)]
    public void The_skip_button_shows_from_level_1_and_the_bar_leaves_room_for_it(float level, bool skipShown, float barRight)
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, level));

        Compose(host);

        Assert.Equal(skipShown, Shown(host, "CreatingHeader/SkipBtn"));
        var bar = Create.TimeBarTransform!;
        // The right edge is the position plus the part of the width that lies right of the pivot;
        // with a pivot of 0.5 that is half the width. Checking edges instead of position and size
        // lets the pivot change freely. The edge moves from 15 to -96 when the skip button needs
        // the space, while the upper Y edge stays at 0.
        Assert.Equal(barRight, bar.Node.LocalPosition.X + ((1 - bar.Pivot.X) * bar.SizeDelta.X), 3);
        Assert.Equal(0, bar.Node.LocalPosition.Y + ((1 - bar.Pivot.Y) * bar.SizeDelta.Y), 3);
    }

    [Theory]
    [InlineData(1, 719, 1)]
    [InlineData(1, 720, 2)]
    [InlineData(1, 1439, 2)]
    [InlineData(1, 1440, 3)]
    [InlineData(1, 2879, 4)]
    [InlineData(1, 2880, 5)]
    [InlineData(1, 5000, 5)]
    [InlineData(0, 5000, 0)]
    public void Skip_costs_by_remaining_time_after_the_first_free_one(int skipsBefore, float remaining, int cost)
    {
        // The price is one diamond plus one for each full 720 seconds left, up to five: 2879 holds
        // three full steps and costs 4, 2880 holds four and costs 5, and 5000 would give 7 but
        // stays at 5. Level 1 is the lowest level that shows the skip button.
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 1);
            s.SetFloat(SaveKeys.CREATE_TIME_NUM, remaining + 0.01f);
            // The row for the free skip leaves the key out altogether, so it also covers a store
            // in which no skip was ever counted.
            if (skipsBefore > 0)
            {
                s.SetInt(SaveKeys.TotalSkipNum, skipsBefore);
            }
        });

        Compose(host);

        Assert.Equal(cost, Create.getSkipCost());
        Assert.Equal(cost == 0 ? "Free" : cost.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(host, "SkipDiaCostText/DiaCostText"));
        Assert.Equal(cost != 0, Shown(host, "SkipDiaCostText/DiaImg"));
    }

    [Fact]
    public void A_skip_finishes_at_once_and_a_later_one_without_diamonds_leaves_composing_going()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 1));
        Compose(host);

        // The first skip is free, so it works with no diamonds. It writes its progress and the
        // skip count to the durable store at once, before the step that opens the panel; a kill
        // between the two would otherwise lose the skip.
        Create.SkipCompose();
        Assert.Equal(0, Data.DiamondNum);
        Assert.Equal(SaveValue.Of(30f), host.Backend.Durable[SaveKeys.TIME_DELTA]);
        Assert.Equal(SaveValue.Of(1), host.Backend.Durable[SaveKeys.TotalSkipNum]);
        host.Step();
        Assert.True(Shown(host, "CompletePanel"));

        host.Tap("CompletePanel/Window/ReleaseBtn");
        Assert.False(host.Backend.Durable.ContainsKey(SaveKeys.TIME_DELTA));
        Compose(host);
        // One skip is already counted, so this one has a price that zero diamonds cannot meet. The
        // refusal must leave both the composition and the skip count as they were.
        host.Tap("CreatingHeader/SkipBtn");
        Assert.True(Shown(host, "NoDiaPanel"));
        Assert.True(Create.CreatingFlag);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.TotalSkipNum));
    }

    [Fact]
    public void Paused_at_100_of_180_seconds_killed_and_started_50_seconds_later_resumes_at_150()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        Compose(host);
        // Compose may already have used some frames, so only the rest up to 100 seconds is
        // advanced.
        host.Advance(100 - Create.TimeDelta, 20);

        // A stored moment keeps whole seconds: pausing on one makes the credit exactly the time away.
        long ticks = host.Clock.Now.Ticks % TimeSpan.TicksPerSecond;
        // Moves the clock up to the next whole second: a fraction of 2,500,000 ticks is filled
        // with 7,500,000 more. On a whole second nothing is added, since the plain difference
        // would move the clock by a full second.
        host.AdvanceWallClock(TimeSpan.FromTicks(ticks == 0 ? 0 : TimeSpan.TicksPerSecond - ticks));
        host.Pause();
        Assert.Equal(SaveValue.Of(Create.TimeDelta), host.Backend.Durable[SaveKeys.TIME_DELTA]);
        Assert.True(host.Backend.Durable.ContainsKey(SaveKeys.LASTTIME));
        host.AdvanceWallClock(TimeSpan.FromSeconds(50));
        host.Restart();
        host.Step();
        host.Step();

        Assert.True(Create.CreatingFlag);
        // 100 seconds stored plus 50 away make 150, and the small margin takes in the frames of
        // the two steps. The label then shows the 30 seconds left of 180.
        Assert.InRange(Create.TimeDelta, 149.9f, 150.2f);
        Assert.Equal("0:30", Text(host, "TimeText"));
        Assert.Equal(180, Data.CreateTimeNum);
        Assert.Equal("Funny Game Video", Create.NowTitleStr);
        Assert.Equal(0.15f, TapStep(host), 3);
        Assert.Equal(4, Create.ThisInspiID.Distinct().Count());
        // The credited progress is stored again right after the resume, so another kill at this
        // point would not fall back to 100.
        Assert.InRange(host.Backend.Durable[SaveKeys.TIME_DELTA].FloatValue, 149.9f, 150.2f);
    }

    // Seconds composed before a kill that comes with no pause, seconds until the next start, and the progress it resumes at.
    [Theory]
    [InlineData(0, 20, 20)]
    [InlineData(45, 20, 65)]
    [InlineData(100, 0, 100)]
    public void Composition_in_progress_survives_a_kill_without_a_pause(float composed, float away, float resumed)
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        Compose(host, 1, 0);
        // For the row that composes nothing the difference would be zero or negative, so it skips
        // the advance and is killed right after the start.
        if (composed > 0)
        {
            host.Advance(composed - Create.TimeDelta);
        }

        host.AdvanceWallClock(TimeSpan.FromSeconds(away));
        // With no pause before the restart, the game has only what it stored while composing.
        // Progress and moment work as a pair, so an old pair loses nothing: one written at 30
        // seconds, with 15 more composed and 20 away, is credited 35 and still resumes at 65.
        host.Restart();
        host.Step();
        host.Step();

        // The stored moment keeps whole seconds, so the credit may be up to one second more.
        Assert.True(Create.CreatingFlag);
        Assert.InRange(Create.TimeDelta, resumed, resumed + 1.1f);
        Assert.Equal(180, Data.CreateTimeNum);
        Assert.Equal("Funny Food Video", Create.NowTitleStr);

        // A second kill after the resume loses no more than the first.
        float before = Create.TimeDelta;
        host.Advance(31);
        host.Restart();
        host.Step();
        host.Step();
        // No time passes between this kill and the restart, so only the 31 composed seconds are
        // due, with the same allowance for the whole-second moment and a few frames.
        Assert.InRange(Create.TimeDelta, before + 31, before + 32.2f);
        Assert.Equal(180, Data.CreateTimeNum);
    }

    // The stored progress and leaving time, and the progress the next start resumes at; now is 2026-12-01 09:00 at +09:00.
    [Theory]
    [InlineData("back 1 minute", 100, "2026-12-01T09:01:00+09:00", 100, true)]
    [InlineData("back 1 hour", 100, "2026-12-01T10:00:00+09:00", 100, true)]
    [InlineData("back 1 day", 100, "2026-12-02T09:00:00+09:00", 100, true)]
    [InlineData("forward 1 hour", 100, "2026-12-01T08:00:00+09:00", 3700, false)]
    [InlineData("left 50 s ago 5 zones east, whose clock reads later", 100, "2026-12-01T13:59:10+14:00", 150, false)]
    [InlineData("year 9999", 100, "9999-12-31T23:59:59+09:00", 100, true)]
    [InlineData("unreadable text", 100, "yesterday", 100, false)]
    [InlineData("a negative progress of an older run", -3499, "2026-12-01T09:00:00+09:00", 0, false)]
    public void Moving_the_clock_back_never_takes_progress_away(string situation, float stored, string leftAt, float resumed, bool logged)
    {
        // The seeded store describes a run that was left in the middle of composing, and the start
        // itself resumes it. The duration of 4000 seconds keeps the largest credit, 100 plus 3600,
        // short of completion.
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 3);
            s.SetFloat(SaveKeys.CREATE_TIME_NUM, 4000);
            s.SetFloat(SaveKeys.TIME_DELTA, stored);
            // The text carries its offset and is compared as a moment, not as a clock reading.
            // 13:59:10 at +14:00 is 23:59:10 UTC, and 09:00 at +09:00 is midnight UTC, so 50
            // seconds are credited and 100 becomes 150.
            s.SetString(SaveKeys.LASTTIME, leftAt);
        });

        Assert.True(Create.CreatingFlag, situation);
        Assert.InRange(Create.TimeDelta, resumed, resumed + 0.1f);
        int left = (int)MathF.Round(4000 - Create.TimeDelta);
        Assert.Equal((left / 60) + ":" + (left % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture), Text(host, "TimeText"));
        // Only a leaving time later than now is logged, and just once. Unreadable text gives no
        // credit and no such line, and a negative progress is raised to zero.
        Assert.Equal(logged ? 1 : 0, host.Log.Lines.Count(l => l.Contains("behind the leaving time", StringComparison.Ordinal)));

        host.Pause();
        // The pause stores progress anew, and that value must not fall below the resumed one
        // either, or the loss would show at the next start.
        Assert.True(host.Backend.Durable[SaveKeys.TIME_DELTA].FloatValue >= resumed);
    }

    [Fact]
    public void Moving_the_clock_back_while_away_within_a_run_credits_nothing()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        Compose(host);
        host.Advance(10);
        float before = Create.TimeDelta;

        host.Pause();
        host.AdvanceWallClock(TimeSpan.FromHours(-1));
        host.Resume();

        // An hour backwards must neither add nor subtract, so progress is compared exactly; Resume
        // adds no frame time of its own.
        Assert.Equal(before, Create.TimeDelta);
        Assert.Single(host.Log.Lines, l => l.Contains("behind the leaving time", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resume_without_a_stored_taste_takes_taste_1_and_time_away_past_the_end_completes_at_once()
    {
        // Only the topic is stored, and the leaving time is one hour before the start. The missing
        // taste falls back to 1, and 5 seconds plus an hour pass the end of the composition, so
        // the panel is open without a single step.
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.TIME_DELTA, 5);
            s.SetInt(SaveKeys.SelectInspiID0, 2);
            s.SetString(SaveKeys.LASTTIME, SavedTime.ToText(new DateTimeOffset(2026, 12, 1, 8, 0, 0, TimeSpan.FromHours(9))));
        });

        Assert.Equal([2, 1], Create.SelectInspiID);
        Assert.Equal("Moving", Create.NowTasteStr);
        Assert.False(Create.CreatingFlag);
        Assert.True(Shown(host, "CompletePanel"));
    }

    [Fact]
    public void Time_away_within_a_run_is_credited_when_the_game_comes_back()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        Compose(host);
        float before = Create.TimeDelta;

        // A resume with no pause before it has no leaving time to count from and must credit
        // nothing.
        host.Resume();
        Assert.Equal(before, Create.TimeDelta);

        host.Pause();
        host.AdvanceWallClock(TimeSpan.FromSeconds(30));
        host.Resume();
        // Checking to three decimals leaves no room for the whole-second rounding that a restart
        // is allowed, so time away within a run has to be measured finely.
        Assert.Equal(before + 30, Create.TimeDelta, 3);
    }

    [Fact]
    public void A_pause_outside_composing_or_during_the_tutorial_stores_nothing()
    {
        var host = TestGame.Start();
        host.Pause();
        Assert.False(host.Store.HasKey(SaveKeys.LASTTIME));

        host.Resume();
        TutorialManager.instance!.TutorialingFlag = true;
        Compose(host);
        // Progress is also stored while composing runs, without a pause, so this stretch must
        // leave no key behind either. The flag is set before Compose so that the start of the
        // composition is covered too.
        host.Advance(31);
        host.Pause();
        Assert.False(host.Store.HasKey(SaveKeys.TIME_DELTA));
        Assert.False(host.Store.HasKey(SaveKeys.LASTTIME));
    }

    [Fact]
    public void Interstitials_are_asked_at_every_long_start_and_every_second_start_of_a_minute_or_more()
    {
        // The counter expected after each start shows the rule: 45 seconds does not count, 60
        // raises it to 1, 180 leaves it alone, the next 60 completes the pair and returns it to 0,
        // and the last begins a new pair. The stored 45 serves the first start only; later
        // durations follow the level.
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 2);
            s.SetFloat(SaveKeys.CREATE_TIME_NUM, 45);
        });

        (float Level, float Seconds, int Count)[] road = [(2, 45, 0), (2, 60, 1), (3, 180, 1), (2, 60, 0), (2, 60, 1)];
        foreach (var (level, seconds, count) in road)
        {
            // A release raises the level, so the level is put back before each start to get the
            // duration the row expects.
            Data.CreateLevelNum = level;
            Compose(host);
            Assert.Equal(seconds, Data.CreateTimeNum);
            Assert.Equal(count, Create.CreateInsteCount);
            Finish(host);
            host.Tap("CompletePanel/Window/ReleaseBtn");
        }
    }

    [Fact]
    public void A_tap_while_a_panel_covers_the_room_adds_nothing()
    {
        var host = TestGame.Start();
        Compose(host);
        ShowRoomManager.instance!.ScreenTapNGFlag = true;

        // Composing itself goes on under the panel. TapStep already takes off the frame's own
        // time, so zero means that the press added nothing.
        Assert.Equal(0, TapStep(host), 4);
    }

    [Fact]
    public void With_the_auto_tap_boost_a_held_finger_taps_about_every_tenth_of_a_second()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        ShopManager.instance!.hasAutoTap = true;
        Compose(host);
        float before = Create.TimeDelta;

        host.Press(RoomPoint);
        // The press is the first of 180 frames, so the loop adds 179 and the finger is held for
        // three seconds.
        for (int i = 1; i < 180; i++)
        {
            host.Hold(RoomPoint);
        }

        // Taking off the frame time leaves what the taps added, and 0.15 is the step at level 3.
        // An extra 3.6 seconds would be 24 taps. The range of 21 to 27 stands for one tap every
        // 0.11 to 0.14 seconds, as taps can fall only on whole frames.
        float taps = (Create.TimeDelta - before - (180 * Frame)) / 0.15f;
        Assert.InRange(taps, 21, 27);
    }

    [Fact]
    public void A_tap_key_taps_once_per_press_and_a_held_key_does_not_auto_tap()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 3));
        ShopManager.instance!.hasAutoTap = true;
        Compose(host);
        host.Audio.ClearOneShots();
        float before = Create.TimeDelta;

        host.PressTapKey();
        host.PressTapKey();
        // Two presses cost two frames and add two steps, about 0.033 plus 0.3 seconds.
        Assert.Equal(before + (2 * Frame) + (2 * 0.15f), Create.TimeDelta, 3);
        Assert.Equal(2, host.Audio.OneShots.Count(s => s.Clip == SoundBank.CreateTap));

        // The key stays down: no repeats, and the auto-tap boost works only for a held pointer.
        float held = Create.TimeDelta;
        host.Advance(1);
        Assert.Equal(held + 1, Create.TimeDelta, 3);

        ShowRoomManager.instance!.ScreenTapNGFlag = true;
        float covered = Create.TimeDelta;
        host.PressTapKey();
        // Under a panel the key press still runs its frame, so progress grows by that frame and by
        // no step.
        Assert.Equal(covered + Frame, Create.TimeDelta, 3);
    }

    [Fact]
    public void The_coffee_bonus_lasts_seven_seconds_of_composing()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 5));
        Compose(host);
        Create.BonusFlagNum = 1;
        // A value other than 1 is set here so that the end of the bonus can be seen to put it back
        // to 1.
        Create.CREATE_EFFECT_SPAN = 0.5f;

        host.Advance(6.9f);
        Assert.Equal(1, Create.BonusFlagNum);
        host.Advance(0.2f);
        Assert.Equal(0, Create.BonusFlagNum);
        Assert.Equal(1, Create.CREATE_EFFECT_SPAN);
    }

    [Theory]
    [InlineData(0, ArtIds.Composing.EffectNote)]
    [InlineData(1, ArtIds.Composing.EffectNoteBonus)]
    public void A_tap_sends_an_effect_from_the_hand_up_and_on_to_the_bar_clear_of_the_time_left(int bonus, string picture)
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 5));
        Compose(host);
        Create.BonusFlagNum = bonus;
        var wrap = host.Find("CreateEffectWrap")!;
        var camera = Camera.Main(host.Scene)!;
        var hand = camera.WorldToCanvas(Create.HandPos!.Position);

        host.Press(RoomPoint);
        var effect = wrap.Children[^1];
        Assert.Equal(picture, effect.GetComponent<Image>()!.PictureId);
        Assert.True(effect.ActiveSelf);
        var firstFrame = effect.Position;
        host.Release();

        host.Advance(0.55f);
        // The first leg ends at a fixed offset from the hand in world units, turned into canvas
        // pixels by the camera. Canvas Y grows downwards, so -0.5 is up.
        var risen = hand + (new Vector2(0.3f, -0.5f) * camera.PixelsPerUnit);
        Assert.Equal(risen.X, effect.Position.X, 1);
        Assert.Equal(risen.Y, effect.Position.Y, 1);
        host.Advance(0.5f);
        var landed = new Vector2(effect.Position.X, effect.Position.Y);
        Assert.True(UiLayout.Contains(Create.TimeBar!.Node, landed));
        var digits = host.Services.TextMeasure.Measure("00:00", Create.TimeText!.FontSize, 1);
        var timeCentre = UiLayout.CanvasCentre(Create.TimeText.Node);
        // Two centred boxes are clear of each other when their centres are further apart than half
        // their widths together: digits 100 wide and a note 40 wide need more than 70. The text
        // 00:00 stands in for whatever time is shown, so the check does not vary with the digits.
        Assert.True(Math.Abs(landed.X - timeCentre.X) > (digits.X + ComposingViews.EffectSize.X) / 2, "a note lands on the time left");
        host.Advance(0.1f);
        Assert.False(effect.ActiveSelf);

        // A landed note flies again from the hand (which breathes with the creator), drawn over the notes still in the air.
        var handNow = camera.WorldToCanvas(Create.HandPos!.Position);
        host.Press(RoomPoint);
        Assert.Same(effect, wrap.Children[^1]);
        Assert.True(effect.ActiveSelf);
        // The hand has moved since the first tap, so the first start position is shifted by the
        // same amount before the two are compared.
        var moved = firstFrame + new Vector3(handNow - hand, 0);
        Assert.Equal(moved.X, effect.Position.X, 3);
        Assert.Equal(moved.Y, effect.Position.Y, 3);
    }
}

