/*
 * Covers the text of a label: setting it as a string or from characters, its version counter, and
 * its independence after copying. Version tells whether the text changed, so the tests compare it
 * before and after each assignment.
 */
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tests.Ui;

public sealed class LabelTests
{
    [Fact]
    public void Text_set_from_characters_reads_back_and_counts_as_a_change_only_when_it_differs()
    {
        Label? label = null;
        TestScene.Load(s => label = s.CreateNode("L").AddComponent<Label>());
        label!.Text = "12";
        int version = label.Version;

        // Equal characters must not raise the version, even though they arrive by the other route.
        label.SetText("12");
        Assert.Equal(version, label.Version);

        label.SetText("123");
        Assert.Equal(version + 1, label.Version);
        Assert.Equal("123", label.Text);
        Assert.Equal("123", label.Chars.ToString());

        // The string setter also compares with text that was set from characters.
        label.Text = "123";
        Assert.Equal(version + 1, label.Version);

        // A longer text than the buffer holds grows it; a shorter one after it leaves no tail.
        label.SetText(new string('9', 80));
        label.SetText("4");
        Assert.Equal("4", label.Text);
    }

    [Fact]
    public void A_copy_keeps_its_own_characters()
    {
        Node? template = null;
        Node? parent = null;
        var host = TestScene.Load(s =>
        {
            template = s.CreateNode("T");
            template.AddComponent<Label>().SetText("100");
            parent = s.CreateNode("P");
        });
        var copy = host.Scene.Instantiate(template!, parent).GetComponent<Label>()!;

        // Writes go both ways, first to the copy and then to the template, because a shared buffer
        // would show in either.
        copy.SetText("200");
        Assert.Equal("100", template!.GetComponent<Label>()!.Text);
        Assert.Equal("200", copy.Text);

        template.GetComponent<Label>()!.SetText("300");
        Assert.Equal("200", copy.Text);
    }
}
