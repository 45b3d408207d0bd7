using Raylib_cs;
using Vloxaria.Desktop.Art;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// A face's glyphs rasterized and packed into an atlas with its mipmaps, all on the CPU, so it can be made on a
/// worker while the window opens and only the texture upload waits for the window. Handed to
/// <see cref="GameFont.Upload(GlyphRaster, Vloxaria.Engine.Platform.IDevLog)"/>, which takes over its glyphs; one not handed over is freed by <see cref="Dispose"/>.
/// The atlas and its mipmaps are native memory freed at the upload, so a CJK atlas of tens of MiB is never left to the
/// collector; they keep only the glyphs' coverage, one byte a texel where raylib packs grey and alpha in two (its grey
/// is always white), so a CJK atlas takes half the memory and half the upload, on the CPU and in the GL.
/// </summary>
public sealed unsafe class GlyphRaster : IDisposable
{
    // As raylib pads the glyphs of the fonts it loads itself.
    private const int Padding = 4;

    // Coverage alone.
    private const int TexelBytes = 1;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private byte* atlas;

    private GlyphRaster(GlyphInfo* glyphs, Rectangle* recs, int count, int atlasSize, int baseSize, CharacterMap map, byte* atlas, int width, int height)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        Count = count;
        AtlasSize = atlasSize;
        BaseSize = baseSize;
        Map = map;
        Width = width;
        Height = height;
    }

    /// <summary>Glyphs in the atlas.</summary>
    public int Count { get; }

    /// <summary>The pixel height the face was rendered at.</summary>
    public int AtlasSize { get; }

    /// <summary>The size the glyph table speaks in.</summary>
    public int BaseSize { get; }

    /// <summary>The face's characters.</summary>
    public CharacterMap Map { get; }

    /// <summary>The atlas's width in texels.</summary>
    public int Width { get; }

    /// <summary>The atlas's height in texels.</summary>
    public int Height { get; }

    /// <summary>
    /// Rasterizes the <paramref name="codepoints"/> that the face has, plus <see cref="CodepointSet.AlwaysIncluded"/>;
    /// null, with <paramref name="failure"/> saying why, for a face that has no readable cmap or that raylib cannot read. Any thread.
    /// </summary>
    public static GlyphRaster? Make(ReadOnlySpan<byte> faceBytes, IEnumerable<int> codepoints, int baseSize, out string? failure)
    {
        CharacterMap? map = CharacterMap.Read(faceBytes);
        if (map is null)
        {
            failure = "the face has no readable Unicode cmap";
            return null;
        }

        // Only codepoints the face really has: the rest draw as '?' instead of the face's empty box.
        var wanted = new HashSet<int>(CodepointSet.AlwaysIncluded);
        foreach (int codepoint in codepoints)
        {
            if (CodepointSet.IsDrawable(codepoint))
            {
                wanted.Add(codepoint);
            }
        }

        var present = new List<int>(wanted.Count);
        foreach (int codepoint in wanted)
        {
            if (map.Contains(codepoint))
            {
                present.Add(codepoint);
            }
        }

        present.Sort();
        int[] list = [.. present];
        int atlasSize = GameFont.AtlasSize(faceBytes, baseSize);
        GlyphInfo* glyphs;
        fixed (byte* face = faceBytes)
        fixed (int* wantedList = list)
        {
            glyphs = list.Length == 0 ? null : Raylib.LoadFontData(face, faceBytes.Length, atlasSize, wantedList, list.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            failure = "raylib could not read the face";
            return null;
        }

        Rectangle* recs = null;
        Image packed = Raylib.GenImageFontAtlas(glyphs, &recs, list.Length, atlasSize, Padding, 0);
        long chainBytes = MipChain.ByteCount(packed.Width, packed.Height, TexelBytes);
        byte* chain = packed.Data == null || recs == null || packed.Format != PixelFormat.UncompressedGrayAlpha || chainBytes > int.MaxValue
            ? null
            : (byte*)Raylib.MemAlloc((uint)chainBytes);
        if (chain == null)
        {
            Raylib.UnloadImage(packed);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, list.Length);
            failure = "raylib could not pack its glyphs";
            return null;
        }

        var pairs = new ReadOnlySpan<byte>(packed.Data, checked(packed.Width * packed.Height * 2));
        var coverage = new Span<byte>(chain, packed.Width * packed.Height);
        for (int i = 0; i < coverage.Length; i++)
        {
            coverage[i] = pairs[(2 * i) + 1];
        }

        Raylib.UnloadImage(packed);
        MipChain.Fill(new Span<byte>(chain, (int)chainBytes), packed.Width, packed.Height, TexelBytes);
        failure = null;
        return new GlyphRaster(glyphs, recs, list.Length, atlasSize, baseSize, map, chain, packed.Width, packed.Height);
    }

    /// <summary>
    /// The atlas texture and the font that owns the glyphs from now on; main thread, window open, once. Without
    /// <paramref name="swizzle"/> the atlas goes up as raylib's own, white and the coverage.
    /// </summary>
    internal Font Upload(CoverageSwizzle? swizzle)
    {
        ObjectDisposedException.ThrowIf(glyphs == null, this);
        if (swizzle == null)
        {
            // The GL's swizzle out of reach: white and the coverage, as raylib's own atlas.
            WidenToGreyAndAlpha();
        }

        var image = new Image { Data = atlas, Width = Width, Height = Height, Mipmaps = MipChain.LevelCount(Width, Height), Format = swizzle != null ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha };
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        if (swizzle != null && texture.Id != 0)
        {
            swizzle.Apply(texture);
        }

        Raylib.MemFree(atlas);
        atlas = null;
        var font = new Font { BaseSize = AtlasSize, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    private void WidenToGreyAndAlpha()
    {
        long bytes = MipChain.ByteCount(Width, Height, TexelBytes);
        var pairs = (byte*)Raylib.MemAlloc(checked((uint)(bytes * 2)));
        for (long i = 0; i < bytes; i++)
        {
            pairs[2 * i] = 255;
            pairs[(2 * i) + 1] = atlas[i];
        }

        Raylib.MemFree(atlas);
        atlas = pairs;
    }

    /// <summary>Frees the glyphs unless they were uploaded.</summary>
    public void Dispose()
    {
        if (glyphs != null)
        {
            Raylib.UnloadFontData(glyphs, Count);
            Raylib.MemFree(recs);
            Raylib.MemFree(atlas);
            glyphs = null;
            recs = null;
            atlas = null;
        }
    }
}
