/*
 * Writes the parts of the TrueType and OpenType formats that the font tests read: single fonts,
 * collections and cmap tables. Cmap wraps subtables made by Format4 or Format12, and its result
 * goes as the data of a "cmap" table into Single or Collection, which place directories first and
 * table data after them. Numbers are written big-endian, as the format requires. Checksums and
 * search hints stay 0 and tables are not aligned, so the files suit only readers that don't depend
 * on these.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vloxaria.Desktop.Tests.Fonts;

/// <summary>Builds tiny font files byte by byte, so tests control every offset.</summary>
internal static class SyntheticFont
{
    /// <summary>
    /// Version (4 bytes), table count (2) and three search fields (2 each). AddDirectory must write
    /// exactly this many bytes, since offsets are computed from it before anything is written.
    /// </summary>
    public const int DirectoryHeaderSize = 12;
    /// <summary>
    /// Tag, checksum, offset and length, 4 bytes each.
    /// </summary>
    public const int TableRecordSize = 16;

    /// <summary>A plain font: directory at offset 0, tables after it.</summary>
    public static byte[] Single(params (string Tag, byte[] Data)[] tables)
    {
        var file = new List<byte>();
        var data = new List<byte>();
        // Table offsets count from the start of the file, so the first table begins right after
        // the directory: with two tables at 12 + 2 × 16 = 44.
        int dataCursor = DirectoryHeaderSize + TableRecordSize * tables.Length;
        AddDirectory(file, tables, ref dataCursor, data);
        file.AddRange(data);
        return [.. file];
    }

    /// <summary>A collection of faces; all directories first, then every table's data.</summary>
    public static byte[] Collection(params (string Tag, byte[] Data)[][] faces)
    {
        int headerSize = CollectionPrefix(faces.Length);
        // The header lists the directory offsets before any directory is written, so they are
        // worked out first from the table counts. With two faces the header takes 20 bytes; if
        // face 0 has two tables, face 1 starts at 20 + 44 = 64.
        var directoryOffsets = new int[faces.Length];
        int cursor = headerSize;
        for (int f = 0; f < faces.Length; f++)
        {
            directoryOffsets[f] = cursor;
            cursor += DirectoryHeaderSize + TableRecordSize * faces[f].Length;
        }

        var file = new List<byte>();
        file.AddRange("ttcf"u8.ToArray());
        AddU32(file, 0x00010000);
        AddU32(file, (uint)faces.Length);
        foreach (int offset in directoryOffsets)
        {
            AddU32(file, (uint)offset);
        }

        // One cursor runs through the faces, because table offsets in a collection also count from
        // the start of the file, not from the face's directory.
        int dataCursor = cursor;
        var data = new List<byte>();
        for (int f = 0; f < faces.Length; f++)
        {
            AddDirectory(file, faces[f], ref dataCursor, data);
        }

        file.AddRange(data);
        return [.. file];
    }

    /// <summary>Offset of face <paramref name="face"/>'s directory, read from the collection header.</summary>
    public static int FaceOffset(byte[] collection, int face) => (int)BinaryPrimitives.ReadUInt32BigEndian(collection.AsSpan(12 + 4 * face));

    /// <summary>The data of the table named <paramref name="tag"/> in the directory at <paramref name="directoryOffset"/>.</summary>
    public static byte[] TableData(byte[] file, int directoryOffset, string tag)
    {
        // The table count comes after the 4-byte version. Pass 0 as the directory offset for a
        // plain font or an extracted face.
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(directoryOffset + 4));
        for (int i = 0; i < count; i++)
        {
            int record = directoryOffset + DirectoryHeaderSize + TableRecordSize * i;
            if (Encoding.ASCII.GetString(file, record, 4) == tag)
            {
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 12));
                return file.AsSpan(offset, length).ToArray();
            }
        }

        throw new InvalidOperationException($"no table {tag}");
    }

    /// <summary>A cmap table holding the given (platform, encoding, subtable) entries.</summary>
    public static byte[] Cmap(params (int Platform, int Encoding, byte[] Subtable)[] subtables)
    {
        var table = new List<byte>();
        AddU16(table, 0);
        AddU16(table, subtables.Length);
        // Subtable offsets count from the start of the cmap table: 4 bytes of header plus 8 for
        // each entry, so with two entries the first subtable is at 20.
        int offset = 4 + 8 * subtables.Length;
        foreach ((int platform, int encoding, byte[] subtable) in subtables)
        {
            AddU16(table, platform);
            AddU16(table, encoding);
            AddU32(table, (uint)offset);
            offset += subtable.Length;
        }

        foreach ((_, _, byte[] subtable) in subtables)
        {
            table.AddRange(subtable);
        }

        return [.. table];
    }

    /// <summary>
    /// A format 4 subtable. A segment with <c>Glyphs</c> maps through the glyph array (idRangeOffset),
    /// otherwise through idDelta. The closing 0xFFFF segment is added here.
    /// </summary>
    public static byte[] Format4(params (int Start, int End, int Delta, ushort[]? Glyphs)[] segments)
    {
        // The format wants the last segment to end at 0xFFFF. Its delta of 1 wraps 0xFFFF to glyph
        // 0, so that codepoint stays missing. Segments are not sorted here; callers pass them in
        // ascending order.
        var all = segments.Append((0xFFFF, 0xFFFF, 1, null)).ToArray();
        int segCount = all.Length;
        // Header of 14 bytes, end codes, 2 bytes of padding, start codes, then deltas. With four
        // segments, the closing one included, the range offsets start at 14 + 8 + 2 + 8 + 8 = 40
        // and the glyph array at 48.
        int rangeOffsetsStart = 14 + 2 * segCount + 2 + 2 * segCount + 2 * segCount;
        int glyphArrayStart = rangeOffsetsStart + 2 * segCount;

        var table = new List<byte>();
        AddU16(table, 4);
        AddU16(table, 0); // length, patched below
        AddU16(table, 0);
        AddU16(table, segCount * 2);
        AddU16(table, 0);
        AddU16(table, 0);
        AddU16(table, 0);
        foreach (var s in all)
        {
            AddU16(table, s.End);
        }

        AddU16(table, 0);
        foreach (var s in all)
        {
            AddU16(table, s.Start);
        }

        foreach (var s in all)
        {
            // Deltas are added modulo 65536, so a negative one is stored as its low 16 bits: -49
            // becomes 0xFFCF.
            AddU16(table, s.Delta & 0xFFFF);
        }

        int glyphCursor = glyphArrayStart;
        var glyphArray = new List<byte>();
        for (int i = 0; i < segCount; i++)
        {
            ushort[]? glyphs = all[i].Glyphs;
            if (glyphs is null)
            {
                // A range offset of 0 tells the reader to use the delta instead of the glyph
                // array.
                AddU16(table, 0);
                continue;
            }

            // A range offset counts from its own position in the table, not from the table's
            // start. With four segments, the third entry is at 44 and the glyph array at 48, so 4
            // is stored.
            AddU16(table, glyphCursor - (rangeOffsetsStart + 2 * i));
            foreach (ushort g in glyphs)
            {
                AddU16(glyphArray, g);
            }

            glyphCursor += 2 * glyphs.Length;
        }

        table.AddRange(glyphArray);
        byte[] bytes = [.. table];
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(2), (ushort)bytes.Length);
        return bytes;
    }

    /// <summary>A format 12 subtable of (start, end, first glyph) groups.</summary>
    public static byte[] Format12(params (int Start, int End, int StartGlyph)[] groups)
    {
        var table = new List<byte>();
        AddU16(table, 12);
        AddU16(table, 0);
        // 16 bytes of header and 12 for each group. The group count follows at byte 12, after the
        // length and language fields.
        AddU32(table, (uint)(16 + 12 * groups.Length));
        AddU32(table, 0);
        AddU32(table, (uint)groups.Length);
        foreach ((int start, int end, int startGlyph) in groups)
        {
            AddU32(table, (uint)start);
            AddU32(table, (uint)end);
            AddU32(table, (uint)startGlyph);
        }

        return [.. table];
    }

    /// <summary>A cmap covering exactly the characters of <paramref name="text"/> (BMP only).</summary>
    public static byte[] CmapFor(string text)
    {
        // One segment per character, sorted because format 4 needs ascending segments. Delta 1
        // gives 'A' (65) glyph 66, which is not 0 and so counts as present.
        var segments = text.Distinct().Order().Select(c => ((int)c, (int)c, 1, (ushort[]?)null)).ToArray();
        return Cmap((3, 1, Format4(segments)));
    }

    private static int CollectionPrefix(int faces) => 12 + 4 * faces;

    /// <summary>
    /// Writes one directory to file and its tables to data, moving dataCursor along by the same
    /// lengths. The caller appends data after the last directory; the offsets hold only if
    /// dataCursor started where data will begin.
    /// </summary>
    private static void AddDirectory(List<byte> file, (string Tag, byte[] Data)[] tables, ref int dataCursor, List<byte> data)
    {
        AddU32(file, 0x00010000);
        AddU16(file, tables.Length);
        AddU16(file, 0);
        AddU16(file, 0);
        AddU16(file, 0);
        foreach ((string tag, byte[] bytes) in tables)
        {
            // Tags must have four ASCII characters, or the records after them shift.
            file.AddRange(Encoding.ASCII.GetBytes(tag));
            AddU32(file, 0);
            AddU32(file, (uint)dataCursor);
            AddU32(file, (uint)bytes.Length);
            data.AddRange(bytes);
            dataCursor += bytes.Length;
        }
    }

    private static void AddU16(List<byte> bytes, int value)
    {
        // Keeps the low 16 bits and drops whatever is above them.
        bytes.Add((byte)(value >> 8));
        bytes.Add((byte)value);
    }

    private static void AddU32(List<byte> bytes, uint value)
    {
        AddU16(bytes, (int)(value >> 16));
        AddU16(bytes, (int)(value & 0xFFFF));
    }
}
