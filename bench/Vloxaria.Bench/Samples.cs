/*
 * Copies the first frame of each FrameTimings into arrays sized up front; adding more than that
 * many would index past their end.
 */
using Vloxaria.Desktop.Host;

namespace Vloxaria.Bench;

/// <summary>Frame timings gathered one frame at a time, from runs that take turns.</summary>
public sealed class Samples
{
    private readonly double[] cpu;
    private readonly double[] whole;
    private readonly long[] allocated;
    private int count;

    public Samples(int frames)
    {
        cpu = new double[frames];
        whole = new double[frames];
        allocated = new long[frames];
    }

    public void Add(FrameTimings one)
    {
        cpu[count] = one.CpuMilliseconds[0];
        whole[count] = one.FrameMilliseconds[0];
        allocated[count] = one.AllocatedBytes[0];
        count++;
    }

    /// <summary>
    /// The ranges copy the filled part only, so unused slots do not count as zero timings.
    /// </summary>
    public FrameTimings Timings() => new(cpu[..count], whole[..count], allocated[..count]);
}
