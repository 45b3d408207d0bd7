/*
 * Checks the arithmetic that places the 1080 by 1920 canvas in a window and the overlap of nested
 * clips. Letterbox.Fit yields a scale and an offset, which the point conversions then use in both
 * directions; no window is opened.
 */
using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Rendering;

namespace Vloxaria.Desktop.Tests.Rendering;

public sealed class LayoutMathTests
{
    [Theory]
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(900, 500, 500f / 1920f, 309, 0)]
    [InlineData(600, 1400, 600f / 1080f, 0, 166)]
    public void The_canvas_keeps_nine_by_sixteen_centred_between_bars(int width, int height, float scale, float left, float top)
    {
        // The smaller ratio decides the scale. For 900 by 500 it is 500/1920, making the canvas
        // 281.25 wide; half of the remaining 618.75 is 309.375, and the offset drops the fraction
        // to give 309.
        var box = Letterbox.Fit(new Vector2(width, height));

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(left, top), box.Offset);
        var r = box.ScreenRect;
        Assert.True(r.X + r.Width <= width + 0.01f && r.Y + r.Height <= height + 0.01f, "the canvas stays inside the window");
        Assert.True(MathF.Abs(r.Width - width) < 0.01f || MathF.Abs(r.Height - height) < 0.01f, "the canvas fills the window one way");
    }

    [Fact]
    public void Window_points_map_to_canvas_pixels_and_back()
    {
        var box = Letterbox.Fit(new Vector2(900, 500));

        Assert.Equal(new Vector2(540, 960), box.ScreenToCanvas(box.CanvasToScreen(new Vector2(540, 960))));
        Assert.Equal(Vector2.Zero, box.ScreenToCanvas(box.Offset));
        // Points on the bars are not clamped to the canvas, so callers can tell that they lie
        // outside.
        Assert.True(box.ScreenToCanvas(new Vector2(10, 250)).X < 0, "a click on the left bar lies left of the canvas");
        var corner = box.ScreenToCanvas(box.Offset + new Vector2(box.ScreenRect.Width, box.ScreenRect.Height));
        Assert.Equal(1080, corner.X, 2);
        Assert.Equal(1920, corner.Y, 2);
    }

    [Fact]
    public void Nested_clips_are_the_overlap_of_their_rectangles()
    {
        var outer = new Rectangle(0, 0, 100, 100);
        Assert.Equal(new Rectangle(50, 20, 50, 30), ClipStack.Intersect(outer, new Rectangle(50, 20, 80, 30)));
        // Without overlap the width stops at 0 rather than going to 100 - 150 = -50.
        Assert.Equal(0, ClipStack.Intersect(outer, new Rectangle(150, 0, 10, 10)).Width);
    }
}
