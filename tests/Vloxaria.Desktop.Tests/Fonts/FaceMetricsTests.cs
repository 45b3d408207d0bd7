/*
 * Checks GameFont.AtlasSize, which reads the head and hhea tables of a face to turn a wanted size
 * into the pixel height for its atlas. The fonts hold only those tables, with only the tested
 * fields filled in.
 */
using System.Buffers.Binary;
using Vloxaria.Desktop.Fonts;

namespace Vloxaria.Desktop.Tests.Fonts;

public sealed class FaceMetricsTests
{
    /// <summary>
    /// The expected sizes agree with 64 × (ascender − descender) / unitsPerEm / 1.2, rounded: 1448
    /// / 1000 gives 77, 2384 / 2048 gives 62, and a ratio of exactly 1.2 leaves 64 as it is.
    /// </summary>
    [Theory]
    [InlineData(1000, 1160, -288, 77)] // a CJK face: its letters were a fifth smaller than a Latin face's at one size
    [InlineData(2048, 1901, -483, 62)] // a Latin face stays about where it was
    [InlineData(1000, 1000, -200, 64)]
    public void A_size_gives_letters_of_one_size_in_every_face(int unitsPerEm, int ascender, int descender, int atlasSize)
    {
        var face = SyntheticFont.Single(("head", Head(unitsPerEm)), ("hhea", Hhea(ascender, descender)));

        Assert.Equal(atlasSize, GameFont.AtlasSize(face, 64));
    }

    [Fact]
    public void A_face_without_readable_metrics_keeps_the_plain_pixel_height()
    {
        // Three ways to have no metrics: zero units per em without an hhea table, an hhea too
        // short to reach the ascender, and a file shorter than a font directory.
        Assert.Equal(64, GameFont.AtlasSize(SyntheticFont.Single(("head", Head(0))), 64));
        Assert.Equal(64, GameFont.AtlasSize(SyntheticFont.Single(("head", Head(1000)), ("hhea", new byte[4])), 64));
        Assert.Equal(64, GameFont.AtlasSize(new byte[7], 64));
    }

    private static byte[] Head(int unitsPerEm)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)unitsPerEm);
        return head;
    }

    private static byte[] Hhea(int ascender, int descender)
    {
        // The ascender is at byte 4 and the descender at byte 6, both signed and big-endian.
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), (short)ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), (short)descender);
        return hhea;
    }
}
