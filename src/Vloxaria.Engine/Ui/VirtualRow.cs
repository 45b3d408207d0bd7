using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>One row built by a <see cref="VirtualList"/> and the item it shows now.</summary>
internal sealed class VirtualRow
{
    public VirtualRow(Node node) => Node = node;

    public Node Node { get; }

    public bool Bound { get; set; }

    public int Key { get; set; }

    /// <summary>The row's place in the list; <see cref="int.MaxValue"/> while it shows nothing.</summary>
    public int Rank { get; set; } = int.MaxValue;

    /// <summary>Handed out by a lookup by name, so it keeps its item for good.</summary>
    public bool Pinned { get; set; }
}
