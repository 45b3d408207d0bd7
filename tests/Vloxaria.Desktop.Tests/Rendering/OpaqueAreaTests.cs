/*
 * Checks which part of a picture OpaqueArea.Of reports as fully opaque, the part that may hide
 * what is drawn beneath it. Each case gives shapes on a 100 by 100 picture and the rectangle
 * expected, with default standing for no opaque area.
 */
using Raylib_cs;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Tests.Rendering;

public sealed class OpaqueAreaTests
{
    private static readonly Rgba Solid = new(200, 180, 150);

    /// <summary>
    /// In the card, a corner radius of 20 insets each side by 6, so 10, 10, 80 by 60 becomes 16,
    /// 16, 68 by 48. An alpha of 254 is already too translucent to count.
    /// </summary>
    public static TheoryData<string, Shape[], Rectangle> Pictures => new()
    {
        { "a card: its largest opaque rounded rectangle, away from the corners", [new RoundRect(10, 10, 80, 60, 20, Paint.Solid(Solid)), new RoundRect(20, 20, 20, 20, 0, Paint.Solid(Solid))], new Rectangle(16, 16, 68, 48) },
        { "a gradient of opaque colours", [new RoundRect(0, 0, 100, 100, 0, new Paint(Solid, Gradient: Gradient.Vertical(Solid, new Rgba(10, 10, 10))))], new Rectangle(0, 0, 100, 100) },
        { "a translucent fill", [new RoundRect(0, 0, 100, 100, 0, Paint.Solid(new Rgba(200, 180, 150, 254)))], default },
        { "a gradient that fades out", [new RoundRect(0, 0, 100, 100, 0, new Paint(Solid, Gradient: Gradient.Vertical(Solid, Rgba.Clear)))], default },
        { "no rectangle at all", [new Circle(50, 50, 50, Paint.Solid(Solid))], default },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_opaque_only_inside_an_opaque_rounded_rectangle_clear_of_its_corners(string what, Shape[] shapes, Rectangle expected)
    {
        var area = OpaqueArea.Of(new Picture("P", 100, 100, shapes));

        // When nothing is opaque, any width of zero or less passes, whatever the other values are.
        Assert.True(expected.Width == 0 ? area.Width <= 0 : Same(expected, area), $"{what}: {area.X},{area.Y} {area.Width}x{area.Height}");
    }

    private static bool Same(Rectangle a, Rectangle b) =>
        MathF.Abs(a.X - b.X) < 1e-3 && MathF.Abs(a.Y - b.Y) < 1e-3 && MathF.Abs(a.Width - b.Width) < 1e-3 && MathF.Abs(a.Height - b.Height) < 1e-3;
}
