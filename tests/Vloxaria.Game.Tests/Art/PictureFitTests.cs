/*
 * Checks how PictureFit.Fit brings a picture to another size: its shapes scale by a single factor
 * and are placed in the new area, while outlines and shadows stay as they were. The tests share
 * one sample picture whose disc, bar and line show position, alignment and thickness in turn.
 */
using System.Numerics;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;

namespace Vloxaria.Game.Tests.Art;

public sealed class PictureFitTests
{
    // A 100 × 200 picture: a ringed disc at the top, a bar standing on the bottom edge.
    private static readonly Picture Tall = new("Tall", 100, 200, new Shape[]
    {
        new Circle(50, 50, 40, new Paint(Rgba.White, Rgba.Black, 4, new Shadow(new Vector2(3, 6), 6, Rgba.Black))),
        new RoundRect(10, 180, 80, 20, 10, new Paint(Rgba.White, Rgba.Black, 4)),
        new Line(new[] { new Vector2(0, 100), new Vector2(100, 100) }, 8, Paint.Solid(Rgba.Black)),
    });

    /// <summary>
    /// The factor is the smaller of width / 100 and height / 200. For 200 × 200 that is 1, and the
    /// 100 pixels left over are split into 50 a side. For 50 × 300 it is 0.5, so the picture is 100
    /// high and the spare 200 goes above it, or below when hanging.
    /// </summary>
    [Theory]
    [InlineData(200, 200, false, 1f, 50f, 0f)]
    [InlineData(50, 300, false, 0.5f, 0f, 200f)]
    [InlineData(50, 300, true, 0.5f, 0f, 0f)]
    public void Shapes_scale_evenly_centred_across_standing_on_the_bottom_or_hanging(int width, int height, bool hang, float k, float dx, float dy)
    {
        var fitted = PictureFit.Fit(Tall, width, height, hang);

        Assert.Equal((width, height), (fitted.Width, fitted.Height));
        var disc = Assert.IsType<Circle>(fitted.Shapes[0]);
        Assert.Equal((50 * k) + dx, disc.X, 3);
        Assert.Equal((50 * k) + dy, disc.Y, 3);
        Assert.Equal(40 * k, disc.Radius, 3);
        var bar = Assert.IsType<RoundRect>(fitted.Shapes[1]);
        // The bar ends on the sample's bottom edge, so its lower side shows where the picture
        // stands: 200 × 0.5 + 200 = 300, the new bottom.
        Assert.Equal((200 * k) + dy, bar.Y + bar.Height, 3);
        Assert.Equal(10 * k, bar.Radius.TopLeft, 3);
        // A line's thickness is part of its shape and scales, unlike the width of an outline.
        Assert.Equal(8 * k, Assert.IsType<Line>(fitted.Shapes[2]).Thickness, 3);
    }

    // Every picture keeps the house's single outline weight and the same soft shadow, whatever its size.
    [Fact]
    public void Outlines_and_shadows_keep_their_size()
    {
        var fitted = PictureFit.Fit(Tall, 50, 100);

        Assert.Equal(Tall.Shapes.Select(shape => shape.Paint), fitted.Shapes.Select(shape => shape.Paint));
    }

    /// <summary>
    /// Same object, not an equal copy.
    /// </summary>
    [Fact]
    public void A_picture_of_the_right_size_is_kept() => Assert.Same(Tall, PictureFit.Fit(Tall, 100, 200));
}
