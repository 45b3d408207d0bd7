using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>A filled geometric figure of a picture; <see cref="Bounds"/> covers its geometry without outline or shadow.</summary>
public abstract record Shape(Paint Paint)
{
    /// <summary>The box the shape covers, outline included.</summary>
    public abstract ShapeBounds Bounds();

    /// <summary>The same figure moved by <paramref name="by"/> pixels; gradients and shadows go with it, as they are relative.</summary>
    public abstract Shape Moved(Vector2 by);

    /// <summary>The same figure scaled evenly by <paramref name="k"/> about the origin, then moved by <paramref name="by"/>; outline widths and shadows keep their size.</summary>
    public abstract Shape Scaled(float k, Vector2 by);

    /// <summary>Points moved by <paramref name="by"/>.</summary>
    protected static Vector2[] Moved(IReadOnlyList<Vector2> points, Vector2 by) => Scaled(points, 1, by);

    /// <summary>Points scaled by <paramref name="k"/>, then moved by <paramref name="by"/>.</summary>
    protected static Vector2[] Scaled(IReadOnlyList<Vector2> points, float k, Vector2 by)
    {
        var scaled = new Vector2[points.Count];
        for (int i = 0; i < scaled.Length; i++)
        {
            scaled[i] = (points[i] * k) + by;
        }

        return scaled;
    }
}
