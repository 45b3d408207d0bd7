/*
 * Checks the list of released videos: its order, its texts, the switch between views and money,
 * the reuse of its rows, and how opening and closing the panel affects the room. SeedRecords fills
 * the save before the game starts, and tests that need the panel open it by a tap or through
 * GameDataManager. Text and Money look rows up by path under the list, where a row is named after
 * its video number. In long lists such a lookup also answers for entries off screen, whereas
 * FindActive looks through the rows already there.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Room;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Sales;

public sealed class OldSongListTests
{
    private const string Wrap = "OldSongListWrap";

    private static GameDataManager Data => GameDataManager.instance!;

    /// <summary>
    /// Save slots count from 0 and video numbers from 1, so slot 0 holds video 1 with 2,050 views
    /// and ten times that in money. CreateLevelNum is the number of videos released, and the list
    /// takes its length from it.
    /// </summary>
    private static void SeedRecords(SaveStore store, int count)
    {
        for (int i = 0; i < count; i++)
        {
            store.SetString(SaveKeys.OldSongTitle(i), "Video" + (i + 1));
            store.SetString(SaveKeys.OldSongDataStr(i), "Combo:Good");
            store.SetFloat(SaveKeys.OldSongAllEarning(i), 2050 * (i + 1));
            store.SetFloat(SaveKeys.OldSongMoney(i), 20500 * (i + 1));
        }

        store.SetFloat(SaveKeys.CreateLevelNum, count);
    }

    private static string Text(HeadlessHost host, string path) => host.FindComponent<Label>(Wrap + "/" + path)!.Text;

    private static CostTextCtrl Money(HeadlessHost host, int songID) => host.FindComponent<CostTextCtrl>(Wrap + "/" + songID + "/SongMoneyText")!;

    [Fact]
    public void Empty_list_says_so_and_its_toggle_still_switches_and_is_kept()
    {
        var host = TestGame.Start();

        host.Tap("SongDataBtn");
        Assert.True(host.Find("OldSongDataPanel/NothingText")!.ActiveSelf);
        Assert.Equal("No video data.", host.FindComponent<Label>("OldSongDataPanel/NothingText")!.Text);
        Assert.Empty(host.Find(Wrap)!.Children);
        // The button's caption names the mode a tap would switch to: while views are listed it
        // reads "Earn".
        Assert.Equal("Earn", Data.OldSongDispText!.Text);

        host.Tap("OldSongDispBtn");
        Assert.False(Data.isSalesNum);
        Assert.Equal("View count", Data.OldSongDispText.Text);
        Assert.Equal(SaveValue.Of(0), host.Backend.Durable[SaveKeys.OLD_SONG_DISP_FLAG]);
    }

    [Theory]
    [InlineData("en-US", "2,050 View count", "20,500", true)]
    [InlineData("ja-JP", "2050回再生", "収益:2万0500円", false)]
    public void Stored_videos_are_listed_newest_first_with_their_totals(string language, string views1, string money1, bool moneyIcon)
    {
        var host = TestGame.Start(language, s => SeedRecords(s, 3));
        Data.OpenOldSongDataPanel();
        var wrap = host.Find(Wrap)!;

        Assert.False(host.Find("OldSongDataPanel/NothingText")!.ActiveSelf);
        Assert.Equal(new[] { "3", "2", "1" }, wrap.Children.Select(c => c.Name));
        // Y grows downwards, so the newest video, first among the children, is also the highest on
        // screen.
        Assert.True(wrap.GetChild(0)!.Position.Y < wrap.GetChild(1)!.Position.Y);
        Assert.True(wrap.GetChild(1)!.Position.Y < wrap.GetChild(2)!.Position.Y);
        Assert.Equal("#3 Video3", Text(host, "3/SongTitleText"));
        Assert.Equal("Combo:Good", Text(host, "3/SongDataText"));
        Assert.Equal(views1, Text(host, "1/SongEarningText"));
        // In Japanese 20500 is split at ten thousands, 2万 and 0500, the second part keeping its
        // leading zero.
        Assert.Equal(money1, Money(host, 1).CostText!.Text);
        Assert.Equal(moneyIcon, Money(host, 1).MoneyImg!.ActiveSelf);

        // Only a running sale shows its countdown and extension.
        Assert.False(host.Find(Wrap + "/2/ExtendBtn")!.ActiveSelf);
        Assert.False(host.Find(Wrap + "/2/SecText")!.ActiveSelf);
        Assert.False(host.Find(Wrap + "/2/ClearPanel")!.ActiveSelf);
        // With no extension button in a stored row, the share button moves to the place marked by
        // ShareBtnOldPos.
        Assert.Equal(host.Find(Wrap + "/2/ShareBtnOldPos")!.Position, host.Find(Wrap + "/2/ShareBtn")!.Position);
    }

    [Fact]
    public void Missing_record_parts_still_list_the_video_by_its_number()
    {
        // Only the count is saved, without title or views: the title is then just the number and a
        // space, and the views read 0.
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.CreateLevelNum, 1));

        Assert.Equal("#1 ", Text(host, "1/SongTitleText"));
        Assert.Equal("0 View count", Text(host, "1/SongEarningText"));
    }

    [Fact]
    public void Money_mode_is_kept_across_a_restart()
    {
        var host = TestGame.Start("en-US", s => SeedRecords(s, 2));
        Data.OpenOldSongDataPanel();
        Assert.True(host.Find(Wrap + "/2/SongEarningText")!.ActiveSelf);
        Assert.False(host.Find(Wrap + "/2/SongMoneyText")!.ActiveSelf);

        Data.ChangeOldSongDisplayData();
        // The restart builds a new GameDataManager, so it is fetched again below; the two steps
        // match those TestGame.Start takes.
        host.Restart();
        host.Step();
        host.Step();
        GameDataManager.instance!.OpenOldSongDataPanel();

        Assert.False(GameDataManager.instance.isSalesNum);
        Assert.Equal("View count", GameDataManager.instance.OldSongDispText!.Text);
        foreach (string id in new[] { "1", "2" })
        {
            Assert.False(host.Find(Wrap + "/" + id + "/SongEarningText")!.ActiveSelf);
            Assert.False(host.Find(Wrap + "/" + id + "/SongDataText")!.ActiveSelf);
            Assert.True(host.Find(Wrap + "/" + id + "/SongMoneyText")!.ActiveSelf);
        }
    }

    [Fact]
    public void A_release_goes_on_top_counting_until_its_sale_ends()
    {
        var host = TestGame.Start("en-US", s => SeedRecords(s, 2));
        Data.OpenOldSongDataPanel();

        // 300 gives 3,000 views and 30,000 in money: ten views to the earning value, ten in money
        // to a view.
        SalesRelease.Start(300, "New One");
        host.Step();

        var wrap = host.Find(Wrap)!;
        Assert.Equal("3", wrap.GetChild(0)!.Name);
        Assert.Equal("#3 New One", Text(host, "3/SongTitleText"));
        Assert.Equal("Counting", Text(host, "3/SongEarningText"));
        Assert.Equal("Counting", Money(host, 3).CostText!.Text);
        Assert.False(Money(host, 3).MoneyImg!.ActiveSelf);

        // The display pays out at about 20.75 s, so 21 s is just past it and the entry has its
        // totals.
        host.Advance(21f);
        Assert.Equal("3,000 View count", Text(host, "3/SongEarningText"));
        Assert.Equal("30,000", Money(host, 3).CostText!.Text);
        Assert.Equal("#2 Video2", Text(host, "2/SongTitleText"));
    }

    [Fact]
    public void The_first_release_hides_the_nothing_text()
    {
        var host = TestGame.Start();

        SalesRelease.Start(100);

        Assert.False(host.Find("OldSongDataPanel/NothingText")!.ActiveSelf);
    }

    [Fact]
    public void Opening_blocks_room_taps_and_closing_frees_them_at_once_and_hides_the_panel_after_its_animation()
    {
        var host = TestGame.Start("en-US", s => SeedRecords(s, 1));
        var panel = host.Find("OldSongDataPanel")!;

        host.Tap("SongDataBtn");
        Assert.True(panel.ActiveSelf);
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
        Assert.True(Data.AllPanelOpenFlag);
        host.Advance(0.5f);
        Assert.Equal(1, panel.GetComponent<CanvasGroup>()!.Alpha, 3);

        host.Tap("OldSongDataPanel/Window/CloseBtn");
        // The flags drop at the tap, before the fade has run, so the room is freed while the panel
        // is still on screen.
        Assert.False(ShowRoomManager.instance.ScreenTapNGFlag);
        Assert.False(Data.AllPanelOpenFlag);
        Assert.True(panel.ActiveSelf);

        host.Advance(0.4f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0, panel.GetComponent<CanvasGroup>()!.Alpha, 3);
        host.Advance(0.1f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Ten_thousand_videos_build_rows_only_for_the_screen_yet_every_entry_answers_by_its_path()
    {
        var host = TestGame.Start("en-US", s => SeedRecords(s, 10000));
        var wrap = host.Find(Wrap)!;
        var rows = wrap.GetComponent<VirtualList>()!;

        Assert.Equal(0, rows.BuiltRows);
        Data.OpenOldSongDataPanel();
        int screenful = rows.BuiltRows;
        Assert.InRange(screenful, 5, 12);
        Assert.Equal("10000", wrap.GetChild(0)!.Name);

        // Video 1 lies at the far end of the list, so its row is not among the first screenful and
        // has to be supplied by the lookup.
        Assert.Equal("#1 Video1", Text(host, "1/SongTitleText"));
        Assert.Equal("10,250 View count", Text(host, "5/SongEarningText"));
        Assert.Null(host.Find(Wrap + "/10001"));
        Assert.Null(host.Find(Wrap + "/0"));
        // A number with leading zeros is not a name in the list, although video 42 exists.
        Assert.Null(host.Find(Wrap + "/0042"));

        // Scrolling to the end reuses the rows; the row found by path stays its own.
        var scroll = host.FindComponent<ScrollView>("OldSongScroll")!;
        var first = host.Find(Wrap + "/1")!;
        // 0 is the end of the list; stopping halfway first makes rows take other videos on the
        // way.
        scroll.NormalizedPosition = 0.5f;
        host.Step();
        scroll.NormalizedPosition = 0;
        host.Step();

        Assert.True(first.ActiveSelf);
        Assert.Equal("1", first.Name);
        Assert.Equal("#1 Video1", first.FindChild("SongTitleText")!.GetComponent<Label>()!.Text);
        Assert.True(rows.BuiltRows <= screenful + 3, $"{rows.BuiltRows} rows built");
        Assert.True(UiLayout.Contains(scroll.Node, UiLayout.CanvasCentre(first)));
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_shows_the_next_videos()
    {
        var host = TestGame.Start("en-US", s => SeedRecords(s, 50));
        host.Tap("SongDataBtn");
        var scroll = host.FindComponent<ScrollView>("OldSongScroll")!;
        var centre = UiLayout.CanvasCentre(scroll.Node);

        host.Press(centre);
        for (int i = 1; i <= 20; i++)
        {
            // The pointer moves up 40 px a frame, 800 px in the end; the list must follow for more
            // than 700 of them, which takes video 50 off the top.
            host.Hold(centre - new System.Numerics.Vector2(0, 40 * i));
        }

        host.Release();

        Assert.True(scroll.Offset > 700, $"offset {scroll.Offset}");
        Assert.Null(FindActive(host.Find(Wrap)!, "50"));
        Assert.NotNull(FindActive(host.Find(Wrap)!, "40"));
    }

    [Fact]
    public void Dragging_a_long_list_up_and_down_allocates_nothing_and_every_row_shows_its_own_video()
    {
        var host = TestGame.Start("ja-JP", s => SeedRecords(s, 1000));
        host.Tap("SongDataBtn");
        var scroll = host.FindComponent<ScrollView>("OldSongScroll")!;
        var centre = UiLayout.CanvasCentre(scroll.Node);
        var wrap = host.Find(Wrap)!;

        // Up and down by 40 frames of 24 px, so rows scroll out and in again; the first rounds fill the caches.
        float y = centre.Y + 480;
        host.Press(centre with { Y = y });
        int frame = 0;
        // y and frame are shared between calls, so a later call goes on with the movement where
        // the last one stopped.
        void Drag(int frames)
        {
            for (int end = frame + frames; frame < end; frame++)
            {
                // Frames 0 to 39 go up and 40 to 79 down, 960 px each way, from 480 px below the
                // centre to 480 px above it and back.
                y += frame / 40 % 2 == 0 ? -24 : 24;
                host.Hold(centre with { Y = y });
            }
        }

        // 200 frames make two and a half rounds of 80, run before allocation is measured.
        Drag(200);
        var allocated = SteadyAllocation.PerBlock(4, () => Drag(100));

        Assert.True(scroll.Offset > 0);
        SteadyAllocation.AssertNothingPerFrame(allocated);
        foreach (var row in wrap.Children)
        {
            if (row.ActiveSelf)
            {
                Assert.Equal("#" + row.Name + " Video" + row.Name, row.FindChild("SongTitleText")!.GetComponent<Label>()!.Text);
            }
        }
    }

    /// <summary>
    /// Looks through the children as they are and skips inactive ones. host.Find would not do here,
    /// because a lookup by path answers for entries that are off screen too.
    /// </summary>
    private static Node? FindActive(Node wrap, string name)
    {
        foreach (var child in wrap.Children)
        {
            if (child.Name == name && child.ActiveSelf)
            {
                return child;
            }
        }

        return null;
    }
}
