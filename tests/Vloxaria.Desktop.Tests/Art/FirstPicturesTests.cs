using Vloxaria.Desktop.Art;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class FirstPicturesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_frame_gets_its_apartment_and_the_interface_and_leaves_only_the_other_apartments(int room)
    {
        var first = FirstPictures.For(room);

        Assert.True(first(Row(ArtIds.RoomBackdrop(room))));
        Assert.True(first(Row(ArtIds.BoostObject(room, 3))));
        Assert.True(first(Row(ArtIds.OutfitHand(room, left: false, creating: true))));
        Assert.All(ArtCatalog.Rows.Where(row => row.Group != ArtGroup.Apartment), row => Assert.True(first(row), row.Id));
        Assert.True(first(Row(ArtIds.Cat)));

        int other = (room + 1) % ApartmentLayout.Rooms.Count;
        Assert.False(first(Row(ArtIds.RoomBackdrop(other))));
        Assert.False(first(Row(ArtIds.RoomItem(other, 0))));
        Assert.False(first(Row(ArtIds.OutfitBody(other))));
    }

    [Fact]
    public void Every_picture_left_to_the_worker_is_an_apartment_picture_of_the_catalogue()
    {
        var later = ArtCatalog.Rows.Where(row => !FirstPictures.For(3)(row)).ToList();

        Assert.NotEmpty(later);
        Assert.All(later, row => Assert.Equal(ArtGroup.Apartment, row.Group));
        Assert.Contains(later, row => row.Id == ArtIds.RoomItemUpgrade(1, ApartmentLayout.ChairSlot(1)));
    }

    private static ArtRow Row(string id) => ArtCatalog.Rows.Single(row => row.Id == id);
}
