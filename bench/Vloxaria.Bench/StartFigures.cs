namespace Vloxaria.Bench;

/// <summary>
/// One start of a program: milliseconds to its first frame, CPU milliseconds by then, its peak memory in MiB by the
/// first frame and a while later, and milliseconds until every picture a start shows is in (NaN for a program
/// without pictures, or when they were not in by the later peak).
/// </summary>
public readonly record struct StartFigures(double Wall, double Cpu, double FirstPeak, double Peak, double PicturesIn)
{
    /// <summary>The median of each figure on its own.</summary>
    public static StartFigures MedianOf(IReadOnlyCollection<StartFigures> starts) => new(
        Median.Of(starts.Select(s => s.Wall)), Median.Of(starts.Select(s => s.Cpu)),
        Median.Of(starts.Select(s => s.FirstPeak)), Median.Of(starts.Select(s => s.Peak)),
        Median.Of(starts.Select(s => s.PicturesIn)));

    public override string ToString() =>
        $"wall {Wall,5:F0} ms, cpu {Cpu,5:F0} ms, peak {FirstPeak,4:F0} then {Peak,4:F0} MiB{(double.IsNaN(PicturesIn) ? "" : $", pictures {PicturesIn,5:F0} ms")}";

    /// <summary>Each figure of this start against the same figure of <paramref name="other"/>; the pictures' time against its first frame when it has no pictures.</summary>
    public string RatioTo(StartFigures other) =>
        $"wall {Wall / other.Wall:F2}, cpu {Cpu / other.Cpu:F2}, peak {FirstPeak / other.FirstPeak:F2} then {Peak / other.Peak:F2}"
        + (double.IsNaN(PicturesIn) ? "" : $", pictures {PicturesIn / (double.IsNaN(other.PicturesIn) ? other.Wall : other.PicturesIn):F2}");
}
