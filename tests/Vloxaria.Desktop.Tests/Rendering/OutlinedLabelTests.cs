using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Fonts;
using Vloxaria.Desktop.Rendering;
using Vloxaria.Desktop.Tests.Smoke;
using Vloxaria.Engine.Headless;
using Vloxaria.Engine.Ui;
using Image = Vloxaria.Engine.Ui.Image;

namespace Vloxaria.Desktop.Tests.Rendering;

/// <summary>An outlined caption drawn by the game's renderer, once as the ring of copies it replaces and once from the outline atlas.</summary>
[Collection(WindowCollection.Name)]
public sealed class OutlinedLabelTests(WindowThread window) : IClassFixture<WindowThread>
{
    private const string Caption = "Shop 42 Ag";
    private static readonly Rgba Backdrop = new(250, 190, 110);
    private static readonly Rgba Rim = new(84, 46, 30);

    [DisplayFact]
    public void An_outlined_label_draws_one_outline_quad_and_one_fill_quad_per_glyph_from_one_texture() => window.Run(() =>
    {
        using var scene = new CaptionScene("en", Caption, 52, 3);
        int glyphs = Caption.Replace(" ", "").Length;

        scene.Render();
        var quads = scene.CountLabelQuads();

        Assert.Equal(2 * glyphs, quads.GetValueOrDefault(scene.Fonts.Font.Outlines.Texture.Id));
        Assert.Single(quads);
    });

    // The ring of 12 copies is a 12-gon inside the circle and a cell's radius is rounded to a quarter of an atlas
    // pixel, so the rim's outer edge moves by a fraction of a pixel: its anti-aliased texels may differ by up to
    // half, the rest of the outline by next to nothing. A rim half a pixel too wide or too narrow puts 3-5 % of
    // the outline's pixels more than 64 levels off, and the mean over 12.
    [DisplayTheory]
    [InlineData("en", 52, 3, 255)]
    [InlineData("en", 30, 3, 255)]
    [InlineData("en", 104, 6, 255)] // as 52 and 3 look in a window twice as large
    [InlineData("ja", 104, 6, 255)]
    [InlineData("en", 42, 3, 170)] // a sale's earnings: a translucent rim, darker where the copies overlap
    public void The_outline_drawn_once_looks_like_the_ring_of_copies(string language, float size, float distance, byte rimAlpha) => window.Run(() =>
    {
        string text = language == "ja" ? "ショップ 42" : Caption;
        using var scene = new CaptionScene(language, text, size, distance, rimAlpha);
        var copies = scene.Render(asCopies: true);
        var once = scene.Render();
        scene.Label.Outline = null;
        var bare = scene.Render();

        AssertSameOutline(copies, once, bare);
    });

    [DisplayFact]
    public void A_font_reloaded_for_new_characters_draws_their_outlines_from_its_own_atlas() => window.Run(() =>
    {
        using var scene = new CaptionScene("en", Caption, 52, 3);
        scene.Render();
        var before = scene.Fonts.Font;

        scene.Label.Text = Caption + "Жé";
        scene.Render();
        Assert.True(scene.Fonts.ReloadIfWanted());
        Assert.NotSame(before, scene.Fonts.Font);

        var copies = scene.Render(asCopies: true);
        var once = scene.Render();
        var quads = scene.CountLabelQuads();
        scene.Label.Outline = null;
        var bare = scene.Render();

        int glyphs = (Caption + "Жé").Replace(" ", "").Length;
        Assert.Equal(2 * glyphs, quads.GetValueOrDefault(scene.Fonts.Font.Outlines.Texture.Id));
        AssertSameOutline(copies, once, bare);
        Assert.Throws<ObjectDisposedException>(() => before.Outlines);
    });

    [DisplayFact]
    public void New_outline_cells_up_to_the_widest_radius_allocate_nothing() => window.Run(() =>
    {
        using var scene = new CaptionScene("ja", Caption + "0123456789歌", 24, 3);
        scene.Render();
        var font = scene.Fonts.Font;
        var atlas = font.Outlines;
        int[] radii = [2, 9, (int)(OutlineAtlas.MaxRadius / OutlineAtlas.RadiusStep)];

        // The first cell of a new radius runs code the caption's did not, whose first run may allocate once.
        atlas.TryGet(font.Glyphs.Find('W'), 5, 999, out _);

        // A sale row's glyphs at radii no label has asked for, the widest last: the working rows grow for none of them.
        int generation = atlas.Generation;
        long before = GC.GetAllocatedBytesForCurrentThread();
        int made = 0;
        foreach (int steps in radii)
        {
            foreach (var rune in "0123456789歌Wg".EnumerateRunes())
            {
                made += atlas.TryGet(font.Glyphs.Find(rune.Value), steps, 1000 + steps, out _) ? 1 : 0;
            }

            atlas.Ready();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3 * 13, made);
        Assert.Equal(generation, atlas.Generation);
        Assert.Equal(0, allocated);
    });

    [DisplayFact]
    public void Outline_mipmaps_made_as_cells_arrive_equal_the_gpus_of_the_whole_atlas() => window.Run(() =>
    {
        using var scene = new CaptionScene("en", Caption + "Wx", 24, 3);
        scene.Label.Text = Caption;
        scene.Render();
        var atlas = scene.Fonts.Font.Outlines;
        int generation = atlas.Generation;
        var first = ReadLevels(atlas.Texture);
        scene.Label.Text = Caption + "Wx"; // new cells beside the first

        scene.Render();
        var ours = ReadLevels(atlas.Texture);
        Assert.Equal(generation, atlas.Generation);

        var gpu = GpuMipmaps(ours[0], atlas.Texture.Width);
        Assert.Equal(ours.Length, gpu.Length);
        for (int level = 1; level < ours.Length; level++)
        {
            int worst = 0;
            for (int i = 0; i < ours[level].Length; i++)
            {
                worst = Math.Max(worst, Math.Abs(ours[level][i] - gpu[level][i]));
            }

            // Both are box filters; the GPU rounds each level its own way, which may add up to three levels of grey down the chain.
            Assert.True(worst <= 3, $"Level {level} is up to {worst} off the GPU's.");
        }

        // The first cells' texels stay as they were in every level the new cells' blocks do not mix into.
        for (int level = 0; level <= 4; level++)
        {
            for (int i = 0; i < first[level].Length; i += 2)
            {
                if (first[level][i + 1] != 0)
                {
                    Assert.Equal(first[level][i + 1], ours[level][i + 1]);
                }
            }
        }
    });

    private static unsafe byte[][] ReadLevels(Texture2D texture)
    {
        nint getTexImage = NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glGetTexImage");
        var read = (delegate* unmanaged[Cdecl]<uint, int, uint, uint, void*, void>)getTexImage;
        uint internalFormat, format, type;
        Rlgl.GetGlTextureFormats(PixelFormat.UncompressedGrayAlpha, &internalFormat, &format, &type);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture.Id);
        var levels = new byte[MipChain.LevelCount(texture.Width, texture.Height)][];
        for (int level = 0; level < levels.Length; level++)
        {
            int side = Math.Max(1, texture.Width >> level);
            levels[level] = new byte[side * side * 2];
            fixed (byte* data = levels[level])
            {
                read(0x0DE1, level, format, type, data);
            }
        }

        Rlgl.DisableTexture();
        return levels;
    }

    private static unsafe byte[][] GpuMipmaps(byte[] top, int side)
    {
        fixed (byte* data = top)
        {
            var image = new Raylib_cs.Image { Data = data, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            try
            {
                Raylib.GenTextureMipmaps(ref texture);
                return ReadLevels(texture);
            }
            finally
            {
                Raylib.UnloadTexture(texture);
            }
        }
    }

    private static void AssertSameOutline(byte[] copies, byte[] once, byte[] bare)
    {
        int outlinePixels = 0, far = 0, worst = 0;
        long total = 0;
        for (int i = 0; i < copies.Length; i += 4)
        {
            int fromCopies = MaxChannelDifference(copies, once, i);
            if (MaxChannelDifference(copies, bare, i) > 16 || fromCopies > 16)
            {
                outlinePixels++;
                far += fromCopies > 64 ? 1 : 0;
                total += fromCopies;
                worst = Math.Max(worst, fromCopies);
            }
        }

        Assert.True(outlinePixels > 200, $"The outline changed only {outlinePixels} pixels.");
        Assert.True(far <= outlinePixels / 100, $"{far} of {outlinePixels} outline pixels differ by more than 64.");
        Assert.InRange(total / (double)outlinePixels, 0, 10);
        Assert.InRange(worst, 0, 128);
    }

    private static int MaxChannelDifference(byte[] a, byte[] b, int i) =>
        Math.Max(Math.Abs(a[i] - b[i]), Math.Max(Math.Abs(a[i + 1] - b[i + 1]), Math.Abs(a[i + 2] - b[i + 2])));

    /// <summary>One outlined caption on a plain backdrop in the canvas at half its size, drawn by the game's renderer.</summary>
    private sealed class CaptionScene : IDisposable
    {
        private readonly HeadlessHost host;
        private readonly SceneRenderer renderer;
        private readonly Letterbox box;

        public CaptionScene(string language, string text, float size, float distance, byte rimAlpha = 255)
        {
            Label? label = null;
            host = new HeadlessHost(m => m.Register("T", s =>
            {
                var canvas = s.CreateNode("Canvas");
                canvas.AddComponent<Canvas>();
                var back = s.CreateNode("Back", canvas);
                back.AddComponent<RectTransform>().Stretch();
                back.AddComponent<Image>().Colour = Backdrop;
                var caption = s.CreateNode("Caption", canvas);
                caption.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(900, 200));
                label = caption.AddComponent<Label>();
                label.Text = text;
                label.FontSize = size;
                label.Colour = Rgba.White;
                label.Outline = new TextOutline { Colour = Rim with { A = rimAlpha }, Distance = distance, Copies = rimAlpha < 255 ? 16 : 12 };
            }));
            host.LoadScene("T");
            Label = label!;
            Fonts = new FontLibrary(language, text.EnumerateRunes().Select(r => r.Value), new RecordingDevLog());
            renderer = new SceneRenderer(null, Fonts, new RecordingDevLog());
            box = Letterbox.Fit(new Vector2(WindowThread.Width, WindowThread.Height));
        }

        public Label Label { get; }

        public FontLibrary Fonts { get; }

        /// <summary>One frame drawn whole, as RGBA bytes.</summary>
        public byte[] Render(bool asCopies = false)
        {
            renderer.DrawsOutlinesAsCopies = asCopies;
            renderer.DamageAll();
            renderer.Draw(host.Scenes, box);
            return renderer.Frame.ReadPixels();
        }

        /// <summary>The quads the label alone draws now, by texture, counted in a batch of the test's own before it is flushed.</summary>
        public unsafe Dictionary<uint, int> CountLabelQuads()
        {
            var quads = new Dictionary<uint, int>();
            var batch = Rlgl.LoadRenderBatch(1, 8192);
            Raylib.BeginTextureMode(renderer.Frame.Target);
            Rlgl.SetRenderBatchActive(&batch);
            renderer.DrawLabel(Label, box.Matrix, new Vector2(90, 860), new Vector2(900, 200), 1f, 1f);
            for (int i = 0; i < batch.DrawCounter; i++)
            {
                var draw = batch.Draws[i];
                quads[draw.TextureId] = quads.GetValueOrDefault(draw.TextureId) + (draw.VertexCount / 4);
            }

            Rlgl.SetRenderBatchActive(null);
            Raylib.EndTextureMode();
            Rlgl.UnloadRenderBatch(batch);
            return quads;
        }

        public void Dispose()
        {
            renderer.Dispose();
            Fonts.Dispose();
            host.Scenes.UnloadAll();
        }
    }
}
