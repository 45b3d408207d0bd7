/*
 * Checks how pictures are packed into an atlas page and how their borders are filled. Pack gives
 * the corner of a picture without its padding, so the first test grows both rectangles by the
 * padding before it compares them. CopyWithWrap writes a picture at such a place and fills its
 * padding from the opposite edge, as a repeating texture would.
 */
using Vloxaria.Desktop.Art;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Padded_places_stay_inside_the_width_and_never_overlap()
    {
        (int Width, int Height)[] sizes = [(300, 40), (5, 5), (100, 120), (298, 40), (1, 1), (300, 300), (50, 120), (4, 4)];
        // 300 with a padding of 1 on both sides exactly fills the page of 302; the 301 of the next
        // test would need 303.
        var places = AtlasPacker.Pack(sizes, 302, out int height);

        for (int i = 0; i < sizes.Length; i++)
        {
            var (x, y) = places[i];
            Assert.True(x >= AtlasPacker.Padding && y >= AtlasPacker.Padding, $"#{i} at {x},{y} leaves no room for its padding");
            Assert.True(x + sizes[i].Width + AtlasPacker.Padding <= 302 && y + sizes[i].Height + AtlasPacker.Padding <= height, $"#{i} at {x},{y} runs out of the page");
            for (int j = 0; j < i; j++)
            {
                // One gap is enough: paddings may touch, but not share a texel.
                bool apart = x - AtlasPacker.Padding >= places[j].X + sizes[j].Width + AtlasPacker.Padding
                    || places[j].X - AtlasPacker.Padding >= x + sizes[i].Width + AtlasPacker.Padding
                    || y - AtlasPacker.Padding >= places[j].Y + sizes[j].Height + AtlasPacker.Padding
                    || places[j].Y - AtlasPacker.Padding >= y + sizes[i].Height + AtlasPacker.Padding;
                Assert.True(apart, $"#{i} and #{j} overlap with their padding");
            }
        }
    }

    [Fact]
    public void A_picture_wider_than_the_page_is_refused()
    {
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(10, 10), (301, 2)], 302, out _));
    }

    [Fact]
    public void Padding_repeats_the_opposite_edge_as_a_texture_of_its_own_would()
    {
        // A 3 x 2 picture whose texel (x, y) holds x + 10 y in red.
        const int w = 3, h = 2, pageWidth = 8;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                rgba[((y * w) + x) * 4] = (byte)(x + (10 * y));
                rgba[(((y * w) + x) * 4) + 3] = 255;
            }
        }

        var page = new byte[pageWidth * 6 * 4];
        AtlasPacker.CopyWithWrap(rgba, w, h, page, pageWidth, 2, 2);

        for (int py = 1; py <= 4; py++)
        {
            for (int px = 1; px <= 5; px++)
            {
                // C#'s remainder keeps the sign, so w is added before the second one: px = 1 gives
                // -1, then 2, the last column; px = 5 gives 0.
                int sx = (((px - 2) % w) + w) % w, sy = (((py - 2) % h) + h) % h;
                Assert.Equal(sx + (10 * sy), page[((py * pageWidth) + px) * 4]);
                Assert.Equal(255, page[(((py * pageWidth) + px) * 4) + 3]);
            }
        }

        // Just past the padding the page must stay untouched, or a neighbour would be overwritten.
        Assert.Equal(0, page[((1 * pageWidth) + 6) * 4 + 3]);
        Assert.Equal(0, page[((5 * pageWidth) + 2) * 4 + 3]);
    }
}
