using Vloxaria.Desktop.Host;

namespace Vloxaria.Bench;

/// <summary>Timings of blocks measured by turns, put together into one run per case.</summary>
public static class BenchTimings
{
    private const int Blocks = 12;

    public static FrameTimings Join(List<FrameTimings> runs) => FrameTimings.Join(runs);

    /// <summary>
    /// About <paramref name="frames"/> frames with <paramref name="show"/>(true) and as many with it false, in alternating
    /// blocks so that a drift of the machine falls on both; ten frames settle each change before a block is measured.
    /// </summary>
    public static (FrameTimings With, FrameTimings Without) Alternate(DesktopRunner runner, int frames, Action<bool> show)
    {
        var with = new List<FrameTimings>();
        var without = new List<FrameTimings>();
        int block = Math.Max(1, frames / Blocks);
        for (int i = 0; i < Blocks; i++)
        {
            show(true);
            runner.RunFrames(10);
            with.Add(runner.MeasureFrames(block));
            show(false);
            runner.RunFrames(10);
            without.Add(runner.MeasureFrames(block));
        }

        return (Join(with), Join(without));
    }
}
