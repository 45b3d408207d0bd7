using System.Numerics;

namespace Vloxaria.Engine.Shapes;

/// <summary>A filled geometric figure of a picture; <see cref="Bounds"/> covers its geometry without outline or shadow.</summary>
public abstract record Shape(Paint Paint)
{
    public abstract ShapeBounds Bounds();

    /// <summary>The same figure moved by <paramref name="by"/> pixels; gradients and shadows go with it, as they are relative.</summary>
    public abstract Shape Moved(Vector2 by);

    /// <summary>Points moved by <paramref name="by"/>.</summary>
    protected static Vector2[] Moved(IReadOnlyList<Vector2> points, Vector2 by)
    {
        var moved = new Vector2[points.Count];
        for (int i = 0; i < moved.Length; i++)
        {
            moved[i] = points[i] + by;
        }

        return moved;
    }
}
