/*
 * Puts FontResolver through its choices: reducing a language code, falling back to Latin, passing
 * over damaged files, picking a face inside a collection and reusing a remembered one. Apart from
 * the fontconfig cases, the resolvers look only in folders the test names, so other fonts on the
 * machine cannot change the result. The real fonts come from fixed system paths; where one is
 * absent, the test writes a line and returns, which counts as a pass. xunit builds a new instance
 * for each case, so the folder and the log are not shared between cases.
 */
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Tests.Storage;
using Vloxaria.Engine.Headless;
using Xunit.Abstractions;

namespace Vloxaria.Desktop.Tests.Fonts;

public sealed class FontResolverTests : IDisposable
{
    private const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    private readonly ITestOutputHelper _output;
    private readonly TempFolder _folder = new();
    private readonly RecordingDevLog _log = new();

    public FontResolverTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("ja-JP", "ja")]
    [InlineData("zh_CN", "zh")]
    [InlineData("ZH", "zh")]
    [InlineData("en", "en")]
    [InlineData("fr", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData(" Ja_jp ", "ja")]
    public void Language_codes_reduce_to_the_three_the_game_ships(string? code, string expected)
    {
        Assert.Equal(expected, FontResolver.NormalizeLanguage(code));

        // The renderer reduces each label's language every frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The assertion above has already made one call, so one-time setup is not counted here.
        // The counter belongs to this thread, so tests running in parallel add nothing to it.
        FontResolver.NormalizeLanguage(code);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("zh")]
    public void Without_a_covering_font_it_falls_back_to_latin_with_one_warning(string language)
    {
        if (!File.Exists(DejaVuSans))
        {
            _output.WriteLine($"Skipped: {DejaVuSans} is not installed.");
            return;
        }

        string copy = _folder.File("DejaVuSans.ttf");
        File.Copy(DejaVuSans, copy);

        ResolvedFont? font = Resolver().Resolve(language);

        Assert.NotNull(font);
        Assert.Equal(copy, font.Path);
        // A fallback is still returned as a usable font; this flag is how the caller learns that
        // it lacks the language asked for.
        Assert.False(font.CoversLanguage);
        Assert.True(CharacterMap.Read(font.FaceBytes.Span)!.Contains('A'));
        // Assert.Single returns the only element and fails on a second line, so this also checks
        // that the warning is not repeated.
        string warning = Assert.Single(_log.Lines);
        Assert.Contains($"'{language}'", warning);
    }

    [Fact]
    public void A_latin_language_resolves_to_latin_without_a_warning()
    {
        if (!File.Exists(DejaVuSans))
        {
            _output.WriteLine($"Skipped: {DejaVuSans} is not installed.");
            return;
        }

        File.Copy(DejaVuSans, _folder.File("DejaVuSans.ttf"));

        ResolvedFont? font = Resolver().Resolve("en");

        Assert.NotNull(font);
        Assert.True(font.CoversLanguage);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Damaged_font_files_are_skipped_and_no_font_at_all_gives_null_with_one_warning()
    {
        // A 12-byte file, a 9-byte file and an empty one: none is long enough to hold a font
        // table. The search has to get past all three, and it logs one line for the whole outcome,
        // not one per file.
        File.WriteAllBytes(_folder.File("NotoSansCJK-Regular.ttc"), [0x74, 0x74, 0x63, 0x66, 0, 1, 0, 0, 0, 0, 0, 9]);
        File.WriteAllBytes(_folder.File("DejaVuSans.ttf"), [0, 1, 0, 0, 0, 40, 1, 2, 3]);
        File.WriteAllBytes(_folder.File("arial.ttf"), []);

        ResolvedFont? font = Resolver().Resolve("ja");

        Assert.Null(font);
        Assert.Single(_log.Lines);
    }

    [Theory]
    [InlineData("ja", "お金円", true, -1)]
    [InlineData("zh", "钻石", true, -1)]
    [InlineData("ja", "お金円", false, 0)]
    [InlineData("zh", "钻石", false, 2)]
    public void With_noto_cjk_installed_it_picks_a_face_covering_the_language(string language, string sample, bool fontconfig, int expectedFace)
    {
        if (!File.Exists(NotoCjk))
        {
            _output.WriteLine($"Skipped: {NotoCjk} is not installed (apt-get install fonts-noto-cjk).");
            return;
        }

        // With fontconfig the system's own settings choose the face, so its index is not fixed.
        // With only the folder given, the resolver has to find the right face in the collection
        // itself: 0 for Japanese and 2 for Chinese.
        var options = fontconfig
            ? FontResolverOptions.ForCurrentPlatform()
            : new FontResolverOptions { UseFontconfig = false, Folders = [Path.GetDirectoryName(NotoCjk)!] };

        ResolvedFont? font = new FontResolver(options, _log).Resolve(language);

        Assert.NotNull(font);
        _output.WriteLine($"{language}: {font.Path} face {font.FaceIndex}");
        Assert.True(font.CoversLanguage);
        Assert.True(CharacterMap.Read(font.FaceBytes.Span)!.ContainsAll(sample));
        Assert.Equal(1, TrueTypeCollection.CountFaces(font.FaceBytes.Span)); // standalone, as raylib needs it
        // An expected face of -1 means that the index is left unchecked.
        if (expectedFace >= 0)
        {
            Assert.Equal(expectedFace, font.FaceIndex);
        }

        Assert.Empty(_log.Lines);
    }

    // The face found once is taken again from the note, with no search; a font file changed or a note that is a pipe
    // or a folder sends the search back to the folders (none here), and the start never waits on the note.
    [Theory]
    [InlineData("as found")]
    [InlineData("font file changed")]
    [InlineData("note is a pipe")]
    [InlineData("note is a folder")]
    public void A_face_found_once_is_taken_again_without_a_search_while_its_file_is_as_it_was(string change)
    {
        if (!File.Exists(DejaVuSans))
        {
            _output.WriteLine($"Skipped: {DejaVuSans} is not installed.");
            return;
        }

        // The font and the notes get separate subfolders, so the listing of the notes folder below
        // can hold nothing but notes.
        string copy = _folder.File("fonts/DejaVuSans.ttf");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(DejaVuSans, copy);
        string notes = _folder.File("notes");
        var first = new FontResolver(new FontResolverOptions { UseFontconfig = false, Folders = [Path.GetDirectoryName(copy)!], RememberFolder = notes }, _log).Resolve("en");
        Assert.Equal(copy, first?.Path);

        string note = Assert.Single(Directory.GetFiles(notes));
        switch (change)
        {
            case "font file changed":
                // The contents and length stay the same and only the write time moves, five
                // seconds back. A check that looked only for a newer time would miss this.
                File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(copy).AddSeconds(-5));
                break;
            case "note is a pipe":
                File.Delete(note);
                // Opening a pipe for reading normally blocks until something opens it for writing,
                // and nothing here does. A resolver that simply opened the note would hang at the
                // next call.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", note))
                {
                    Assert.True(mkfifo.WaitForExit(5000) && mkfifo.ExitCode == 0, "mkfifo made no pipe");
                }

                break;
            case "note is a folder":
                File.Delete(note);
                Directory.CreateDirectory(note);
                break;
        }

        // With fontconfig off and no folders, the note is the only possible source. A path
        // therefore proves that the note was used, and null proves that it was turned down.
        var again = new FontResolver(new FontResolverOptions { UseFontconfig = false, Folders = [], RememberFolder = notes }, _log).Resolve("en");

        Assert.Equal(change == "as found" ? copy : null, again?.Path);
        if (again != null)
        {
            Assert.True(CharacterMap.Read(again.FaceBytes.Span)!.Contains('A'));
        }
    }

    /// <summary>
    /// Sees only this test's temporary folder, so a test controls the outcome by what it puts there
    /// before calling Resolve.
    /// </summary>
    private FontResolver Resolver() =>
        new(new FontResolverOptions { UseFontconfig = false, Folders = [_folder.Path] }, _log);
}
