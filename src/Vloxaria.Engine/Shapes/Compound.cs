using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>
/// One silhouette made of the union of <paramref name="Parts"/> minus <paramref name="Cuts"/>, so it gets a
/// single outline and shadow. Only the geometry of the parts counts; <paramref name="Smooth"/> blends
/// the joins of the parts over that many pixels.
/// </summary>
public sealed record Compound(IReadOnlyList<Shape> Parts, Paint Paint, IReadOnlyList<Shape>? Cuts = null, float Smooth = 0) : Shape(Paint)
{
    /// <inheritdoc/>
    public override Shape Moved(Vector2 by) => this with { Parts = Parts.Select(part => part.Moved(by)).ToArray(), Cuts = Cuts?.Select(cut => cut.Moved(by)).ToArray() };

    /// <inheritdoc/>
    public override Shape Scaled(float k, Vector2 by) =>
        this with { Parts = Parts.Select(part => part.Scaled(k, by)).ToArray(), Cuts = Cuts?.Select(cut => cut.Scaled(k, by)).ToArray(), Smooth = Smooth * k };

    /// <inheritdoc/>
    public override ShapeBounds Bounds()
    {
        if (Parts.Count == 0)
        {
            return default;
        }

        var box = Parts[0].Bounds();
        for (int i = 1; i < Parts.Count; i++)
        {
            box = box.Union(Parts[i].Bounds());
        }

        return box;
    }
}
