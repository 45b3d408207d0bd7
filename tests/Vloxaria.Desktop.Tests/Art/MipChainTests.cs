/*
 * Checks the chain of ever smaller copies of a picture: level count, byte length and averaging.
 * Build returns the picture followed by its smaller levels in one array, while Fill works in place
 * on an array that already has room for them.
 */
using Vloxaria.Desktop.Art;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 5, 3)]
    [InlineData(2640, 1700, 12)]
    public void Levels_halve_down_to_one_texel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));

        long expected = 0;
        // 3 x 5 gives 3 x 5, 1 x 2 and 1 x 1, or 18 texels and 72 bytes; Math.Max keeps the
        // shorter side from becoming 0.
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            expected += w * h * 4;
        }

        Assert.Equal(expected, MipChain.Build(new byte[width * height * 4], width, height).LongLength);
    }

    [Fact]
    public void Each_texel_of_a_smaller_level_is_the_rounded_mean_of_the_ones_it_covers()
    {
        // 3 x 2: the odd last column is left out of the 1 x 1 level below, as a GPU's box filter does.
        byte[] picture =
        [
            0, 10, 255, 255,   100, 20, 255, 0,    9, 9, 9, 9,
            50, 30, 0, 255,    51, 41, 0, 0,       9, 9, 9, 9,
        ];

        var chain = MipChain.Build(picture, 3, 2);

        Assert.Equal(picture, chain[..24]);
        // Green is (10 + 20 + 30 + 41) / 4 = 25.25, so 25; blue is 510 / 4 = 127.5, which rounds
        // up to 128.
        Assert.Equal(new byte[] { 50, 25, 128, 128 }, chain[24..]);
    }

    [Fact]
    public void Two_byte_texels_average_each_channel_on_its_own()
    {
        // A font's grey and alpha: 2 x 2, then 1 x 1.
        byte[] chain = [255, 0, 255, 100, 255, 51, 255, 0, 0, 0];

        MipChain.Fill(chain, 2, 2, 2);

        // Alpha is (0 + 100 + 51 + 0) / 4 = 37.75, so 38.
        Assert.Equal(new byte[] { 255, 38 }, chain[8..]);
    }
}
