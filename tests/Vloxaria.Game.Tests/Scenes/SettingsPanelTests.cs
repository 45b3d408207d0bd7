/*
 * Drives the settings panel on a headless host, from the tap on SettingsBtn that opens it to the
 * labels, toggle and layout read back from the scene. The tests look at three sides of it: the
 * full screen switch keeping step with the host's screen mode, the key list in the player's
 * language, and the version line's place between the close button and the rim. Two helpers give
 * the checks their values: Text reads a label inside the panel's window, and Span gives a node's
 * vertical extent on the canvas.
 */
using System.Numerics;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Game.Tests.Scenes;

public sealed class SettingsPanelTests
{
    [Fact]
    public void The_full_screen_switch_switches_the_screen_and_shows_a_switch_made_with_the_keys()
    {
        var host = TestGame.Start();
        var toggle = host.FindComponent<Toggle>("SettingPanel/Window/Fullscreentgl")!;
        host.Tap("SettingsBtn");
        Assert.False(toggle.IsOn);

        host.Tap("SettingPanel/Window/Fullscreentgl");
        Assert.True(host.ScreenMode.IsFullscreen);

        // F11 on the desktop switches the screen without the panel.
        host.ScreenMode.IsFullscreen = false;
        // The toggle takes over the screen mode in a frame, so a step has to pass before it is
        // read.
        host.Step();
        Assert.False(toggle.IsOn);
        // The count stays at 1, for the tap: setting IsFullscreen directly adds nothing, and the
        // toggle may add nothing when it catches up, or the panel would answer a key's switch with
        // another one.
        Assert.Equal(1, host.ScreenMode.Switches);

        host.Tap("SettingPanel/Window/Fullscreentgl");
        Assert.True(host.ScreenMode.IsFullscreen);
        Assert.Equal(2, host.ScreenMode.Switches);
    }

    [Theory]
    [InlineData("ja-JP", null, "スペース", "パネルを閉じる")]
    [InlineData("en-US", null, "Space", "Close the panel")]
    [InlineData("en-US", "zh", "空格", "关闭面板")]
    public void The_panel_lists_the_keys_with_what_they_do_in_the_players_language(string system, string? lang, string spaceCap, string escMeaning)
    {
        var settings = new GameSettings();
        if (lang != null)
        {
            settings.Set(LangManager.LangOverrideSetting, lang);
        }

        // The override has to be in the settings before the start; in the third case it wins over
        // the en-US system.
        var host = TestGame.Start(system, settings: settings);
        host.Tap("SettingsBtn");

        string[] caps = [.. Enumerable.Range(0, ScreenViews.Keys.Length).Select(i => Text(host, $"Key{i}/Cap/Text"))];
        Assert.Equal(["Esc", "F11", "F12", spaceCap], caps);
        Assert.Equal(escMeaning, Text(host, "Key0/Text"));
        for (int i = 0; i < ScreenViews.Keys.Length; i++)
        {
            string meaning = Text(host, $"Key{i}/Text");
            // A label equal to the table's Meaning would be one that was shown without being
            // translated.
            Assert.NotEqual(ScreenViews.Keys[i].Meaning, meaning);
            Assert.True(host.Find($"SettingPanel/Window/Key{i}")!.ActiveInHierarchy);
        }

        Assert.Contains("Alt+Enter", Text(host, "Key1/Text"));
        Assert.Contains("Enter", Text(host, "Key3/Text"));
    }

    [Fact]
    public void The_version_line_sits_on_the_paper_under_the_close_button_clear_of_the_rim()
    {
        var host = TestGame.Start();
        host.Tap("SettingsBtn");

        // The panel's paper is its picture's inner card; the rim below it keeps its size however tall the window is.
        var panel = ArtIds.PanelRow.Build();
        var paper = (RoundRect)panel.Shapes[1];
        float rim = panel.Height - (paper.Y + paper.Height);

        var (versionTop, versionBottom) = Span(host.Find("SettingPanel/Window/VersionText")!);
        var (_, closeBottom) = Span(host.Find("SettingPanel/Window/CloseBtn")!);
        var (_, windowBottom) = Span(host.Find("SettingPanel/Window")!);
        Assert.True(versionTop >= closeBottom, $"the version line reaches up to {versionTop}, into the close button down to {closeBottom}");
        Assert.True(versionBottom <= windowBottom - rim, $"the version line reaches down to {versionBottom}, over the rim that starts at {windowBottom - rim}");
    }

    // The top and bottom of a node on the canvas.
    private static (float Top, float Bottom) Span(Node node)
    {
        // Both corners go through the world matrix, so nodes with different parents can be
        // compared. Y grows downwards, which makes min the top.
        var (min, size) = UiLayout.LocalRect(node);
        var m = node.WorldMatrix();
        return (Vector2.Transform(min, m).Y, Vector2.Transform(min + size, m).Y);
    }

    private static string Text(HeadlessHost host, string path) => host.FindComponent<Label>("SettingPanel/Window/" + path)!.Text;
}
