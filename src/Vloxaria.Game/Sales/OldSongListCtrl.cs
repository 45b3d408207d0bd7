using System.Globalization;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Device;
using Vloxaria.Game.Localisation;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Sales;

/// <summary>
/// The entries of the released-video list, newest first: the videos released in this run, then those on
/// record at start, whose records are read from the store only when their row is shown. Sits on the list's
/// content beside its <see cref="VirtualList"/>, which builds rows for the entries in view.
/// </summary>
public sealed class OldSongListCtrl : Component, IVirtualRows
{
    private readonly List<int> added = new();
    private readonly Dictionary<int, OldSongEntry> entries = new();
    private readonly Dictionary<Node, OldSongRow> rows = new();
    private int storedCount;
    private bool isSalesNum = true;

    // The language is chosen once per scene, so its texts are looked up once, at the first row.
    private string? viewsFormat;
    private string moneyFormat = "{0}";
    private string aggregating = "";

    public VirtualList? RowList;

    public GameDataManager? GameData;

    /// <summary>Shares a listed video.</summary>
    public SocialManager? Social;

    /// <summary>Builds one empty row under the given parent.</summary>
    public Func<Node, Node>? RowFactory;

    public int Count => storedCount + added.Count;

    /// <summary>Lists the videos 1 to <paramref name="count"/> of the store.</summary>
    public void SetStoredCount(int count)
    {
        storedCount = Math.Max(0, count);
        RowList?.Refresh();
    }

    /// <summary>Puts a video released now on top; it counts until <see cref="SetEarning"/>.</summary>
    public void Add(string songTitle, int songID, string songDataStr)
    {
        if (entries.TryGetValue(songID, out var known))
        {
            known.Title = songTitle;
            known.DataStr = songDataStr;
            RowList?.Rebind(songID);
            return;
        }

        entries[songID] = new OldSongEntry(added.Count, songTitle, songDataStr);
        added.Add(songID);
        RowList?.Refresh();
    }

    public void SetEarning(int songID, float allEarning, float money)
    {
        if (!entries.TryGetValue(songID, out var entry))
        {
            return;
        }

        entry.HasTotals = true;
        entry.AllEarning = allEarning;
        entry.Money = money;
        RowList?.Rebind(songID);
    }

    /// <summary>Shows view counts or money; also places the rows at once when the list has just been shown.</summary>
    public void SetSalesNumMode(bool salesNum)
    {
        isSalesNum = salesNum;
        RowList?.Refresh();
        foreach (var row in rows.Values)
        {
            row.ShowMode(salesNum);
        }
    }

    public int KeyAt(int rank) => rank < added.Count ? added[added.Count - 1 - rank] : storedCount - (rank - added.Count);

    public int RankOf(int key)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            return added.Count - 1 - entry.Order;
        }

        return key >= 1 && key <= storedCount ? added.Count + (storedCount - key) : -1;
    }

    public Node CreateRow(Node parent)
    {
        var node = (RowFactory ?? throw new InvalidOperationException("The released-video list has no row builder."))(parent);
        rows[node] = new OldSongRow(node, Social);
        return node;
    }

    public void BindRow(Node row, int key)
    {
        var parts = rows[row];
        var data = GameData ?? throw new InvalidOperationException("The released-video list needs the game data controller.");
        if (viewsFormat == null)
        {
            viewsFormat = data.GetMultiLang("SalesXNum");
            string unit = Literal(data.GetMultiLang("MoneyUnit"));
            moneyFormat = data.CrntLangType == LangType.ja ? Literal(data.GetMultiLang("Sales")) + ":{0}" + unit : "{0}" + unit;
            aggregating = data.GetMultiLang("Aggregating");
        }

        string title;
        string dataStr;
        bool counting = false;
        float allEarning;
        float money;
        if (entries.TryGetValue(key, out var entry))
        {
            title = entry.Title;
            dataStr = entry.DataStr;
            counting = !entry.HasTotals;
            allEarning = entry.AllEarning;
            money = entry.Money;
        }
        else
        {
            int i = key - 1;
            title = StoredValues.OldSongTitle.Read(Services, i);
            dataStr = StoredValues.OldSongDataStr.Read(Services, i);
            allEarning = StoredValues.OldSongAllEarning.Read(Services, i);
            money = StoredValues.OldSongMoney.Read(Services, i);
        }

        // The texts are written into the labels' own buffers: dragging a long list binds a row every few frames.
        parts.SongID = key;
        Span<char> text = stackalloc char[Math.Max(title.Length + 16, Math.Max(viewsFormat.Length, moneyFormat.Length) + NumberDisplay.MaxLength)];
        text[0] = '#';
        key.TryFormat(text[1..], out int digits, default, CultureInfo.InvariantCulture);
        text[digits + 1] = ' ';
        title.CopyTo(text[(digits + 2)..]);
        parts.Title?.SetText(text[..(digits + 2 + title.Length)]);
        SetText(parts.Data, dataStr);
        if (counting)
        {
            SetText(parts.Earning, aggregating);
            parts.Money?.setText(aggregating, false, false);
        }
        else
        {
            var lang = data.CrntLangType;
            parts.Earning?.SetText(text[..NumberDisplay.WriteFullInto(viewsFormat, allEarning, lang, text)]);
            parts.Money?.setText(text[..NumberDisplay.WriteFullInto(moneyFormat, money, lang, text)], lang != LangType.ja, false);
        }

        parts.ShowMode(isSalesNum);
    }

    // A table text taken into a format as it is: its braces are doubled.
    private static string Literal(string text) => text.Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal);

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
