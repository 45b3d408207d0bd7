/*
 * Loads a Latin font through GameFont in a hidden raylib window, checks that its atlas texture has
 * the full chain of mipmap levels, then draws small text into a render texture and counts the
 * bright pixels read back.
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
            // GameFont.Load must not have fallen back to the built-in font, or the checks below
            // would say nothing about the loaded atlas.
            Assert.NotEqual(Raylib.GetFontDefault().Texture.Id, font.Texture.Id);
            Assert.Equal(MipChain.LevelCount(font.Texture.Width, font.Texture.Height), font.Texture.Mipmaps);

            // Drawn an eighth of the atlas size, the letters are sampled from the smaller levels.
            var target = Raylib.LoadRenderTexture(64, 32);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            font.Draw("AbAb", new Vector2(2, 2), 8, 0, Color.White);
            Raylib.EndTextureMode();
            Image image = Raylib.LoadImageFromTexture(target.Texture);
            int lit = 0;
            // Four bytes per pixel, red first. White text on black makes the red byte alone a
            // measure of brightness. The span points into the image's own memory, so the counting
            // has to finish before UnloadImage.
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (int i = 0; i < pixels.Length; i += 4)
            {
                lit += pixels[i] > 96 ? 1 : 0;
            }

            Raylib.UnloadImage(image);
            Raylib.UnloadRenderTexture(target);
            // Of 2048 pixels, fewer than 10 bright ones would mean the letters faded away, and
            // more than 400 that they became filled blocks.
            Assert.InRange(lit, 10, 400);
            Assert.Empty(log.Errors);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
