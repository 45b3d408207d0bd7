using Vloxaria.Desktop.Host;

namespace Vloxaria.Bench;

/// <summary>Timings of blocks measured by turns, put together into one run per case.</summary>
public static class BenchTimings
{
    public static FrameTimings Join(List<FrameTimings> runs)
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
}
