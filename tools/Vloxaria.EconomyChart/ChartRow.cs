namespace Vloxaria.EconomyChart;

/// <summary>One row of the play-through's table, as the game wrote it.</summary>
/// <param name="Action">"compose", "buy", or "move" for the purchase of the next apartment.</param>
public readonly record struct ChartRow(int Step, string Action, string Product, double MoneyBefore, double MoneyAfter, int Apartment, int VideosSinceMove)
{
    public bool Bought => Action != "compose";

    public bool IsMove => Action == "move";
}
