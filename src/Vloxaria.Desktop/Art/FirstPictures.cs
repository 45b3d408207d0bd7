using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// When each picture is needed, as the batch it is loaded in: the first frame's (the apartment the save stands in
/// and the interface it starts with), the rest of the interface right after it, and each other apartment (its
/// backdrop, items, shop icons, boost objects and the outfit worn there) only once one of its pictures is asked
/// for, as the shop list or a move does.
/// </summary>
public static class FirstPictures
{
    /// <summary>Before the first frame.</summary>
    public const int First = 0;

    /// <summary>Right after the first frame: what no start shows, such as closed panels, sales, effects and ads.</summary>
    public const int Soon = 1;

    /// <summary>How many batches there are: the two above and one per apartment.</summary>
    public static int BatchCount => 2 + ApartmentLayout.Rooms.Count;

    /// <summary>The batch of apartment <paramref name="room"/>'s own pictures, when it is not the one the save stands in.</summary>
    public static int Apartment(int room) => 2 + room;

    /// <summary>The batch of each row in a start in apartment <paramref name="room"/>.</summary>
    public static Func<ArtRow, int> BatchesFor(int room)
    {
        var batches = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in AfterTheFirstFrame)
        {
            batches[row.Id] = Soon;
        }

        for (int r = 0; r < ApartmentLayout.Rooms.Count; r++)
        {
            if (r != room)
            {
                foreach (string id in ApartmentIds(r))
                {
                    batches[id] = Apartment(r);
                }
            }
        }

        return row => batches.GetValueOrDefault(row.Id, First);
    }

    /// <summary>Whether a row is needed before the first frame in apartment <paramref name="room"/>.</summary>
    public static Predicate<ArtRow> For(int room)
    {
        var batchOf = BatchesFor(room);
        return row => batchOf(row) == First;
    }

    // Panels no start opens (the shop, the sales and their list), the moments of play (bubbles, confetti, the
    // coffee bonus) and the ads, which take a while to load whatever the pictures do.
    private static IEnumerable<ArtRow> AfterTheFirstFrame =>
    [
        .. ArtIds.Shop.Rows,
        .. ArtIds.Sales.Rows,
        .. ArtIds.Confetti.Rows,
        .. ArtIds.Coffee.Rows,
        .. ArtIds.HouseAds.Rows,
        ArtIds.FukidashiSmallRow,
        ArtIds.FukidashiMidRow,
        ArtIds.FukidashiLargeRow,
    ];

    private static IEnumerable<string> ApartmentIds(int room)
    {
        yield return ArtIds.RoomBackdrop(room);
        int slots = ApartmentLayout.Rooms[room].Slots.Count;
        for (int slot = 0; slot < slots; slot++)
        {
            yield return ArtIds.RoomItem(room, slot);
            yield return ArtIds.RoomItems.ShopIcon(room, slot);
            if (slot == ApartmentLayout.ChairSlot(room) || slot == ApartmentLayout.DeskSlot(room))
            {
                yield return ArtIds.RoomItemUpgrade(room, slot);
            }
        }

        for (int k = 0; k < ApartmentLayout.BoostCount; k++)
        {
            yield return ArtIds.BoostObject(room, k);
        }

        yield return ArtIds.OutfitBody(room);
        foreach (bool creating in new[] { false, true })
        {
            yield return ArtIds.OutfitHand(room, left: true, creating);
            yield return ArtIds.OutfitHand(room, left: false, creating);
        }
    }
}
