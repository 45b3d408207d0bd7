using System.Numerics;

namespace Vloxaria.Game.Art;

/// <summary>Where the figures belong in the room backdrop: the point under the bottom centre of their picture.</summary>
public static class ArtAnchors
{
    /// <summary>The creator's picture sits on the stool at the desk.</summary>
    public static readonly Vector2 Room0Seat = new(390, 880);

    /// <summary>The cat's picture sits in its bed in the right corner.</summary>
    public static readonly Vector2 Room0CatBed = new(936, 1050);
}
