namespace Vloxaria.Desktop.Rendering;

/// <summary>Room sprites draw by sorting order first and tree order among equals.</summary>
public static class SpriteOrder
{
    /// <summary>One shared delegate: sorting a span with it allocates nothing, where an IComparer would be wrapped anew each sort.</summary>
    public static readonly Comparison<SpriteEntry> Compare = static (a, b) =>
    {
        int byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.TreeIndex.CompareTo(b.TreeIndex);
    };
}
