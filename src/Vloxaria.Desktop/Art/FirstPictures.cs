using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// Which pictures the first frame may show: all but those that belong only to the other apartments (their
/// backdrops, items, boost objects and the outfit worn there), which can wait for a worker.
/// </summary>
public static class FirstPictures
{
    /// <summary>Whether a row is needed before the first frame in apartment <paramref name="room"/>.</summary>
    public static Predicate<ArtRow> For(int room)
    {
        var later = new HashSet<string>(StringComparer.Ordinal);
        for (int r = 0; r < ApartmentLayout.Rooms.Count; r++)
        {
            if (r != room)
            {
                AddApartment(later, r);
            }
        }

        return row => !later.Contains(row.Id);
    }

    private static void AddApartment(HashSet<string> ids, int room)
    {
        ids.Add(ArtIds.RoomBackdrop(room));
        int slots = ApartmentLayout.Rooms[room].Slots.Count;
        for (int slot = 0; slot < slots; slot++)
        {
            ids.Add(ArtIds.RoomItem(room, slot));
            if (slot == ApartmentLayout.ChairSlot(room) || slot == ApartmentLayout.DeskSlot(room))
            {
                ids.Add(ArtIds.RoomItemUpgrade(room, slot));
            }
        }

        for (int k = 0; k < ApartmentLayout.BoostCount; k++)
        {
            ids.Add(ArtIds.BoostObject(room, k));
        }

        ids.Add(ArtIds.OutfitBody(room));
        foreach (bool creating in new[] { false, true })
        {
            ids.Add(ArtIds.OutfitHand(room, left: true, creating));
            ids.Add(ArtIds.OutfitHand(room, left: false, creating));
        }
    }
}
