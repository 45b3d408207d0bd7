/*
 * Checks which pictures are ready for the first frame and which wait in later batches. One test
 * asks BatchesFor for the batch of chosen catalogue rows. The other seeds a save, runs the
 * headless game from the title into the main scene, gathers the picture ids its nodes show and
 * holds them against the filter from FirstPictures.For. A picture shown early but batched late
 * fails there.
 */
using Vloxaria.Desktop.Art;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Scenes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;
using Vloxaria.Game.Scenes;
using Vloxaria.Game.Shop;
using Vloxaria.Game.State;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class FirstPicturesTests
{
    /// <summary>
    /// The room picks the apartment; the text picks the branch in Seed and names the case in a
    /// failure message.
    /// </summary>
    public static TheoryData<int, string> Starts => new()
    {
        { 0, "first start" },
        { 0, "returning" },
        { 1, "returning" },
        { 2, "returning" },
        { 3, "returning" },
        { 2, "production running" },
        { 3, "production finished while away" },
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_frame_gets_its_apartment_and_each_other_apartment_waits_to_be_asked_for(int room)
    {
        var batchOf = FirstPictures.BatchesFor(room);

        Assert.Equal(FirstPictures.First, batchOf(Row(ArtIds.RoomBackdrop(room))));
        Assert.Equal(FirstPictures.First, batchOf(Row(ArtIds.BoostObject(room, 3))));
        Assert.Equal(FirstPictures.First, batchOf(Row(ArtIds.OutfitHand(room, left: false, creating: true))));
        Assert.Equal(FirstPictures.First, batchOf(Row(ArtIds.Cat)));
        Assert.Equal(FirstPictures.Soon, batchOf(Row(ArtIds.HouseAds.ClipStage)));

        int other = (room + 1) % ApartmentLayout.Rooms.Count;
        Assert.Equal(FirstPictures.Apartment(other), batchOf(Row(ArtIds.RoomBackdrop(other))));
        Assert.Equal(FirstPictures.Apartment(other), batchOf(Row(ArtIds.RoomItem(other, 0))));
        Assert.Equal(FirstPictures.Apartment(other), batchOf(Row(ArtIds.OutfitBody(other))));

        // The shop's icons of the other apartments, some interface pictures of their own, wait with their apartment.
        var icons = Enumerable.Range(0, ApartmentLayout.Rooms.Count).Where(r => r != room)
            .SelectMany(r => Enumerable.Range(0, ApartmentLayout.Rooms[r].Slots.Count).Select(slot => (Room: r, Row: Row(ArtIds.RoomItems.ShopIcon(r, slot)))))
            .ToList();
        // Without an interface icon in the list, the check below would not show that the apartment
        // outranks the group.
        Assert.Contains(icons, icon => icon.Row.Group == ArtGroup.Interface);
        Assert.All(icons, icon => Assert.Equal(FirstPictures.Apartment(icon.Room), batchOf(icon.Row)));
        Assert.All(ArtCatalog.Rows, row => Assert.InRange(batchOf(row), 0, FirstPictures.BatchCount - 1));
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_first_frame_has_every_picture_a_start_shows(int room, string start)
    {
        var host = new HeadlessHost(VloxariaGame.Install);
        Seed(host.Store, room, start);
        // Saved before the restart, so that the game starts from the seeded values.
        host.Store.Save();
        host.Restart();
        host.LoadScene(VloxariaGame.TitleSceneName);
        var first = FirstPictures.For(room);
        var shown = new HashSet<string>(StringComparer.Ordinal);

        // The first frames drawn of the main scene: it is built at the end of one, and started and drawn in the next.
        for (int frame = 0; frame < 5; frame++)
        {
            // Read before the step: a step that ends by building the main scene has not drawn it,
            // so its nodes must not count yet.
            bool drawn = host.Scenes.Active.Name == VloxariaGame.MainSceneName;
            host.Step();
            foreach (var root in drawn ? host.Scenes.Active.Roots : [])
            {
                Shown(root, shown);
            }
        }

        // These two keep the last check from passing on an empty set, had the main scene not come
        // up.
        Assert.Equal(VloxariaGame.MainSceneName, host.Scenes.Active.Name);
        Assert.Contains(ArtIds.RoomBackdrop(room), shown);
        // Ids without a catalogue row are left out, as Row would throw on them.
        Assert.All(shown.Where(id => ArtCatalog.Find(id) != null), id => Assert.True(first(Row(id)), $"{id} is shown at a {start} in apartment {room} but waits for later"));
    }

    private static void Seed(SaveStore store, int room, string start)
    {
        if (start != "first start")
        {
            store.SetInt(SaveKeys.tutoClearFlag, 1);
        }

        // What a player who moved into the apartment has bought: every item before it and the moves up to it.
        for (int i = 0; i < ProductCatalogue.Rows.Length; i++)
        {
            var product = ProductCatalogue.Rows[i];
            // For apartment 2 this buys the interiors of 0 and 1 and the moves up to 2, so its own
            // items are still unbought.
            if ((product.ProductType == ProductType.Interior && product.RoomIndex < room) || (product.ProductType == ProductType.Room && product.RoomIndex <= room))
            {
                store.SetInt(SaveKeys.PurchasedFlagNum(i), 1);
            }
        }

        store.SetInt(SaveKeys.CURRENT_ROOM, room);
        if (start.StartsWith("production", StringComparison.Ordinal))
        {
            store.SetFloat(SaveKeys.CreateLevelNum, 3);
            store.SetFloat(SaveKeys.CREATE_TIME_NUM, 4000);
            // Running stands at 100 of 4000; finished stands at 3990, with a last time one hour
            // earlier.
            store.SetFloat(SaveKeys.TIME_DELTA, start == "production running" ? 100 : 3990);
            store.SetString(SaveKeys.LASTTIME, start == "production running" ? "2026-12-01T09:00:00+09:00" : "2026-12-01T08:00:00+09:00");
        }
    }

    /// <summary>
    /// Adds the ids of a node, then of its children. An inactive or destroyed node ends the walk,
    /// so its whole subtree counts as hidden; a disabled component or one without a picture hides
    /// just itself.
    /// </summary>
    private static void Shown(Node node, HashSet<string> ids)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node.GetComponent<Image>() is { enabled: true, PictureId: { } image })
        {
            ids.Add(image);
        }

        if (node.GetComponent<SpriteRenderer>() is { enabled: true, PictureId: { } sprite })
        {
            ids.Add(sprite);
        }

        foreach (var child in node.Children)
        {
            Shown(child, ids);
        }
    }

    /// <summary>
    /// Single throws when an id is missing or listed twice, so a wrong id fails the test at once.
    /// </summary>
    private static ArtRow Row(string id) => ArtCatalog.Rows.Single(row => row.Id == id);
}
