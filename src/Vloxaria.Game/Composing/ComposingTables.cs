namespace Vloxaria.Game.Composing;

/// <summary>The composing controller's tuning tables, which its <c>Set…</c> operations copy into its fields.</summary>
public static class ComposingTables
{
    /// <summary>Compatibility grade by topic (row) and taste (column): 0 Bad, 1 Normal, 2 Good, 3 Great.</summary>
    public static readonly int[][] AISHO_DATA =
    [
        [3, 2, 1, 1, 1, 1],
        [0, 1, 1, 1, 2, 3],
        [2, 2, 3, 1, 1, 0],
        [1, 3, 1, 3, 0, 1],
        [3, 2, 1, 1, 3, 1],
        [1, 3, 0, 2, 2, 1],
        [1, 1, 0, 0, 3, 3],
        [1, 0, 3, 3, 1, 1],
        [2, 1, 1, 1, 3, 1],
    ];

    /// <summary>Seconds of progress per tap by level row: normal, then in the bonus phase.</summary>
    public static readonly float[][] TapCreateSpeed =
    [
        [0.1f, 0.5f],
        [0.1f, 0.5f],
        [0.1f, 0.5f],
        [0.15f, 0.9f],
        [0.15f, 1.3f],
        [0.2f, 2f],
        [0.5f, 3f],
        [0.5f, 5f],
        [0.5f, 5f],
    ];

    /// <summary>The tap steps while the compose-speed boost is owned.</summary>
    public static readonly float[][] TapCreateSpeedHalf =
    [
        [0.1f, 0.5f],
        [0.1f, 0.5f],
        [0.1f, 0.5f],
        [0.1f, 0.7f],
        [0.15f, 0.9f],
        [0.15f, 1.3f],
        [0.2f, 2f],
        [0.3f, 3f],
        [0.3f, 3f],
    ];

    /// <summary>Fills each row of <paramref name="into"/> with a copy of the table's row, so a change to one never reaches the table.</summary>
    public static void CopyRows<T>(T[][] table, T[][] into)
    {
        for (int i = 0; i < table.Length; i++)
        {
            into[i] = [.. table[i]];
        }
    }
}
