namespace Vloxaria.Bench;

/// <summary>
/// One start of a program: milliseconds to its first frame, CPU milliseconds by then, and its peak memory in MiB by the
/// first frame and a while later.
/// </summary>
public readonly record struct StartFigures(double Wall, double Cpu, double FirstPeak, double Peak)
{
    /// <summary>The median of each figure on its own.</summary>
    public static StartFigures MedianOf(IReadOnlyCollection<StartFigures> starts) => new(
        Median.Of(starts.Select(s => s.Wall)), Median.Of(starts.Select(s => s.Cpu)),
        Median.Of(starts.Select(s => s.FirstPeak)), Median.Of(starts.Select(s => s.Peak)));

    public override string ToString() => $"wall {Wall,5:F0} ms, cpu {Cpu,5:F0} ms, peak {FirstPeak,4:F0} then {Peak,4:F0} MiB";

    /// <summary>Each figure of this start against the same figure of <paramref name="other"/>.</summary>
    public string RatioTo(StartFigures other) =>
        $"wall {Wall / other.Wall:F2}, cpu {Cpu / other.Cpu:F2}, peak {FirstPeak / other.FirstPeak:F2} then {Peak / other.Peak:F2}";
}
