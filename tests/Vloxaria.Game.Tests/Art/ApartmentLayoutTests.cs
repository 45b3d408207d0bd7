/*
 * Checks that the apartments' layout data agrees with itself and with the pictures drawn for it:
 * slot counts, growing sizes, pieces inside their backdrop, drawing order around the creator, and
 * distinct picture ids. The tests only read the tables of ApartmentLayout, ArtIds and ArtCatalog;
 * they start no game and change no state, so their order does not matter. Positions and sizes are
 * in world units with y pointing up, while pixel positions count y downwards; PixelsPerUnit
 * converts lengths between the two.
 */
using System.Numerics;
using Vloxaria.Game.Art;

namespace Vloxaria.Game.Tests.Art;

public sealed class ApartmentLayoutTests
{
    [Fact]
    public void Each_apartment_has_the_catalogues_slots_and_is_bigger_than_the_last()
    {
        // The counts add up to 51, the number of item pictures the id test below expects, so a new
        // slot changes both.
        Assert.Equal([8, 12, 15, 16], ApartmentLayout.Rooms.Select(room => room.Slots.Count));
        Assert.All(ApartmentLayout.Rooms, room => Assert.Equal(ApartmentLayout.BoostCount, room.Boosts.Count));
        // Starts at 1 because each apartment is compared with the one before it; both width and
        // height must grow.
        for (int r = 1; r < ApartmentLayout.Rooms.Count; r++)
        {
            Assert.True(ApartmentLayout.Rooms[r].Size.X > ApartmentLayout.Rooms[r - 1].Size.X);
            Assert.True(ApartmentLayout.Rooms[r].Size.Y > ApartmentLayout.Rooms[r - 1].Size.Y);
        }
    }

    // Every box, and the figures' pictures, lie inside the backdrop they stand in.
    [Fact]
    public void Pieces_and_figures_stand_inside_their_backdrop()
    {
        foreach (var room in ApartmentLayout.Rooms)
        {
            var min = room.Centre - (room.Size / 2f);
            var max = room.Centre + (room.Size / 2f);
            // The figures join the list as boxes, their pixel sizes turned into units. The 0 is
            // only a filler for the drawing order, which this test does not read.
            var boxes = room.Slots.Concat(room.Boosts)
                .Append(new ApartmentSlot(room.PlayerPos, ApartmentLayout.PlayerPixelSize / ApartmentLayout.PixelsPerUnit, 0))
                .Append(new ApartmentSlot(room.CatPos, ApartmentLayout.CatPixelSize / ApartmentLayout.PixelsPerUnit, 0));
            Assert.All(boxes, box =>
            {
                Assert.True(box.Size.X > 0 && box.Size.Y > 0);
                var low = box.Centre - (box.Size / 2f);
                var high = box.Centre + (box.Size / 2f);
                // The tolerance lets a piece flush with the edge pass despite float rounding.
                Assert.True(low.X >= min.X - 1e-4f && low.Y >= min.Y - 1e-4f && high.X <= max.X + 1e-4f && high.Y <= max.Y + 1e-4f, $"{box} outside {min}..{max}");
            });
        }
    }

    [Fact]
    public void Each_backdrop_is_drawn_at_its_layouts_size()
    {
        for (int r = 0; r < ApartmentLayout.Rooms.Count; r++)
        {
            var backdrop = ArtCatalog.Find(ArtIds.RoomBackdrop(r))!;
            Assert.Equal(ApartmentLayout.Rooms[r].PixelSize, new Vector2(backdrop.Width, backdrop.Height));
        }
    }

    // The views slide in and out along x, so each backdrop is centred on x = 0 with its top under the header.
    [Fact]
    public void Backdrops_hang_from_the_same_top_on_the_views_axis()
    {
        Assert.All(ApartmentLayout.Rooms, room =>
        {
            // The x must be exactly 0, while the top edge is a computed sum and is compared to
            // four decimals.
            Assert.Equal(0, room.Centre.X);
            Assert.Equal(ApartmentLayout.TopY, room.Centre.Y + (room.Size.Y / 2f), 4);
        });
    }

    // The first apartment is today's room: the creator and the cat keep the places they had in it.
    [Fact]
    public void The_first_apartment_keeps_the_figures_where_they_stood()
    {
        var first = ApartmentLayout.Rooms[0];
        AssertNear(new Vector2(-150 / 192f, 0.8333f), first.PlayerPos);
        // In the 1440 × 1400 backdrop the cat's foot is at pixel y 1050; less half its height of
        // 240 and half the backdrop's, it lies 1050 - 120 - 700 = 230 pixels below the centre.
        // With the centre at 0.5208, that gives y of about -0.677.
        AssertNear(new Vector2(396 / 192f, 0.5208f - ((1050 - 120 - 700) / 192f)), first.CatPos);
        // PlayerPixel lies 240 pixels below PlayerPos, half the 480 pixel height of the creator's
        // body, so the two fields must be changed together.
        Assert.Equal(first.PlayerPos, first.World(first.PlayerPixel - new Vector2(0, 240)));
    }

    // The chair and desk stand behind the creator, who sits on the one in front of the other.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Chair_and_desk_stand_behind_the_creator(int r)
    {
        var room = ApartmentLayout.Rooms[r];
        var chair = room.Slots[ApartmentLayout.ChairSlot(r)];
        var desk = room.Slots[ApartmentLayout.DeskSlot(r)];
        // A lower order is drawn further back: first the desk, then the chair, then the creator.
        Assert.True(desk.Order < chair.Order && chair.Order < room.PlayerOrder);
        // The creator's x must fall within the chair's width, or the figure would sit beside it.
        Assert.InRange(room.PlayerPos.X, chair.Centre.X - (chair.Size.X / 2f), chair.Centre.X + (chair.Size.X / 2f));
    }

    [Fact]
    public void Picture_ids_are_distinct_and_only_chairs_and_desks_have_better_versions()
    {
        // Gathers every id the functions can give for valid arguments, so that a clash between any
        // two of them shows up in the final count.
        var ids = new List<string>();
        for (int r = 0; r < ApartmentLayout.Rooms.Count; r++)
        {
            ids.Add(ArtIds.RoomBackdrop(r));
            for (int slot = 0; slot < ApartmentLayout.Rooms[r].Slots.Count; slot++)
            {
                ids.Add(ArtIds.RoomItem(r, slot));
                if (slot == ApartmentLayout.ChairSlot(r) || slot == ApartmentLayout.DeskSlot(r))
                {
                    ids.Add(ArtIds.RoomItemUpgrade(r, slot));
                }
                else
                {
                    // Asking for an upgrade of any other slot must throw, rather than give an id
                    // that no picture has.
                    Assert.Throws<ArgumentOutOfRangeException>(() => ArtIds.RoomItemUpgrade(r, slot));
                }
            }

            ids.AddRange(Enumerable.Range(0, ApartmentLayout.BoostCount).Select(k => ArtIds.BoostObject(r, k)));
        }

        ids.AddRange(Enumerable.Range(0, ApartmentLayout.BoostCount).Select(ArtIds.BoostPicture));
        for (int o = 0; o < ApartmentLayout.Rooms.Count; o++)
        {
            ids.Add(ArtIds.OutfitBody(o));
            foreach (bool left in new[] { true, false })
            {
                ids.Add(ArtIds.OutfitHand(o, left, creating: false));
                ids.Add(ArtIds.OutfitHand(o, left, creating: true));
            }
        }

        // In order: 4 backdrops, 51 items, 6 upgrades, 16 boost objects (4 in each of 4 rooms), 4
        // boost pictures and 20 outfit pictures (a body and four hands for each of 4 outfits), 101
        // in all.
        Assert.Equal(4 + 51 + 6 + 16 + 4 + 20, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(ArtIds.Room0Backdrop, ArtIds.RoomBackdrop(0));
    }

    /// <summary>
    /// Three decimals, because expected values such as 0.8333 are themselves rounded.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
