using System.Diagnostics;
using Vloxaria.Engine.Headless;
using Vloxaria.Game.Scenes;

namespace Vloxaria.Bench;

/// <summary>Steps the idle main scene headless and reports time and managed allocation per frame.</summary>
public static class HeadlessFrameBench
{
    public static void Run(int frames)
    {
        var host = new HeadlessHost(VloxariaGame.Install, "ja-JP", seed: 1);
        host.LoadScene(VloxariaGame.TitleSceneName);

        // Warm up: the first frames start the scene and fill caches.
        host.Advance(5f);

        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"headless main scene, {frames} frames");
        Console.WriteLine($"  p50 {Percentile(times, 0.50):F4} ms   p99 {Percentile(times, 0.99):F4} ms");
        Console.WriteLine($"  allocated {allocated / (double)frames:F1} bytes per frame ({allocated} bytes in all)");
    }

    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];
}
