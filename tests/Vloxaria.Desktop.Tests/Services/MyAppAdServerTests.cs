/*
 * Runs the game's title scene headless with a cross-promotion server on the loopback address and
 * checks whether the advert panel appears and what a tap opens. A test first routes the
 * description and mostly a picture, then calls Run, which saves the needed progress, restarts the
 * host, loads the title scene and steps frames until the promotion ends. Web requests and picture
 * decoding are the real ones, so bad JSON, bad links, oversized bodies and time-outs take the same
 * path as in the game. The advert flag is static and shared between tests.
 */
using System.Diagnostics;
using System.Text;
using Vloxaria.Desktop.Services;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Ads;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Services;

/// <summary>The cross-promotion against a server on the loopback address, through the real web requests and picture decoder.</summary>
public sealed class MyAppAdServerTests : IDisposable
{
    private const string Store = "https://store.test/other-app";

    private readonly LocalHttpServer server = new();
    private readonly DownloadedPictures pictures = new();

    /// <summary>
    /// The flag is static and outlives a test, so it is cleared before each one; otherwise a tap in
    /// one test would change the start of the next.
    /// </summary>
    public MyAppAdServerTests() => MyAppAd.OpenedAdFlag = false;

    public void Dispose()
    {
        server.Dispose();
        pictures.Dispose();
    }

    /// <summary>
    /// Builds a valid description unless told otherwise. The two store links differ, so a test can
    /// see which one was opened, and the picture defaults to a path on this test's own server.
    /// </summary>
    private string Description(bool adKey = true, string? link = null, string? image = null) =>
        $"{{\"adKey\":{(adKey ? "true" : "false")},\"iosUrl\":\"https://store.test/ios\",\"androidUrl\":\"{link ?? Store}\",\"imgUrl\":\"{image ?? server.Url("/ad.png")}\"}}";

    private void Serve(string path, byte[] body) => server.Route(path, async response =>
    {
        response.StatusCode = 200;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    });

    private void ServeText(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Starts the game at level 2 against the server and steps frames until its promotion has had its answers.</summary>
    private (HeadlessHost Host, bool Shown) Run(TimeSpan? timeout = null)
    {
        var settings = new GameSettings();
        settings.Set(MyAppAd.ServerSetting, server.BaseUrl);
        var web = new HttpWebRequests(timeout ?? HttpWebRequests.DefaultTimeout, HttpWebRequests.DefaultMaxBodyBytes);
        var host = new HeadlessHost(VloxariaGame.Install, "en-US", settings: settings, web: web, pictures: pictures);
        host.Store.SetFloat(SaveKeys.CreateLevelNum, 2);
        host.Store.SetInt(SaveKeys.tutoClearFlag, 1);
        // Progress is saved before the restart, so that the game starts from the stored values.
        host.Store.Save();
        host.Restart();
        host.LoadScene(VloxariaGame.TitleSceneName);
        for (int i = 0; i < 3; i++)
        {
            host.Step();
        }

        // Frames on the manual clock; the wall clock only bounds the wait for the server's answers.
        var ad = host.FindComponent<MyAppAd>("MyAppAd")!;
        var wall = Stopwatch.StartNew();
        // Ends when the promotion's routine has finished, for good or ill, or after 20 real
        // seconds. Running out of time raises no failure here; the caller just gets the panel's
        // state as it is then.
        while (ad.OpenMyAppAdRun.IsRunning && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            // Gives the network threads real time to answer, since stepping moves only the manual
            // clock.
            Thread.Sleep(2);
            host.Step();
        }

        return (host, host.Find("MyAppAdPanel")!.ActiveSelf);
    }

    [Fact]
    public void A_promotion_from_the_server_shows_its_decoded_picture_and_opens_only_its_link()
    {
        ServeText(MyAppAd.AdPath, Description());
        Serve("/ad.png", TestPng.Encode(60, 80, 200, 120, 40));

        var (host, shown) = Run();

        Assert.True(shown);
        var image = host.FindComponent<Image>("MyAppAdPanel/Window/RawImgFrame/RawImg")!;
        // Shows that the image holds a downloaded picture and not one from the game's own files.
        Assert.True(DownloadedPictures.Owns(image.PictureId!));
        host.Tap(image.Node);
        host.Step();
        // Exactly one address, the Android link; the iOS link in the same description must not be
        // opened.
        Assert.Equal([Store], host.Urls.Opened);
        Assert.True(MyAppAd.OpenedAdFlag);
    }

    /// <summary>
    /// The first text names the case in a failure message, the second is the body to serve. IMG
    /// stands where the picture's address goes, because the server's port is known only at run
    /// time. In the last row the filler alone is 65,536 characters, so the JSON around it takes the
    /// body over 64 KiB.
    /// </summary>
    public static TheoryData<string, string> BadDescriptions => new()
    {
        { "an array", "[{\"adKey\":true}]" },
        { "not JSON", "<html>offline</html>" },
        { "no imgUrl", "{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":\"https://store.test/a\"}" },
        { "adKey as text", "{\"adKey\":\"yes\",\"iosUrl\":\"\",\"androidUrl\":\"https://store.test/a\",\"imgUrl\":\"IMG\"}" },
        { "androidUrl as number", "{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":7,\"imgUrl\":\"IMG\"}" },
        { "a file link", "{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":\"file:///etc/passwd\",\"imgUrl\":\"IMG\"}" },
        { "a script link", "{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":\"javascript:alert(1)\",\"imgUrl\":\"IMG\"}" },
        { "a command as link", "{\"adKey\":true,\"iosUrl\":\"\",\"androidUrl\":\"xdg-open; rm -rf ~\",\"imgUrl\":\"IMG\"}" },
        { "over 64 KiB", "{\"adKey\":true,\"iosUrl\":\"" + new string('x', 64 * 1024) + "\",\"androidUrl\":\"https://store.test/a\",\"imgUrl\":\"IMG\"}" },
    };

    [Theory]
    [MemberData(nameof(BadDescriptions))]
    public void A_bad_description_shows_nothing_and_opens_nothing(string what, string description)
    {
        ServeText(MyAppAd.AdPath, description.Replace("IMG", server.Url("/ad.png"), StringComparison.Ordinal));
        // The picture is a good one, so if nothing shows, the description is the reason.
        Serve("/ad.png", TestPng.Encode(8, 8, 0, 0, 0));

        var (host, shown) = Run();

        Assert.False(shown, what);
        Assert.Empty(host.Urls.Opened);
        Assert.False(MyAppAd.OpenedAdFlag);
    }

    // Named here and made in the test: the runner copies a row's data into the listing of every run, and the
    // 4 MiB picture took the test host to 5 GB there.
    public static TheoryData<string> BadPictures => ["over 4 MiB", "a damaged PNG", "not a picture", "sides too large"];

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_picture_too_large_or_unreadable_shows_nothing(string what)
    {
        // Each case breaks one thing. The first is a good PNG with MaxPictureBytes zeros after it,
        // so it is over the limit by the PNG's own length. The damaged one keeps 40 bytes, enough
        // for the 8-byte signature and the 25-byte header chunk, so the fault lies in the data
        // after them. The last is one pixel high, so it has few pixels but one side over MaxSide.
        byte[] picture = what switch
        {
            "over 4 MiB" => [.. TestPng.Encode(8, 8, 0, 0, 0), .. new byte[MyAppAd.MaxPictureBytes]],
            "a damaged PNG" => [.. TestPng.Encode(8, 8, 0, 0, 0).AsSpan(0, 40), .. new byte[200]],
            "not a picture" => Encoding.UTF8.GetBytes("<html>not found</html>"),
            "sides too large" => TestPng.Encode(DownloadedPictures.MaxSide + 1, 1, 0, 0, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(what), what, "no such picture"),
        };
        ServeText(MyAppAd.AdPath, Description());
        Serve("/ad.png", picture);

        var (_, shown) = Run();

        Assert.False(shown, what);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_shows_nothing()
    {
        // Holds the request open without writing anything; Stopping ends the wait when the test
        // disposes the server.
        server.Route(MyAppAd.AdPath, async response => await Task.Delay(TimeSpan.FromSeconds(30), server.Stopping));

        var wall = Stopwatch.StartNew();
        var (host, shown) = Run(TimeSpan.FromSeconds(0.5));

        Assert.False(shown);
        // 10 seconds is below both the server's 30 and the 20 that Run waits, so passing means the
        // half-second time-out ended the promotion.
        Assert.True(wall.Elapsed < TimeSpan.FromSeconds(10), $"Took {wall.Elapsed}.");
        Assert.Contains(host.Log.Lines, l => l.Contains("within", StringComparison.Ordinal));
    }
}
