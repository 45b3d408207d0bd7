/*
 * Checks in a hidden raylib window how FontLibrary hands out a font per language, what a loaded
 * FontSet still holds of its source face, and what happens when a face cannot be rasterized. Each
 * test opens the window itself and closes it in a finally block, because raylib's window and
 * graphics context are global to the process. The fonts are declared inside the try block, so they
 * are disposed while that context still exists.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Platform;
using Vloxaria.Engine.Ui;

namespace Vloxaria.Desktop.Tests.Fonts;

[Collection(WindowCollection.Name)]
public sealed class FontLibraryTests
{
    [DisplayFact]
    public void A_label_naming_another_language_is_drawn_with_that_languages_face()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "fonts");
        try
        {
            var log = new RecordingDevLog();
            // The main language is English although the wanted characters include two Chinese
            // ones, so the checks below can tell the main face from the one asked for by label.
            using var fonts = new FontLibrary("en", "Close钻石".EnumerateRunes().Select(r => r.Value), log);

            Assert.Same(fonts.Font, fonts.For(null));
            Assert.Same(fonts.Font, fonts.For(new FontFace("en")));
            var chinese = fonts.For(new FontFace("zh"));
            Assert.NotSame(fonts.Font, chinese);
            Assert.Same(chinese, fonts.For(new FontFace("zh")));
            // The identity checks above need no particular font, but which glyphs exist depends on
            // the machine, so these run only where this collection is installed.
            if (File.Exists("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc"))
            {
                Assert.False(fonts.Font.Glyphs.Contains('钻'));
                Assert.True(chinese.Glyphs.Contains('钻'));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [DisplayFact]
    public void A_loaded_font_keeps_nothing_of_its_font_file()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "fonts");
        try
        {
            var (set, found) = LoadForgettingTheFile(new RecordingDevLog());
            using (set)
            {
                // The second collection takes what became unreachable only once the finalizers had
                // run.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();

                Assert.False(found.IsAlive); // a CJK collection is about 20 MB
                Assert.True(set.Font.Glyphs.Contains('A'));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [DisplayFact]
    public void A_face_whose_glyphs_cannot_be_rasterized_gives_the_built_in_font_and_one_log_line()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "fonts");
        try
        {
            // A readable cmap and nothing else a rasterizer needs.
            byte[] face = SyntheticFont.Single(("cmap", SyntheticFont.Cmap((3, 1, SyntheticFont.Format4(('A', 'Z', 1, null))))));
            HashSet<int> characters = ['A', 'B'];
            var log = new RecordingDevLog();
            // The search is given its result directly: a resolver that returns the broken face and
            // a character task that is already complete, so no installed font can take part.
            var search = FontSearch.Start("en", () => new ResolvedFont("/fonts/broken.ttf", 0, face, true), Task.FromResult(characters));

            using var fonts = new FontLibrary(search, characters, log);

            Assert.Equal(Raylib.GetFontDefault().Texture.Id, fonts.Font.Texture.Id);
            Assert.True(fonts.Font.Glyphs.Contains('A'));
            Assert.Contains("built-in font", Assert.Single(log.Errors), StringComparison.Ordinal);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Apart, so that nothing of the test's own frame holds the bytes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (FontSet Set, WeakReference Found) LoadForgettingTheFile(IDevLog log)
    {
        ResolvedFont found = new FontResolver(log).Resolve("en") ?? throw new InvalidOperationException("No Latin font is installed.");
        var set = new FontSet("en", found, [.. "Ab".Select(c => (int)c)], log);
        Assert.Throws<ObjectDisposedException>(() => found.FaceBytes); // its mapped file let go already
        // Only a weak reference leaves this method, so it cannot itself keep the face alive in the
        // caller.
        return (set, new WeakReference(found));
    }
}
