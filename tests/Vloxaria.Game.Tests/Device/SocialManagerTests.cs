/*
 * Checks what the game hands over for sharing: the text, the page address and the picture's path,
 * as recorded by the headless share service. A video share happens within the click and copies the
 * packaged picture from /assets to /cache. A game share takes two frames, one to write the
 * screenshot and one to share it. The service's answer comes back as the text of a toast, whose
 * duration and position are tested at the end.
 */
using System.Numerics;
using System.Text;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;
using Vloxaria.Game.Tests.Sales;
using static Vloxaria.Game.Tests.Composing.Composer;

namespace Vloxaria.Game.Tests.Device;

public sealed class SocialManagerTests
{
    private const string Page = "https://example.org/vloxaria";
    /// <summary>
    /// Closes a shared video in Japanese. Sharing the game uses a shorter closing without the last
    /// sentence, so that test spells out its own text.
    /// </summary>
    private const string Footer = "--------------------------\nアプリ「Vloxaria」\nみんなもやってみてね↓\n";
    /// <summary>
    /// The content is arbitrary; it only has to arrive unchanged in the cached copy.
    /// </summary>
    private static readonly byte[] Picture = Encoding.ASCII.GetBytes("packaged picture");

    private static SocialManager Social => SocialManager.instance!;

    /// <summary>
    /// Starts a game with one released video, record 0, titled "ABC". A null theme leaves the theme
    /// key out altogether, and packaged set to false leaves out the picture that a video share
    /// copies.
    /// </summary>
    private static HeadlessHost Start(string language, string? theme = "ゲーム×おもしろ", bool packaged = true)
    {
        var settings = new GameSettings();
        settings.Set(ShopManager.GamePageSetting, Page);
        var host = TestGame.Start(language, s =>
        {
            s.SetString(SaveKeys.OldSongTitle(0), "ABC");
            s.SetString(SaveKeys.OldSongDataStr(0), "相性:最高");
            if (theme != null)
            {
                s.SetString(SaveKeys.OldSongTheme(0), theme);
            }

            // Level 1 goes with the one seeded record: the next release is stored at index 1,
            // where the share button test reads it.
            s.SetFloat(SaveKeys.CreateLevelNum, 1);
        }, settings);
        if (packaged)
        {
            // The picture is added after the start, so the game has to read it when sharing and
            // not while loading.
            host.Files.Put("/assets/TweetImg.png", Picture);
        }

        return host;
    }

    [Fact]
    public void A_video_shares_its_title_and_theme_in_japanese_with_the_page_and_the_packaged_picture()
    {
        var host = Start("ja-JP");

        Social.OnShareClick(0);

        // Single fails unless exactly one share was made, and returns that share for the checks
        // below.
        var shared = Assert.Single(host.Share.Shared);
        Assert.Equal("Clipora配信者になりました。\n\n新作「ABC」\n\nゲーム×おもしろがテーマの動画です。\n\n" + Footer, shared.Text);
        Assert.Equal((Page, "/cache/TweetImg.png"), (shared.Url, shared.ImagePath));
        Assert.Equal(Picture, host.Files.Files["/cache/TweetImg.png"]);
        Assert.Contains(shared.Text, host.Log.Lines);
    }

    [Fact]
    public void A_record_released_before_themes_were_kept_shares_without_the_theme_sentence()
    {
        var host = Start("ja-JP", theme: null);

        Social.OnShareClick(0);

        // Without a theme the whole sentence goes together with its blank line, so the title is
        // followed directly by the footer.
        Assert.Equal("Clipora配信者になりました。\n\n新作「ABC」\n\n" + Footer, Assert.Single(host.Share.Shared).Text);
    }

    /// <summary>
    /// Chinese gets the same English text as English does. Title and theme are left out, but the
    /// two line breaks before the footer stay.
    /// </summary>
    [Theory]
    [InlineData("en-US", "\n\n--------------------------\nApp \"Vloxaria\"\n")]
    [InlineData("zh-CN", "\n\n--------------------------\nApp \"Vloxaria\"\n")]
    public void Outside_japanese_a_video_shares_the_footer_alone(string language, string text)
    {
        var host = Start(language);

        Social.OnShareClick(0);

        Assert.Equal(text, Assert.Single(host.Share.Shared).Text);
    }

    [Fact]
    public void A_missing_packaged_picture_still_shares_and_says_why_in_the_log()
    {
        var host = Start("en-US", packaged: false);

        Social.OnShareClick(0);

        // The share still names the cached path although there was no picture to copy; the error
        // in the log names the source that was missing.
        Assert.Equal("/cache/TweetImg.png", Assert.Single(host.Share.Shared).ImagePath);
        Assert.Contains(host.Log.Errors, line => line.Contains("/assets/TweetImg.png", StringComparison.Ordinal));
    }

    [Fact]
    public void Sharing_the_game_shares_the_screenshot_this_click_took_and_each_share_overwrites_it()
    {
        var host = Start("ja-JP");

        for (int share = 1; share <= 2; share++)
        {
            Social.TitleShareClick();
            // Nothing is shared in the click itself. The first step writes the screenshot and the
            // second shares it, so the picture is always the one from this click.
            Assert.Equal(share - 1, host.Share.Shared.Count);
            host.Step();
            Assert.Equal($"capture {share}", Encoding.ASCII.GetString(host.Files.Files["/data/ScreenShot.png"]));
            host.Step();
            Assert.Equal(share, host.Share.Shared.Count);
        }

        Assert.Equal(("\n\n--------------------------\nアプリ「Vloxaria」\n", Page, "/data/ScreenShot.png"), host.Share.Shared[^1]);
        // Both rounds write to the same path, so one file holds the latest capture instead of a
        // growing number of them.
        Assert.Equal(2, host.Files.Writes["/data/ScreenShot.png"]);
        Assert.All(host.Capture.Captures, rows => Assert.Equal((300f, 1620f), rows));
    }

    [Fact]
    public void The_share_buttons_of_the_sale_the_list_and_the_settings_share_their_own_things()
    {
        var host = Start("ja-JP");
        Compose(host);
        Finish(host);
        host.Tap("CompletePanel/Window/ReleaseBtn");
        host.Step();
        string released = host.Store.GetString(SaveKeys.OldSongTitle(1));

        // The newest sale is the last child of the footer, so this shares the video just released.
        host.Tap(host.Find("SongSalesFooter")!.Children[^1].FindChild("ShareBtn")!);
        host.Tap("SettingsBtn");
        host.Tap("SettingPanel/Window/TitleShareBtn");
        host.Step();
        Data.OpenOldSongDataPanel();
        host.Step();
        // The row named 1 shares the seeded record 0, "ABC", and not the new release, which is
        // stored as record 1.
        host.Tap("OldSongListWrap/1/ShareBtn");

        var shared = host.Share.Shared;
        Assert.Equal(["/cache/TweetImg.png", "/data/ScreenShot.png", "/cache/TweetImg.png"], shared.Select(s => s.ImagePath));
        Assert.Contains("新作「" + released + "」\n\n" + host.Store.GetString(SaveKeys.OldSongTheme(1)) + "がテーマ", shared[0].Text);
        Assert.Contains("新作「ABC」", shared[2].Text);
        Assert.False(host.Find("SettingPanel")!.ActiveSelf);
        Assert.Equal("ゲームをシェア", Text(host, "SettingPanel/Window/TitleShareBtn/Text"));
    }

    [Fact]
    public void The_toast_shows_what_the_share_did_for_four_seconds()
    {
        var host = Start("en-US");
        // The answer contains a tag on purpose. Rich text is off on the toast, so "<b>" in a file
        // path is shown as written and not taken as formatting.
        host.Share.Answer = "Copied the message to the clipboard and saved the picture to <b>/home/p.png";

        Social.OnShareClick(0);

        Assert.True(Shown(host, "ShareToast"));
        Assert.Equal(host.Share.Answer, Text(host, "ShareToast/Text"));
        Assert.False(host.FindComponent<Label>("ShareToast/Text")!.RichText);
        host.Advance(3.9f);
        Assert.True(Shown(host, "ShareToast"));
        // 3.9 + 0.2 = 4.1 seconds, just past the four the toast stays.
        host.Advance(0.2f);
        Assert.False(Shown(host, "ShareToast"));
    }

    [Fact]
    public void The_toast_stands_clear_of_the_header_the_composing_strip_and_three_running_sales()
    {
        var host = Start("en-US");
        // An answer of three lines makes the toast tall, which tests its position harder than a
        // short message would.
        host.Share.Answer = "Copied the message to the clipboard\nand saved the picture to:\n~/Pictures/Vloxaria-20261201-090507.png";
        for (int i = 0; i < 3; i++)
        {
            SalesRelease.Start(1000);
            host.Step();
        }

        Compose(host);
        // Clicks the button component directly, so the share does not depend on which node lies on
        // top at that point of the screen.
        Create.SongSalesFooter!.Children[0].FindChild("ShareBtn")!.GetComponent<Button>()!.Click();
        host.Step();

        var toast = host.Find("ShareToast")!;
        Assert.True(toast.ActiveInHierarchy);
        var covered = new List<Node> { host.Find("Canvas/Header")!, Create.CreatingHeader! };
        covered.AddRange(Create.SongSalesFooter.Children);
        // A hidden node could not show a real overlap, so each one has to be visible before the
        // rectangles are compared.
        Assert.All(covered, node => Assert.True(node.ActiveInHierarchy, node.Path));
        foreach (var node in covered)
        {
            Assert.False(Overlap(CanvasRect(toast), CanvasRect(node)), $"the toast covers {node.Path}");
        }
    }

    /// <summary>
    /// Transforms two opposite corners and sorts them again, since a negative scale would swap
    /// them. Two corners are enough only while the node is not rotated.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) CanvasRect(Node node)
    {
        var (min, size) = UiLayout.LocalRect(node);
        var m = node.WorldMatrix();
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: one ending at y
    /// 100 and one beginning at y 100 are clear of each other.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
