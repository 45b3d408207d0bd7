/*
 * Runs the game twice on one data folder and one private desktop, to check that the window's state
 * outlives the process. The first run starts from a size and place written to the settings file,
 * then takes keys, a resize and a move from xdotool. After the steps the test compares the game's
 * log, the real window's size and the settings file. Waiting for the matching log line keeps the
 * steps in order, up to the SIGTERM that ends the run; the second run must then open where the
 * first was left.
 */
using System.Diagnostics;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Settings;
using Vloxaria.Desktop.Storage;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>The real game on a private desktop with a window manager: full screen by its keys, and the window's size and place kept over a restart.</summary>
public sealed class WindowSettingsTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    [WindowManagerFact]
    public async Task F11_and_Alt_Enter_switch_full_screen_and_the_window_comes_back_where_it_was_left()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        WriteSave(data);
        string settings = Path.Combine(data, SettingsFile.FileName);
        var log = new Engine.Headless.RecordingDevLog();
        // Stored before the game starts, so it meets them as if an earlier run had left them.
        SettingsFile.Store(settings, SettingsFile.WindowKey, "500x900", log);
        SettingsFile.Store(settings, SettingsFile.WindowPositionKey, "100,40", log);
        using var desktop = await PrivateDesktop.StartAsync();

        string window;
        // The block ends the first game before the second starts, since a data folder admits one
        // running copy at a time.
        using (var game = await StartAsync(desktop, data))
        {
            window = await desktop.FindWindowAsync(game);
            // The comma closes the match, so a place such as 100,400 would not count as 100,40.
            Assert.True(game.CountLines("Window 500x900 at 100,40,") == 1, "the remembered size and place; " + game.Describe());
            Assert.Equal((500, 900), (await GeometryAsync(desktop, window)).Size);

            // The key presses below name no window and go to the one with the focus, so this one
            // is activated first, and --sync waits until it is.
            await desktop.RunAsync("xdotool", "windowactivate", "--sync", window);

            // xdotool lets go of a key within a frame: a press is still one press.
            await desktop.RunAsync("xdotool", "key", "F11");
            Assert.True(await game.LoggedAsync("Full screen on", Limit), game.Describe());
            Assert.True(await SizeBecomesAsync(desktop, window, (1280, 1100)), "full screen covers the screen; " + game.Describe());
            // Read while the game is still running: the switch itself must store the setting, not
            // the exit.
            Assert.Equal("true", Read(settings, SettingsFile.FullscreenKey));

            await desktop.RunAsync("xdotool", "key", "alt+Return");
            Assert.True(await game.LoggedAsync("Full screen off", Limit), game.Describe());
            Assert.True(await SizeBecomesAsync(desktop, window, (500, 900)), "leaving full screen gives the window back; " + game.Describe());
            Assert.Equal("false", Read(settings, SettingsFile.FullscreenKey));

            // Both values differ from the remembered 500x900 at 100,40, so the second run cannot
            // pass on what the test first wrote.
            await desktop.RunAsync("xdotool", "windowsize", window, "480", "860");
            await desktop.RunAsync("xdotool", "windowmove", window, "220", "60");
            Assert.True(await SizeBecomesAsync(desktop, window, (480, 860)), game.Describe());

            // The window manager answers a move some frames later: the close waits until the game has seen it settle.
            Assert.True(await game.LoggedAsync($"{DesktopScreenMode.RestLine} 480x860 at 220,60.", Limit), game.Describe());
            game.Terminate();
            Assert.True(await game.ExitedAsync(Limit), game.Describe());
        }

        Assert.Equal(("480x860", "220,60"), (Read(settings, SettingsFile.WindowKey), Read(settings, SettingsFile.WindowPositionKey)));
        using var again = await StartAsync(desktop, data);
        await desktop.FindWindowAsync(again);
        Assert.True(again.CountLines("Window 480x860 at 220,60,") == 1, "the window opens where it was left; " + again.Describe());
    }

    private static void WriteSave(string data)
    {
        Directory.CreateDirectory(data);
        // Closed when the method returns, so the game is the only one to have the save open.
        using var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName));
        var store = new SaveStore(backend);
        store.SetInt(SaveKeys.tutoClearFlag, 1);
        store.Save();
    }

    private static async Task<RunningGame> StartAsync(PrivateDesktop desktop, string data)
    {
        var game = RunningGame.Start(desktop.Display, data, "--lang", "en");
        if (!await game.LoggedAsync(DesktopRunner.FirstFrameLine, Limit))
        {
            // The description is taken before the game is disposed. The disposal has to happen
            // here, because a caller whose start throws has no game to dispose.
            string said = game.Describe();
            game.Dispose();
            throw new TimeoutException("The game showed no first frame; " + said);
        }

        return game;
    }

    private static string? Read(string settings, string key)
    {
        // Fresh settings on each call show what the file holds now. A key the file does not set
        // gives its default, and "missing" appears only for a key that has none.
        var values = new GameSettings();
        SettingsFile.Load(settings, values, new Engine.Headless.RecordingDevLog());
        return values.GetString(key, "missing");
    }

    private static async Task<(int X, int Y, (int, int) Size)> GeometryAsync(PrivateDesktop desktop, string window)
    {
        var (_, output) = await desktop.RunAsync("xdotool", "getwindowgeometry", "--shell", window);
        // With --shell the tool prints lines such as WIDTH=500, which become a key and a number.
        // Lines that do not split into two parts are dropped, and a value that is no number counts
        // as 0.
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.TryParse(pair[1], out int n) ? n : 0);
        // Absent keys also read as 0, so output without a geometry gives a size of 0 by 0, which
        // matches no size awaited here, and the polling goes on.
        return (values.GetValueOrDefault("X"), values.GetValueOrDefault("Y"), (values.GetValueOrDefault("WIDTH"), values.GetValueOrDefault("HEIGHT")));
    }

    // The window manager resizes the window after the game asks: polled until the size arrives.
    private static async Task<bool> SizeBecomesAsync(PrivateDesktop desktop, string window, (int, int) size)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Limit)
        {
            if ((await GeometryAsync(desktop, window)).Size == size)
            {
                return true;
            }

            await Task.Delay(100);
        }

        // Running out of time is an answer, not an exception, so the caller's assertion can add
        // the game's own output.
        return false;
    }
}
