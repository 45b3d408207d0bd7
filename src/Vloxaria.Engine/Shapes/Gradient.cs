using System.Numerics;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Shapes;

/// <summary>
/// A two-colour fill. <paramref name="Start"/> and <paramref name="End"/> are fractions of the shape's
/// bounding box (0,0 top-left, 1,1 bottom-right); a radial gradient is centred on Start and reaches To at End.
/// </summary>
public sealed record Gradient(Rgba From, Rgba To, Vector2 Start, Vector2 End, GradientKind Kind = GradientKind.Linear)
{
    /// <summary>A gradient from the top colour down to the bottom one.</summary>
    public static Gradient Vertical(Rgba top, Rgba bottom) => new(top, bottom, new Vector2(0, 0), new Vector2(0, 1));

    /// <summary>A gradient from the left colour across to the right one.</summary>
    public static Gradient Horizontal(Rgba left, Rgba right) => new(left, right, new Vector2(0, 0), new Vector2(1, 0));

    /// <summary>From the upper left, where the light comes from, to the lower right.</summary>
    public static Gradient Diagonal(Rgba lit, Rgba shade) => new(lit, shade, new Vector2(0, 0), new Vector2(1, 1));

    /// <summary>A gradient from the centre colour out to the edge one, centred in the unit box.</summary>
    public static Gradient Radial(Rgba centre, Rgba edge, float centreX = 0.5f, float centreY = 0.5f) =>
        new(centre, edge, new Vector2(centreX, centreY), new Vector2(centreX, centreY - 0.5f), GradientKind.Radial);
}
