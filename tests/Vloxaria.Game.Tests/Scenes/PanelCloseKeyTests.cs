/*
 * Checks that the close key acts as a press on the close button of the topmost panel, and does
 * nothing where no such button is shown. The tests open panels by taps or through the controllers,
 * send the key with PressBack and look at which panels remain.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Room;
using Vloxaria.Game.Scenes;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Scenes;

public sealed class PanelCloseKeyTests
{
    /// <summary>
    /// Keyed by panel name, so that a theory row can name its panel as plain text. Data is read
    /// when an opener runs, which must be after the test has started its host.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost>> Openers = new()
    {
        ["SettingPanel"] = host => Data.ShowSettingPanel(),
        ["SimpleKakuninPanel"] = host => Data.ShowSimpleKakuninPanel(),
        ["CustomKakuninPanel"] = host => Data.ShowCustomKakuninPanel("Sure?"),
        ["NoDiaPanel"] = host => Data.ShowNoDiaPanel(),
        ["OldSongDataPanel"] = host => host.Tap("Footer/SongDataBtn"),
        ["RecordPnl"] = host => host.Tap("Footer/RecordBtn"),
        ["CreatePanel"] = host =>
        {
            // The record panel opens over the creation panel, so closing it leaves CreatePanel on
            // top.
            host.Tap("Footer/RecordBtn");
            host.Tap("RecordPnl/CloseBtn");
        },
    };

    [Theory]
    [InlineData("SettingPanel", "SettingPanel/Window/CloseBtn")]
    [InlineData("SimpleKakuninPanel", "SimpleKakuninPanel/Window/OKBtn")]
    [InlineData("CustomKakuninPanel", "CustomKakuninPanel/Window/CloseBtn")]
    [InlineData("NoDiaPanel", "NoDiaPanel/Window/OKBtn")]
    [InlineData("OldSongDataPanel", "OldSongDataPanel/Window/CloseBtn")]
    [InlineData("RecordPnl", "RecordPnl/CloseBtn")]
    [InlineData("CreatePanel", "CreatePanel/Window/CloseBtn")]
    public void The_close_key_presses_the_close_button_of_the_topmost_panel(string panel, string closeBtn)
    {
        var host = TestGame.Start();
        Openers[panel](host);
        int clicks = 0;
        // Counting the clicks tells a press of the button from a panel that was merely hidden, and
        // shows that one key press gives one click.
        host.FindComponent<Button>(closeBtn)!.AddListener(() => clicks++);

        host.PressBack();
        host.Advance(0.6f);

        Assert.Equal(1, clicks);
        Assert.False(host.Find(panel)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_close_key_closes_one_panel_at_a_time_from_the_top()
    {
        var host = TestGame.Start();
        host.Tap("Footer/RecordBtn");
        Data.ShowNoDiaPanel();

        host.PressBack();
        Assert.False(Shown(host, "NoDiaPanel"));
        Assert.True(Shown(host, "RecordPnl"));

        host.PressBack();
        Assert.False(Shown(host, "RecordPnl"));
        Assert.True(Shown(host, "CreatePanel"));

        host.PressBack();
        Assert.False(Shown(host, "CreatePanel"));
        // The flag must be down again once the last panel of the stack has closed.
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);
    }

    [Fact]
    public void The_close_key_does_nothing_where_no_panel_is_open_or_the_top_one_shows_no_close_button()
    {
        var host = TestGame.Start();
        host.PressBack();
        Assert.Null(host.FindComponent<PanelCloseKey>("PanelCloseKey")!.TopmostPanel());

        // A choice list hides the panel's close button: the player picks, the key does not close.
        host.Tap("Footer/RecordBtn");
        host.Tap("TopicBG/TopicBtn0");
        Create.recordPnlCtrl!.PushSelectTasteBtn();
        host.PressBack();
        Assert.True(Shown(host, "TasteBG"));

        // The completion panel has no close button: only a release leaves it.
        host.Tap("TasteBG/TasteBtn0");
        host.Tap("RecordPnl/OKBtn");
        host.PressBack();
        // Composing goes on despite the key; finishing it then brings up the completion panel.
        Assert.True(Create.CreatingFlag);
        Finish(host);
        host.PressBack();
        Assert.True(Shown(host, "CompletePanel"));
    }
}
