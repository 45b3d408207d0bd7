using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Shapes;

/// <summary>
/// How a shape is filled. An outline of <paramref name="OutlineWidth"/> is centred on the shape's edge;
/// a gradient, when given, replaces <paramref name="Fill"/>.
/// </summary>
public sealed record Paint(Rgba Fill, Rgba? Outline = null, float OutlineWidth = 0, Shadow? Shadow = null, Gradient? Gradient = null)
{
    /// <summary>For the parts of a compound shape, whose own paint is not used.</summary>
    public static readonly Paint None = new(Rgba.Clear);

    /// <summary>A fill of one colour without an outline.</summary>
    public static Paint Solid(Rgba fill) => new(fill);

    /// <summary>True where an outline shows.</summary>
    public bool HasOutline => Outline is { A: > 0 } && OutlineWidth > 0;
}
