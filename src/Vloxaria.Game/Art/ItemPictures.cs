using Vloxaria.Engine.Ui;
using F = Vloxaria.Game.Art.FurniturePictures;

namespace Vloxaria.Game.Art;

/// <summary>
/// The item pictures of the four apartments, one entry per interior and upgrade row of the shop's catalogue, in
/// its order. The pieces that come back are drawn finer in each later apartment.
/// </summary>
internal static class ItemPictures
{
    private static readonly ApartmentPalette C0 = Palette.Apartment0;

    public static readonly IReadOnlyList<ItemPicture> Catalogue =
    [
        new(0, 1, (id, _) => F.Mirror(id, C0.Wood, C0.WoodShade, C0.Floor, oval: false)),
        new(0, 7, (id, _) => F.Guitar(id, C0.Accent, C0.AccentShade, electric: false, stand: false)),
        new(0, 4, (id, _) => Room0ItemPictures.Futon(id)),
        new(0, 3, (id, _) => Room0ItemPictures.Jacket(id)),
        new(0, 0, (id, _) => Room0ItemPictures.UmbrellaStand(id)),
        new(0, 5, (id, _) => Room0ItemPictures.Refrigerator(id)),
        new(0, 6, (id, _) => Room0ItemPictures.Microwave(id)),
        new(0, 2, (id, _) => Room0ItemPictures.Kitchen(id)),

        new(1, 8, (id, _) => Room1ItemPictures.Bookstand(id, C0.Wood, C0.WoodShade)),
        new(1, 7, (id, _) => Room1ItemPictures.Clock(id, Palette.Teal, Rgba.Lerp(Palette.Teal, Palette.Ink, 0.25f))),
        new(1, 2, (id, _) => F.Cabinet(id, C0.Wood, C0.WoodShade, glass: false)),
        new(1, 3, (id, _) => Room1ItemPictures.HatStand(id, C0.Wood, C0.WoodShade)),
        new(1, 6, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, Palette.Peach, Palette.OrangeShade, Palette.Green, Palette.GreenShade, blades: false)),
        new(1, 9, (id, _) => F.Chair(id, Palette.Grey, Palette.GreyShade, Palette.GreyInk, gaming: false), (id, _) => F.Chair(id, Palette.Red, Palette.RedShade, Palette.Lacquer, gaming: true)),
        new(1, 4, (id, _) => F.Mirror(id, Palette.GoldLight, Palette.GoldShade, Palette.Lilac, oval: true)),
        new(1, 5, (id, _) => F.Guitar(id, Palette.BunLight, Palette.Bun, electric: false, stand: true)),
        new(1, 10, (id, _) => F.Desk(id, C0.Wood, C0.WoodShade, Palette.Lilac, Palette.LilacShade, fine: false), (id, _) => F.Desk(id, C0.Wood, C0.WoodShade, Palette.LacquerLight, Palette.Lacquer, fine: true)),
        new(1, 11, (id, _) => Room1ItemPictures.Window(id, C0.Trim, C0.TrimShade, C0.SkyTop, C0.SkyBottom)),
        new(1, 1, (id, size) => F.Tv(id, (int)size.X, (int)size.Y, C0.Wood, C0.WoodShade, onWall: false)),
        new(1, 0, (id, _) => F.Bed(id, Palette.Periwinkle, Palette.GemDeep, C0.Wood, C0.WoodShade, tufted: false)),

        new(2, 6, (id, _) => Room2ItemPictures.Paintings(id, C0.Wood, C0.WoodShade)),
        new(2, 14, (id, _) => F.Guitar(id, Palette.Red, Palette.RedShade, electric: true, stand: true)),
        new(2, 2, (id, _) => F.Cabinet(id, Palette.Rosewood, Rgba.Lerp(Palette.Rosewood, Palette.Ink, 0.3f), glass: true)),
        new(2, 11, (id, size) => F.Rug(id, (int)size.X, (int)size.Y, Palette.Coral, Palette.Teal, Palette.ButterLight, round: false)),
        new(2, 5, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, Palette.Paper, Palette.CreamDeep, Palette.Green, Palette.GreenShade, blades: false)),
        new(2, 12, (id, _) => F.Chair(id, Palette.Grey, Palette.GreyShade, Palette.GreyInk, gaming: false), (id, _) => F.Chair(id, Palette.Periwinkle, Palette.GemDeep, Palette.Gold, gaming: true)),
        new(2, 13, (id, _) => F.Desk(id, C0.Wood, C0.WoodShade, Palette.Lilac, Palette.LilacShade, fine: false), (id, _) => F.Desk(id, Palette.Rosewood, Rgba.Lerp(Palette.Rosewood, Palette.Ink, 0.3f), Palette.LacquerLight, Palette.Lacquer, fine: true)),
        new(2, 4, (id, _) => F.Statue(id, Palette.Stone, Palette.StoneShade, Palette.Marble, Palette.StoneShade, laurel: false)),
        new(2, 3, (id, _) => Room2ItemPictures.Table(id, C0.Wood, C0.WoodShade)),
        new(2, 8, (id, _) => Room2ItemPictures.Balcony(id, C0.Trim, C0.TrimShade, C0.SkyTop, C0.SkyBottom)),
        new(2, 7, (id, _) => Room2ItemPictures.Curtain(id, Palette.Teal, Rgba.Lerp(Palette.Teal, Palette.Ink, 0.25f))),
        new(2, 1, (id, _) => Room2ItemPictures.Sofa(id, Palette.Teal, Rgba.Lerp(Palette.Teal, Palette.Ink, 0.25f))),
        new(2, 10, (id, _) => Room2ItemPictures.CeilingFan(id, C0.Wood, C0.WoodShade), Hang: true),
        new(2, 9, (id, _) => Room2ItemPictures.TableSet(id, Palette.Paper, Palette.GreyShade)),
        new(2, 0, (id, _) => F.Bed(id, Palette.GemPink, Palette.GemRose, Palette.Rosewood, Rgba.Lerp(Palette.Rosewood, Palette.Ink, 0.3f), tufted: true)),

        new(3, 1, (id, _) => F.Guitar(id, Palette.Gold, Palette.Bun, electric: true, stand: true)),
        new(3, 15, (id, size) => F.Rug(id, (int)size.X, (int)size.Y, Palette.Cream, Palette.Lilac, Palette.Gold, round: true)),
        new(3, 12, (id, _) => F.Chair(id, Palette.Grey, Palette.GreyShade, Palette.GreyInk, gaming: false), (id, _) => F.Chair(id, Palette.Lilac, Palette.LilacShade, Palette.Gold, gaming: true)),
        new(3, 2, (id, _) => Room3ItemPictures.PendantLights(id), Hang: true),
        new(3, 0, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, Palette.Lacquer, Palette.Lacquer, Palette.Green, Palette.GreenShade, blades: false)),
        new(3, 13, (id, _) => F.Desk(id, C0.Wood, C0.WoodShade, Palette.Lilac, Palette.LilacShade, fine: false), (id, _) => F.Desk(id, Palette.Paper, Palette.GreyShade, Palette.LacquerLight, Palette.Lacquer, fine: true)),
        new(3, 5, (id, _) => Room3ItemPictures.Cushions(id)),
        new(3, 3, (id, _) => F.Statue(id, Palette.BronzeLight, Palette.BronzeShade, Palette.Marble, Palette.StoneShade, laurel: true)),
        new(3, 14, (id, size) => F.Tv(id, (int)size.X, (int)size.Y, C0.Wood, C0.WoodShade, onWall: true)),
        new(3, 6, (id, _) => Room3ItemPictures.FloorLamp(id, C0.Wood, C0.WoodShade)),
        new(3, 4, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, Palette.Paper, Palette.GreyShade, Palette.GreenShade, Palette.Rosewood, blades: true)),
        new(3, 7, (id, _) => Room3ItemPictures.Pillar(id)),
        new(3, 8, (id, _) => Room3ItemPictures.WaterTank(id, C0.Wood, C0.WoodShade)),
        new(3, 11, (id, _) => Room3ItemPictures.Fish(id)),
        new(3, 9, (id, _) => Room3ItemPictures.GrandPiano(id)),
        new(3, 10, (id, _) => Room3ItemPictures.Pool(id)),
    ];
}
