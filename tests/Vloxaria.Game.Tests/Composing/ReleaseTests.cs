/*
 * Covers a finished video: the completion panel with its grade and prices, the normal and bonus
 * release, the earning, and what a restart finds before and after the release. Composer brings a
 * composition to its panel, and a tap on a release button raises the level and writes the sale to
 * the durable store. Records are indexed by the level before that rise. Until the release, a
 * finished video must come back on its panel at each start tested here; afterwards it must not.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Device;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Composing;

public sealed class ReleaseTests
{
    [Theory]
    [InlineData("en-US", 0, 0, "Game×Funny", "Great", ArtIds.Composing.GradeMark3)]
    [InlineData("en-US", 0, 1, "Game×Moving", "Good", ArtIds.Composing.GradeMark2)]
    [InlineData("en-US", 0, 2, "Game×Cute", "Normal", null)]
    [InlineData("en-US", 1, 0, "Food×Funny", "Bad", null)]
    [InlineData("en-US", 2, 5, "Animal×Desire", "Bad", null)]
    [InlineData("ja-JP", 0, 0, "ゲーム×おもしろ", "最高", ArtIds.Composing.GradeMark3)]
    public void The_completion_panel_shows_the_pair_its_grade_and_a_mark_for_the_good_grades(string language, int topic, int taste, string pair, string grade, string? mark)
    {
        var host = TestGame.Start(language);
        Compose(host, topic, taste);

        Finish(host);

        Assert.Equal(pair, Text(host, "TopicTasteText"));
        Assert.Equal(grade, Text(host, "AishoText"));
        Assert.Equal(mark != null, Shown(host, "AishoMaruImg"));
        if (mark != null)
        {
            Assert.Equal(mark, host.FindComponent<Image>("AishoMaruImg")!.PictureId);
        }

        // The drum roll has to be the last sound played, so nothing may sound after it when the
        // panel opens.
        Assert.Equal(SeManager.instance!.DrumRoll, host.Audio.OneShots[^1].Clip);
        // Grades with a name end at 3, and a number above that gives an empty text.
        Assert.Equal("", Create.GetAishoString(4));
    }

    /// <summary>
    /// The base price is 10 per view. The bonus release adds 5 and the unit price boost another 5,
    /// so the last row shows 15 and 20.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "10", "15")]
    [InlineData(1, false, false, "10", "15")]
    [InlineData(2, true, false, "10", "15")]
    [InlineData(5, true, true, "15", "20")]
    public void The_bonus_release_is_offered_from_level_2_free_the_first_time(float level, bool bonusOffered, bool unitPriceBoost, string normalPrice, string bonusPrice)
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, level));
        ShopManager.instance!.hasUnitPriceUp = unitPriceBoost;
        Compose(host);

        Finish(host);

        Assert.Equal(bonusOffered, Shown(host, "BonusReleaseBtn"));
        // The red background and the bonus button exclude each other, so exactly one of them is
        // visible at any level.
        Assert.Equal(!bonusOffered, Shown(host, "CreateEndRedBG"));
        Assert.Equal("Free", Text(host, "BonusReleaseDiaCostText/DiaCostText"));
        Assert.Equal(normalPrice, Text(host, "ReleaseBtn/Tanka/TankaText"));
        Assert.Equal(bonusPrice, Text(host, "BonusReleaseBtn/Tanka/TankaText"));
        Assert.True(Shown(host, "ReleaseBtn/Tanka/MoneyImg"));
    }

    [Fact]
    public void A_normal_release_raises_the_level_and_sells_the_video_at_10_per_view()
    {
        var host = TestGame.Start();
        Compose(host);
        Finish(host);

        host.Tap("CompletePanel/Window/ReleaseBtn");

        Assert.False(Shown(host, "CompletePanel"));
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);
        Assert.Equal(1, Data.CreateLevelNum);
        Assert.Equal("Record", Text(host, "Footer/RecordBtn/Text"));
        Assert.Equal(Rgba.White, host.FindComponent<Image>("Footer/RecordBtn")!.Colour);
        Assert.True(Shown(host, "Footer/RecordBtn/compBadge"));
        Assert.True(ConfettiManager.instance!.IsCoroutineRunning("Confetti"));

        var row = host.Find("SongSalesFooter")!.Children[^1];
        // The row number is the level after the release, while the save keys below use the level
        // before it, so video #1 is stored under index 0.
        Assert.Equal("#1 Funny Game Video", row.FindChild("SongTitleText")!.GetComponent<Label>()!.Text);
        Assert.Equal("Combo:Great", row.FindChild("SongDataText")!.GetComponent<Label>()!.Text);
        var durable = host.Backend.Durable;
        Assert.Equal(SaveValue.Of("Funny Game Video"), durable[SaveKeys.OldSongTitle(0)]);
        Assert.Equal(SaveValue.Of("Combo:Great"), durable[SaveKeys.OldSongDataStr(0)]);
        Assert.Equal(SaveValue.Of("Game×Funny"), durable[SaveKeys.OldSongTheme(0)]);
        float views = durable[SaveKeys.OldSongAllEarning(0)].FloatValue;
        // The range is ten times the 200 to 220 that CalcAllEarning draws for grade 3.
        Assert.InRange(views, 2000, 2200);
        Assert.Equal(views * 10, durable[SaveKeys.OldSongMoney(0)].FloatValue, 1);

        Assert.True(Shown(host, "CompleteRelease"));
        host.Advance(3.9f);
        Assert.True(Shown(host, "CompleteRelease"));
        // 3.9 and 4.1 seconds close in on the moment when the notice goes away, four seconds after
        // the release.
        host.Advance(0.2f);
        Assert.False(Shown(host, "CompleteRelease"));
    }

    [Fact]
    public void A_bonus_release_sells_at_5_more_per_view_and_costs_5_diamonds_after_the_first()
    {
        // Level 2 is the first that offers the bonus release, and 4 diamonds are one short of its
        // later price. The first bonus release must therefore be free to succeed, and the second
        // must be refused.
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 2);
            s.SetInt(SaveKeys.DiamondNum, 4);
        });
        ShopManager.instance!.hasUnitPriceUp = true;
        Compose(host);
        Finish(host);

        host.Tap("CompletePanel/Window/BonusReleaseBtn");
        Assert.Equal(4, Data.DiamondNum);
        Assert.Equal(SaveValue.Of(1), host.Backend.Durable[SaveKeys.TotalBonusReleaseNum]);
        Assert.Equal(3, Data.CreateLevelNum);
        var durable = host.Backend.Durable;
        // 20 per view is the base 10 with 5 for the price boost and 5 for the bonus release.
        Assert.Equal(durable[SaveKeys.OldSongAllEarning(2)].FloatValue * 20, durable[SaveKeys.OldSongMoney(2)].FloatValue, 1);

        Compose(host, 3, 1);
        // The bonus belongs to the released video only, so the next one starts again at the
        // boosted price of 15.
        Assert.Equal(15, Data.getCDPrice());
        Finish(host);
        Assert.Equal("5", Text(host, "BonusReleaseDiaCostText/DiaCostText"));
        Assert.True(Shown(host, "BonusReleaseDiaCostText/DiaImg"));
        host.Tap("CompletePanel/Window/BonusReleaseBtn");
        Assert.True(Shown(host, "NoDiaPanel"));
        Assert.True(Shown(host, "CompletePanel"));
        Assert.Equal(3, Data.CreateLevelNum);

        // The refusal leaves the completion panel open beneath the notice. Once the notice is
        // closed, the same video can still be released normally, at 15 per view.
        host.Tap("NoDiaPanel/Window/OKBtn");
        host.Tap("CompletePanel/Window/ReleaseBtn");
        Assert.Equal(4, Data.CreateLevelNum);
        Assert.Equal(durable[SaveKeys.OldSongAllEarning(3)].FloatValue * 15, durable[SaveKeys.OldSongMoney(3)].FloatValue, 1);
    }

    /// <summary>
    /// The grade multiplies 100 by 2 for grade 3, by 1 for grade 1 and by 0.75 for grade 0. Grade 2
    /// is tested with the sales boost: 150 times 1.5 makes 225. Chance adds up to a tenth, so the
    /// upper end there is 247.5.
    /// </summary>
    [Theory]
    [InlineData(3, false, 200, 220)]
    [InlineData(1, false, 100, 110)]
    [InlineData(0, false, 75, 82.5f)]
    [InlineData(2, true, 225, 247.5f)]
    public void The_earning_is_the_grade_multiple_of_100_with_the_sales_boost_and_a_random_tenth(int grade, bool salesBoost, float low, float high)
    {
        float[] Draws(int seed)
        {
            // A new game with the given seed restarts the random sequence. The boost has to be set
            // again after it, on the manager of that new game.
            TestGame.Start(seed: seed);
            ShopManager.instance!.hasSalesUp = salesBoost;
            return [.. Enumerable.Range(0, 50).Select(_ => Create.CalcAllEarning(grade))];
        }

        var draws = Draws(7);

        Assert.All(draws, e => Assert.InRange(e, low, high));
        Assert.True(draws.Distinct().Count() > 40);
        // The same seed must repeat all fifty draws in order, while the check above makes sure
        // that the draws do vary.
        Assert.Equal(draws, Draws(7));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_released_video_is_not_composed_again_after_a_restart(bool skipped)
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 1));
        Compose(host);
        // Both roads leave stored progress behind, one through the skip and the other through the
        // pause. The release has to clear it, or the restart would take up the released video
        // again.
        if (skipped)
        {
            Create.SkipCompose();
            host.Step();
        }
        else
        {
            host.Pause();
            host.Resume();
            Finish(host);
        }

        host.Tap("CompletePanel/Window/ReleaseBtn");
        host.Restart();
        host.Step();
        host.Step();

        Assert.False(Create.CreatingFlag);
        Assert.False(Shown(host, "CompletePanel"));
        Assert.True(Shown(host, "Footer/RecordBtn/compBadge"));
        Assert.Equal(2, Data.CreateLevelNum);
    }

    [Theory]
    [InlineData("finished, then killed")]
    [InlineData("skipped, then killed")]
    [InlineData("paused, resumed and finished, then killed")]
    [InlineData("finished, then the window closed")]
    public void Finished_video_survives_a_kill_before_release(string road)
    {
        // One skip already counted makes the next one cost a diamond, and the player owns three.
        // The restarts below can then show that a paid skip is not charged a second time.
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 1);
            s.SetInt(SaveKeys.TotalSkipNum, 1);
            s.SetInt(SaveKeys.DiamondNum, 3);
        });
        Compose(host, 1, 0);
        switch (road)
        {
            case "skipped, then killed":
                Create.SkipCompose();
                host.Step();
                break;
            case "paused, resumed and finished, then killed":
                host.Pause();
                host.AdvanceWallClock(TimeSpan.FromSeconds(5));
                host.Resume();
                Finish(host);
                break;
            case "finished, then the window closed":
                Finish(host);
                // Closing the window is played as a pause followed by a save of the store, and
                // neither may overwrite the finished video.
                host.Pause();
                host.Store.Save();
                break;
            default:
                Finish(host);
                break;
        }

        int diamonds = Data.DiamondNum;

        // Every start until the release finds it again, on its panel once.
        for (int start = 0; start < 2; start++)
        {
            int drumRolls = DrumRolls(host);
            host.Restart();
            host.Advance(1);

            Assert.True(Shown(host, "CompletePanel"));
            Assert.False(Create.CreatingFlag);
            Assert.False(Shown(host, "CreatingHeader"));
            Assert.Equal("Food×Funny", Text(host, "TopicTasteText"));
            Assert.Equal(drumRolls + 1, DrumRolls(host));
            Assert.Equal(diamonds, Data.DiamondNum);
            Assert.Equal(1, Data.CreateLevelNum);
        }

        host.Tap("CompletePanel/Window/ReleaseBtn");
        Assert.Equal(SaveValue.Of("Funny Food Video"), host.Backend.Durable[SaveKeys.OldSongTitle(1)]);
        host.Restart();
        host.Advance(1);

        Assert.False(Shown(host, "CompletePanel"));
        Assert.False(Create.CreatingFlag);
        Assert.Equal(2, Data.CreateLevelNum);
    }

    [Fact]
    public void The_debug_video_adds_a_hundred_times_its_earning_and_a_level()
    {
        TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, 1000));

        string text = Create.DebugComposeAndEarnMoney();

        // The number stands between a fixed prefix and one last character, and both are cut off
        // before parsing.
        float e = float.Parse(text["相性:1 枚数:".Length..^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(e, 100, 110);
        // With an earning of 105, money goes from 1000 to 11500.
        Assert.Equal(1000 + (e * 100), Data.MoneyNum, 1);
        Assert.Equal(1, Data.CreateLevelNum);
    }

    private static int DrumRolls(HeadlessHost host) => host.Audio.OneShots.Count(s => s.Clip == SeManager.instance!.DrumRoll);
}
