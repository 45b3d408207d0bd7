using Vloxaria.Desktop.Fonts;

namespace Vloxaria.Desktop.Tests.Fonts;

public sealed class GlyphDilationTests
{
    private const int Side = 8;
    private const int Margin = 6;
    private const int CellSide = Side + (2 * Margin);

    // A solid 8 × 8 square grown by 3 pixels: full up to the radius, empty past it, and round at the corners,
    // where a square grown by its box would still be full.
    [Theory]
    [InlineData(Margin + 3, Margin - 2, 255)] // above the top edge, 2 px out
    [InlineData(Margin + 3, Margin - 3, 255)] // 3 px out: the radius plus half a pixel of edge
    [InlineData(Margin + 3, Margin - 4, 0)]
    [InlineData(Margin - 3, Margin + 3, 255)] // left of the left edge, 3 px out
    [InlineData(Margin - 2, Margin - 2, 255)] // 2.8 px from the corner
    [InlineData(Margin - 3, Margin - 3, 0)] // 4.2 px from the corner
    [InlineData(Margin + 4, Margin + 4, 255)] // inside
    public void A_square_grows_by_a_disc_of_the_radius(int x, int y, int expected)
    {
        var cell = Grow(Square(255), 3f);

        Assert.Equal(expected, cell[(y * CellSide) + x]);
    }

    [Fact]
    public void A_half_covered_edge_moves_the_rim_by_half_a_pixel()
    {
        var coverage = Square(255);
        for (int y = 0; y < Side; y++)
        {
            coverage[y * Side] = 128; // the left column half covered: the edge at its centre
        }

        var cell = Grow(coverage, 2f);
        int row = Margin + 4;

        // The edge half a pixel further in puts the rim's last texel at half coverage.
        Assert.Equal(255, Grow(Square(255), 2f)[(row * CellSide) + Margin - 2]);
        Assert.InRange(cell[(row * CellSide) + Margin - 2], 110, 150);
        Assert.Equal(255, cell[(row * CellSide) + Margin - 1]);
    }

    [Fact]
    public void A_blank_glyph_stays_blank()
    {
        Assert.All(Grow(new byte[Side * Side], 4f), a => Assert.Equal(0, a));
    }

    private static byte[] Square(byte value)
    {
        var coverage = new byte[Side * Side];
        Array.Fill(coverage, value);
        return coverage;
    }

    private static byte[] Grow(byte[] coverage, float radius)
    {
        var cell = new byte[CellSide * CellSide];
        new GlyphDilation().Dilate(coverage, Side, Side, radius, Margin, cell);
        return cell;
    }
}
