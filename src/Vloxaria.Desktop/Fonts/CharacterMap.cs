/*
 * Turns a font's cmap table into sorted codepoint ranges that can be searched quickly. Read finds
 * the table and picks one Unicode subtable, a format reader lists the mapped ranges, and Build
 * sorts and merges them into the two parallel arrays. Contains, ContainsAll and Count work on
 * those arrays alone, so the font bytes are not needed after reading. The arrays are not changed
 * after construction.
 */
using System.Buffers.Binary;

namespace Vloxaria.Desktop.Fonts;

/// <summary>The set of Unicode codepoints a font face maps to real glyphs, read from its cmap table.</summary>
/// <remarks>Reads cmap formats 4 and 12; every read is bounds-checked so a damaged font yields null, never an exception.</remarks>
public sealed class CharacterMap
{
    private const uint CmapTag = 0x636D6170; // "cmap"
    private const int MaxCodepoint = 0x10FFFF;

    // Sorted, non-overlapping, non-adjacent inclusive ranges.
    private readonly int[] _starts;
    private readonly int[] _ends;

    /// <summary>
    /// Takes arrays of equal length that already keep the range order; Build is what establishes
    /// it.
    /// </summary>
    private CharacterMap(int[] starts, int[] ends)
    {
        _starts = starts;
        _ends = ends;
    }

    /// <summary>Number of codepoints that map to a glyph.</summary>
    public int Count
    {
        get
        {
            int total = 0;
            for (int i = 0; i < _starts.Length; i++)
            {
                // Both ends are inclusive, hence the + 1; since ranges never overlap, no codepoint
                // is counted twice.
                total += _ends[i] - _starts[i] + 1;
            }

            return total;
        }
    }

    /// <summary>Reads the cmap of the face whose table directory starts at <paramref name="directoryOffset"/>; null when it has no usable Unicode cmap.</summary>
    public static CharacterMap? Read(ReadOnlySpan<byte> font, int directoryOffset = 0)
    {
        try
        {
            return ReadUnchecked(font, directoryOffset);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A bounds check missed by hand still lands here rather than escaping.
            return null;
        }
    }

    /// <summary>True when the face has a glyph for <paramref name="codepoint"/>.</summary>
    public bool Contains(int codepoint)
    {
        // Binary search that relies on the ranges being sorted and disjoint: a codepoint below a
        // range's start can only be in an earlier one, and one above its end only in a later one.
        // An empty map skips the loop and gives false.
        int lo = 0;
        int hi = _starts.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (codepoint < _starts[mid])
            {
                hi = mid - 1;
            }
            else if (codepoint > _ends[mid])
            {
                lo = mid + 1;
            }
            else
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when every character of <paramref name="text"/> (surrogate pairs decoded) has a glyph.</summary>
    public bool ContainsAll(ReadOnlySpan<char> text)
    {
        // The loop has no step of its own, as ReadCodepoint moves i past what it read. Empty text
        // gives true.
        for (int i = 0; i < text.Length;)
        {
            if (!Contains(GlyphTable.ReadCodepoint(text, ref i)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Chooses the first format 12 subtable among the Unicode encodings, or else the first format 4
    /// one, because format 4 only reaches 16-bit codes. Only the chosen subtable is parsed.
    /// </summary>
    private static CharacterMap? ReadUnchecked(ReadOnlySpan<byte> font, int directoryOffset)
    {
        ReadOnlySpan<byte> cmap = FontTable.Find(font, directoryOffset, CmapTag);
        if (cmap.Length < 4)
        {
            return null;
        }

        int subtable12 = -1;
        int subtable4 = -1;
        int numSubtables = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4 + 8L * numSubtables > cmap.Length)
        {
            return null;
        }

        for (int i = 0; i < numSubtables; i++)
        {
            ReadOnlySpan<byte> encoding = cmap.Slice(4 + 8 * i, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(encoding);
            int encodingId = BinaryPrimitives.ReadUInt16BigEndian(encoding[2..]);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(encoding[4..]);
            bool unicode = platform == 0 || (platform == 3 && encodingId is 1 or 10);
            // The offset must leave two bytes for the format number; this also keeps the cast to
            // int in range.
            if (!unicode || offset > cmap.Length - 2)
            {
                continue;
            }

            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)offset..]);
            if (format == 12 && subtable12 < 0)
            {
                subtable12 = (int)offset;
            }
            else if (format == 4 && subtable4 < 0)
            {
                subtable4 = (int)offset;
            }
        }

        var ranges = new List<(int Start, int End)>();
        bool parsed = subtable12 >= 0
            ? ReadFormat12(cmap[subtable12..], ranges)
            : subtable4 >= 0 && ReadFormat4(cmap[subtable4..], ranges);
        // A subtable that parses but maps nothing still gives a map, with Count 0; null means that
        // nothing could be parsed.
        return parsed ? Build(ranges) : null;
    }

    /// <summary>
    /// Walks the segments code by code, since a code inside a segment may still lack a glyph, and
    /// joins consecutive mapped codes into runs, even across segment borders.
    /// </summary>
    private static bool ReadFormat4(ReadOnlySpan<byte> table, List<(int Start, int End)> ranges)
    {
        if (table.Length < 14)
        {
            return false;
        }

        // The declared length is unreliable in large fonts; the bounds of the cmap table are what matter.
        int segCount = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        int endCodes = 14;
        // Four parallel arrays follow the 14-byte header, with 2 padding bytes after the end
        // codes. Three segments put the starts at 22, deltas at 28 and range offsets at 34, so the
        // table needs 40 bytes.
        int startCodes = endCodes + 2 * segCount + 2;
        int deltas = startCodes + 2 * segCount;
        int rangeOffsets = deltas + 2 * segCount;
        if (rangeOffsets + 2 * segCount > table.Length)
        {
            return false;
        }

        // A start of -1 means no open run, and an end of -2 cannot be directly before any code, so
        // the first mapped code opens a run.
        int runStart = -1;
        int runEnd = -2;
        int nextCode = 0;
        for (int s = 0; s < segCount; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(endCodes + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(startCodes + 2 * s)..]);
            int delta = BinaryPrimitives.ReadUInt16BigEndian(table[(deltas + 2 * s)..]);
            int rangeOffsetPosition = rangeOffsets + 2 * s;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeOffsetPosition..]);
            // Segments are sorted; skipping any overlap bounds the work at 64K codes however the table is damaged.
            for (int c = Math.Max(start, nextCode); c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The delta is added modulo 65536, so reading it unsigned also serves negative
                    // ones: 65 + 65508 = 65573 wraps to glyph 37.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts bytes from its own position in the table: position
                    // 40, offset 8 and the third code of the segment give 40 + 8 + 4 = 52. An
                    // entry beyond the table counts as no glyph, and a stored 0 stays 0 without
                    // the delta.
                    long position = rangeOffsetPosition + (long)rangeOffset + 2L * (c - start);
                    glyph = position + 2 <= table.Length ? BinaryPrimitives.ReadUInt16BigEndian(table[(int)position..]) : 0;
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph == 0)
                {
                    continue;
                }

                if (c == runEnd + 1)
                {
                    runEnd = c;
                }
                else
                {
                    if (runStart >= 0)
                    {
                        ranges.Add((runStart, runEnd));
                    }

                    runStart = runEnd = c;
                }
            }

            nextCode = Math.Max(nextCode, end + 1);
        }

        // The loop stores a run only when the next one opens, so the last is still pending here.
        if (runStart >= 0)
        {
            ranges.Add((runStart, runEnd));
        }

        return true;
    }

    private static bool ReadFormat12(ReadOnlySpan<byte> table, List<(int Start, int End)> ranges)
    {
        if (table.Length < 16)
        {
            return false;
        }

        // Held as long so that 12 * groups cannot overflow before the length check, which then
        // bounds the loop.
        long groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        if (16 + 12 * groups > table.Length)
        {
            return false;
        }

        for (int g = 0; g < groups; g++)
        {
            ReadOnlySpan<byte> group = table.Slice(16 + 12 * g, 12);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(group);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            uint startGlyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            if (startGlyph == 0)
            {
                start++; // the first code maps to the missing glyph
            }

            // Capping the end makes the test below also drop groups that start past the last
            // codepoint, and keeps both casts to int in range.
            end = Math.Min(end, MaxCodepoint);
            if (start <= end)
            {
                ranges.Add(((int)start, (int)end));
            }
        }

        return true;
    }

    /// <summary>
    /// Sorting by start lets one pass merge each range into the previous one when they overlap or
    /// touch: 65-70, 71-80 and 75-78 become 65-80. Max keeps a range nested in the previous one
    /// from shortening it.
    /// </summary>
    private static CharacterMap Build(List<(int Start, int End)> ranges)
    {
        ranges.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        var starts = new List<int>(ranges.Count);
        var ends = new List<int>(ranges.Count);
        foreach ((int start, int end) in ranges)
        {
            if (ends.Count > 0 && start <= ends[^1] + 1)
            {
                ends[^1] = Math.Max(ends[^1], end);
            }
            else
            {
                starts.Add(start);
                ends.Add(end);
            }
        }

        return new CharacterMap([.. starts], [.. ends]);
    }
}
