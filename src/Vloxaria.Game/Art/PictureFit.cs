using System.Numerics;
using Vloxaria.Engine.Shapes;

namespace Vloxaria.Game.Art;

/// <summary>
/// Redraws a picture at another size without stretching it: the shapes are scaled evenly to fit inside and
/// stand on the bottom edge (or hang from the top), centred across. Outline widths and shadows keep their
/// size, so a piece fitted to its place in a room keeps the house's single outline weight.
/// </summary>
public static class PictureFit
{
    public static Picture Fit(Picture picture, int width, int height, bool hang = false)
    {
        if (picture.Width == width && picture.Height == height)
        {
            return picture;
        }

        float k = MathF.Min(width / (float)picture.Width, height / (float)picture.Height);
        var offset = new Vector2((width - (picture.Width * k)) / 2f, hang ? 0 : height - (picture.Height * k));
        var shapes = new Shape[picture.Shapes.Count];
        for (int i = 0; i < shapes.Length; i++)
        {
            shapes[i] = Scale(picture.Shapes[i], k, offset);
        }

        return new Picture(picture.Id, width, height, shapes);
    }

    private static Shape Scale(Shape shape, float k, Vector2 o) => shape switch
    {
        Circle c => c with { X = (c.X * k) + o.X, Y = (c.Y * k) + o.Y, Radius = c.Radius * k },
        Ellipse e => e with { X = (e.X * k) + o.X, Y = (e.Y * k) + o.Y, RadiusX = e.RadiusX * k, RadiusY = e.RadiusY * k },
        RoundRect r => r with
        {
            X = (r.X * k) + o.X,
            Y = (r.Y * k) + o.Y,
            Width = r.Width * k,
            Height = r.Height * k,
            Radius = new Corners(r.Radius.TopLeft * k, r.Radius.TopRight * k, r.Radius.BottomRight * k, r.Radius.BottomLeft * k),
        },
        Line l => l with { Points = Points(l.Points, k, o), Thickness = l.Thickness * k },
        Polygon p => p with
        {
            Points = Points(p.Points, k, o),
            Rounding = p.Rounding * k,
            Holes = p.Holes?.Select(hole => Points(hole, k, o)).ToArray(),
        },
        Arc a => a with { X = (a.X * k) + o.X, Y = (a.Y * k) + o.Y, Radius = a.Radius * k, Thickness = a.Thickness * k },
        Star s => s with { X = (s.X * k) + o.X, Y = (s.Y * k) + o.Y, OuterRadius = s.OuterRadius * k, InnerRadius = s.InnerRadius * k, Rounding = s.Rounding * k },
        Compound c => c with
        {
            Parts = c.Parts.Select(part => Scale(part, k, o)).ToArray(),
            Cuts = c.Cuts?.Select(cut => Scale(cut, k, o)).ToArray(),
            Smooth = c.Smooth * k,
        },
        _ => throw new NotSupportedException($"No fit for {shape.GetType().Name}."),
    };

    private static Vector2[] Points(IReadOnlyList<Vector2> points, float k, Vector2 o)
    {
        var scaled = new Vector2[points.Count];
        for (int i = 0; i < scaled.Length; i++)
        {
            scaled[i] = (points[i] * k) + o;
        }

        return scaled;
    }
}
