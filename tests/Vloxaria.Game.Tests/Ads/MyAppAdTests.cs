/*
 * Drives the promotion panel through a headless host with scripted web answers, checking when the
 * game asks for a promotion, when the panel shows and what closing or tapping it does. Start
 * writes the settings, the answers and a save, then steps the title scene until the description
 * and the picture have had time to arrive. Reload enters the main scene to see whether the game
 * asks again. The tests share the static MyAppAd.OpenedAdFlag, so it has to be cleared before each
 * case.
 */
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Room;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Ads;

public sealed class MyAppAdTests
{
    private const string Server = "http://promo.test";
    private const string Description = Server + MyAppAd.AdPath;
    private const string Picture = Server + "/ad.png";
    private const string Store = "https://store.test/app";

    // A PNG header of a 300 × 400 picture: all the headless loader reads.
    private static readonly byte[] Png =
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 44, 0, 0, 1, 144];

    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before every one; a promotion closed
    /// in one test would otherwise keep the next from showing.
    /// </summary>
    public MyAppAdTests() => MyAppAd.OpenedAdFlag = false;

    /// <summary>
    /// The two store links differ, so a test that expects Store also proves that androidUrl is the
    /// one used. The flag is spelled out because a formatted C# bool gives "True", which is not
    /// JSON.
    /// </summary>
    private static string Answer(bool adKey) =>
        $"{{\"adKey\":{(adKey ? "true" : "false")},\"iosUrl\":\"https://other.test/ios\",\"androidUrl\":\"{Store}\",\"imgUrl\":\"{Picture}\"}}";

    /// <summary>
    /// The answers callback runs after the default answers are set, so a test can replace one of
    /// them for the same address.
    /// </summary>
    private static HeadlessHost Start(float level, string language = "en-US", string server = Server, Action<ScriptedWebRequests>? answers = null)
    {
        var settings = new GameSettings();
        settings.Set(MyAppAd.ServerSetting, server);
        var host = new HeadlessHost(VloxariaGame.Install, language, settings: settings);
        host.Web.AnswerText(Description, Answer(true));
        host.Web.AnswerText(Description + MyAppAd.JapaneseQuery, Answer(true));
        host.Web.AnswerBytes(Picture, Png);
        answers?.Invoke(host.Web);
        host.Store.SetFloat(SaveKeys.CreateLevelNum, level);
        host.Store.SetInt(SaveKeys.tutoClearFlag, 1);
        host.Store.Save();
        // The save is written before the restart, so the game comes up with this level and a
        // cleared tutorial.
        host.Restart();
        host.LoadScene(VloxariaGame.TitleSceneName);
        // The picture's address is known only once the description has been read, so the two
        // requests need several frames before the panel can be judged.
        host.Step();
        host.Step();
        host.Step();
        host.Step();
        return host;
    }

    /// <summary>
    /// Relies on Find returning the panel while it is inactive; a null here would throw instead of
    /// reading as hidden.
    /// </summary>
    private static bool Shown(HeadlessHost host) => host.Find("MyAppAdPanel")!.ActiveSelf;

    /// <summary>
    /// Changes scene without restarting the game, so OpenedAdFlag keeps its value and a new request
    /// would show up in Requested.
    /// </summary>
    private static void Reload(HeadlessHost host)
    {
        host.LoadScene(VloxariaGame.MainSceneName);
        host.Step();
        host.Step();
        host.Step();
    }

    /// <summary>
    /// Each row fails one condition alone: level 1 with a server, then level 5 without one.
    /// </summary>
    [Theory]
    [InlineData(1f, Server)]
    [InlineData(5f, "")]
    public void Below_level_2_or_without_a_server_nothing_is_asked(float level, string server)
    {
        var host = Start(level, server: server);

        Assert.Empty(host.Web.Requested);
        Assert.False(Shown(host));
    }

    [Theory]
    [InlineData("ja-JP", Description + MyAppAd.JapaneseQuery)]
    [InlineData("en-US", Description)]
    [InlineData("zh-CN", Description)]
    public void The_description_asks_for_japanese_only_on_a_japanese_system(string language, string asked)
    {
        var host = Start(2, language);

        // Only the first request is compared, because the picture's request follows it.
        Assert.Equal(asked, host.Web.Requested[0]);
    }

    [Fact]
    public void A_promotion_shows_its_picture_fitted_and_closing_ends_it_for_the_launch()
    {
        var host = Start(2);

        Assert.True(Shown(host));
        var image = host.FindComponent<Image>("MyAppAdPanel/Window/RawImgFrame/RawImg")!;
        Assert.Equal(host.Pictures.Loaded[0].Id, image.PictureId);
        var size = image.Node.GetComponent<RectTransform>()!.SizeDelta;
        // The picture is 300 × 400, so the fitted size must keep the ratio 0.75 whichever side of
        // the frame limits it.
        Assert.Equal(300f / 400f, size.X / size.Y, 3);
        Assert.True(size.Y <= MyAppAdViews.PictureFrame.Y && size.X <= MyAppAdViews.PictureFrame.X);
        // The room's taps are blocked while the panel is up, and closing must lift the block again
        // or the room would stay dead to taps.
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);

        host.Tap("MyAppAdPanel/Window/CloseBtn");
        host.Step();
        Assert.False(Shown(host));
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);
        Assert.True(MyAppAd.OpenedAdFlag);
        Assert.Empty(host.Urls.Opened);

        int asked = host.Web.Requested.Count;
        Reload(host);
        Assert.Equal(asked, host.Web.Requested.Count);
        Assert.False(Shown(host));
    }

    [Fact]
    public void Tapping_the_picture_opens_the_link_through_the_url_opener()
    {
        var host = Start(3);

        host.Tap("MyAppAdPanel/Window/RawImgFrame/RawImg");
        host.Step();

        Assert.Equal([Store], host.Urls.Opened);
        Assert.False(Shown(host));
        Assert.True(MyAppAd.OpenedAdFlag);
    }

    [Fact]
    public void A_false_adKey_shows_nothing_and_the_next_scene_start_asks_again()
    {
        var host = Start(2, answers: web => web.AnswerText(Description, Answer(false)));

        Assert.False(Shown(host));
        // A single request means that the picture was not fetched once adKey was read as false.
        Assert.Equal([Description], host.Web.Requested);
        Assert.False(MyAppAd.OpenedAdFlag);

        Reload(host);
        Assert.Equal([Description, Description], host.Web.Requested);
    }

    /// <summary>
    /// The rows are an array in place of an object, a missing imgUrl, adKey as a string, a link
    /// with a file scheme, a picture address nobody answers, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":\"https://store.test/app\"}")]
    [InlineData("{\"adKey\":\"true\",\"iosUrl\":\"\",\"androidUrl\":\"https://store.test/app\",\"imgUrl\":\"http://promo.test/ad.png\"}")]
    [InlineData("{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":\"file:///etc/passwd\",\"imgUrl\":\"http://promo.test/ad.png\"}")]
    [InlineData("{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":\"https://store.test/app\",\"imgUrl\":\"http://promo.test/missing.png\"}")]
    [InlineData("not json")]
    public void A_bad_answer_shows_nothing_and_leaves_the_next_start_free_to_ask(string answer)
    {
        var host = Start(2, answers: web => web.AnswerText(Description, answer));

        Assert.False(Shown(host));
        Assert.False(MyAppAd.OpenedAdFlag);
        Assert.Empty(host.Urls.Opened);
    }
}
