using Vloxaria.Engine.Scenes;

namespace Vloxaria.Engine.Ui;

/// <summary>The items a <see cref="VirtualList"/> shows, in order from the top, each with a key that stays its own.</summary>
public interface IVirtualRows
{
    /// <summary>How many rows the list has.</summary>
    int Count { get; }

    /// <summary>The key of the item at <paramref name="rank"/>, 0 being the top.</summary>
    int KeyAt(int rank);

    /// <summary>The place of the item with <paramref name="key"/>, or -1 when there is none.</summary>
    int RankOf(int key);

    /// <summary>Builds an empty row under <paramref name="parent"/>; rows are reused for other items.</summary>
    Node CreateRow(Node parent);

    /// <summary>Shows the item with <paramref name="key"/> on <paramref name="row"/>.</summary>
    void BindRow(Node row, int key);
}
