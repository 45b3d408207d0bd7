/*
 * Drives the wallet, level, composing time and notices of a running game in a headless host, and
 * checks them in three places: the manager's properties, the label texts and the save backend. A
 * test seeds the store through the callback of TestGame.Start, acts through
 * GameDataManager.instance or a tap on a named node, then reads the result back. The managers are
 * reached through static instances, so a host must be started before they are used, and looked up
 * anew after host.Restart. host.Store holds the current values, while host.Backend.Durable holds
 * what has been committed; several tests depend on that difference.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests.Shop;

namespace Vloxaria.Game.Tests.State;

public sealed class GameDataManagerTests
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so it follows the instance of the latest
    /// start. The "!" only quiets the compiler: before a host has started there may be nothing to
    /// return.
    /// </summary>
    private static GameDataManager Data => GameDataManager.instance!;

    [Theory]
    [InlineData("ja-JP", "お金:0円")]
    [InlineData("en-US", "0")]
    [InlineData("fr-FR", "0")]
    public void Fresh_store_shows_zero_money_in_the_header_of_the_language(string language, string expected)
    {
        var host = TestGame.Start(language);
        bool ja = language.StartsWith("ja", StringComparison.Ordinal);
        Assert.Equal(ja, host.Find("MoneyForJa")!.ActiveSelf);
        Assert.Equal(!ja, host.Find("MoneyForOthers")!.ActiveSelf);
        var label = host.FindComponent<Label>(ja ? "MoneyTextJa" : "MoneyTextOther")!;
        Assert.Equal(expected, label.Text);
        Assert.Equal("0", host.FindComponent<Label>("DiamondText")!.Text);
    }

    [Fact]
    public void Wallet_and_level_are_restored_and_shown_in_the_players_number_style()
    {
        // Money and level are stored as floats, diamonds as an int. 12345678 lies below 2^24
        // (16777216), so a float holds it exactly and the label can be compared digit by digit.
        var host = TestGame.Start("ja-JP", s =>
        {
            s.SetFloat(SaveKeys.MoneyNum, 12345678);
            s.SetInt(SaveKeys.DiamondNum, 1234);
            s.SetFloat(SaveKeys.CreateLevelNum, 3);
        });

        Assert.Equal("お金:1234万5678円", host.FindComponent<Label>("MoneyTextJa")!.Text);
        Assert.Equal("1,234", host.FindComponent<Label>("DiamondText")!.Text);
        Assert.Equal(3, Data.CreateLevelNum);
        Assert.Equal(180, Data.GetCreateTimeNum());
    }

    [Fact]
    public void UseDiamond_of_zero_succeeds_silently_and_still_saves()
    {
        var host = TestGame.Start();
        // Counted after the start, so that commits made while starting do not pass for the one
        // under test.
        int commits = host.Backend.CommitCount;

        Assert.True(Data.UseDiamond(0, true));

        Assert.False(host.Find("NoDiaPanel")!.ActiveSelf);
        Assert.True(host.Backend.CommitCount > commits);
        // A fresh start leaves no diamond key in the backend, so finding one here proves that the
        // call wrote it, as an int of 0.
        Assert.Equal(SaveValue.Of(0), host.Backend.Durable[SaveKeys.DiamondNum]);
    }

    [Fact]
    public void UseDiamond_short_shows_the_notice_and_keeps_the_count()
    {
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.DiamondNum, 4));

        // One diamond short: the call returns false and takes nothing, so a caller must check the
        // result before it grants what was to be paid for.
        Assert.False(Data.UseDiamond(5, true));

        Assert.Equal(4, Data.DiamondNum);
        Assert.True(host.Find("NoDiaPanel")!.ActiveSelf);
        Assert.Equal("Not enough diamond", host.FindComponent<Label>("NoDiaPanel/Window/KakuninText")!.Text);
        host.Tap("NoDiaPanel/Window/OKBtn");
        Assert.False(host.Find("NoDiaPanel")!.ActiveSelf);
    }

    [Fact]
    public void PlusDiamond_caps_at_the_limit_and_is_durable_at_once()
    {
        // 999999995 + 10 would be 1000000005. The count stops at 999999999 and the other 6 are
        // dropped.
        var host = TestGame.Start("en-US", s => s.SetInt(SaveKeys.DiamondNum, 999999995));

        Data.PlusDiamond(10);

        Assert.Equal(999999999, Data.DiamondNum);
        Assert.Equal("999,999,999", host.FindComponent<Label>("DiamondText")!.Text);
        // The test makes no Save call between the gain and the restart, so the new count must have
        // been written by PlusDiamond.
        host.Restart();
        host.Step();
        Assert.Equal(999999999, GameDataManager.instance!.DiamondNum);
    }

    [Fact]
    public void UseMoney_beyond_the_balance_goes_negative_on_screen_but_not_in_the_store()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, 100));

        // MoneyNum goes to 100 - 150 = -50 and the label follows, while the stored total stays at
        // 100. The shown and the stored amount are two separate values.
        Data.UseMoney(150);

        Assert.Equal(-50, Data.MoneyNum);
        Assert.Equal(100, host.Store.GetFloat(SaveKeys.MoneyNum));
        Assert.Equal("-50", host.FindComponent<Label>("MoneyTextOther")!.Text);
    }

    [Fact]
    public void Displayed_money_is_capped_and_a_restart_shows_the_saved_total()
    {
        var host = TestGame.Start("en-US", s => s.SetFloat(SaveKeys.MoneyNum, 5));

        // Only the displayed amount grows here, and it stops at 1e12; the stored 5 is untouched.
        Data.PlusDispMoney(2e12f);
        Assert.Equal(1e12f, Data.MoneyNum);

        // Adds to the stored total, 5 + 20 = 25, and not to the displayed 1e12. The restart then
        // shows 25, which proves that the displayed amount never reached the store.
        Data.PlusSavedMoney(20);
        host.Store.Save();
        host.Restart();
        host.Step();
        Assert.Equal(25, GameDataManager.instance!.MoneyNum);
    }

    /// <summary>
    /// The tap row follows the level alone and stops at 8, so level 15 gives the same row and time
    /// as level 8. The room and the boost change the seconds only: level 2 keeps row 2 in rooms 1
    /// and 2, and level 1 with the boost keeps row 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 20, 0)]
    [InlineData(3, 0, false, 180, 3)]
    [InlineData(8, 0, false, 1800, 8)]
    [InlineData(15, 0, false, 1800, 8)]
    [InlineData(2, 1, false, 1800, 2)]
    [InlineData(2, 2, true, 1800, 2)]
    [InlineData(0, 3, false, 3600, 0)]
    [InlineData(1, 0, true, 15, 1)]
    public void GetCreateTimeNum_by_level_room_and_boost(float level, int room, bool speedBoost, float seconds, int tapRow)
    {
        TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, level);
            // The room is seeded through its purchases because the start works the current
            // apartment out from them; a room number stored directly would be overwritten.
            ShopSave.MovedTo(s, room);
        });
        // Set on the live manager after the start, so the duration has to be worked out when it is
        // asked for.
        ShopManager.instance!.hasCompSpdUp = speedBoost;

        Assert.Equal(seconds, Data.GetCreateTimeNum());
        Assert.Equal(tapRow, CreateManager.instance!.TapCreateSpeedID);
    }

    [Fact]
    public void SetCreateTimeNum_keeps_a_stored_duration_for_the_resume_and_consumes_it()
    {
        var host = TestGame.Start("en-US", s =>
        {
            s.SetFloat(SaveKeys.CreateLevelNum, 4);
            s.SetFloat(SaveKeys.CREATE_TIME_NUM, 42);
        });

        // The stored 42 wins over the duration of level 4 and its key is deleted, so it serves one
        // resume only. The tap row is still set from the level.
        Data.SetCreateTimeNum();
        Assert.Equal(42, Data.CreateTimeNum);
        Assert.False(host.Store.HasKey(SaveKeys.CREATE_TIME_NUM));
        Assert.Equal(4, CreateManager.instance!.TapCreateSpeedID);

        // With the key gone, the duration comes from level 4, which is 300, and is committed at
        // once as a float so that a later start can resume with it.
        Data.SetCreateTimeNum();
        Assert.Equal(300, Data.CreateTimeNum);
        Assert.Equal(SaveValue.Of(300f), host.Backend.Durable[SaveKeys.CREATE_TIME_NUM]);
    }

    [Theory]
    [InlineData(false, 10, 15)]
    [InlineData(true, 15, 20)]
    public void Money_per_view_for_normal_and_bonus_release(bool unitPriceBoost, float normal, float bonus)
    {
        TestGame.Start();
        ShopManager.instance!.hasUnitPriceUp = unitPriceBoost;

        // The boost lifts the base price from 10 to 15, and the extra 5 is added on top: 10 + 5 =
        // 15 without the boost, 15 + 5 = 20 with it.
        Data.resetCDPrice();
        Assert.Equal(normal, Data.getCDPrice());
        Data.setExtraCDPrice(5);
        Assert.Equal(bonus, Data.getCDPrice());
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_stays()
    {
        var host = TestGame.Start();
        // Kept in a local because Data reads the static instance and would return the second
        // manager if that had taken over.
        var first = Data;

        var copy = host.Scene.CreateNode("SecondData").AddComponent<GameDataManager>();
        // The duplicate is checked after a step of the scene. Its whole node must be gone, not
        // just the component.
        host.Step();

        Assert.Same(first, GameDataManager.instance);
        Assert.False(copy.IsAlive);
        Assert.Null(host.Find("SecondData"));
    }

    [Fact]
    public void Settings_panel_blocks_room_taps_and_its_button_moves_while_composing()
    {
        var host = TestGame.Start();

        host.Tap("SettingsBtn");
        Assert.True(host.Find("SettingPanel")!.ActiveSelf);
        Assert.True(Game.Room.ShowRoomManager.instance!.ScreenTapNGFlag);
        host.Tap("SettingPanel/Window/CloseBtn");
        Assert.False(host.Find("SettingPanel")!.ActiveSelf);
        Assert.False(Game.Room.ShowRoomManager.instance!.ScreenTapNGFlag);

        Data.ChangeSettingsBtnPos(true);
        // Compared with the marker nodes in the scene instead of fixed coordinates, so the layout
        // can move without breaking the test.
        Assert.Equal(host.Find("SettingsBtnPos")!.Position, host.Find("SettingsBtn")!.Position);
        Data.ChangeSettingsBtnPos(false);
        Assert.Equal(host.Find("SettingsBtnDefaultPos")!.Position, host.Find("SettingsBtn")!.Position);
    }

    [Theory]
    [InlineData(SaveNoticeKind.MovedAside, "/data/save.db.broken-20261223-101500", "could not be read")]
    [InlineData(SaveNoticeKind.CannotSave, "/data/save.db", "cannot be saved")]
    [InlineData(SaveNoticeKind.CannotRead, "/data/save.db", "cannot be read")]
    public void A_save_notice_from_the_host_is_shown_at_start_naming_the_file(SaveNoticeKind kind, string path, string words)
    {
        // The host is built by hand because the notice must reach the store before the title scene
        // loads.
        var host = new HeadlessHost(VloxariaGame.Install);
        host.Store.Tell(new SaveNotice(kind, path));
        host.LoadScene(VloxariaGame.TitleSceneName);
        host.Step();
        host.Step();

        Assert.True(host.Find("CustomKakuninPanel")!.ActiveSelf);
        string text = NoticeText(host);
        Assert.Contains(path, text);
        Assert.Contains(words, text);
    }

    [Fact]
    public void Game_state_does_not_live_in_the_players_settings_file()
    {
        var settings = new GameSettings();
        // The entry looks like a save notice but sits in the player's settings, so the start must
        // not turn it into a panel.
        settings.Set("notice.savefile_moved", "/data/save.db.broken-20261223-101500");

        var host = TestGame.Start("en-US", settings: settings);

        Assert.False(host.Find("CustomKakuninPanel")!.ActiveSelf);
    }

    [Fact]
    public void A_failed_save_keeps_its_changes_tells_the_player_once_and_lands_at_the_next_flush()
    {
        var host = TestGame.Start();
        // Set after the start, so that the start itself can commit and the first failure comes
        // from PlusDiamond.
        host.Backend.CommitFailure = new IOException("No space left on device");

        Data.PlusDiamond(10);
        host.Step();
        Assert.True(host.Find("CustomKakuninPanel")!.ActiveSelf);
        Assert.Contains("could not be saved", NoticeText(host));
        Assert.Contains(host.Log.Errors, line => line.Contains("No space left on device", StringComparison.Ordinal));
        // Closed so that the next check can tell whether a second failure opens it again.
        host.FindComponent<CustomKakuninPanelCtrl>("CustomKakuninPanel")!.ClosePanel();

        // The second failure in a row stays silent. Both gains wait in the store as pending
        // changes, and the backend still has no diamond key.
        Data.PlusDiamond(5);
        host.Step();
        Assert.False(host.Find("CustomKakuninPanel")!.ActiveSelf);
        Assert.False(host.Backend.Durable.ContainsKey(SaveKeys.DiamondNum));
        Assert.True(host.Store.HasPendingChanges);

        host.Backend.CommitFailure = null;
        Data.PlusDiamond(1);
        // 10 + 5 + 1 = 16: the first commit that succeeds carries the gains of both failed ones.
        // The two failures left a single error line between them.
        Assert.Equal(SaveValue.Of(16), host.Backend.Durable[SaveKeys.DiamondNum]);
        Assert.False(host.Store.SaveFailing);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void View_controllers_show_costs_and_prices()
    {
        var host = TestGame.Start("ja-JP");
        var node = host.Scene.CreateNode("Cost");
        var icon = host.Scene.CreateNode("Icon", node);
        var label = node.AddComponent<Label>();

        // The controllers are put on a bare node and their references set by hand, so no scene
        // layout is involved. In Japanese the unit is part of the text, which is why the money
        // icon is hidden.
        var tanka = node.AddComponent<TankaTextCtrl>();
        tanka.MoneyImg = icon;
        tanka.TankaText = label;
        tanka.GameData = Data;
        tanka.setTanka(10);
        Assert.Equal("10円", label.Text);
        Assert.False(icon.ActiveSelf);

        var dia = node.AddComponent<DiaCostTextCtrl>();
        dia.diaImg = icon;
        dia.diaCostText = label;
        // The number is written without separators, unlike the wallet labels. The overload that
        // takes a text hides the icon.
        dia.setText(12345, true);
        Assert.Equal("12345", label.Text);
        Assert.True(icon.ActiveSelf);
        dia.setText("無料");
        Assert.False(icon.ActiveSelf);

        // The scene's own cost labels know the language: nothing to pay reads as its word for free.
        var skip = host.FindComponent<DiaCostTextCtrl>("SkipDiaCostText")!;
        skip.setCost(0);
        Assert.Equal("無料", skip.diaCostText!.Text);
    }

    private static string NoticeText(HeadlessHost host) => host.FindComponent<Label>("CustomKakuninPanel/Window/KakuninText")!.Text;
}
