namespace Vloxaria.Game.Tests;

/// <summary>
/// Bytes allocated on the test's thread by blocks of frames. The steady state allocates nothing; a one-off such as a
/// cache or a pool of the runtime filled again on a busy machine may cost a block, a cost per frame costs every block.
/// </summary>
internal static class SteadyAllocation
{
    public static long[] PerBlock(int blocks, Action block)
    {
        var bytes = new long[blocks];
        for (int i = 0; i < blocks; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            block();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return bytes;
    }

    // A loaded machine's collections can trim the runtime's shared pools twice in one run; a third of the blocks
    // still tells a one-off from a cost that every block pays.
    public static void AssertNothingPerFrame(long[] perBlock) =>
        Assert.True(
            perBlock.Count(b => b != 0) <= Math.Max(1, perBlock.Length / 3),
            "bytes allocated per block of frames: " + string.Join(", ", perBlock));
}
