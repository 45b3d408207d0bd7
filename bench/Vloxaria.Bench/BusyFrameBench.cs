using Vloxaria.Desktop.Host;

namespace Vloxaria.Bench;

/// <summary>
/// Rendered frames of the idle main scene and of the busiest ordinary moment (composing with taps, five sales counting
/// up at once and a confetti burst), each in turns with the empty window's frames, and the two against each other
/// through their floors. Needs a display (run it under xvfb-run on a server).
/// </summary>
public static class BusyFrameBench
{
    public static void Run(int frames) => BenchWindow.Run("busy", runner => Measure(runner, frames));

    private static void Measure(DesktopRunner runner, int frames)
    {
        runner.RunFrames(120);
        runner.WaitForPictures();
        var (idle, idleFloor) = runner.MeasureAgainstFloor(frames, runner.MeasureFrames);

        BusyMoment.Begin();
        var (busy, busyFloor) = runner.MeasureAgainstFloor(frames, count =>
        {
            var samples = new Samples(count);
            BusyMoment.Tapping(runner, samples, count);
            return samples.Timings();
        });

        Console.WriteLine("idle main scene");
        Console.WriteLine(idle.Summary());
        Console.WriteLine("against the empty window in turns with it");
        Console.WriteLine(idle.CompareTo(idleFloor));
        Console.WriteLine("composing with taps, five sales and confetti");
        Console.WriteLine(busy.Summary());
        Console.WriteLine("against the empty window in turns with it");
        Console.WriteLine(busy.CompareTo(busyFloor));
        Console.WriteLine("against idle, each through its own turns of the empty window");
        Console.WriteLine(Through(busy, busyFloor, idle, idleFloor));
    }

    // (busy / its floor) / (idle / its floor), at the median and the 99th percentile of the CPU times.
    private static string Through(FrameTimings busy, FrameTimings busyFloor, FrameTimings idle, FrameTimings idleFloor)
    {
        double Ratio(double p) =>
            FrameTimings.Percentile(busy.CpuMilliseconds, p) / FrameTimings.Percentile(busyFloor.CpuMilliseconds, p)
            / (FrameTimings.Percentile(idle.CpuMilliseconds, p) / FrameTimings.Percentile(idleFloor.CpuMilliseconds, p));
        return $"  cpu    p50 {Ratio(0.5):F2}x   p99 {Ratio(0.99):F2}x";
    }
}
