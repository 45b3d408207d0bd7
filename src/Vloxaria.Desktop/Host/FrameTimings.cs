using System.Globalization;

namespace Vloxaria.Desktop.Host;

/// <summary>
/// What a run of frames cost, frame by frame: the CPU time of input, update and draw calls up to the
/// buffer swap, the whole frame including the swap and any wait for the frame cap, and the managed bytes allocated.
/// </summary>
public sealed class FrameTimings
{
    public FrameTimings(double[] cpuMilliseconds, double[] frameMilliseconds, long[] allocatedBytes)
    {
        CpuMilliseconds = cpuMilliseconds;
        FrameMilliseconds = frameMilliseconds;
        AllocatedBytes = allocatedBytes;
    }

    public IReadOnlyList<double> CpuMilliseconds { get; }

    public IReadOnlyList<double> FrameMilliseconds { get; }

    public IReadOnlyList<long> AllocatedBytes { get; }

    public int Count => CpuMilliseconds.Count;

    /// <summary>Runs measured in turns with others, put together into one.</summary>
    public static FrameTimings Join(IEnumerable<FrameTimings> runs)
    {
        var cpu = new List<double>();
        var whole = new List<double>();
        var allocated = new List<long>();
        foreach (var run in runs)
        {
            cpu.AddRange(run.CpuMilliseconds);
            whole.AddRange(run.FrameMilliseconds);
            allocated.AddRange(run.AllocatedBytes);
        }

        return new FrameTimings([.. cpu], [.. whole], [.. allocated]);
    }

    public long TotalAllocatedBytes
    {
        get
        {
            long total = 0;
            foreach (long b in AllocatedBytes)
            {
                total += b;
            }

            return total;
        }
    }

    /// <summary>How many frames allocated at all: a one-off costs a few, a cost per frame every one.</summary>
    public int AllocatingFrames
    {
        get
        {
            int count = 0;
            foreach (long b in AllocatedBytes)
            {
                count += b > 0 ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The value below which a fraction <paramref name="p"/> of the samples lie.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        var sorted = new double[samples.Count];
        for (int i = 0; i < sorted.Length; i++)
        {
            sorted[i] = samples[i];
        }

        Array.Sort(sorted);
        return sorted[Math.Clamp((int)(p * sorted.Length), 0, sorted.Length - 1)];
    }

    /// <summary>How this run compares with a baseline run: p50 and p99 ratios of both times.</summary>
    public string CompareTo(FrameTimings baseline) => string.Create(
        CultureInfo.InvariantCulture,
        $"ratio to baseline\n  cpu    p50 {Ratio(CpuMilliseconds, baseline.CpuMilliseconds, 0.5):F2}x   p99 {Ratio(CpuMilliseconds, baseline.CpuMilliseconds, 0.99):F2}x\n  frame  p50 {Ratio(FrameMilliseconds, baseline.FrameMilliseconds, 0.5):F2}x   p99 {Ratio(FrameMilliseconds, baseline.FrameMilliseconds, 0.99):F2}x");

    /// <summary>A few lines for a person: percentiles of both times and the allocation per frame.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"""
        {Count} frames
          cpu    p50 {Percentile(CpuMilliseconds, 0.5):F3} ms   p99 {Percentile(CpuMilliseconds, 0.99):F3} ms   max {Percentile(CpuMilliseconds, 1):F3} ms
          frame  p50 {Percentile(FrameMilliseconds, 0.5):F3} ms   p99 {Percentile(FrameMilliseconds, 0.99):F3} ms
          allocated {TotalAllocatedBytes / (double)Math.Max(1, Count):F1} bytes per frame ({TotalAllocatedBytes} bytes in all, in {AllocatingFrames} of the frames)
        """);

    private static double Ratio(IReadOnlyList<double> run, IReadOnlyList<double> baseline, double p)
    {
        double b = Percentile(baseline, p);
        return b <= 0 ? double.NaN : Percentile(run, p) / b;
    }
}
