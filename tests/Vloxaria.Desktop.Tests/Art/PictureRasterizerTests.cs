/*
 * Checks the rasterizer by drawing small pictures and reading single pixels out of the returned
 * byte array, which holds straight, not premultiplied, RGBA. Sample points are chosen by
 * arithmetic on the shapes, where a pixel's centre lies half a unit past its index, so flat areas
 * can be compared exactly and blended ones within a tolerance. Later tests cover the whole
 * catalogue, drawing in parallel bands, the colour bleed into clear pixels, and drawing at a
 * smaller scale, which is compared with an averaged full-size picture.
 */
using System.Numerics;
using Vloxaria.Desktop.Art;
using Vloxaria.Engine.Shapes;
using Vloxaria.Engine.Ui;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class PictureRasterizerTests
{
    private static readonly Rgba Red = new(220, 40, 30);
    private static readonly Rgba Blue = new(20, 60, 200);
    private static readonly Rgba Ink = new(60, 40, 30);

    private static byte[] Render(int w, int h, params Shape[] shapes) => PictureRasterizer.Rasterize(new Picture("T", w, h, shapes));

    /// <summary>
    /// Rows follow each other from the top with four bytes a pixel. In a picture 40 wide, pixel
    /// 35,20 starts at (20 * 40 + 35) * 4 = 3340. The width must be the one the picture was drawn
    /// with, or another pixel is read without an error.
    /// </summary>
    private static Rgba At(byte[] rgba, int w, int x, int y)
    {
        int i = ((y * w) + x) * 4;
        return new Rgba(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>
    /// Compares each channel by itself. The default of 1 absorbs the rounding of a blend to whole
    /// bytes.
    /// </summary>
    private static void Near(Rgba expected, Rgba actual, int tolerance = 1)
    {
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance &&
            Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Filled_circle_is_solid_inside_clear_outside_and_soft_at_its_edge()
    {
        var px = Render(40, 40, new Circle(20, 20, 15.5f, Paint.Solid(Red)));

        Assert.Equal(40 * 40 * 4, px.Length);
        Assert.Equal(Red, At(px, 40, 20, 20));
        Assert.Equal(Rgba.Clear, At(px, 40, 0, 0));
        Assert.Equal(Rgba.Clear, At(px, 40, 39, 39));

        // The edge runs through the centre of pixel 35: about half covered, in the same colour.
        var edge = At(px, 40, 34, 20);
        var rim = At(px, 40, 35, 20);
        Assert.InRange(rim.A, 40, 220);
        // Coverage goes into alpha alone. Were the colour premultiplied, the half-covered rim
        // would come out darker than the fill.
        Assert.Equal((Red.R, Red.G, Red.B), (rim.R, rim.G, rim.B));
        Assert.True(edge.A > rim.A);
    }

    [Fact]
    public void Outline_is_centred_on_the_edge_around_the_fill()
    {
        // Half of the 4 wide outline lies on each side of radius 14, so it spans 12 to 16. The
        // samples sit at distances of about 10.5 in the fill, 13.5 and 14.5 on either side of the
        // edge, and 18.5 beyond it.
        var px = Render(40, 40, new Circle(20, 20, 14, new Paint(Red, Ink, 4)));

        Assert.Equal(Red, At(px, 40, 20, 20));
        Assert.Equal(Red, At(px, 40, 20 + 10, 20));
        Near(Ink, At(px, 40, 20 + 13, 20));
        Near(Ink, At(px, 40, 20, 20 - 15));
        Assert.Equal(0, At(px, 40, 20 + 18, 20).A);
    }

    [Fact]
    public void Translucent_shape_is_composited_source_over()
    {
        var half = Red.Fade(0.5f);
        var px = Render(20, 10, new RoundRect(0, 0, 20, 10, 0, Paint.Solid(Blue)), new RoundRect(0, 0, 10, 10, 0, Paint.Solid(half)));

        // Taken back from the stored byte rather than as 0.5, since half of 255 is not a whole
        // number. The expected blend comes to about 120, 50, 115.
        float a = half.A / 255f;
        Near(new Rgba((byte)MathF.Round((Red.R * a) + (Blue.R * (1 - a))), (byte)MathF.Round((Red.G * a) + (Blue.G * (1 - a))), (byte)MathF.Round((Red.B * a) + (Blue.B * (1 - a)))), At(px, 20, 5, 5));
        Assert.Equal(Blue, At(px, 20, 15, 5));
    }

    [Fact]
    public void Translucent_shape_alone_keeps_its_straight_colour()
    {
        // With nothing beneath it, the shape must keep its own colour and alpha, not a colour
        // already mixed with the clear background.
        var px = Render(10, 10, new RoundRect(0, 0, 10, 10, 0, Paint.Solid(Red.Fade(0.25f))));

        Near(Red.Fade(0.25f), At(px, 10, 5, 5));
    }

    [Fact]
    public void Vertical_gradient_runs_from_top_colour_to_bottom_colour()
    {
        // An odd height gives an exact middle row: the centre of row 50 is at 50.5 of 101. The
        // first and last rows lie half a pixel inside the ends, which shifts a channel by about 1,
        // hence the wider tolerance.
        var px = Render(10, 101, new RoundRect(0, 0, 10, 101, 0, new Paint(Red, Gradient: Gradient.Vertical(Red, Blue))));

        Near(Red, At(px, 10, 5, 0), 3);
        Near(Blue, At(px, 10, 5, 100), 3);
        Near(Rgba.Lerp(Red, Blue, 0.5f), At(px, 10, 5, 50), 3);
    }

    [Fact]
    public void Shadow_falls_on_the_offset_side_only()
    {
        var shadow = new Shadow(new Vector2(6, 6), 2, Rgba.Black.Fade(0.5f));
        // The square spans 10 to 26 and its shadow 16 to 32. Pixel 17 lies in both and must show
        // the fill on top, 29 in the shadow alone at about half alpha, 6 on the side away from the
        // offset, and 36 past the blur.
        var px = Render(40, 40, new RoundRect(10, 10, 16, 16, 0, new Paint(Red, Shadow: shadow)));

        Assert.Equal(Red, At(px, 40, 17, 17));
        Assert.InRange(At(px, 40, 29, 29).A, 100, 140);
        Assert.Equal(0, At(px, 40, 6, 6).A);
        Assert.Equal(0, At(px, 40, 36, 36).A);
    }

    // Each kind of shape: a point it must cover and one it must leave clear.
    public static TheoryData<string, Shape, Vector2, Vector2> Kinds()
    {
        var p = Paint.Solid(Red);
        Vector2 V(float x, float y) => new(x, y);
        // The points are picked to fail if one feature is ignored. The ellipse of radii 20 and 6
        // reaches 24,40 only once turned, and unturned it would cover 40,24 instead. The corner
        // point 6,6 is inside the square but outside a radius of 16. The compound's parts carry no
        // paint, so its own paint must be the one that fills them.
        return new TheoryData<string, Shape, Vector2, Vector2>
        {
            { "corner radius rounds the top left only", new RoundRect(4, 4, 40, 40, new Corners(16, 0, 0, 0), p), V(42, 5), V(6, 6) },
            { "ellipse turned a quarter", new Ellipse(24, 24, 20, 6, p, 90), V(24, 40), V(40, 24) },
            { "polygon", new Polygon(new[] { V(4, 44), V(24, 4), V(44, 44) }, p), V(24, 30), V(8, 10) },
            { "hole of a polygon", new Polygon(new[] { V(2, 2), V(46, 2), V(46, 46), V(2, 46) }, p, 0, new[] { new[] { V(14, 14), V(34, 14), V(34, 34), V(14, 34) } }), V(6, 24), V(24, 24) },
            { "star tip and notch", new Star(24, 24, 22, 8, 5, p), V(24, 5), V(24, 36) },
            { "line between its ends", new Line(V(6, 6), V(42, 42), 6, p), V(24, 24), V(40, 8) },
            { "arc inside and outside its sweep", new Arc(24, 24, 16, 6, 180, 180, p), V(24, 8), V(24, 40) },
            { "compound cut", new Compound(new Shape[] { new Circle(24, 24, 20, Paint.None) }, p, new Shape[] { new Circle(24, 24, 8, Paint.None) }), V(24, 10), V(24, 24) },
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_shape_kind_covers_its_inside_and_not_its_outside(string name, Shape shape, Vector2 inside, Vector2 outside)
    {
        var px = Render(48, 48, shape);

        // Full and zero alpha are asked for exactly, so a new row needs points well away from the
        // soft edge of its shape.
        Assert.True(At(px, 48, (int)inside.X, (int)inside.Y).A == 255, $"{name}: {inside} not covered");
        Assert.True(At(px, 48, (int)outside.X, (int)outside.Y).A == 0, $"{name}: {outside} covered");
    }

    [Fact]
    public void Shapes_past_the_edges_paint_only_what_is_on_the_picture()
    {
        // Both circles lie wholly outside the 20 by 20 picture, one to the left and one past the
        // lower right. The square runs from -10 to 10, so it covers pixels 0 to 9 and ends exactly
        // where pixel 10 begins.
        var px = Render(20, 20, new Circle(-30, 10, 8, Paint.Solid(Red)), new Circle(60, 60, 8, Paint.Solid(Red)), new RoundRect(-10, -10, 20, 20, 0, Paint.Solid(Blue)));

        Assert.Equal(Blue, At(px, 20, 0, 0));
        Assert.Equal(Blue, At(px, 20, 9, 9));
        Assert.Equal(0, At(px, 20, 10, 10).A);
        Assert.Equal(0, At(px, 20, 19, 0).A);
    }

    [Fact]
    public void Bands_on_several_threads_give_the_same_pixels_as_one()
    {
        var room = ArtCatalog.Find(ArtIds.Room0Backdrop)!;

        // No tolerance here: a seam between two bands that differs by one byte fails.
        Assert.Equal(PictureRasterizer.Rasterize(room, parallel: false), PictureRasterizer.Rasterize(room, parallel: true));
    }

    [Fact]
    public void Every_catalogue_picture_rasters_to_its_size()
    {
        Assert.All(ArtCatalog.All, p =>
        {
            var px = PictureRasterizer.Rasterize(p);
            Assert.Equal(p.Width * p.Height * 4, px.Length);
            // Every fourth byte, from index 3 on, is an alpha. One above zero is enough to show
            // that the picture is not blank.
            Assert.Contains(px.Where((_, i) => i % 4 == 3), a => a > 0);
        });
    }

    [Fact]
    public void Edge_bleed_colours_clear_pixels_next_to_visible_ones_and_keeps_them_clear()
    {
        var px = Render(8, 4, new RoundRect(0, 0, 4, 4, 0, Paint.Solid(Red)));
        // Changes the array in place, and one pass reaches one pixel. Column 4, beside the red,
        // takes its colour at zero alpha, while column 6 is two further on and stays as it was.
        EdgeBleed.Apply(px, 8, 4, passes: 1);

        Assert.Equal(Red.Fade(0), At(px, 8, 4, 1));
        Assert.Equal(Rgba.Clear, At(px, 8, 6, 1));
        Assert.Equal(Red, At(px, 8, 3, 1));
    }

    /// <summary>
    /// The block is the inverse of the scale: at 0.25 one drawn pixel stands for 4 by 4 full ones.
    /// A new row must keep the two in step and divide 96 and 64 evenly.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(0.25f, 4)]
    public void A_picture_drawn_smaller_looks_as_the_full_one_shrunk(float scale, int block)
    {
        // Outline, shadow, gradient and a thin line: every width and offset must shrink with the picture.
        var picture = new Picture("T", 96, 64,
        [
            new RoundRect(8, 8, 60, 40, 10, new Paint(Red, Ink, 4, new Shadow(new Vector2(6, 6), 4, new Rgba(0, 0, 0, 120)), Gradient.Vertical(Red, Blue))),
            new Line([new Vector2(70, 8), new Vector2(90, 56)], 4, Paint.Solid(Ink)),
            new Circle(80, 20, 10, new Paint(Blue, Ink, 2)),
        ]);

        var full = PictureRasterizer.Rasterize(picture);
        var small = PictureRasterizer.Rasterize(picture, scale: scale);

        int w = 96 / block, h = 64 / block;
        Assert.Equal(w * h * 4, small.Length);
        double total = 0;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                for (int c = 0; c < 4; c++)
                {
                    // Premultiplied, as a GPU's filter would average it.
                    double mean = 0;
                    for (int dy = 0; dy < block; dy++)
                    {
                        for (int dx = 0; dx < block; dx++)
                        {
                            // The row in the full picture times its width of 96, plus the column,
                            // times four bytes. With blocks of 4, small pixel 2,1 reads columns 8
                            // to 11 of rows 4 to 7.
                            int i = ((((y * block) + dy) * 96) + (x * block) + dx) * 4;
                            // Each colour is weighted by its alpha, so the colour held by a clear
                            // pixel adds nothing; alpha itself is averaged as it is.
                            mean += c == 3 ? full[i + 3] : full[i + c] * full[i + 3] / 255.0;
                        }
                    }

                    int k = ((y * w) + x) * 4;
                    double shrunk = mean / (block * block), drawn = c == 3 ? small[k + 3] : small[k + c] * small[k + 3] / 255.0;
                    total += Math.Abs(shrunk - drawn);
                    // A loose bound for one channel, since a thin line or an edge may fall
                    // differently on the coarser grid. The mean checked at the end is the strict
                    // one.
                    Assert.True(Math.Abs(shrunk - drawn) < 64, $"channel {c} at {x},{y}: {drawn:F0} drawn, {shrunk:F0} shrunk");
                }
            }
        }

        // The sum is spread over every channel of every small pixel, 48 * 32 * 4 = 6144 values at
        // half scale, so a widespread shift fails even where each pixel passes.
        Assert.InRange(total / (w * h * 4), 0, 2.5);
    }
}
