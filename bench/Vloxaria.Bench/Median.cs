namespace Vloxaria.Bench;

/// <summary>The middle of a run of figures, which one stray run on a shared machine does not move.</summary>
public static class Median
{
    public static double Of(IEnumerable<double> values)
    {
        double[] sorted = [.. values];
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
