/*
 * Checks that Shape.Moved shifts a shape without changing its size or paint. The theory runs over
 * the list from Shapes and compares bounds before and after the move, then looks separately at
 * inner geometry.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Engine.Tests.Shapes;

public sealed class ShapeMovedTests
{
    private static readonly Paint Fill = Paint.Solid(Rgba.White);

    /// <summary>
    /// The polygon has a hole and the compound a cut, so the checks on nested geometry have data to
    /// run on.
    /// </summary>
    public static TheoryData<Shape> Shapes() => new(
        new RoundRect(10, 20, 30, 40, 5, Fill),
        new Circle(10, 20, 5, Fill),
        new Ellipse(10, 20, 8, 4, Fill, 30),
        new Arc(10, 20, 12, 4, 0, 90, Fill),
        new Star(10, 20, 9, 4, 5, Fill),
        new Line(new Vector2(1, 2), new Vector2(30, 40), 6, Fill),
        new Polygon([new(0, 0), new(40, 0), new(20, 30)], Fill, 2, [[new(10, 5), new(30, 5), new(20, 20)]]),
        new Compound([new Circle(0, 0, 10, Paint.None), new RoundRect(5, 5, 20, 20, 0, Paint.None)], Fill, [new Circle(8, 8, 3, Paint.None)]));

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Moving_a_shape_moves_its_whole_geometry_and_keeps_its_paint(Shape shape)
    {
        // The two parts differ in size and sign, so a swapped or dropped axis shows up.
        var by = new Vector2(180, -7);
        var moved = shape.Moved(by);
        var (before, after) = (shape.Bounds(), moved.Bounds());

        Assert.Equal(before.Left + by.X, after.Left, 3);
        Assert.Equal(before.Top + by.Y, after.Top, 3);
        Assert.Equal(before.Width, after.Width, 3);
        Assert.Equal(before.Height, after.Height, 3);
        Assert.Same(shape.Paint, moved.Paint);
        // The outer bounds would not reveal a hole left behind. Its first point (10, 5) must
        // become (190, -2).
        if (shape is Polygon { Holes: { } holes })
        {
            Assert.Equal(holes[0][0] + by, ((Polygon)moved).Holes![0][0]);
        }

        if (shape is Compound { Cuts: { } cuts })
        {
            Assert.Equal(cuts[0].Bounds().Left + by.X, ((Compound)moved).Cuts![0].Bounds().Left, 3);
        }
    }
}
