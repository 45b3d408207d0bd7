/*
 * Draws text with GameFont into an off-screen texture and reads the pixels back, to check the
 * atlas's mipmaps and to compare its two storage formats. Both tests resolve a font installed on
 * the machine and fail if there is none. Each runs in its own hidden window, and fonts, images and
 * render textures are released before that window closes.
 */
using System.Numerics;
using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Engine.Headless;

namespace Vloxaria.Desktop.Tests.Fonts;

[Collection(WindowCollection.Name)]
public sealed class GameFontTests
{
    [DisplayFact]
    public unsafe void The_atlas_comes_with_all_its_mipmaps_and_small_text_still_draws()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "fonts");
        try
        {
            var log = new RecordingDevLog();
            ResolvedFont found = new FontResolver(log).Resolve("en") ?? throw new InvalidOperationException("No Latin font is installed.");
            using var font = GameFont.Load(found.FaceBytes, "Ab".Select(c => (int)c), log);
            // A failed load would give raylib's default font, so a different texture id shows that
            // the resolved face is the one being tested.
            Assert.NotEqual(Raylib.GetFontDefault().Texture.Id, font.Texture.Id);
            Assert.Equal(MipChain.LevelCount(font.Texture.Width, font.Texture.Height), font.Texture.Mipmaps);

            // Drawn an eighth of the atlas size, the letters are sampled from the smaller levels.
            var target = Raylib.LoadRenderTexture(64, 32);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            font.Draw("AbAb", new Vector2(2, 2), 8, 0, Color.White);
            // Raylib batches its draw calls, and ending texture mode flushes them into the target.
            // The pixels must not be read back before this.
            Raylib.EndTextureMode();
            Image image = Raylib.LoadImageFromTexture(target.Texture);
            int lit = 0;
            // Four bytes per pixel, so 64 × 32 pixels make 8192 bytes. The text is white on black,
            // so the first channel alone tells lit from unlit. The span points into the image's
            // native memory and must not be used after UnloadImage.
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (int i = 0; i < pixels.Length; i += 4)
            {
                lit += pixels[i] > 96 ? 1 : 0;
            }

            Raylib.UnloadImage(image);
            Raylib.UnloadRenderTexture(target);
            // Of 2048 pixels, fewer than 10 lit would mean that the text vanished, and more than
            // 400 that far more than thin letters was filled.
            Assert.InRange(lit, 10, 400);
            Assert.Empty(log.Errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // The atlas keeps only the glyphs' coverage, read through the GL's swizzle as white and alpha; what it draws is
    // what the grey and alpha atlas drew, at every size its levels serve and in a translucent colour.
    [DisplayFact]
    public unsafe void A_coverage_atlas_draws_text_as_the_grey_and_alpha_atlas_did()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "fonts");
        try
        {
            var log = new RecordingDevLog();
            // The Japanese face has glyphs for the kanji and kana in the text; without that
            // collection the test still compares the Latin letters.
            string language = File.Exists("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc") ? "ja" : "en";
            const string text = "Ab9 金円あ";
            ResolvedFont found = new FontResolver(log).Resolve(language) ?? throw new InvalidOperationException("No font is installed.");
            var swizzle = CoverageSwizzle.Get();
            // A null swizzle would send both runs down the same path, and the comparison below
            // would prove nothing.
            Assert.NotNull(swizzle);
            byte[] Drawn(CoverageSwizzle? with)
            {
                var raster = GlyphRaster.Make(found.FaceBytes.Span, text.Select(c => (int)c), GameFont.DefaultBaseSize, out _) ?? throw new InvalidOperationException("The face was not rasterized.");
                using var font = GameFont.Upload(raster, log, with);
                var target = Raylib.LoadRenderTexture(400, 200);
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(new Color(40, 90, 160, 255));
                float y = 0;
                // The rows start at 0, 5.4, 15.3, 36 and 79.2, so the largest ends near 169 and
                // fits the 200-pixel target.
                foreach (float size in new[] { 6f, 11f, 23f, 48f, 90f })
                {
                    font.Draw(text, new Vector2(3, y), size, 0, new Color(250, 200, 30, 180));
                    y += size * 0.9f;
                }

                Raylib.EndTextureMode();
                Image image = Raylib.LoadImageFromTexture(target.Texture);
                // Copied to a managed array because the native pixels are freed on the next line.
                var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
                Raylib.UnloadImage(image);
                Raylib.UnloadRenderTexture(target);
                return pixels;
            }

            byte[] coverage = Drawn(swizzle), greyAndAlpha = Drawn(null);
            Assert.True(coverage.AsSpan().SequenceEqual(greyAndAlpha), $"{coverage.Where((b, i) => b != greyAndAlpha[i]).Count()} bytes differ");
            // Two blank pictures would also be equal. The plain background has only four distinct
            // byte values, so more than 50 means that blended text is there.
            Assert.True(coverage.Distinct().Count() > 50, "the text is drawn");
            Assert.Empty(log.Errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
