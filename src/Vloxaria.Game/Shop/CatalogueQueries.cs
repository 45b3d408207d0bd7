namespace Vloxaria.Game.Shop;

/// <summary>
/// What the shop asks of its catalogue: which rows are bought, where the player lives, what is left to buy. The
/// rows are a list of value records, so a row is changed by writing a changed copy back at its position.
/// </summary>
internal sealed class CatalogueQueries
{
    private readonly List<ProductInfo> rows;

    public CatalogueQueries(List<ProductInfo> rows) => this.rows = rows;

    /// <summary>Numbers the rows by their positions.</summary>
    public void Number()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.index = i;
            rows[i] = row;
        }
    }

    public void SetPurchased(int productIndex, bool flag)
    {
        var row = rows[productIndex];
        row.isPurchased = flag;
        rows[productIndex] = row;
    }

    public int PurchasedTotal()
    {
        int n = 0;
        foreach (var row in rows)
        {
            if (row.isPurchased)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The apartment of the last bought move; moves are bought in order.</summary>
    public int CurrentRoom()
    {
        int room = 0;
        foreach (var row in rows)
        {
            if (row.ProductType == ProductType.Room && row.isPurchased)
            {
                room = row.RoomIndex;
            }
        }

        return room;
    }

    public bool InteriorIsPurchased(int roomIndex, int interiorIndex)
    {
        foreach (var row in rows)
        {
            if (row.RoomIndex == roomIndex && row.InteriorIndex == interiorIndex)
            {
                // Rows count only once numbered, as at start.
                return row.index != -1 && row.isPurchased;
            }
        }

        return false;
    }

    /// <summary>The views the bought items and upgrades add to every release.</summary>
    public float InteriorBonus()
    {
        float sum = 0;
        foreach (var row in rows)
        {
            if (row.isPurchased && row.ProductType != ProductType.Room)
            {
                sum += row.SalesNum;
            }
        }

        return sum;
    }

    public bool HasUnboughtInterior(int room)
    {
        foreach (var row in rows)
        {
            if (row.ProductType == ProductType.Interior && row.RoomIndex == room && !row.isPurchased)
            {
                return true;
            }
        }

        return false;
    }

    public bool HasAffordableInterior(int room, float money)
    {
        foreach (var row in rows)
        {
            if (row.ProductType == ProductType.Interior && row.RoomIndex == room && !row.isPurchased && row.PriceNum <= money)
            {
                return true;
            }
        }

        return false;
    }

    public int FirstUnboughtMove()
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].ProductType == ProductType.Room && !rows[i].isPurchased)
            {
                return i;
            }
        }

        return -1;
    }

    public int MoveRowTo(int room)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].ProductType == ProductType.Room && rows[i].RoomIndex == room)
            {
                return i;
            }
        }

        return -1;
    }

    public int FirstUnbought(bool includeBoosts)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.isPurchased && (includeBoosts || row.ProductType != ProductType.Diamond))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The last bought row that is not a boost, or -1.</summary>
    public int LastBoughtNonBoost()
    {
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            var row = rows[i];
            if (row.isPurchased && row.ProductType != ProductType.Diamond)
            {
                return i;
            }
        }

        return -1;
    }
}
