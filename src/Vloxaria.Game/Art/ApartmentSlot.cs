using System.Numerics;

namespace Vloxaria.Game.Art;

/// <summary>
/// The box one piece of an apartment fills, in world units with the apartment's view at rest: the picture is
/// drawn centred on <paramref name="Centre"/> at <paramref name="Size"/>. <paramref name="Order"/> is its draw
/// order among the apartment's pieces: rugs and the pool first, wall pieces next, then standing pieces from the
/// back wall towards the viewer. <paramref name="Stands"/> marks a standing piece, whose order is its bottom edge.
/// </summary>
public sealed record ApartmentSlot(Vector2 Centre, Vector2 Size, int Order, bool Stands = false)
{
    /// <summary>The point under the middle of the box's bottom edge, where a standing piece touches the floor.</summary>
    public Vector2 Foot => new(Centre.X, Centre.Y - (Size.Y / 2f));

    /// <summary>The size a picture of this box is drawn at, in pixels.</summary>
    public Vector2 PixelSize => Size * ApartmentLayout.PixelsPerUnit;
}
