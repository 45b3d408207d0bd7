using System.Numerics;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>
/// The picture of one item of the shop's catalogue in its apartment's slot; the chair and desk slots also have
/// the better piece. Each builder gets the picture's id and the slot's size in pixels; what it draws is fitted
/// to that size, hanging from the top for a piece that hangs from the ceiling. A piece too long to read at the
/// size of a shop icon has an icon of its own.
/// </summary>
internal sealed record ItemPicture(
    int Room,
    int Slot,
    Func<string, Vector2, Picture> Plain,
    Func<string, Vector2, Picture>? Better = null,
    bool Hang = false,
    Func<string, Picture>? Icon = null)
{
    public Vector2 Size => ApartmentLayout.Rooms[Room].Slots[Slot].PixelSize;

    public Picture Build(string id, Func<string, Vector2, Picture> builder)
    {
        var size = Size;
        return PictureFit.Fit(builder(id, size), (int)MathF.Round(size.X), (int)MathF.Round(size.Y), Hang);
    }
}
