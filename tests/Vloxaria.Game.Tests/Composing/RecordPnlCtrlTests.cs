/*
 * Follows the choice of topic and taste in the recording panel, from opening it to the start of a
 * composition. Taps on the real buttons change the panel, and the tests read labels, pictures,
 * visibility and the choice kept in CreateManager and the store. The OK button is covered by a
 * guard until both choices are made, and a new opening begins with no choice.
 */
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Room;
using Vloxaria.Game.State;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Composing;

public sealed class RecordPnlCtrlTests
{
    [Fact]
    public void Opening_shows_an_empty_choice_and_OK_stays_blocked_until_both_are_chosen()
    {
        var host = TestGame.Start();

        host.Tap("Footer/RecordBtn");
        Assert.True(Shown(host, "CreatePanel") && Shown(host, "RecordPnl") && Shown(host, "TopicBG") && Shown(host, "TasteBG"));
        Assert.Equal("---", Text(host, "SelectedTopicText"));
        Assert.Equal("---", Text(host, "SelectedTasteText"));
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);

        host.Tap("TopicBG/TopicBtn0");
        Assert.Equal("Game", Text(host, "SelectedTopicText"));
        Assert.Equal(ArtIds.Composing.Topic0, host.FindComponent<Image>("SelectedTopicImg")!.PictureId);
        Assert.False(Shown(host, "TopicBG"));
        Assert.True(Shown(host, "RecordPnl/CloseBtn"));
        Assert.True(Shown(host, "RecordPnl/OKBtnGuard"));
        // With only the topic chosen, the tap must not get through the guard, so no composition
        // may start.
        host.Tap("RecordPnl/OKBtn");
        Assert.False(Create.CreatingFlag);

        host.Tap("TasteBG/TasteBtn0");
        Assert.Equal("Funny", Text(host, "SelectedTasteText"));
        Assert.False(Shown(host, "RecordPnl/OKBtnGuard"));
        host.Tap("RecordPnl/OKBtn");

        Assert.True(Create.CreatingFlag);
        Assert.False(Shown(host, "CreatePanel"));
        Assert.Equal([0, 0], Create.SelectInspiID);
        // The fallback of -1 tells a stored choice 0 from a key that was never written.
        Assert.Equal(0, host.Store.GetInt(SaveKeys.SelectInspiID0, -1));
        Assert.Equal(0, host.Store.GetInt(SaveKeys.SelectInspiID1, -1));
    }

    // The tables follow the device: English on every device that is not Japanese, Chinese ones too.
    [Theory]
    [InlineData("ja-JP", 0, 0, "ゲーム", "おもしろいゲームの動画")]
    [InlineData("en-US", 0, 0, "Game", "Funny Game Video")]
    [InlineData("zh-CN", 0, 0, "Game", "Funny Game Video")]
    [InlineData("ja-JP", 4, 1, "雑談", "感動する雑談")]
    [InlineData("en-US", 8, 5, "Product", "Satisfies Desire Product Introduction")]
    public void Topic_names_and_the_title_come_from_the_devices_tables(string language, int topic, int taste, string topicName, string title)
    {
        var host = TestGame.Start(language);

        Assert.Equal(topicName, Text(host, $"TopicBG/TopicBtn{topic}/Text"));
        Compose(host, topic, taste);
        Assert.Equal(topicName, Create.NowTopicStr);
        // The title uses its own wording and is not the two names joined: Product and Desire
        // appear in it as Satisfies Desire Product Introduction. That is why a row carries both
        // texts.
        Assert.Equal(title, Create.NowTitleStr);
    }

    [Fact]
    public void Reopening_after_a_choice_shows_nothing_chosen_and_blocks_OK_again()
    {
        var host = TestGame.Start();
        host.Tap("Footer/RecordBtn");
        host.Tap("TopicBG/TopicBtn2");
        host.Tap("TasteBG/TasteBtn3");

        // The recording panel lies inside the create panel, so it takes two closings to get back
        // to the room, and taps on the room stay blocked until the second.
        host.Tap("RecordPnl/CloseBtn");
        Assert.False(Shown(host, "RecordPnl"));
        Assert.True(Shown(host, "CreatePanel"));
        host.Tap("CreatePanel/Window/CloseBtn");
        Assert.False(Shown(host, "CreatePanel"));
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);

        host.Tap("Footer/RecordBtn");
        Assert.Equal("---", Text(host, "SelectedTopicText"));
        Assert.Equal("---", Text(host, "SelectedTasteText"));
        Assert.Null(host.FindComponent<Image>("SelectedTopicImg")!.PictureId);
        Assert.True(Shown(host, "RecordPnl/OKBtnGuard"));
    }

    [Fact]
    public void Changing_a_choice_hides_the_close_button_until_the_new_pick()
    {
        var host = TestGame.Start();
        host.Tap("Footer/RecordBtn");
        host.Tap("TopicBG/TopicBtn0");
        host.Tap("TasteBG/TasteBtn0");

        host.Tap("RecordPnl/SelectTopicBtn");
        Assert.True(Shown(host, "TopicBG"));
        // While a list is open again the close button is away, so the panel can't be left in the
        // middle of a change; the new pick brings the button back.
        Assert.False(Shown(host, "RecordPnl/CloseBtn"));
        host.Tap("TopicBG/TopicBtn3");
        Assert.Equal("Music", Text(host, "SelectedTopicText"));
        Assert.True(Shown(host, "RecordPnl/CloseBtn"));

        host.Tap("RecordPnl/SelectTasteBtn");
        Assert.True(Shown(host, "TasteBG"));
        Assert.False(Shown(host, "RecordPnl/CloseBtn"));
        host.Tap("TasteBG/TasteBtn5");
        Assert.Equal("Desire", Text(host, "SelectedTasteText"));
        Assert.False(Shown(host, "RecordPnl/OKBtnGuard"));
    }
}
