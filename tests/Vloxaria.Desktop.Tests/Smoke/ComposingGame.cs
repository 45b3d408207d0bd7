using System.Diagnostics;
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Storage;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Smoke;

/// <summary>
/// The real game composing a long video on a private desktop with a window manager, started from a save
/// with the composition under way; it can be minimized, restored and its save read while it runs.
/// </summary>
public sealed class ComposingGame : IDisposable
{
    public const float StoredProgress = 5f;
    public const string Paused = "Window minimized: game paused.";
    public const string Resumed = "Window restored: game resumed.";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    // Real time for the game to compose before a test minimizes it, so the stored progress must have moved.
    private static readonly TimeSpan Composing = TimeSpan.FromSeconds(1);

    private readonly TempFolder folder;
    private readonly PrivateDesktop desktop;
    private string window = "";

    private ComposingGame(TempFolder folder, PrivateDesktop desktop, RunningGame game)
    {
        this.folder = folder;
        this.desktop = desktop;
        Game = game;
    }

    public RunningGame Game { get; }

    /// <summary>The length of the video the save composes.</summary>
    public const float VideoSeconds = 180;

    /// <summary>Starts the game on a save at <paramref name="progress"/> seconds into a three-minute video and lets it compose a moment.</summary>
    /// <param name="environment">Variables set for the game, such as the address of a test's own session bus.</param>
    public static async Task<ComposingGame> StartAsync(float progress = StoredProgress, IReadOnlyDictionary<string, string>? environment = null)
    {
        var folder = new TempFolder();
        string data = folder.File("data");
        Directory.CreateDirectory(data);
        using (var backend = SqliteSaveBackend.Open(Path.Combine(data, DesktopRunner.SaveFileName)))
        {
            var store = new SaveStore(backend);
            // A returning player's save: past the tutorial, which keeps its composition out of the store.
            store.SetInt(SaveKeys.tutoClearFlag, 1);
            store.SetFloat(SaveKeys.CreateLevelNum, 3);
            store.SetFloat(SaveKeys.TIME_DELTA, progress);
            store.SetInt(SaveKeys.SelectInspiID0, 2);
            store.SetInt(SaveKeys.SelectInspiID1, 3);
            store.Save();
        }

        var desktop = await PrivateDesktop.StartAsync();
        var run = new ComposingGame(folder, desktop, RunningGame.Start(desktop.Display, data, environment, "--lang", "en", "--window", "540x960"));
        try
        {
            run.window = await desktop.FindWindowAsync(run.Game);
            await run.ComposingStoredAsync();
            await Task.Delay(Composing);
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    /// <summary>Minimizes the window as its title bar's button does and waits until the game says it paused.</summary>
    public async Task MinimizeAsync()
    {
        // The window manager may still be starting: the request is repeated until the game answers.
        int before = Game.CountLines(Paused);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Limit)
        {
            await desktop.RunAsync("xdotool", "windowminimize", window);
            if (await Game.LoggedAsync(Paused, TimeSpan.FromSeconds(2), before + 1))
            {
                return;
            }
        }

        throw new TimeoutException("Minimizing did not pause the game; " + Game.Describe());
    }

    /// <summary>Brings the window back; true once the game says it resumed.</summary>
    public async Task<bool> RestoreAsync()
    {
        int before = Game.CountLines(Resumed);
        await desktop.RunAsync("xdotool", "windowactivate", window);
        return await Game.LoggedAsync(Resumed, Limit, before + 1);
    }

    /// <summary>The save as the game last flushed it, read from a copy of the file and its write-ahead log so the game's own is never touched.</summary>
    public SaveStore ReadSave()
    {
        string copy = folder.File("check-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        string file = Path.Combine(copy, DesktopRunner.SaveFileName);
        foreach (string suffix in new[] { "", "-wal" })
        {
            string from = Path.Combine(Game.DataFolder, DesktopRunner.SaveFileName + suffix);
            if (File.Exists(from))
            {
                File.Copy(from, file + suffix);
            }
        }

        using var backend = SqliteSaveBackend.Open(file);
        return new SaveStore(backend);
    }

    public void Dispose()
    {
        Game.Dispose();
        desktop.Dispose();
        folder.Dispose();
    }

    // The window shows before the pictures load; the resumed composition stores its leaving time once frames run.
    private async Task ComposingStoredAsync()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Limit && !Game.HasExited)
        {
            if (ReadSave().HasKey(SaveKeys.LASTTIME))
            {
                return;
            }

            await Task.Delay(100);
        }

        throw new TimeoutException("The resumed composition was never stored; " + Game.Describe());
    }
}
