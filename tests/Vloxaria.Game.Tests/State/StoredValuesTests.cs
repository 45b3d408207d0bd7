/*
 * Starts the game on saves with damaged, missing or extreme values, and checks that play goes on
 * without broken texts or lost records. SeedGoodSave writes a sound save and Put then replaces one
 * key. The test plays through composing, release and restart, and AssertSaneTexts and
 * AssertGoodDataKept judge the screen and the backend. Data, Create, Compose, Finish and Shown
 * come from the static import of Composer and work on the running game, so a host must be started
 * first.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.State;

public sealed class StoredValuesTests
{
    /// <summary>
    /// Serves as both the number of seeded videos and the stored level, because the level counts
    /// the released videos.
    /// </summary>
    private const int Records = 3;
    /// <summary>
    /// Also the floor for the final check: the releases must leave the player with more than this.
    /// </summary>
    private const float Money = 5000;
    private const int Diamonds = 20;

    // A player at level 3 with three videos on record, in the middle of composing Food × Useful.
    private static void SeedGoodSave(SaveStore s)
    {
        s.SetFloat(SaveKeys.TIME_DELTA, 5);
        s.SetInt(SaveKeys.SelectInspiID0, 1);
        s.SetInt(SaveKeys.SelectInspiID1, 4);
        s.SetFloat(SaveKeys.CREATE_TIME_NUM, 180);
        s.SetInt(SaveKeys.TotalSkipNum, 1);
        s.SetInt(SaveKeys.TotalRedrawNum, 1);
        s.SetInt(SaveKeys.TotalBonusReleaseNum, 1);
        s.SetFloat(SaveKeys.MoneyNum, Money);
        s.SetInt(SaveKeys.DiamondNum, Diamonds);
        s.SetFloat(SaveKeys.CreateLevelNum, Records);
        s.SetFloat(SaveKeys.BestEarning, 6000);
        // Keys count from 0 and titles from 1, so index 0 holds Video1. All-time earnings run
        // 2000, 4000, 6000, which makes the BestEarning of 6000 above agree with the third video.
        for (int i = 0; i < Records; i++)
        {
            s.SetString(SaveKeys.OldSongTitle(i), "Video" + (i + 1));
            s.SetString(SaveKeys.OldSongDataStr(i), "Combo:Good");
            s.SetFloat(SaveKeys.OldSongAllEarning(i), 2000 * (i + 1));
            s.SetFloat(SaveKeys.OldSongMoney(i), 20000 * (i + 1));
        }

        s.SetInt(SaveKeys.OLD_SONG_DISP_FLAG, 1);
        s.SetInt(SaveKeys.TotalExtendNum, 1);
        s.SetInt(SaveKeys.CURRENT_ROOM, 0);
        s.SetInt(SaveKeys.BGM_IS_ON, 1);
        s.SetInt(SaveKeys.SFX_IS_ON, 1);
    }

    private static void Put(SaveStore s, string key, object? value)
    {
        // The runtime type of the value picks the stored type, which lets a row put a text or a
        // float where the game expects an int. A null removes the key. A double is narrowed to
        // float, so 1e300 is stored as infinity. Any other type fails at the cast to string.
        switch (value)
        {
            case null: s.DeleteKey(key); break;
            case int i: s.SetInt(key, i); break;
            case float f: s.SetFloat(key, f); break;
            case double d: s.SetFloat(key, (float)d); break;
            default: s.SetString(key, (string)value); break;
        }
    }

    // One value of a damaged or hand-edited save: the game starts, resumes or composes, releases, lists its videos,
    // starts again, and never shows a broken number or writes over a good value. A value the game cannot use is
    // named in one log line.
    [Theory]
    [InlineData(SaveKeys.TIME_DELTA, float.NaN, true)]
    [InlineData(SaveKeys.TIME_DELTA, float.PositiveInfinity, true)]
    [InlineData(SaveKeys.TIME_DELTA, -30f, true)]
    [InlineData(SaveKeys.TIME_DELTA, "5", true)]
    [InlineData(SaveKeys.TIME_DELTA, 1e300, true)]
    [InlineData(SaveKeys.SelectInspiID0, 9, true)]
    [InlineData(SaveKeys.SelectInspiID0, 12, true)]
    [InlineData(SaveKeys.SelectInspiID0, 99, true)]
    [InlineData(SaveKeys.SelectInspiID0, -1, true)]
    [InlineData(SaveKeys.SelectInspiID0, int.MaxValue, true)]
    [InlineData(SaveKeys.SelectInspiID0, 3.5f, true)]
    [InlineData(SaveKeys.SelectInspiID1, 6, true)]
    [InlineData(SaveKeys.SelectInspiID1, -1, true)]
    [InlineData(SaveKeys.SelectInspiID1, "", true)]
    [InlineData(SaveKeys.CREATE_TIME_NUM, float.NaN, true)]
    [InlineData(SaveKeys.CREATE_TIME_NUM, float.PositiveInfinity, true)]
    [InlineData(SaveKeys.CREATE_TIME_NUM, 1e30f, true)]
    [InlineData(SaveKeys.CREATE_TIME_NUM, 0f, true)]
    [InlineData(SaveKeys.CREATE_TIME_NUM, -180f, true)]
    [InlineData(SaveKeys.CREATE_TIME_NUM, 180, true)]
    [InlineData(SaveKeys.LASTTIME, 5, true)]
    [InlineData(SaveKeys.LASTTIME, "", false)]
    [InlineData(SaveKeys.LASTTIME, "yesterday", false)]
    [InlineData(SaveKeys.TotalSkipNum, -5, true)]
    [InlineData(SaveKeys.TotalSkipNum, int.MaxValue, false)]
    [InlineData(SaveKeys.TotalRedrawNum, float.NaN, true)]
    [InlineData(SaveKeys.TotalBonusReleaseNum, int.MinValue, true)]
    [InlineData(SaveKeys.MoneyNum, float.NaN, true)]
    [InlineData(SaveKeys.MoneyNum, float.PositiveInfinity, true)]
    [InlineData(SaveKeys.MoneyNum, float.NegativeInfinity, true)]
    [InlineData(SaveKeys.MoneyNum, -100f, true)]
    [InlineData(SaveKeys.MoneyNum, "5000", true)]
    [InlineData(SaveKeys.DiamondNum, -1, true)]
    [InlineData(SaveKeys.DiamondNum, int.MaxValue, true)]
    [InlineData(SaveKeys.DiamondNum, 20f, true)]
    [InlineData(SaveKeys.CreateLevelNum, "3", true)]
    [InlineData(SaveKeys.CreateLevelNum, 2.5f, true)]
    [InlineData(SaveKeys.CreateLevelNum, float.NaN, true)]
    [InlineData(SaveKeys.CreateLevelNum, float.PositiveInfinity, true)]
    [InlineData(SaveKeys.CreateLevelNum, float.NegativeInfinity, true)]
    [InlineData(SaveKeys.CreateLevelNum, 1e9f, true)]
    [InlineData(SaveKeys.CreateLevelNum, -2f, true)]
    [InlineData(SaveKeys.CreateLevelNum, 1f, false)]
    [InlineData(SaveKeys.CreateLevelNum, 10f, false)]
    [InlineData(SaveKeys.CreateLevelNum, null, false)]
    [InlineData(SaveKeys.BestEarning, float.NaN, true)]
    [InlineData(SaveKeys.BestEarning, float.NegativeInfinity, true)]
    [InlineData(SaveKeys.OldSongTitlePrefix + "1", 7, true)]
    [InlineData(SaveKeys.OldSongTitlePrefix + "1", null, false)]
    [InlineData(SaveKeys.OldSongTitlePrefix + "1", "Video1", false)]
    [InlineData(SaveKeys.OldSongTitlePrefix + "3", "A video after the count", false)]
    [InlineData(SaveKeys.OldSongTitlePrefix + "4", "A video past a gap", false)]
    [InlineData(SaveKeys.OldSongDataStrPrefix + "2", 1f, true)]
    [InlineData(SaveKeys.OldSongAllEarningPrefix + "0", float.NaN, true)]
    [InlineData(SaveKeys.OldSongAllEarningPrefix + "0", -2000f, true)]
    [InlineData(SaveKeys.OldSongAllEarningPrefix + "2", "6000", true)]
    [InlineData(SaveKeys.OldSongMoneyPrefix + "1", float.PositiveInfinity, true)]
    [InlineData(SaveKeys.OldSongMoneyPrefix + "1", null, false)]
    [InlineData(SaveKeys.OLD_SONG_DISP_FLAG, "1", true)]
    [InlineData(SaveKeys.OLD_SONG_DISP_FLAG, 2, false)]
    [InlineData(SaveKeys.TotalExtendNum, -1, true)]
    [InlineData(SaveKeys.PurchasedFlagNumPrefix + "0", float.NaN, false)]
    // The apartment is written anew from the purchases at every start, before anything reads it.
    [InlineData(SaveKeys.CURRENT_ROOM, -1, false)]
    [InlineData(SaveKeys.CURRENT_ROOM, 99, false)]
    [InlineData(SaveKeys.CURRENT_ROOM, 2f, false)]
    [InlineData(SaveKeys.BGM_IS_ON, "on", true)]
    [InlineData(SaveKeys.SFX_IS_ON, float.NaN, true)]
    [InlineData(SaveKeys.AD_COUNTDOWN_START, 3, false)]
    public void A_bad_stored_value_falls_back_to_its_default_and_the_game_plays_on(string key, object? value, bool logged)
    {
        // A second store, filled the same way but never given to the game. Its backend keeps the
        // save as it was before play, for comparison at the end.
        var seeded = new MemorySaveBackend();
        var seedStore = new SaveStore(seeded);
        SeedGoodSave(seedStore);
        Put(seedStore, key, value);
        seedStore.Save();
        var host = TestGame.Start("en-US", s =>
        {
            SeedGoodSave(s);
            // Must follow SeedGoodSave, which would otherwise write the good value back over the
            // bad one.
            Put(s, key, value);
        });

        // Starts at 1 for the release that is made further down in every row.
        int releases = 1;
        // Whether the seeded composition resumes depends on the damaged key, so both outcomes are
        // accepted. The panel is asked about separately, so a composition that is already complete
        // gets released and counted as well.
        if (Create.CreatingFlag)
        {
            Finish(host);
        }

        if (Shown(host, "CompletePanel"))
        {
            host.Tap("ReleaseBtn");
            releases++;
        }

        Compose(host, 0, 0);
        Finish(host);
        host.Tap("ReleaseBtn");
        // Game time passes before the list is opened, so the texts are checked on videos that have
        // been on sale for a while.
        host.Advance(25);
        Data.OpenOldSongDataPanel();
        AssertSaneTexts(host);
        Data.CloseOldSongDataPanel();
        host.Advance(1);

        // The next start: what was replaced stays replaced, and the composition left in the background resumes.
        Compose(host, 2, 2);
        // This last composition is paused, not finished, so it does not add to releases. Pause has
        // to come before Restart, since the check below expects the composition to resume.
        host.Pause();
        host.Restart();
        host.Step();
        host.Step();
        Assert.True(Create.CreatingFlag);
        Data.OpenOldSongDataPanel();
        AssertSaneTexts(host);

        if (logged)
        {
            // Fails on a second mention of the key as well as on none. Rows with logged set to
            // false ask nothing of the log.
            Assert.Single(host.Log.Lines, l => l.Contains(key, StringComparison.Ordinal));
        }

        AssertGoodDataKept(host, seeded.Durable, key, releases);
    }

    // Three videos on record and a fifth stored past a gap; the numbers the next two releases take.
    [Theory]
    [InlineData(null, 4, 6)]
    [InlineData("3", 4, 6)]
    [InlineData(2.5f, 4, 6)]
    [InlineData(1f, 4, 6)]
    [InlineData(7f, 8, 9)]
    public void A_release_never_writes_over_a_stored_video(object? level, int first, int second)
    {
        // Titles are stored at indexes 0, 1, 2 and 4. A level that is missing, unusable or too low
        // gives way to the three videos in a row, so the first release becomes number 4 at index
        // 3. Index 4 is taken, so the second becomes number 6 at index 5. A stored level of 7 is
        // kept, and the releases become 8 and 9.
        var host = TestGame.Start("en-US", s =>
        {
            SeedGoodSave(s);
            // Removed so that the start has no half-done composition to resume; the loop below
            // begins by composing.
            s.DeleteKey(SaveKeys.TIME_DELTA);
            s.SetString(SaveKeys.OldSongTitle(4), "Video5");
            Put(s, SaveKeys.CreateLevelNum, level);
        });

        foreach (int number in new[] { first, second })
        {
            Compose(host, 0, 0);
            Finish(host);
            host.Tap("ReleaseBtn");
            // The sales row shows the number counted from 1, while the title is stored under
            // number - 1.
            Assert.Contains(Create.SongSalesFooter!.Children, row => row.FindChild("SongTitleText")?.GetComponent<Label>()?.Text == "#" + number + " Funny Game Video");
            Assert.Equal("Funny Game Video", host.Store.GetString(SaveKeys.OldSongTitle(number - 1)));
        }

        Assert.Equal(second, Data.CreateLevelNum);
        // The warning appears twice when the level falls below the video at index 4. Level 7
        // already covers that index, so nothing is logged.
        Assert.Equal(first == 4 ? 2 : 0, host.Log.Lines.Count(l => l.StartsWith("Videos are stored past level", StringComparison.Ordinal)));
        Assert.Equal("Video3", host.Store.GetString(SaveKeys.OldSongTitle(2)));
        Assert.Equal("Video5", host.Store.GetString(SaveKeys.OldSongTitle(4)));
    }

    [Theory]
    [InlineData(SaveKeys.TotalSkipNum)]
    [InlineData(SaveKeys.TotalRedrawNum)]
    [InlineData(SaveKeys.TotalBonusReleaseNum)]
    [InlineData(SaveKeys.TotalExtendNum)]
    public void A_paid_action_count_at_its_top_stays_there_instead_of_wrapping_to_free(string key)
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 2);
            s.SetInt(SaveKeys.DiamondNum, 50);
            // One more paid action would take the count past the int range. In unchecked
            // arithmetic int.MaxValue + 1 is int.MinValue, and a price worked out from a negative
            // count could drop to nothing.
            s.SetInt(key, int.MaxValue);
        });
        Compose(host);

        int cost;
        // Each case takes the paid action once and then reads the price of the next one. The bonus
        // release needs a finished composition, and an extension needs a released video, so those
        // cases play on that far first.
        switch (key)
        {
            case SaveKeys.TotalSkipNum:
                Create.SkipCompose();
                cost = Create.getSkipCost();
                break;
            case SaveKeys.TotalRedrawNum:
                Create.PushRedrawBtn();
                cost = Create.getRedrawCost();
                break;
            case SaveKeys.TotalBonusReleaseNum:
                Finish(host);
                Create.PushCreateEndBtn(1);
                cost = Create.getBonusReleaseCost();
                break;
            default:
                Finish(host);
                host.Tap("ReleaseBtn");
                // The last child of the footer is taken as the row of the video just released.
                var sales = Create.SongSalesFooter!.Children[^1].GetComponent<SalesManager>()!;
                sales.ExtendSales();
                cost = sales.getExtendCost();
                break;
        }

        Assert.True(cost > 0);
        Assert.Equal(int.MaxValue, host.Store.GetInt(key));
        // Fewer than 50 diamonds shows that the action was really carried out and charged, not
        // refused because of the full count.
        Assert.True(Data.DiamondNum < 50);
    }

    private static void AssertSaneTexts(HeadlessHost host)
    {
        var labels = new List<Label>();
        foreach (var root in host.Scene.Roots)
        {
            root.GetComponentsInChildren(labels);
        }

        foreach (var label in labels)
        {
            // Labels that are hidden, or sit under a hidden parent, are skipped because the player
            // cannot see them.
            if (label.Node.ActiveInHierarchy)
            {
                // Catches not-a-number, infinity, exponent notation such as 1E+12, a negative
                // video number, and a text that begins with a negative amount. A hyphen anywhere
                // else is allowed.
                Assert.DoesNotMatch("NaN|∞|Infinity|E\\+|#-|^-\\d", label.Text);
            }
        }
    }

    // Every stored record is still there, except the value the row replaced, and each release took a number of its own.
    private static void AssertGoodDataKept(HeadlessHost host, IReadOnlyDictionary<string, SaveValue> seeded, string key, int releases)
    {
        var durable = host.Backend.Durable;
        foreach (var (k, v) in seeded)
        {
            // The damaged key may rightly differ from its seeded value, and the display flag is
            // not a video record, so neither is compared.
            if (k.StartsWith("OldSong", StringComparison.Ordinal) && k != key && k != SaveKeys.OLD_SONG_DISP_FLAG)
            {
                Assert.Equal(v, durable[k]);
            }
        }

        int level = (int)Data.CreateLevelNum;
        // The cast above cuts off a fraction, so this fails unless the level is a whole number.
        Assert.Equal(level, Data.CreateLevelNum);
        Assert.Equal("Funny Game Video", durable[SaveKeys.OldSongTitle(level - 1)].TextValue);
        int added = 0;
        for (int i = 0; i < level; i++)
        {
            // Counts titles that are stored now but were not seeded; an index with no title adds
            // nothing. With titles seeded at 0, 1, 2 and 4, two releases land at 3 and 5: the
            // level is 6 and added is 2. A release that overwrote a seeded title would leave added
            // too low.
            added += seeded.ContainsKey(SaveKeys.OldSongTitle(i)) || !durable.ContainsKey(SaveKeys.OldSongTitle(i)) ? 0 : 1;
        }

        Assert.Equal(releases, added);
        // A bad money value falls back to 0, so in those rows any income is enough. In the others
        // the seeded 5000 must have grown.
        Assert.True(float.IsFinite(Data.MoneyNum) && Data.MoneyNum > (key == SaveKeys.MoneyNum ? 0 : Money));
        // Nothing in the run spends or earns diamonds, so the seeded 20 must remain. A bad count
        // becomes 0, and that includes int.MaxValue, which is not lowered to the cap.
        Assert.Equal(key == SaveKeys.DiamondNum ? 0 : Diamonds, Data.DiamondNum);
    }
}
