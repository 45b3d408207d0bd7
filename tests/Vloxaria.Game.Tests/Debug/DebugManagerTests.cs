/*
 * Runs the debug commands against a headless game and checks their effect on money, level, shop
 * rows, time scale, production, save and tutorial. Most tests start with the debug setting on,
 * send a command word straight to PushDebugBtn or tap the panel's button, then step frames so that
 * queued work and scene reloads can happen. Debug, Data and Shop read the static instance on every
 * use, so after a reload or a second start they give the new objects. A test that compares old
 * with new must therefore keep the old reference in a local.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Debug;
using Vloxaria.Game.Room;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests.Shop;
using Vloxaria.Game.Tutorial;

namespace Vloxaria.Game.Tests.Debug;

public sealed class DebugManagerTests
{
    private static DebugManager Debug => DebugManager.instance!;

    private static GameDataManager Data => GameDataManager.instance!;

    private static ShopManager Shop => ShopManager.instance!;

    /// <summary>
    /// The debug setting has to be in GameSettings before the game starts, because the panel exists
    /// only when the game was started with it. The optional seed fills the save store for the same
    /// start.
    /// </summary>
    private static HeadlessHost StartWithPanel(Action<SaveStore>? seed = null)
    {
        var settings = new GameSettings();
        settings.Set(DebugManager.DebugSetting, "true");
        return TestGame.Start(seedStore: seed, settings: settings);
    }

    /// <summary>
    /// Rows 0 and 1 are bought, so row 2 is the next one for Interior and row 1 the last one before
    /// it. Level 12 and money 5000 are the baselines the tests count from.
    /// </summary>
    private static void Saved(SaveStore s)
    {
        s.SetFloat(SaveKeys.MoneyNum, 5000);
        s.SetFloat(SaveKeys.CreateLevelNum, 12);
        ShopSave.Bought(s, 0, 1);
    }

    /// <summary>
    /// "off" differs from the real command "Off" only in case, and "Money" is just the tail of
    /// "PlusMoney", so these rows hold the lookup to exact words.
    /// </summary>
    [Theory]
    [InlineData("off")]
    [InlineData("Money")]
    [InlineData("")]
    public void A_word_not_in_the_table_does_nothing(string word)
    {
        var host = StartWithPanel(Saved);
        // Saving first flushes the seeded values, so a commit counted after this point can only
        // come from the unknown word or the frame that follows it.
        host.Store.Save();
        int commits = host.Backend.CommitCount;

        Debug.PushDebugBtn(word);
        host.Step();

        Assert.Equal(5000, Data.MoneyNum);
        Assert.Equal(12, Data.CreateLevelNum);
        Assert.Equal(1f, host.Scenes.Time.timeScale);
        Assert.Equal(commits, host.Backend.CommitCount);
        // The pattern fails on a missing panel too: it must exist and still be hidden.
        Assert.True(host.Find("DebugManager/DebugPanel") is { } panel && !panel.ActiveSelf);
    }

    /// <summary>
    /// One word works as a toggle, so the flag, the time scale and the button's label have to
    /// change together and all return on the second press.
    /// </summary>
    [Fact]
    public void HiSpeed_runs_time_five_times_faster_and_a_second_press_restores_it()
    {
        var host = StartWithPanel();
        Debug.PushDebugBtn("HiSpeed");
        Assert.Equal(5f, host.Scenes.Time.timeScale);
        Assert.Equal("<color=red>Hi-SPD\nx 5</color>", Debug.HighspeedText!.Text);

        Debug.PushDebugBtn("HiSpeed");
        Assert.False(Debug.isFast);
        Assert.Equal(1f, host.Scenes.Time.timeScale);
        Assert.Equal("Hi-SPD", Debug.HighspeedText.Text);
    }

    [Fact]
    public void Compose_finishes_a_production_and_changes_nothing_without_one()
    {
        var host = StartWithPanel();
        var create = CreateManager.instance!;
        // With no production under way, the press must neither move TimeDelta from 0 nor raise
        // CreatingFlag.
        Debug.PushDebugBtn("Compose");
        Assert.Equal(0, create.TimeDelta);
        Assert.False(create.CreatingFlag);

        Composing.Composer.Compose(host);
        Assert.True(create.CreatingFlag);
        Debug.PushDebugBtn("Compose");
        // The production is finished by the frame after the press, so CreatingFlag is read only
        // after a step.
        host.Step();
        Assert.False(create.CreatingFlag);
    }

    [Fact]
    public void Cheats_add_level_money_diamonds_and_a_coffee()
    {
        var host = StartWithPanel(Saved);
        // The seed sets no diamonds, so the count is read after the start and the later checks are
        // relative to it.
        int diamonds = Data.DiamondNum;

        Debug.PushDebugBtn("Lv");
        Debug.PushDebugBtn("PlusMoney");
        Debug.PushDebugBtn("Diamond");
        Debug.PushDebugBtn("Coffee");
        host.Step();

        Assert.Equal(13, Data.CreateLevelNum);
        Assert.Contains("CreateLevelNum:13", host.Log.Lines);
        // Floats near 1e11 lie 8192 apart, so the sum is rounded. The expected value is the same
        // float addition, which is why exact equality holds.
        Assert.Equal(5000 + 1e11f, Data.MoneyNum);
        Assert.Equal(diamonds + 1000, Data.DiamondNum);
        // The test never saves by itself, so finding the new count in the durable data shows that
        // the diamonds were committed along the way.
        Assert.Equal(diamonds + 1000, host.Backend.Durable[SaveKeys.DiamondNum].IntValue);
        Assert.NotNull(host.Find("CoffeeObj"));
    }

    [Fact]
    public void Interior_buys_the_next_row_unpaid_and_RInterior_takes_back_the_last()
    {
        var host = StartWithPanel(Saved);
        Debug.PushDebugBtn("Interior");
        host.Step();
        Assert.True(Shop.ProductList[2].isPurchased);
        // Row 2 costs more than the seeded 5000, yet it is bought and the balance drops below
        // zero: the command does not ask whether the money is there.
        Assert.True(Data.MoneyNum < 0);

        Debug.PushDebugBtn("RInterior");
        // No step comes between press and check, so the row is taken back within the call. Row 1
        // staying bought shows that one press undoes one row.
        Assert.False(Shop.ProductList[2].isPurchased);
        Assert.True(Shop.ProductList[1].isPurchased);
    }

    [Fact]
    public void Interior_with_everything_bought_and_RInterior_with_nothing_bought_do_nothing()
    {
        // Seeds every index of the catalogue as bought, leaving Interior no next row to find.
        var host = StartWithPanel(s => ShopSave.Bought(s, [.. Enumerable.Range(0, ProductCatalogue.Rows.Length)]));
        float money = Data.MoneyNum;
        Debug.PushDebugBtn("Interior");
        host.Step();
        Assert.Equal(money, Data.MoneyNum);
        Assert.All(Shop.ProductList, row => Assert.True(row.isPurchased));

        // A second game replaces the first, and Shop now reads the new one, where nothing is
        // bought.
        host = StartWithPanel();
        Debug.PushDebugBtn("RInterior");
        host.Step();
        Assert.All(Shop.ProductList, row => Assert.False(row.isPurchased));
    }

    /// <summary>
    /// DelWithMoney adds its 1e11 to the seeded 5000 and carries the sum over the reload; DelOnly
    /// comes back with 0.
    /// </summary>
    [Theory]
    [InlineData("DelOnly", 0f)]
    [InlineData("DelWithMoney", 5000 + 1e11f)]
    public void Deleting_empties_the_save_and_reloads_Main_without_it(string command, float moneyAfter)
    {
        var host = StartWithPanel(Saved);
        var oldData = Data;

        Debug.PushDebugBtn(command);
        // Checked before any step: the deletion reaches the durable data within the press. That
        // holds for DelWithMoney too, so its money is not in the save at this moment.
        Assert.DoesNotContain(SaveKeys.PurchasedFlagNum(0), host.Backend.Durable.Keys);
        Assert.DoesNotContain(SaveKeys.MoneyNum, host.Backend.Durable.Keys);
        host.Step();
        host.Step();

        // A different instance proves that the scene was really reloaded and not just reset in
        // place.
        Assert.NotSame(oldData, Data);
        Assert.Equal(moneyAfter, Data.MoneyNum);
        Assert.Equal(0, Data.CreateLevelNum);
        Assert.False(Shop.ProductList[0].isPurchased);
        Assert.False(host.Store.HasKey(SaveKeys.PurchasedFlagNum(0)));
        Assert.NotNull(host.Find("AdServiceManager"));
    }

    [Fact]
    public void Deleting_during_a_production_brings_none_of_it_back()
    {
        var host = StartWithPanel(Saved);
        Composing.Composer.Compose(host);
        host.Advance(2);
        Assert.True(CreateManager.instance!.CreatingFlag);

        host.PressDebug();
        host.Tap("DebugManager/DebugPanel/DelOnly");
        host.Step();
        // Closing and restarting after the deletion gives a running production its chance to write
        // itself back. Whatever it wrote would show up in the state loaded below.
        host.Close();
        host.Restart();
        host.Step();

        Assert.False(CreateManager.instance!.CreatingFlag);
        Assert.Equal(0, Data.MoneyNum);
        // Matching by prefix covers a purchase flag of any index.
        Assert.DoesNotContain(host.Backend.Durable.Keys, k => k.StartsWith(SaveKeys.PurchasedFlagNumPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void EndTuto_counts_the_tutorial_as_finished_after_the_reload()
    {
        var host = TestGame.Start(firstRun: true);
        Assert.True(TutorialManager.instance!.TutorialingFlag);

        // The game was started without the debug setting, so there is no button to tap; the word
        // itself still works.
        Debug.PushDebugBtn("EndTuto");
        host.Step();
        host.Step();

        Assert.Equal(1, host.Store.GetInt(SaveKeys.tutoClearFlag));
        Assert.False(TutorialManager.instance!.TutorialingFlag);
    }

    [Fact]
    public void FukidashiTest_shows_every_English_comment_in_turn_with_the_idle_bubbles_held()
    {
        var host = StartWithPanel();
        var room = ShowRoomManager.instance!;
        var expected = room.debugGetAllFukidashiComment(false, true, false);
        var shown = new List<string>();

        Debug.PushDebugBtn("FukidashiTest");
        // TutorialingFlag is up while the comments run, which holds the idle bubbles back. The
        // limit of four frames per comment ends the loop if the run never does.
        for (int frame = 0; frame < expected.Count * 4 && TutorialManager.instance!.TutorialingFlag; frame++)
        {
            string text = room.FukidashiTextMesh!.Text;
            // A text that stays for several frames is counted once. Two equal comments in a row
            // would also count as one and make the final count fall short.
            if (shown.Count == 0 || shown[^1] != text)
            {
                shown.Add(text);
            }

            host.Step();
        }

        Assert.False(TutorialManager.instance!.TutorialingFlag);
        Assert.Equal(expected.Count, shown.Count);
    }

    [Fact]
    public void FukidashiTest_during_the_tutorial_leaves_the_tutorial_running()
    {
        var host = TestGame.Start(firstRun: true);
        var tuto = TutorialManager.instance!;
        Assert.True(tuto.TutorialingFlag);

        Debug.PushDebugBtn("FukidashiTest");
        // Waits 0.1 seconds per comment. The run and the tutorial share TutorialingFlag, so a run
        // started here would clear it at its end and cut the tutorial off.
        host.Advance(ShowRoomManager.instance!.debugGetAllFukidashiComment(false, true, false).Count * 0.1f);

        Assert.False(Debug.FukidashiTestRun.IsRunning);
        Assert.True(tuto.TutorialingFlag);
    }

    [Fact]
    public void F3_opens_and_closes_the_panel_and_Off_hides_it()
    {
        var host = StartWithPanel();
        var panel = host.Find("DebugManager/DebugPanel")!;
        host.PressDebug();
        Assert.True(panel.ActiveSelf);
        host.Tap("DebugManager/DebugPanel/Lv");
        Assert.Equal(1, Data.CreateLevelNum);

        host.PressDebug();
        Assert.False(panel.ActiveSelf);

        host.PressDebug();
        host.Tap("DebugManager/DebugPanel/Off");
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Without_the_debug_setting_there_is_no_panel()
    {
        var host = TestGame.Start();
        host.PressDebug();
        // Find also returns inactive nodes, so null means the panel was never built, not that it
        // is hidden.
        Assert.Null(host.Find("DebugManager/DebugPanel"));
    }
}
