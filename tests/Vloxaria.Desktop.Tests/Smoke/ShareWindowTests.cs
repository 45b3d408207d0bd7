using System.Numerics;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Desktop.Storage;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>The share buttons of the real window: the message on the clipboard, the picture in the player's Pictures folder.</summary>
public sealed class ShareWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Must agree with the 540 by 960 given to Box and CanvasRows; otherwise the clicks miss the
    /// buttons and the expected picture size is wrong.
    /// </summary>
    private const string WindowSize = "540x960";

    // Where the canvas sits in that window, over the banner's strip.
    private static readonly Letterbox Box = Letterbox.Fit(new Vector2(540, 960), AdViews.BannerHeight);

    [WindowManagerFact("xclip")]
    public async Task Sharing_the_game_from_the_settings_copies_the_message_and_link_and_saves_the_screenshot()
    {
        using var folder = new TempFolder();
        string data = folder.File("data"), pictures = Path.Combine(folder.Path, "Pictures");
        Directory.CreateDirectory(pictures);
        SeedSave(data);

        using var desktop = await PrivateDesktop.StartAsync();
        using var game = RunningGame.Start(desktop.Display, data, new Dictionary<string, string> { ["HOME"] = folder.Path, ["XDG_CONFIG_HOME"] = folder.File("config") }, "--lang", "en", "--window", WindowSize);
        string window = await desktop.FindWindowAsync(game);
        Assert.True(await game.LoggedAsync(DesktopRunner.FirstFrameLine, Limit), game.Describe());

        await desktop.ClickAsync(game, window, CanvasPoint("SettingsBtn"));
        await desktop.ClickAsync(game, window, CanvasPoint("SettingPanel/Window/TitleShareBtn"));
        string? picture = await SharedPictureAsync(pictures, Path.Combine(data, "ScreenShot.png"));

        Assert.True(picture != null, "No copy of the screenshot was saved in Pictures; " + game.Describe());
        var png = PngImage.Decode(File.ReadAllBytes(picture));
        var rows = ScreenCapture.CanvasRows(Box, new Vector2(540, 960), new Vector2(540, 960), 300, 1620);
        Assert.Equal((rows.Width, rows.Height), (png.Width, png.Height));
        // Pasted by another program while the game runs, as a player would: the game's window serves the selection.
        var (_, clipboard) = await desktop.RunAsync("xclip", "-selection", "clipboard", "-out");
        Assert.Equal(LangTable.Rows.Single(r => r.langID == "Share1").getString(LangType.en) + ShopManager.GamePageDefault, clipboard);
        Assert.True(File.Exists(Path.Combine(data, "ScreenShot.png")), game.Describe());
    }

    /// <summary>
    /// Must run before the game starts; the backend is disposed on return, so the game finds a
    /// finished, closed save file.
    /// </summary>
    private static void SeedSave(string data)
    {
        Directory.CreateDirectory(data);
        using var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName));
        var store = new SaveStore(backend);
        store.SetFloat(SaveKeys.CreateLevelNum, 1);
        store.SetInt(SaveKeys.tutoClearFlag, 1);
        store.Save();
    }

    // Where a node sits in the window, read from the same scene built headless.
    private static (int X, int Y) CanvasPoint(string path)
    {
        var host = new HeadlessHost(VloxariaGame.Install);
        host.LoadScene(VloxariaGame.MainSceneName);
        host.Step();
        // A path that leads to no node throws here, which is easier to trace than a click that
        // lands on nothing.
        var node = host.Find(path) ?? throw new InvalidOperationException($"No node at {path}.");
        var point = Box.CanvasToScreen(UiLayout.CanvasCentre(node));
        return ((int)point.X, (int)point.Y);
    }

    // The game copies its screenshot into Pictures a frame after the click: a copy that is whole equals it.
    private static async Task<string?> SharedPictureAsync(string pictures, string screenshot)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < Limit)
        {
            string[] saved = Directory.GetFiles(pictures, "*.png");
            if (saved.Length == 1 && File.Exists(screenshot) && File.ReadAllBytes(saved[0]).AsSpan().SequenceEqual(File.ReadAllBytes(screenshot)))
            {
                return saved[0];
            }

            await Task.Delay(100);
        }

        return null;
    }
}
