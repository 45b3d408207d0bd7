using System.Buffers.Binary;

namespace Vloxaria.Desktop.Fonts;

/// <summary>The vertical metrics of a face that decide how large its letters come out at a given pixel height.</summary>
public static class FaceMetrics
{
    private const uint HeadTag = 0x68656164; // "head"
    private const uint HheaTag = 0x68686561; // "hhea"

    /// <summary>
    /// The face's ascent plus descent in ems, the height raylib fits into a font's pixel size; 0 when the face
    /// does not say. A CJK face has about 1.45, a Latin one about 1.16, so the same size gives smaller CJK letters.
    /// </summary>
    public static float LineHeightInEms(ReadOnlySpan<byte> face)
    {
        var head = FontTable.Find(face, 0, HeadTag);
        var hhea = FontTable.Find(face, 0, HheaTag);
        if (head.Length < 20 || hhea.Length < 8)
        {
            return 0;
        }

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        float ems = unitsPerEm > 0 ? (ascender - descender) / (float)unitsPerEm : 0;
        return ems is > 0.5f and < 3f ? ems : 0;
    }
}
