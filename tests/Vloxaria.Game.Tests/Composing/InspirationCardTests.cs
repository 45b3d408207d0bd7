/*
 * Deals the hand of topic cards in a headless game and compares the indices held by the game with
 * what the cards show. Every test starts its own host with TestGame.Start, then either calls
 * InspiGacha directly or taps its way in through the footer button. Create.ThisInspiID holds the
 * hand and Create.SelectInspiID the picks, so the tests read those first and then the labels built
 * from them. In the tap tests the record panel has to be opened and closed before the cards are
 * used.
 */
using System.Numerics;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;
using Vloxaria.Game.Tutorial;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Composing;

public sealed class InspirationCardTests
{
    private static readonly Rgba Grey = new(128, 128, 128);

    /// <summary>
    /// Device language, override, expected name table. The last row keeps a Japanese device but
    /// overrides to zh, so it passes only if the override wins over the device.
    /// </summary>
    public static TheoryData<string, string, string[]> Languages() => new()
    {
        { "ja-JP", "", CreateManager.INSPI_NAME },
        { "en-US", "", CreateManager.INSPI_NAME_EN },
        { "ja-JP", "zh", CreateManager.INSPI_NAME_ZH },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_hand_is_four_different_themes_named_in_the_display_language(string language, string langOverride, string[] names)
    {
        var settings = new GameSettings();
        settings.Set(LangManager.LangOverrideSetting, langOverride);
        var host = TestGame.Start(language, settings: settings);

        // The deal is random, so one hand proves little. Four independent draws from 55 would
        // repeat a theme in about one hand in ten, which twenty deals are likely to reveal.
        for (int deal = 0; deal < 20; deal++)
        {
            Create.InspiGacha(false);
            Assert.Equal(CreateManager.INSPI_CARD_NUM, Create.ThisInspiID.Distinct().Count());
            for (int i = 0; i < CreateManager.INSPI_CARD_NUM; i++)
            {
                // Both bounds are inclusive: 0 to 54 covers the 55 names counted at the end.
                Assert.InRange(Create.ThisInspiID[i], 0, 54);
                Assert.Equal(names[Create.ThisInspiID[i]], Text(host, $"InspiWrap/InspiBtn{i}/Text"));
            }
        }

        Assert.Equal(55, Create.GetInspiNameLength());
    }

    [Fact]
    public void The_tutorial_always_deals_the_same_four_cards()
    {
        var host = TestGame.Start("ja-JP");
        // The flag has to be up before the deal. InspiGacha gets the same argument as in the
        // random test, so the flag alone selects the fixed hand.
        TutorialManager.instance!.TutorialingFlag = true;

        Create.InspiGacha(false);

        Assert.Equal([0, 19, 28, 34], Create.ThisInspiID);
        string[] shown = [.. Enumerable.Range(0, 4).Select(i => Text(host, $"InspiWrap/InspiBtn{i}/Text"))];
        Assert.Equal(["冒険", "モンスター", "高校", "格闘"], shown);
    }

    [Fact]
    public void Two_picked_cards_lead_only_to_the_confirmation_and_from_there_to_the_topic_panel()
    {
        var host = TestGame.Start();
        host.Tap("Footer/RecordBtn");
        host.Tap("RecordPnl/CloseBtn");
        var card0 = host.FindComponent<InspiBtnCtrl>("InspiWrap/InspiBtn0")!;
        // Remembered before any tap, because the later checks compare both the pick and the
        // confirmation text with this index.
        int first = Create.ThisInspiID[0];

        host.Tap("InspiWrap/InspiBtn0");
        Assert.Equal(first, Create.SelectInspiID[0]);
        Assert.Equal((Grey, Grey), (card0.inspiBtnImg!.Colour, card0.inspiName!.Colour));
        Assert.Equal("Select 1 topic", Text(host, "SelectInspiNumText"));
        Assert.Equal(SeManager.instance!.BtnSe, host.Audio.OneShots[^1].Clip);

        // A second tap on the same card undoes the pick: the slot returns to -1, the colours to
        // white, and the prompt from 1 topic back to 2.
        host.Tap("InspiWrap/InspiBtn0");
        Assert.Equal(-1, Create.SelectInspiID[0]);
        Assert.Equal((Rgba.White, Rgba.White), (card0.inspiBtnImg.Colour, card0.inspiName.Colour));
        Assert.Equal("Select 2 topics", Text(host, "SelectInspiNumText"));
        Assert.Equal(SeManager.instance.CancelSe, host.Audio.OneShots[^1].Clip);

        host.Tap("InspiWrap/InspiBtn0");
        // The second pick swaps the hand for the confirmation, which lists the picks in tap order:
        // card 0 first, card 3 second.
        host.Tap("InspiWrap/InspiBtn3");
        Assert.False(Shown(host, "InspiWrap"));
        Assert.True(Shown(host, "KakuninWrap"));
        Assert.Equal(Create.GetInspiName(first), Text(host, "KakuninInspiText0/Text"));
        Assert.Equal(Create.GetInspiName(Create.ThisInspiID[3]), Text(host, "KakuninInspiText1/Text"));
        // A second passes to show that the confirmation does not start a production by itself.
        host.Advance(1);
        Assert.False(Create.CreatingFlag);

        host.Tap("KakuninWrap/SelectTopicBtn");
        // Two picked cards do not count as a chosen topic and taste, so OK is still guarded here.
        Assert.True(Shown(host, "RecordPnl/OKBtnGuard"));
        host.Tap("RecordPnl/CloseBtn");
        host.Tap("CreatePanel/Window/CloseBtn");
        host.Tap("Footer/RecordBtn");
        Assert.True(Shown(host, "InspiWrap"));
        Assert.False(Shown(host, "KakuninWrap"));
    }

    [Fact]
    public void The_first_redraw_is_free_then_each_costs_a_diamond()
    {
        var host = TestGame.Start();
        host.Tap("Footer/RecordBtn");
        host.Tap("RecordPnl/CloseBtn");
        var cost = host.FindComponent<DiaCostTextCtrl>("RedrawDiaCostText")!;
        Assert.Equal("Free", cost.diaCostText!.Text);
        Assert.False(cost.diaImg!.ActiveSelf);
        // The spread copies the hand, so the old indices remain for comparison even if the redraw
        // writes into the same array.
        int[] before = [.. Create.ThisInspiID];

        host.Tap("InspiWrap/RedrawBtn");
        Assert.NotEqual(before, Create.ThisInspiID);
        Assert.Equal(0, Data.DiamondNum);
        Assert.Equal(SaveValue.Of(1), host.Backend.Durable[SaveKeys.TotalRedrawNum]);
        Assert.Equal("1", cost.diaCostText.Text);
        Assert.True(cost.diaImg.ActiveSelf);

        // The cards flip one after another and show the new names once they are back to full size.
        Assert.True(host.Find("InspiWrap/InspiBtn0")!.LocalScale.X < 1);
        // Long enough for all the staggered flips to finish; before that a card may still be
        // narrowed.
        host.Advance(0.6f);
        for (int i = 0; i < CreateManager.INSPI_CARD_NUM; i++)
        {
            Assert.Equal(Create.GetInspiName(Create.ThisInspiID[i]), Text(host, $"InspiWrap/InspiBtn{i}/Text"));
            Assert.Equal(Vector3.One, host.Find($"InspiWrap/InspiBtn{i}")!.LocalScale);
        }

        // The free redraw is used up and the balance is 0, so the price of 1 cannot be met: the
        // hand and the redraw count must both stay as they were.
        int[] dealt = [.. Create.ThisInspiID];
        host.Tap("InspiWrap/RedrawBtn");
        Assert.True(Shown(host, "NoDiaPanel"));
        Assert.Equal(dealt, Create.ThisInspiID);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.TotalRedrawNum));
    }
}
