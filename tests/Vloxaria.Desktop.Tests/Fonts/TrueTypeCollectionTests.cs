/*
 * Builds small font collections in memory and checks how TrueTypeCollection counts faces, extracts
 * one, and reports damage as a failed result instead of an exception. Extraction puts the chosen
 * face's table directory at the start of the file and leaves every byte after it in place, because
 * table offsets count from the start of the file. TwoFaceCollection supplies the intact bytes, and
 * Damage spoils a new collection in one named way. Each name listed in Damages needs a matching
 * case in Damage, whose default branch throws.
 */
using System.Buffers.Binary;
using Vloxaria.Desktop.Fonts;

namespace Vloxaria.Desktop.Tests.Fonts;

public sealed class TrueTypeCollectionTests
{
    /// <summary>
    /// The two head tables differ in both length and content, so data taken from the wrong face
    /// cannot pass for the right one.
    /// </summary>
    private static readonly byte[] HeadA = [1, 1, 1, 1];
    private static readonly byte[] HeadB = [2, 2, 2, 2, 2, 2];
    private static readonly byte[] Glyf = [9, 8, 7];

    // Face 0 maps only 'A', face 1 only 'B', so a wrong face is visible through its cmap.
    private static byte[] TwoFaceCollection() => SyntheticFont.Collection(
        [("cmap", SyntheticFont.CmapFor("A")), ("head", HeadA)],
        [("cmap", SyntheticFont.CmapFor("B")), ("glyf", Glyf), ("head", HeadB)]);

    [Theory]
    [InlineData(0, 2, 'A', false)]
    [InlineData(1, 3, 'B', false)]
    [InlineData(0, 2, 'A', true)]
    [InlineData(1, 3, 'B', true)]
    public void Extracted_face_has_its_directory_at_offset_zero_and_tables_where_they_were(int face, int tableCount, char mapped, bool inPlace)
    {
        byte[] given = TwoFaceCollection();
        // An untouched copy to compare with, since the in-place form overwrites the given array.
        byte[] file = (byte[])given.Clone();
        int directoryOffset = SyntheticFont.FaceOffset(file, face);
        // A 12-byte header and 16 bytes per table record: 44 bytes for face 0 with two tables, 60
        // for face 1 with three.
        int directoryLength = SyntheticFont.DirectoryHeaderSize + SyntheticFont.TableRecordSize * tableCount;

        // The in-place form returns a bool and an error text; wrapping them in a FontFaceResult
        // lets both forms go through the same assertions.
        FontFaceResult result = !inPlace ? TrueTypeCollection.ExtractFace(given, face)
            : TrueTypeCollection.TryExtractFaceInPlace(given, face, out string error) ? FontFaceResult.Ok(given) : FontFaceResult.Fail(error);

        Assert.True(result.Succeeded, result.Error);
        byte[] bytes = result.Bytes;
        // The length is unchanged because the whole collection is kept, including the tables of
        // the face that was not chosen.
        Assert.Equal(file.Length, bytes.Length);
        Assert.Equal(file.AsSpan(directoryOffset, directoryLength).ToArray(), bytes.AsSpan(0, directoryLength).ToArray());
        Assert.Equal(file.AsSpan(directoryLength).ToArray(), bytes.AsSpan(directoryLength).ToArray());
        Assert.Equal(face == 0 ? HeadA : HeadB, SyntheticFont.TableData(bytes, 0, "head"));

        CharacterMap? map = CharacterMap.Read(bytes);
        Assert.NotNull(map);
        Assert.True(map.Contains(mapped));
        Assert.False(map.Contains(mapped == 'A' ? 'B' : 'A'));
        if (inPlace)
        {
            Assert.Same(given, bytes); // a 20 MB collection is not held twice
        }
        else
        {
            Assert.Equal(file, given); // the source is left untouched
        }
    }

    [Fact]
    public void Collections_count_their_faces_and_plain_fonts_pass_through_as_one_face()
    {
        byte[] single = SyntheticFont.Single(("cmap", SyntheticFont.CmapFor("A")), ("head", HeadA));

        Assert.Equal(2, TrueTypeCollection.CountFaces(TwoFaceCollection()));
        Assert.Equal(1, TrueTypeCollection.CountFaces(single));
        // A plain font already has its directory at offset zero, so the same array comes back
        // without a copy, and only index 0 is valid.
        Assert.Same(single, TrueTypeCollection.ExtractFace(single, 0).Bytes);
        Assert.False(TrueTypeCollection.ExtractFace(single, 1).Succeeded);
    }

    public static TheoryData<string> Damages() =>
    [
        "empty file",
        "truncated collection header",
        "zero faces",
        "face count beyond the file",
        "face index past the count",
        "negative face index",
        "face offset past the end",
        "unknown face format",
        "table count beyond the file",
        "table running past the end",
        "table under the directory copy",
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_collections_give_a_failure_with_a_reason(string damage)
    {
        (byte[] file, int face) = Damage(damage);

        FontFaceResult result = TrueTypeCollection.ExtractFace(file, face);

        Assert.False(result.Succeeded);
        Assert.Null(result.Bytes);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        // Each of the first 64 offsets is tried as the start of a face, whatever bytes lie there.
        // For the empty file the loop does not run.
        for (int offset = 0; offset < Math.Min(file.Length, 64); offset++)
        {
            CharacterMap.Read(file, offset); // must not throw on any garbage
        }
    }

    private static (byte[] File, int Face) Damage(string damage)
    {
        byte[] file = TwoFaceCollection();
        int face1 = SyntheticFont.FaceOffset(file, 1);
        int firstRecord = face1 + SyntheticFont.DirectoryHeaderSize;
        switch (damage)
        {
            case "empty file":
                return ([], 0);
            case "truncated collection header":
                // The face count occupies bytes 8 to 11, so ten bytes cut it in half.
                return (file[..10], 0);
            case "zero faces":
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 0);
                return (file, 0);
            case "face count beyond the file":
                // Face 1 is within this claimed count, so the count has to be checked against the
                // file's length. Four bytes for each claimed offset would also overflow a 32-bit
                // product.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 0x7FFFFFFF);
                return (file, 1);
            case "face index past the count":
                return (file, 2);
            case "negative face index":
                return (file, -1);
            case "face offset past the end":
                // The face offsets follow the count at byte 12, four bytes each, so face 1's is at
                // 16.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), (uint)file.Length + 10);
                return (file, 1);
            case "unknown face format":
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(face1), 0xDEADBEEF);
                return (file, 1);
            case "table count beyond the file":
                // 4000 records of 16 bytes would need 64,000 bytes, far more than this file has.
                BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(face1 + 4), 4000);
                return (file, 1);
            case "table running past the end":
                // This is the record's length field. Added to the table's offset in 32 bits it can
                // wrap round to a small number: 0x40 + 0xFFFFFFF0 gives 0x30, which would look as
                // if it fitted.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(firstRecord + 12), 0xFFFFFFF0);
                return (file, 1);
            case "table under the directory copy":
                // The table now covers bytes 4 to 11, which lie inside the file but under the 60
                // bytes where the directory is to be copied, so extraction would overwrite it.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(firstRecord + 8), 4);
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(firstRecord + 12), 8);
                return (file, 1);
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }
}
