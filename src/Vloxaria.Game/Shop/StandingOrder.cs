using Vloxaria.Engine.Scenes;

namespace Vloxaria.Game.Shop;

/// <summary>
/// Where a figure stands among an apartment's pieces: its pictures draw at that apartment's order, each
/// keeping its own step over the figure's order (a tail behind the body, hands in front of it).
/// </summary>
public sealed class StandingOrder : Component
{
    public SpriteRenderer[] Sprites = [];

    /// <summary>Each picture's step over the figure's order, by position in <see cref="Sprites"/>.</summary>
    public int[] Steps = [];

    /// <summary>The figure's order in each apartment.</summary>
    public int[] RoomOrders = [];

    public void Stand(int room)
    {
        if (room < 0 || room >= RoomOrders.Length)
        {
            return;
        }

        for (int i = 0; i < Sprites.Length; i++)
        {
            Sprites[i].SortingOrder = RoomOrders[room] + (i < Steps.Length ? Steps[i] : 0);
        }
    }
}
