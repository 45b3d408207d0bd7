/*
 * Plays the tutorial in the headless game, from the typed intro to the last line after a purchase,
 * and checks stage number, overlay, texts and save on the way. Each test starts its own host, and
 * the shorthands then read the managers' singletons. The helpers at the end carry their own
 * asserts and follow the stages in order: PlayIntro goes from 0 to 1, ComposeAndRelease on to 3,
 * ToTheShopAndBuy to 4, and ReadToTheEnd with one more tap ends it at 5. Each helper taps what the
 * stage before left on screen, so they cannot be reordered.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Tutorial;

public sealed class TutorialTests
{
    /// <summary>A point of the overlay clear of the bubble, the arrow and the footer.</summary>
    private static readonly Vector2 OverlayPoint = new(540, 760);

    /// <summary>
    /// Looked up at each use, so the same name also serves after a host.Restart(). A null instance
    /// would throw at the member access.
    /// </summary>
    private static TutorialManager Tuto => TutorialManager.instance!;

    /// <summary>
    /// The text shown so far, which is only the beginning of the line while it is being typed.
    /// </summary>
    private static string Line => Tuto.PlayerText!.Text;

    [Fact]
    public void A_first_start_plays_one_whole_cycle_and_a_second_start_shows_none()
    {
        var host = TestGame.Start(firstRun: true);
        Assert.True(Tuto.TutorialingFlag);
        Assert.True(Tuto.TutoWrap!.ActiveSelf);
        Assert.Equal(TutorialManager.TutoSortingOrder, Tuto.UICanvas!.SortingOrder);
        Assert.Equal(CreateManager.TUTORIAL_INSPI_ID, Create.ThisInspiID);

        PlayIntro(host);
        Assert.Equal(1, Tuto.TutoNowNum);
        Assert.True(Tuto.UnMask!.ActiveInHierarchy);
        // The overlay's opening must sit exactly on the button the player is to tap next.
        Assert.Equal(UiLayout.CanvasCentre(host.Find("Footer/RecordBtn")!), UiLayout.CanvasCentre(Tuto.UnMask));

        ComposeAndRelease(host, 0, 0);
        ToTheShopAndBuy(host);
        Assert.Equal(4, Tuto.TutoNowNum);
        Assert.Equal([T("Tutorial09"), T("Tutorial10")], TextController.sentences);
        ReadToTheEnd(host);
        // ReadToTheEnd stops with the last line complete and still on screen; this further tap
        // takes stage 4 to 5 and closes the overlay.
        host.Tap(OverlayPoint);

        Assert.False(Tuto.TutorialingFlag);
        Assert.Equal(5, Tuto.TutoNowNum);
        Assert.False(Tuto.TutoWrap.ActiveSelf);
        Assert.True(host.Find("ShopPanel/Window/CloseBtn")!.ActiveSelf);

        // Flushed at the end: a kill right after the last line keeps it.
        Assert.Equal(1, host.Backend.Durable[SaveKeys.tutoClearFlag].IntValue);

        host.Restart();
        host.Step();
        host.Step();
        Assert.False(Tuto.TutorialingFlag);
        Assert.False(Tuto.TutoWrap!.ActiveSelf);
        Assert.NotEqual(CreateManager.TUTORIAL_INSPI_ID, Create.ThisInspiID);
    }

    [Fact]
    public void A_tap_while_typing_completes_the_line_and_the_next_tap_starts_the_next()
    {
        var host = TestGame.Start(firstRun: true);
        host.Advance(0.8f);
        host.Step();
        // The expected prefix comes first: the full text must begin with what is shown, and the
        // next check makes sure it is not yet whole.
        Assert.StartsWith(Line, T("Tutorial00"));
        Assert.NotEqual(T("Tutorial00"), Line);

        host.Tap(OverlayPoint);
        Assert.Equal(T("Tutorial00"), Line);

        // Two taps in one frame count as one: the next line starts, it is not completed at once.
        Tuto.NextOKFlag = false;
        // PushText is called directly, with no step in between, so that both pushes fall before
        // the same frame.
        TextController.instance!.PushText();
        TextController.instance.PushText();
        host.Step();
        host.Advance(0.2f);
        Assert.StartsWith(Line, T("Tutorial01"));
        Assert.NotEqual(T("Tutorial01"), Line);

        // The first tap completes Tutorial01, the second starts Tutorial02, and the five seconds
        // let that last line type itself out, which raises NextOKFlag.
        host.Tap(OverlayPoint);
        host.Tap(OverlayPoint);
        host.Advance(5);
        Assert.Equal(T("Tutorial02"), Line);
        Assert.True(Tuto.NextOKFlag);
        // A complete last line only permits the next stage; the tap below makes the move from 0 to
        // 1.
        Assert.Equal(0, Tuto.TutoNowNum);
        host.Tap(OverlayPoint);
        Assert.Equal(1, Tuto.TutoNowNum);
        Assert.True(Tuto.Arrow!.ActiveInHierarchy);
    }

    [Fact]
    public void Composing_taps_count_only_once_the_tap_line_shows()
    {
        var host = TestGame.Start(firstRun: true);
        PlayIntro(host);
        StartComposing(host, 0, 0);
        host.Advance(1.5f);
        Assert.Equal(T("Tutorial04") + " " + T("Tutorial05"), TextController.sentences[0]);
        // Until the tap line shows, a tap must add nothing, to three decimals. Seven seconds later
        // the same probe has to give more than 0.1.
        Assert.Equal(0, TapStep(host), 3);
        host.Advance(7);
        Assert.True(Tuto.TutoFinger!.ActiveInHierarchy);
        Assert.Equal(T("Tutorial06"), TextController.sentences[0]);
        Assert.True(TapStep(host) > 0.1f);
    }

    [Fact]
    public void In_Japanese_the_composing_line_breaks_between_its_two_texts()
    {
        var host = TestGame.Start("ja-JP", firstRun: true);
        PlayIntro(host);
        StartComposing(host, 0, 0);
        host.Advance(1.5f);
        Assert.Equal(T("Tutorial04") + "\n" + T("Tutorial05"), TextController.sentences[0]);
    }

    [Fact]
    public void A_restart_after_the_release_begins_the_intro_again_and_keeps_the_video_and_money()
    {
        var host = TestGame.Start(firstRun: true);
        PlayIntro(host);
        ComposeAndRelease(host, 0, 0);
        // The money shown counts up after a release, so time has to pass before the amount is
        // worth comparing.
        host.Advance(21);
        float money = Data.MoneyNum;
        Assert.True(money > 0);

        host.Close();
        host.Restart();
        host.Step();
        host.Step();
        // The stage is not resumed: it stood at 3 before the restart and is 0 after it, while the
        // money and the one released video remain.
        Assert.True(Tuto.TutorialingFlag);
        Assert.Equal(0, Tuto.TutoNowNum);
        Assert.Equal(money, Data.MoneyNum);
        Assert.Equal(1, Data.CreateLevelNum);
        PlayIntro(host);
        Assert.Equal(UiLayout.CanvasCentre(host.Find("Footer/RecordBtn")!), UiLayout.CanvasCentre(Tuto.UnMask!));
    }

    [Theory]
    [InlineData(1, 0)] // Bad
    [InlineData(0, 2)] // Normal
    [InlineData(0, 1)] // Good
    [InlineData(0, 0)] // Great
    public void Every_grade_pays_for_the_arrowed_item_and_the_tutorial_ends(int topic, int taste)
    {
        var host = TestGame.Start(firstRun: true);
        PlayIntro(host);
        ComposeAndRelease(host, topic, taste);
        host.Advance(21);
        // Even the worst grade has to cover the first product, because the tutorial hides the
        // shop's close button and waits for that purchase.
        Assert.True(Data.MoneyNum >= ProductCatalogue.Rows[0].PriceNum);
        ToTheShopAndBuy(host);
        ReadToTheEnd(host);
        host.Tap(OverlayPoint);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.tutoClearFlag, 0));
    }

    [Fact]
    public void A_replayed_tutorial_takes_the_bonus_release_as_its_release()
    {
        // Two videos out and no purchase: the tutorial plays again, and its completion offers the free bonus release.
        var host = TestGame.Start(seedStore: s => s.SetFloat(SaveKeys.CreateLevelNum, 2), firstRun: true);
        PlayIntro(host);
        // Spelled out instead of calling ComposeAndRelease, which taps the ordinary release button
        // and would leave the bonus path untried.
        StartComposing(host, 0, 0);
        host.Advance(9);
        Finish(host);
        Assert.True(Shown(host, "CompletePanel/Window/BonusReleaseBtn"));

        host.Tap("CompletePanel/Window/BonusReleaseBtn");
        Assert.Equal(15, Data.getCDPrice());
        host.Advance(2.2f);
        // The bonus release has to move the stage from 1 to 2, as an ordinary one does.
        Assert.Equal(2, Tuto.TutoNowNum);
        Assert.Equal([T("Tutorial07"), T("Tutorial08")], TextController.sentences);
        ReadToTheEnd(host);
        host.Tap(OverlayPoint);
        Assert.Equal(3, Tuto.TutoNowNum);
        Assert.True(Tuto.TutoFooter1Btn!.ActiveInHierarchy);

        ToTheShopAndBuy(host);
        ReadToTheEnd(host);
        host.Tap(OverlayPoint);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.tutoClearFlag, 0));
        Assert.False(Tuto.TutoWrap!.ActiveSelf);
    }

    [Fact]
    public void A_release_moves_the_tutorial_one_stage_and_a_refused_bonus_release_none()
    {
        // The seeded count of one earlier bonus release is what gets the next one refused; the
        // test above leaves it unset and its bonus goes through.
        var host = TestGame.Start(seedStore: s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 2);
            s.SetInt(SaveKeys.TotalBonusReleaseNum, 1);
        }, firstRun: true);
        PlayIntro(host);
        StartComposing(host, 0, 0);
        host.Advance(9);
        Finish(host);

        // A second completion in the run, as a stalled tutorial used to meet, adds no second handler.
        Tuto.CompleteCreate();

        host.Tap("CompletePanel/Window/BonusReleaseBtn");
        Assert.True(Shown(host, "NoDiaPanel"));
        host.Tap("NoDiaPanel/Window/OKBtn");
        host.Advance(2.2f);
        // The refusal leaves the stage at 1 and the panel open, so the ordinary release can still
        // follow.
        Assert.Equal(1, Tuto.TutoNowNum);
        Assert.True(Shown(host, "CompletePanel"));

        host.Tap("CompletePanel/Window/ReleaseBtn");
        host.Advance(3);
        // A handler added twice would show here as stage 3 instead of 2.
        Assert.Equal(2, Tuto.TutoNowNum);
        ReadToTheEnd(host);
        host.Tap(OverlayPoint);
        Assert.Equal(3, Tuto.TutoNowNum);
        Assert.True(Tuto.UnMask!.ActiveInHierarchy);
    }

    [Fact]
    public void A_refused_purchase_keeps_the_shop_and_its_arrow_for_another_try()
    {
        var host = TestGame.Start(firstRun: true);
        PlayIntro(host);
        ComposeAndRelease(host, 1, 0);
        host.Step();

        // At once the money shown is still counting up, short of the item.
        Data.MoneyNum = 100;
        // With the money forced down to 100, the tap on the item opens the refusal panel instead
        // of the purchase popup.
        host.Tap(Tuto.TutoFooter1Btn!);
        host.Tap("ShopBtn0");
        Assert.True(Shown(host, "CustomKakuninPanel"));
        host.Tap("CustomKakuninPanel/Window/CloseBtn");
        Assert.True(Tuto.ShopTutoArrow!.ActiveInHierarchy);
        Assert.Equal(3, Tuto.TutoNowNum);

        // Added to the balance, not assigned, so whatever the count-up has paid in meanwhile is
        // kept.
        Data.MoneyNum += 5000;
        host.Tap("ShopBtn0");
        host.Tap("KakuninPopup/Window/OKBtn");
        host.Advance(4.5f);
        Assert.Equal(4, Tuto.TutoNowNum);
    }

    [Fact]
    public void After_the_tutorial_a_release_and_a_purchase_leave_the_overlay_hidden()
    {
        // The default start sets the clear flag, and the seeded money pays for the item without
        // waiting for the release's income.
        var host = TestGame.Start(seedStore: s => s.SetFloat(SaveKeys.MoneyNum, 5000));
        Assert.False(Tuto.TutorialingFlag);
        // StartComposing would not do here: it taps the tutorial's own footer button and expects
        // the tutorial's lines.
        Compose(host, 0, 0);
        Finish(host);
        host.Tap("CompletePanel/Window/ReleaseBtn");
        host.Advance(3);
        host.Tap("Footer/RoomBtn");
        host.Tap("ShopBtn0");
        host.Tap("KakuninPopup/Window/OKBtn");
        host.Advance(5);
        Assert.False(Tuto.TutoWrap!.ActiveSelf);
        Assert.False(Tuto.ShopTutoArrow!.ActiveInHierarchy);
    }

    [Fact]
    public void A_save_with_an_item_bought_is_past_the_tutorial()
    {
        // A first run leaves the clear flag unset, so the bought item alone must end the tutorial.
        // The game then has to write the flag itself, down to the durable store.
        var host = TestGame.Start(seedStore: s => s.SetInt(SaveKeys.PurchasedFlagNum(0), 1), firstRun: true);
        Assert.False(Tuto.TutorialingFlag);
        Assert.Equal(1, host.Backend.Durable[SaveKeys.tutoClearFlag].IntValue);
    }

    [Fact]
    public void The_talking_animation_runs_while_characters_are_added()
    {
        var host = TestGame.Start(firstRun: true);
        // At this moment the first line is still being typed; two seconds later it is complete and
        // the animation must have stopped.
        host.Advance(0.85f);
        Assert.True(Tuto.PlayerBigAnim!.GetBool("Talk"));
        host.Advance(2);
        Assert.False(Tuto.PlayerBigAnim.GetBool("Talk"));
    }

    [Fact]
    public void A_typing_line_and_the_lit_overlay_allocate_nothing_per_frame()
    {
        var host = TestGame.Start(firstRun: true);
        // Keeps the log's own strings out of the byte counts.
        host.Log.IsEnabled = false;
        host.Advance(2);
        var text = TextController.instance!;
        // Slow typing and a fourfold sentence keep the line unfinished through the whole
        // measurement: six seconds at 0.3 s a character show only about 20 characters.
        text.intervalForCharDisplay = 0.3f;
        TextController.sentences = [string.Concat(Enumerable.Repeat(T("Tutorial06") + " ", 4))];
        text.currentSentenceNum = 0;
        text.PushText();
        // One second of running first, so that one-off costs of starting the line fall outside the
        // measured frames.
        host.Advance(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Advance(5);
        long typing = GC.GetAllocatedBytesForCurrentThread() - before;
        // Proves that the measured frames were really typing; a finished line would make the zero
        // meaningless.
        Assert.False(text.IsDisplayComplete());

        // Sets the flag by hand to reach the lit overlay without reading the long line to its end.
        Tuto.NextOKFlag = true;
        Tuto.TutoGoNext();
        host.Advance(1);
        before = GC.GetAllocatedBytesForCurrentThread();
        host.Advance(5);
        long lit = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, typing);
        Assert.Equal(0, lit);
    }

    /// <summary>
    /// Looks the key up in the game's current language, so expected texts follow the language the
    /// host was started with.
    /// </summary>
    private static string T(string key) => Data.GetMultiLang(key);

    // The intro's three lines read through, then the tap that points at the record button.
    private static void PlayIntro(HeadlessHost host)
    {
        host.Advance(1);
        ReadToTheEnd(host);
        host.Tap(OverlayPoint);
    }

    // Taps through the current list until its last line stands complete.
    private static void ReadToTheEnd(HeadlessHost host)
    {
        // Each round gives a line five seconds to finish, then taps for the next: three lines take
        // three rounds. The bound of six makes a stalled text fail at the assert below instead of
        // looping forever.
        for (int i = 0; i < 6 && !Tuto.NextOKFlag; i++)
        {
            host.Advance(5);
            // No tap once the last line is complete, since that one would change the stage;
            // callers make it themselves and check the result.
            if (!Tuto.NextOKFlag)
            {
                host.Tap(OverlayPoint);
            }
        }

        Assert.True(Tuto.NextOKFlag);
    }

    private static void StartComposing(HeadlessHost host, int topic, int taste)
    {
        host.Tap(Tuto.TutoFooter0Btn!);
        Assert.True(Shown(host, "RecordPnl"));
        Assert.False(Tuto.CloseCreatePanelBtn!.ActiveSelf);
        // Gives the bubble time to arrive at its upper position before the two centres are
        // compared.
        host.Advance(1.1f);
        Assert.Equal(UiLayout.CanvasCentre(Tuto.TutoFukidashiUpPos!), UiLayout.CanvasCentre(Tuto.TutoFukidashi!));
        Assert.Equal([T("Tutorial03")], TextController.sentences);
        host.Tap("TopicBG/TopicBtn" + topic);
        host.Tap("TasteBG/TasteBtn" + taste);
        Assert.False(Tuto.CloseCreatePanelBtn.ActiveSelf);
        host.Tap("RecordPnl/OKBtn");
        Assert.True(Create.CreatingFlag);
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
    }

    private static void ComposeAndRelease(HeadlessHost host, int topic, int taste)
    {
        StartComposing(host, topic, taste);
        // Long enough to get past the opening line to the tap line, which the composing test finds
        // up after 8.5 seconds.
        host.Advance(9);
        Finish(host);
        Assert.True(Shown(host, "CompletePanel"));
        host.Tap("CompletePanel/Window/ReleaseBtn");
        host.Advance(2.2f);
        Assert.Equal(2, Tuto.TutoNowNum);
        Assert.Equal([T("Tutorial07"), T("Tutorial08")], TextController.sentences);
        ReadToTheEnd(host);
        host.Tap(OverlayPoint);
        Assert.Equal(3, Tuto.TutoNowNum);
        // Only the horizontal centre is compared, to two decimals, unlike the record button's
        // opening, which must match in both directions.
        Assert.Equal(UiLayout.CanvasCentre(host.Find("Footer/RoomBtn")!).X, UiLayout.CanvasCentre(Tuto.UnMask!).X, 2);
    }

    private static void ToTheShopAndBuy(HeadlessHost host)
    {
        // Lets the release's money finish counting up far enough to pay; straight after the
        // release it can still be short of the price.
        host.Advance(21);
        host.Tap(Tuto.TutoFooter1Btn!);
        Assert.True(Shown(host, "ShopPanel"));
        Assert.False(Tuto.CloseShopPanelBtn!.ActiveSelf);
        Assert.True(Tuto.ShopTutoArrow!.ActiveInHierarchy);
        host.Tap("ShopBtn0");
        host.Tap("KakuninPopup/Window/OKBtn");
        Assert.True(ShopManager.instance!.ProductList[0].isPurchased);
        // The item is owned at once, but the tutorial needs this time to reach stage 4 and its
        // closing lines.
        host.Advance(4.5f);
    }
}
