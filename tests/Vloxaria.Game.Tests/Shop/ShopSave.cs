using Vloxaria.Engine.Platform;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Game.Tests.Shop;

/// <summary>Saves as a player's purchases leave them: the apartment is the one the moves bought lead to.</summary>
public static class ShopSave
{
    /// <summary>Stores the moves up to apartment <paramref name="room"/> as bought.</summary>
    public static void MovedTo(SaveStore s, int room)
    {
        for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
        {
            var row = ProductCatalogue.Rows[i];
            if (row.ProductType == ProductType.Room && row.RoomIndex <= room)
            {
                s.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
            }
        }
    }

    /// <summary>Stores rows as bought.</summary>
    public static void Bought(SaveStore s, params int[] rows)
    {
        foreach (int i in rows)
        {
            s.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
        }
    }
}
