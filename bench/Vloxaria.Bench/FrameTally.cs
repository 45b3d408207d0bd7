using System.Diagnostics;

namespace Vloxaria.Bench;

/// <summary>Times and allocated bytes of measured frames: Begin before the frame's work, End after it.</summary>
internal sealed class FrameTally(int frames)
{
    private long before;
    private long start;

    public double[] Times { get; } = new double[frames];

    public long Allocated { get; private set; }

    public int Allocating { get; private set; }

    public (double[] Times, long Allocated, int Allocating) Result => (Times, Allocated, Allocating);

    public void Begin()
    {
        before = GC.GetAllocatedBytesForCurrentThread();
        start = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends frame <paramref name="i"/>; a frame passed as -1 is timed but not counted.</summary>
    public void End(int i)
    {
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (i < 0)
        {
            return;
        }

        Times[i] = ms;
        Allocated += bytes;
        Allocating += bytes > 0 ? 1 : 0;
    }
}
