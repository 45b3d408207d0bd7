using System.Buffers.Binary;

namespace Vloxaria.Desktop.Fonts;

/// <summary>Finds one table of a font face through its table directory, bounds-checked.</summary>
public static class FontTable
{
    /// <summary>The table tagged <paramref name="tag"/> of the face whose directory starts at <paramref name="directoryOffset"/>; empty when it is missing or out of bounds.</summary>
    public static ReadOnlySpan<byte> Find(ReadOnlySpan<byte> font, int directoryOffset, uint tag)
    {
        if (directoryOffset < 0 || (long)directoryOffset + 12 > font.Length)
        {
            return default;
        }

        int numTables = BinaryPrimitives.ReadUInt16BigEndian(font[(directoryOffset + 4)..]);
        if ((long)directoryOffset + 12 + 16L * numTables > font.Length)
        {
            return default;
        }

        for (int i = 0; i < numTables; i++)
        {
            ReadOnlySpan<byte> record = font.Slice(directoryOffset + 12 + 16 * i, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != tag)
            {
                continue;
            }

            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            return offset + length > font.Length ? default : font.Slice((int)offset, (int)length);
        }

        return default;
    }
}
