using System.Globalization;
using System.Numerics;
using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>
/// The content of a <see cref="ScrollView"/> that holds rows only for the items in view, so a list of
/// thousands costs what a screenful does. Rows are named by their item's key in decimal, placed
/// <see cref="Pitch"/> apart from the top in item order, kept in that order among the children, and shown
/// only while in view; a row that scrolls out is reused for an item that scrolls in. A lookup of a child by
/// name builds the row of any item, and that row keeps its item from then on.
/// </summary>
public sealed class VirtualList : Component, IChildSource
{
    // Names of recent keys, by key modulo the length: dragging back and forth names rows with the same few keys again.
    private const int NameSlots = 256;

    private readonly List<VirtualRow> rows = new();
    private readonly Dictionary<int, VirtualRow> byKey = new();
    private readonly (int Key, string? Name)[] names = new (int, string?)[NameSlots];
    private bool dirty = true;
    private int shownFirst = -1;
    private int shownLast = -1;

    /// <summary>The scroll view whose viewport decides what is in view.</summary>
    public ScrollView? View { get; set; }

    /// <summary>The rows the list shows.</summary>
    public IVirtualRows? Rows { get; set; }

    /// <summary>Pixels from the top of one row to the top of the next.</summary>
    public float Pitch { get; set; } = 200f;

    /// <summary>Rows built so far, bound or waiting for reuse.</summary>
    public int BuiltRows => rows.Count;

    /// <summary>The items changed in number or order: place the rows again, at once when the list is on screen.</summary>
    public void Refresh()
    {
        dirty = true;
        if (Node.ActiveInHierarchy)
        {
            Layout();
        }
    }

    /// <summary>The item with <paramref name="key"/> changed: fill its row again, if it has one.</summary>
    public void Rebind(int key)
    {
        if (Rows != null && byKey.TryGetValue(key, out var row))
        {
            Rows.BindRow(row.Node, key);
        }
    }

    /// <inheritdoc/>
    public Node? ProvideChild(string name)
    {
        if (Rows == null || !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int key)
            || key.ToString(CultureInfo.InvariantCulture) != name)
        {
            return null;
        }

        int rank = Rows.RankOf(key);
        if (rank < 0)
        {
            return null;
        }

        if (!byKey.TryGetValue(key, out var row))
        {
            row = Bind(key);
            Place(row, rank);
            SortChildren();
        }

        row.Pinned = true;
        return row.Node;
    }

    /// <summary>Lays the visible rows out again where the range shown or the rows changed.</summary>
    protected internal override void Update()
    {
        if (dirty || VisibleRange() != (shownFirst, shownLast))
        {
            Layout();
        }
    }

    private void Layout()
    {
        dirty = false;
        if (Rows == null)
        {
            return;
        }

        int count = Rows.Count;
        if (Node.Rect is { } rect && rect.SizeDelta.Y != count * Pitch)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = count * Pitch };
        }

        (shownFirst, shownLast) = VisibleRange();
        foreach (var row in rows)
        {
            if (!row.Bound)
            {
                continue;
            }

            int rank = Rows.RankOf(row.Key);
            bool inView = rank >= shownFirst && rank <= shownLast;
            if (rank < 0 || (!inView && !row.Pinned))
            {
                Unbind(row);
            }
            else
            {
                Place(row, rank);
            }
        }

        for (int rank = shownFirst; rank <= shownLast; rank++)
        {
            int key = Rows.KeyAt(rank);
            if (!byKey.ContainsKey(key))
            {
                Place(Bind(key), rank);
            }
        }

        SortChildren();
    }

    private (int First, int Last) VisibleRange()
    {
        int count = Rows?.Count ?? 0;
        if (count == 0)
        {
            return (0, -1);
        }

        float offset = View?.Offset ?? 0f;
        float viewport = UiLayout.SizeOf(View?.Node ?? Node).Y;
        int first = Math.Clamp((int)MathF.Floor(offset / Pitch), 0, count - 1);
        int last = Math.Clamp((int)MathF.Floor((offset + viewport) / Pitch), first, count - 1);
        return (first, last);
    }

    private VirtualRow Bind(int key)
    {
        VirtualRow? row = null;
        foreach (var r in rows)
        {
            if (!r.Bound)
            {
                row = r;
                break;
            }
        }

        if (row == null)
        {
            row = new VirtualRow(Rows!.CreateRow(Node));
            rows.Add(row);
        }

        row.Bound = true;
        row.Key = key;
        row.Node.Name = NameOf(key);
        byKey[key] = row;
        Rows!.BindRow(row.Node, key);
        return row;
    }

    private string NameOf(int key)
    {
        ref var slot = ref names[(int)((uint)key % NameSlots)];
        if (slot.Name == null || slot.Key != key)
        {
            slot = (key, key.ToString(CultureInfo.InvariantCulture));
        }

        return slot.Name!;
    }

    private void Unbind(VirtualRow row)
    {
        byKey.Remove(row.Key);
        row.Bound = false;
        row.Rank = int.MaxValue;
        row.Node.Name = "";
        row.Node.SetActive(false);
    }

    private void Place(VirtualRow row, int rank)
    {
        row.Rank = rank;
        var p = row.Node.LocalPosition;
        row.Node.LocalPosition = new Vector3(p.X, rank * Pitch, p.Z);
        row.Node.SetActive(rank >= shownFirst && rank <= shownLast);
    }

    // Few rows exist at a time, so an insertion sort by place keeps the children in item order cheaply.
    private void SortChildren()
    {
        for (int i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            int j = i - 1;
            while (j >= 0 && rows[j].Rank > row.Rank)
            {
                rows[j + 1] = rows[j];
                j--;
            }

            rows[j + 1] = row;
        }

        // Scrolling moves one row from one end to the other: move just that one, then mend anything else.
        int first = 0;
        int last = rows.Count - 1;
        while (first <= last && Node.GetChild(first) == rows[first].Node)
        {
            first++;
        }

        while (last > first && Node.GetChild(last) == rows[last].Node)
        {
            last--;
        }

        if (first >= last)
        {
            return;
        }

        if (Node.GetChild(first) == rows[last].Node)
        {
            rows[last].Node.SetSiblingIndex(last);
        }
        else if (Node.GetChild(last) == rows[first].Node)
        {
            rows[first].Node.SetSiblingIndex(first);
        }

        for (int i = first; i <= last; i++)
        {
            if (Node.GetChild(i) != rows[i].Node)
            {
                rows[i].Node.SetSiblingIndex(i);
            }
        }
    }
}
