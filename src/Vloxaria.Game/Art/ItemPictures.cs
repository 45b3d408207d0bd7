/*
 * Ties the shop's items to the code that draws them, as a table of rooms, slots and drawing
 * functions. Building the table draws nothing: each entry holds lambdas that run when a picture is
 * asked for. ItemPicture.Build then looks up the slot's pixel size, passes it to the chosen lambda
 * and fits the result to that size. Furniture found in several apartments comes from shared
 * builders that take colours and style flags, while one-off pieces come from the room's own class.
 * The table is read-only and keeps no finished pictures, so building an item twice runs its
 * drawing code twice.
 */
using Vloxaria.Engine.Ui;
using F = Vloxaria.Game.Art.FurniturePictures;

namespace Vloxaria.Game.Art;

/// <summary>
/// The item pictures of the four apartments, one entry per interior and upgrade row of the shop's catalogue, in
/// its order. The pieces that come back are drawn finer in each later apartment.
/// </summary>
internal static class ItemPictures
{
    /// <summary>
    /// One palette per apartment, and rows use only the palette of their own room, mixed with
    /// general colours from Palette. The lambdas read these fields when they are called, not when
    /// the table is built. An entry that used one directly as a constructor argument would need it
    /// declared above the table, as it is here, because static fields are initialised from top to
    /// bottom. Changing a room's palette recolours the pieces that take their colours from it,
    /// while those given fixed colours, such as the red electric guitar in room 2, stay as they
    /// are.
    /// </summary>
    private static readonly ApartmentPalette C0 = Palette.Apartment0, C1 = Palette.Apartment1, C2 = Palette.Apartment2, C3 = Palette.Apartment3;

    /// <summary>
    /// The first two numbers are the room and the slot. Position matters and differs from slot
    /// order: rooms start at indexes 0, 8, 20 and 35, so index 13 is room 1's chair in slot 9.
    /// Adding a row shifts all later ones. Within a room each slot appears once. Lambdas that
    /// ignore the size leave scaling to Build; the others cut it to whole pixels while Build
    /// rounds, so a width of 99.6 is drawn at 99 and fitted to 100. Icon functions take only an id,
    /// so they choose fixed sizes and do not pass through Build.
    /// </summary>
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

        new(1, 8, (id, _) => Room1ItemPictures.Bookstand(id, C1.Wood, C1.WoodShade)),
        new(1, 7, (id, _) => Room1ItemPictures.Clock(id, C1.Curtain, C1.CurtainShade)),
        new(1, 2, (id, _) => F.Cabinet(id, C1.Wood, C1.WoodShade, glass: false)),
        new(1, 3, (id, size) => Room1ItemPictures.HatStand(id, (int)size.Y, C1.Wood, C1.WoodShade), Icon: id => Room1ItemPictures.HatStand(id, 280, C1.Wood, C1.WoodShade)),
        new(1, 6, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, C1.Seat, C1.SeatShade, C1.Leaf, C1.LeafShade, blades: false)),
        new(1, 9, (id, _) => F.Chair(id, C1.Panel, C1.PanelShade, C1.PanelShade, gaming: false), (id, _) => F.Chair(id, Palette.Red, Palette.RedShade, Palette.Lacquer, gaming: true)),
        new(1, 4, (id, _) => F.Mirror(id, Palette.GoldLight, Palette.GoldShade, Palette.Lilac, oval: true)),
        new(1, 5, (id, _) => F.Guitar(id, Palette.BunLight, Palette.Bun, electric: false, stand: true)),
        new(1, 10, (id, _) => F.Desk(id, C1.Wood, C1.WoodShade, Palette.Lilac, Palette.LilacShade, fine: false), (id, _) => F.Desk(id, C1.Wood, C1.WoodShade, Palette.LacquerLight, Palette.Lacquer, fine: true)),
        new(1, 11, (id, _) => Room1ItemPictures.Window(id, C1.Trim, C1.TrimShade, C1.SkyTop, C1.SkyBottom)),
        new(1, 1, (id, size) => F.Tv(id, (int)size.X, (int)size.Y, C1.Wood, C1.WoodShade, onWall: false)),
        new(1, 0, (id, _) => F.Bed(id, C1.Accent, C1.AccentShade, C1.Wood, C1.WoodShade, tufted: false)),

        new(2, 6, (id, _) => Room2ItemPictures.Paintings(id, C2.Panel, C2.PanelShade)),
        new(2, 14, (id, _) => F.Guitar(id, Palette.Red, Palette.RedShade, electric: true, stand: true)),
        new(2, 2, (id, _) => F.Cabinet(id, C2.Panel, C2.PanelShade, glass: true)),
        new(2, 11, (id, size) => F.Rug(id, (int)size.X, (int)size.Y, C2.Rug, C2.Seat, C2.RugPattern, round: false)),
        new(2, 5, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, C2.Trim, C2.TrimShade, C2.Leaf, C2.LeafShade, blades: false)),
        new(2, 12, (id, _) => F.Chair(id, Palette.Grey, Palette.GreyShade, Palette.GreyInk, gaming: false), (id, _) => F.Chair(id, C2.Seat, C2.SeatShade, C2.Accent, gaming: true)),
        new(2, 13, (id, _) => F.Desk(id, C2.Wood, C2.WoodShade, Palette.Lilac, Palette.LilacShade, fine: false), (id, _) => F.Desk(id, C2.Panel, C2.PanelShade, Palette.LacquerLight, Palette.Lacquer, fine: true)),
        new(2, 4, (id, _) => F.Statue(id, Palette.Stone, Palette.StoneShade, Palette.Marble, Palette.StoneShade, laurel: false)),
        new(2, 3, (id, _) => Room2ItemPictures.Table(id, C2.Wood, C2.WoodShade)),
        new(2, 8, (id, _) => Room2ItemPictures.Balcony(id, C2.Trim, C2.TrimShade, C2.SkyTop, C2.SkyBottom)),
        new(2, 7, (id, _) => Room2ItemPictures.Curtain(id, C2.Seat, C2.SeatShade)),
        new(2, 1, (id, _) => Room2ItemPictures.Sofa(id, C2.Seat, C2.SeatShade)),
        new(2, 10, (id, _) => Room2ItemPictures.CeilingFan(id, C2.Wood, C2.WoodShade), Hang: true),
        new(2, 9, (id, _) => Room2ItemPictures.TableSet(id, Palette.Paper, Palette.GreyShade)),
        new(2, 0, (id, _) => F.Bed(id, C2.Accent, C2.AccentShade, C2.PanelShade, Rgba.Lerp(C2.PanelShade, Palette.Ink, 0.3f), tufted: true)),

        new(3, 1, (id, _) => F.Guitar(id, Palette.Gold, Palette.Bun, electric: true, stand: true)),
        new(3, 15, (id, size) => F.Rug(id, (int)size.X, (int)size.Y, C3.RugPattern, C3.Accent, Palette.Gold, round: true)),
        new(3, 12, (id, _) => F.Chair(id, C3.Trim, C3.TrimShade, C3.WallPattern, gaming: false), (id, _) => F.Chair(id, C3.Accent, C3.AccentShade, Palette.Gold, gaming: true)),
        new(3, 2, (id, _) => Room3ItemPictures.PendantLights(id), Hang: true),
        new(3, 0, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, Palette.Lacquer, Palette.Lacquer, Palette.Green, Palette.GreenShade, blades: false)),
        new(3, 13, (id, _) => F.Desk(id, C3.Wood, C3.WoodShade, Palette.Lilac, Palette.LilacShade, fine: false), (id, _) => F.Desk(id, Palette.Paper, Palette.GreyShade, Palette.LacquerLight, Palette.Lacquer, fine: true)),
        new(3, 5, (id, _) => Room3ItemPictures.Cushions(id)),
        new(3, 3, (id, _) => F.Statue(id, Palette.BronzeLight, Palette.BronzeShade, Palette.Marble, Palette.StoneShade, laurel: true)),
        new(3, 14, (id, size) => F.Tv(id, (int)size.X, (int)size.Y, C3.Wood, C3.WoodShade, onWall: true)),
        new(3, 6, (id, size) => Room3ItemPictures.FloorLamp(id, (int)size.Y, C3.Wood, C3.WoodShade), Icon: id => Room3ItemPictures.FloorLamp(id, 330, C3.Wood, C3.WoodShade)),
        new(3, 4, (id, size) => F.Plant(id, (int)size.X, (int)size.Y, Palette.Paper, Palette.GreyShade, Palette.GreenShade, Palette.Rosewood, blades: true)),
        new(3, 7, (id, size) => Room3ItemPictures.Pillar(id, (int)size.Y), Icon: id => Room3ItemPictures.Pillar(id, 220)),
        new(3, 8, (id, _) => Room3ItemPictures.WaterTank(id, C3.Wood, C3.WoodShade)),
        new(3, 11, (id, _) => Room3ItemPictures.Fish(id)),
        new(3, 9, (id, _) => Room3ItemPictures.GrandPiano(id)),
        new(3, 10, (id, size) => Room3ItemPictures.Pool(id, (int)size.X, (int)size.Y), Icon: id => Room3ItemPictures.Pool(id, 320, 220)),
    ];
}
