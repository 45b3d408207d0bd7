namespace Vloxaria.Engine.Shapes;

/// <summary>Corner radii of a rounded rectangle, clockwise from the top left.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    /// <summary>The same radius at every corner.</summary>
    public static implicit operator Corners(float all) => new(all, all, all, all);

    /// <summary>Rounds only the two top corners.</summary>
    public static Corners Top(float radius) => new(radius, radius, 0, 0);

    /// <summary>Rounds only the two bottom corners.</summary>
    public static Corners Bottom(float radius) => new(0, 0, radius, radius);
}
