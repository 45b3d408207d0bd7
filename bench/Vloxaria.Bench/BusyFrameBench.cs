using Vloxaria.Desktop.Host;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of the idle main scene against the busiest ordinary moment: composing with taps, five
/// sales counting up at once and a confetti burst. Needs a display (run it under xvfb-run on a server).
/// </summary>
public static class BusyFrameBench
{
    public static void Run(int frames) => BenchWindow.Run("busy", runner => Measure(runner, frames));

    private static void Measure(DesktopRunner runner, int frames)
    {
        runner.RunFrames(120);
        runner.WaitForPictures();
        var idle = runner.MeasureFrames(frames);

        BusyMoment.Begin();
        var busy = new Samples(frames);
        BusyMoment.Tapping(runner, busy, frames);
        Console.WriteLine("idle main scene");
        Console.WriteLine(idle.Summary());
        Console.WriteLine("composing with taps, five sales and confetti");
        Console.WriteLine(busy.Timings().Summary());
        Console.WriteLine(busy.Timings().CompareTo(idle));
    }
}
