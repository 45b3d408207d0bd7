using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Bench;

/// <summary>
/// The game's window for a rendered bench: 540x960, unthrottled (or, <c>paced</c>, at the game's own vsync and frame cap),
/// over a data folder of its own that goes afterwards.
/// </summary>
public static class BenchWindow
{
    public static void Run(string name, Action<DesktopRunner> measure, bool paced = false)
    {
        string data = Path.Combine(Path.GetTempPath(), "vloxaria-bench-" + name + "-" + Guid.NewGuid().ToString("N"));
        BenchSave.WritePastTheTutorial(data);
        try
        {
            var settings = new GameSettings();
            if (!paced)
            {
                settings.Set(SettingsFile.VsyncKey, "false");
                settings.Set(SettingsFile.FpsKey, "0");
            }

            settings.Set(SettingsFile.WindowKey, "540x960");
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
