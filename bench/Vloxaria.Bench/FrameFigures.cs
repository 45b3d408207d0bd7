namespace Vloxaria.Bench;

/// <summary>Per-frame time and allocation of a measured run, with where the list ended up.</summary>
public readonly record struct FrameFigures(double Median, double Mean, double BytesPerFrame, double Offset, int Rows)
{
    public override string ToString() =>
        $"median {Median * 1000:F1} µs, mean {Mean * 1000:F1} µs, {BytesPerFrame:F0} bytes per frame, list offset {Offset:F0} px, {Rows} rows built";
}
