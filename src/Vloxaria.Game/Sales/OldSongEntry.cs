namespace Vloxaria.Game.Sales;

/// <summary>A video released in this run, as the released-video list shows it: counting until its sale ends.</summary>
internal sealed class OldSongEntry
{
    public OldSongEntry(int order, string title, string dataStr)
    {
        Order = order;
        Title = title;
        DataStr = dataStr;
    }

    /// <summary>0 for the first video released in this run.</summary>
    public int Order { get; }

    public string Title { get; set; }

    public string DataStr { get; set; }

    public bool HasTotals { get; set; }

    public float AllEarning { get; set; }

    public float Money { get; set; }
}
