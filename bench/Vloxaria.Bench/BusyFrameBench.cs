using Vloxaria.Desktop.Host;
using Vloxaria.Desktop.Services;
using Vloxaria.Desktop.Settings;
using Vloxaria.Engine.Platform;
using Vloxaria.Game.Composing;
using Vloxaria.Game.Device;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of the idle main scene against the busiest ordinary moment: composing with taps, five
/// sales counting up at once and a confetti burst. Needs a display (run it under xvfb-run on a server).
/// </summary>
public static class BusyFrameBench
{
    public static void Run(int frames)
    {
        string data = Path.Combine(Path.GetTempPath(), "vloxaria-bench-busy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            Measure(data, frames);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Measure(string data, int frames)
    {
        var settings = new GameSettings();
        settings.Set(SettingsFile.VsyncKey, "false");
        settings.Set(SettingsFile.FpsKey, "0");
        settings.Set(SettingsFile.WindowKey, "540x960");
        BenchSave.WritePastTheTutorial(data);
        using var log = DesktopDevLog.Open(data);
        using var runner = DesktopRunner.Open(new DesktopOptions { DataFolder = data, Settings = settings, Log = log });
        runner.RunFrames(120);
        runner.WaitForPictures();
        var idle = runner.MeasureFrames(frames);

        BusyMoment.Begin();
        var create = CreateManager.instance!;
        var cpu = new double[frames];
        var whole = new double[frames];
        var allocated = new long[frames];
        for (int i = 0; i < frames; i++)
        {
            // What a tap does to the scene: a note flies and the tick sounds.
            if (i % BusyMoment.TapEveryFrames == 0)
            {
                create.CreateEffect();
                SeManager.instance?.PlayCreateTapSe();
            }

            var one = runner.MeasureFrames(1);
            cpu[i] = one.CpuMilliseconds[0];
            whole[i] = one.FrameMilliseconds[0];
            allocated[i] = one.AllocatedBytes[0];
        }

        var busy = new FrameTimings(cpu, whole, allocated);
        Console.WriteLine("idle main scene");
        Console.WriteLine(idle.Summary());
        Console.WriteLine("composing with taps, five sales and confetti");
        Console.WriteLine(busy.Summary());
        Console.WriteLine(busy.CompareTo(idle));
    }
}
