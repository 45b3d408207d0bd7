using System.Buffers.Binary;

namespace Vloxaria.Desktop.Fonts;

/// <summary>Reads font collections (.ttc) and plain .ttf/.otf files into standalone faces.</summary>
/// <remarks>
/// Raylib cannot read a collection, but it reads one face if that face's table directory is copied
/// to offset 0 of a copy of the file: table offsets in a collection count from the file start, so they stay valid.
/// </remarks>
public static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const int CollectionHeaderSize = 12;
    private const int DirectoryHeaderSize = 12;
    private const int TableRecordSize = 16;
    private const int MaxTables = 4096;

    /// <summary>Number of faces in the file: 1 for a plain font, 0 when the bytes are not a font.</summary>
    public static int CountFaces(ReadOnlySpan<byte> file)
    {
        if (file.Length >= CollectionHeaderSize && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag)
        {
            uint count = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
            return count > 0 && CollectionHeaderSize + 4L * count <= file.Length ? (int)count : 0;
        }

        return TryValidateDirectory(file, 0, out _) ? 1 : 0;
    }

    /// <summary>Finds the table directory of face <paramref name="faceIndex"/> and checks every table lies inside the file.</summary>
    public static bool TryLocateFace(ReadOnlySpan<byte> file, int faceIndex, out int directoryOffset, out string error)
    {
        directoryOffset = 0;
        if (faceIndex < 0)
        {
            error = $"face index {faceIndex} is negative";
            return false;
        }

        if (file.Length < 4)
        {
            error = $"file too short for a font ({file.Length} bytes)";
            return false;
        }

        if (BinaryPrimitives.ReadUInt32BigEndian(file) != CollectionTag)
        {
            if (faceIndex != 0)
            {
                error = $"face {faceIndex} requested from a single-face font";
                return false;
            }

            return TryValidateDirectory(file, 0, out error);
        }

        if (file.Length < CollectionHeaderSize)
        {
            error = "collection header is truncated";
            return false;
        }

        uint count = BinaryPrimitives.ReadUInt32BigEndian(file[8..]);
        if (count == 0 || CollectionHeaderSize + 4L * count > file.Length)
        {
            error = $"collection claims {count} faces, which do not fit in {file.Length} bytes";
            return false;
        }

        if ((uint)faceIndex >= count)
        {
            error = $"face {faceIndex} requested from a collection of {count}";
            return false;
        }

        uint offset = BinaryPrimitives.ReadUInt32BigEndian(file[(CollectionHeaderSize + 4 * faceIndex)..]);
        if (offset > int.MaxValue || offset >= file.Length)
        {
            error = $"face {faceIndex} offset {offset} lies outside the file ({file.Length} bytes)";
            return false;
        }

        directoryOffset = (int)offset;
        return TryValidateDirectory(file, directoryOffset, out error);
    }

    /// <summary>
    /// Returns face <paramref name="faceIndex"/> as a buffer raylib can load as ".ttf".
    /// A plain font comes back as the same array; a collection face as a patched copy.
    /// </summary>
    public static FontFaceResult ExtractFace(byte[] file, int faceIndex)
    {
        if (!TryLocateFace(file, faceIndex, out int directoryOffset, out string error))
        {
            return FontFaceResult.Fail(error);
        }

        if (directoryOffset == 0)
        {
            return FontFaceResult.Ok(file);
        }

        byte[] face = (byte[])file.Clone();
        return TryExtractFaceInPlace(face, faceIndex, out error) ? FontFaceResult.Ok(face) : FontFaceResult.Fail(error);
    }

    /// <summary>
    /// As <see cref="ExtractFace"/>, patching <paramref name="file"/> itself instead of a copy, so a large collection is
    /// not held twice; afterwards the bytes are that face alone, no longer the collection. False, with
    /// <paramref name="error"/> saying why, when the face cannot be extracted; the bytes are then untouched.
    /// </summary>
    public static bool TryExtractFaceInPlace(Span<byte> file, int faceIndex, out string error)
    {
        if (!TryLocateFace(file, faceIndex, out int directoryOffset, out error))
        {
            return false;
        }

        if (directoryOffset == 0)
        {
            return true;
        }

        ReadOnlySpan<byte> directory = file[directoryOffset..];
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(directory[4..]);
        int directoryLength = DirectoryHeaderSize + TableRecordSize * numTables;

        // The copied directory overwrites the first bytes; no table of this face may live there.
        for (int i = 0; i < numTables; i++)
        {
            ReadOnlySpan<byte> record = directory.Slice(DirectoryHeaderSize + TableRecordSize * i, TableRecordSize);
            uint tableOffset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint tableLength = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (tableLength > 0 && tableOffset < directoryLength)
            {
                error = $"face {faceIndex} has a table at offset {tableOffset}, inside the space its directory needs";
                return false;
            }
        }

        directory[..directoryLength].CopyTo(file);
        return true;
    }

    private static bool TryValidateDirectory(ReadOnlySpan<byte> file, int offset, out string error)
    {
        if ((long)offset + DirectoryHeaderSize > file.Length)
        {
            error = $"table directory at {offset} is truncated";
            return false;
        }

        ReadOnlySpan<byte> directory = file[offset..];
        uint version = BinaryPrimitives.ReadUInt32BigEndian(directory);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, "OTTO", "true"
        {
            error = $"unknown font format 0x{version:X8} at {offset}";
            return false;
        }

        int numTables = BinaryPrimitives.ReadUInt16BigEndian(directory[4..]);
        if (numTables == 0 || numTables > MaxTables)
        {
            error = $"table directory at {offset} lists {numTables} tables";
            return false;
        }

        long directoryEnd = (long)offset + DirectoryHeaderSize + (long)TableRecordSize * numTables;
        if (directoryEnd > file.Length)
        {
            error = $"table directory at {offset} ({numTables} tables) runs past the end of the file";
            return false;
        }

        for (int i = 0; i < numTables; i++)
        {
            ReadOnlySpan<byte> record = directory.Slice(DirectoryHeaderSize + TableRecordSize * i, TableRecordSize);
            long tableOffset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long tableLength = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (tableOffset + tableLength > file.Length)
            {
                error = $"table '{TagText(record)}' ({tableOffset}+{tableLength}) runs past the end of the file ({file.Length} bytes)";
                return false;
            }
        }

        error = string.Empty;
        return true;
    }

    private static string TagText(ReadOnlySpan<byte> record)
    {
        Span<char> tag = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            tag[i] = record[i] is >= 0x20 and < 0x7F ? (char)record[i] : '?';
        }

        return new string(tag);
    }
}
