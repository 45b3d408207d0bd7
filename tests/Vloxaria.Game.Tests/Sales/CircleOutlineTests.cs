/*
 * Checks two ways a label's outline gets its look: CircleOutline writing its own fields into the
 * Outline of the Label on the same node, and sales rows adjusting spacing and outline to the
 * language when they start. The first test changes the fields and reads the label back after each
 * group. The second releases a sale and looks at both the running row and its entry in the old
 * song list.
 */
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Sales;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Sales;

public sealed class CircleOutlineTests
{
    [Fact]
    public void Outline_values_are_written_into_the_labels_outline_with_the_labels_alpha()
    {
        var host = TestGame.Start();
        var node = host.Scene.CreateNode("Outlined");
        var label = node.AddComponent<Label>();
        label.Colour = new Rgba(255, 255, 255, 128);
        var outline = node.AddComponent<CircleOutline>();

        Assert.Equal(new Rgba(0, 0, 0, 64), label.Outline!.Colour);
        Assert.Equal((1f, 20), (label.Outline.Distance, label.Outline.Copies));

        outline.m_EffectDistance = 3;
        outline.m_nEffectNumber = 15;
        outline.m_EffectColor = new Rgba(255, 0, 0, 200);
        Assert.Equal((3f, 15), (label.Outline.Distance, label.Outline.Copies));
        // With the label's alpha at 128 the outline's is about halved: 200 × 128 / 255 comes out
        // as 100.
        Assert.Equal(new Rgba(255, 0, 0, 100), label.Outline.Colour);

        outline.m_UseGraphicAlpha = false;
        Assert.Equal(new Rgba(255, 0, 0, 200), label.Outline.Colour);
    }

    // Outside Japanese, the rows' labels get line spacing 1 and outlines of 3 pixels in 15 copies, running or listed.
    [Theory]
    [InlineData("en-US", 1f, 3f, 15)]
    [InlineData("ja-JP", 1.4f, 3f, 16)]
    public void Row_labels_are_adjusted_for_the_language_at_start(string language, float spacing, float distance, int copies)
    {
        var host = TestGame.Start(language, s => s.SetFloat(SaveKeys.CreateLevelNum, 1));
        var template = CreateManager.instance!.SongSalesFooterBGPre!;
        // Set on the template before the release, since the row is copied from it: English then
        // has to bring 1.4 down to 1, while Japanese leaves it.
        template.FindChild("SongTitleText")!.GetComponent<Label>()!.LineSpacing = 1.4f;
        var sales = SalesRelease.Start(100);
        GameDataManager.instance!.OpenOldSongDataPanel();
        host.Step();

        Assert.Equal(spacing, sales.Node.FindChild("SongTitleText")!.GetComponent<Label>()!.LineSpacing);
        foreach (var label in new[] { sales.SongEarningText!, host.FindComponent<Label>("OldSongListWrap/1/SongEarningText")! })
        {
            Assert.Equal((distance, copies), (label.Outline!.Distance, label.Outline.Copies));
        }

        Assert.Equal(GameDataManager.instance.GetMultiLang("BestRecord"), sales.BestRecordText!.Text);
    }
}
