/*
 * Gives a rendered bench a real game window: it seeds a throwaway save, opens the runner over it
 * with fixed settings, and passes that runner to the caller's callback.
 */
using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Bench;

/// <summary>The game's window for a rendered bench: 540x960, unthrottled, over a data folder of its own that goes afterwards.</summary>
public static class BenchWindow
{
    public static void Run(string name, Action<DesktopRunner> measure)
    {
        // The GUID keeps runs of the same bench from sharing a folder.
        string data = Path.Combine(Path.GetTempPath(), "vloxaria-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        BenchSave.WritePastTheTutorial(data);
        try
        {
            var settings = new GameSettings();
            settings.Set(SettingsFile.VsyncKey, "false");
            settings.Set(SettingsFile.FpsKey, "0");
            settings.Set(SettingsFile.WindowKey, "540x960");
            // Disposed in reverse order as the try block ends, runner before log, so both are
            // closed before the folder is deleted.
            using var log = DesktopDevLog.Open(data);
            using var runner = DesktopRunner.Open(new DesktopOptions { DataFolder = data, Settings = settings, Log = log });
            measure(runner);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
