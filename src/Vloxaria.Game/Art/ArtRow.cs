using System.Numerics;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>
/// One row of the art catalogue: the picture's id, its group, how it is built and, for a figure of an apartment,
/// its anchor: the point of the room's backdrop under the bottom centre of the picture.
/// </summary>
public sealed record ArtRow(string Id, ArtGroup Group, Func<Picture> Build, Vector2? Anchor = null)
{
    /// <summary>The anchor of a figure; a picture without one is not placed in a room.</summary>
    public Vector2 RoomAnchor => Anchor ?? throw new InvalidOperationException($"The picture {Id} has no anchor in its room.");
}
