/*
 * Checks which catalogue rows ArtSheet picks for a filter text and what it writes for them, taking
 * the expected rows and sizes from ArtCatalog itself.
 */
using Vloxaria.Desktop.Art;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Tests.Art;

public sealed class ArtSheetTests
{
    [Fact]
    public void A_group_name_keeps_its_group_and_anything_else_is_the_start_of_ids()
    {
        Assert.Equal(ArtCatalog.Rows, ArtSheet.Select(null));
        Assert.All(ArtSheet.Select("effects"), row => Assert.Equal(ArtGroup.Effects, row.Group));
        // Checking each returned row can't show that one was left out; the count does, here with a
        // capital E.
        Assert.Equal(ArtCatalog.Rows.Count(row => row.Group == ArtGroup.Effects), ArtSheet.Select("Effects").Count);
        // Order counts here: the body comes first, then the hands as listed.
        Assert.Equal(
            [ArtIds.OutfitBody(1), ArtIds.OutfitHand(1, true, false), ArtIds.OutfitHand(1, false, false), ArtIds.OutfitHand(1, true, true), ArtIds.OutfitHand(1, false, true)],
            ArtSheet.Select("outfit1").Select(row => row.Id));
        Assert.Empty(ArtSheet.Select("NoSuchPicture"));
    }

    // One picture is drawn at its full size inside a margin; nothing to draw writes no file.
    [Fact]
    public void The_sheet_is_a_png_that_holds_its_pictures()
    {
        string folder = Directory.CreateTempSubdirectory("vloxaria-sheet").FullName;
        try
        {
            string path = Path.Combine(folder, "sheet.png");
            var rows = ArtSheet.Select(ArtIds.Cat);
            var cat = ArtCatalog.Find(ArtIds.Cat)!;

            // The filter matches the start of ids, so the exact comparison keeps other pictures
            // from widening the sheet.
            Assert.True(ArtSheet.Write(path, [.. rows.Where(row => row.Id == ArtIds.Cat)]));
            var png = File.ReadAllBytes(path);
            Assert.Equal("\u0089PNG", System.Text.Encoding.Latin1.GetString(png, 0, 4));
            // A PNG's width is big-endian at offset 16, after the signature, chunk length and
            // type: 0, 0, 1, 32 gives 288.
            int width = (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19];
            // The longer side sets the width: 100 by 200 would give 232.
            Assert.Equal(Math.Max(cat.Width, cat.Height) + 32, width);

            Assert.False(ArtSheet.Write(Path.Combine(folder, "none.png"), []));
            Assert.False(File.Exists(Path.Combine(folder, "none.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
