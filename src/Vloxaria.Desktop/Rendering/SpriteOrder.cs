namespace Vloxaria.Desktop.Rendering;

/// <summary>Sorting order first, tree order among equals; a single shared instance, so sorting allocates nothing.</summary>
public sealed class SpriteOrder : IComparer<SpriteEntry>
{
    public static readonly SpriteOrder Instance = new();

    public int Compare(SpriteEntry a, SpriteEntry b)
    {
        int byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.TreeIndex.CompareTo(b.TreeIndex);
    }
}
