using Raylib_cs;
using Vloxaria.Desktop.Art;
using Vloxaria.Desktop.Rendering;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// The outlines of one font's glyphs, each grown from the glyph's coverage by a radius in atlas pixels and
/// packed on shelves into one mipmapped texture, so an outlined glyph is one quad instead of a ring of copies; the
/// glyphs themselves sit beside them, so an outlined label draws from one texture.
/// Only glyphs that outlined labels use get a cell, at the radii they use (quantized to <see cref="RadiusStep"/>),
/// which keeps a CJK font's atlas small. Cells are made as a label first asks for them and their mipmaps made
/// again before it draws, so a label looks the same in the frame its cells appear as in any later one; as cells
/// keep to whole blocks of the mipmaps, a new one leaves the outlines already drawn as they were. A full texture is swapped for a larger one, emptied, and the old
/// one is freed a frame later, as quads already batched may still sample it. Main thread only; owned and freed by
/// its <see cref="GameFont"/>.
/// </summary>
public sealed unsafe class OutlineAtlas : IDisposable
{
    /// <summary>Radii are rounded to this many atlas pixels, so labels of close sizes share cells.</summary>
    public const float RadiusStep = 0.25f;

    /// <summary>The widest outline given a cell, in atlas pixels; wider ones are drawn as copies.</summary>
    public const float MaxRadius = 24f;

    /// <summary>Empty texels round the grown glyph, as the glyph atlas pads its glyphs, so smaller mipmaps do not reach a neighbour.</summary>
    public const int Gap = 4;

    // Cells start on and fill whole blocks this wide: the mipmaps down to 16 times smaller, as small as glyphs are ever shown, stay a cell's own.
    private const int MipBlock = 16;
    // Big enough for the captions, the counters of a few sales rows and their digits at the radii a language uses, so a
    // busy moment's new rows fit the texture there is; its empty levels are made on a worker when the font is made.
    private const int FirstSide = 1024;
    private const int MaxSide = 4096;
    private const int TexelBytes = 2;

    private readonly Font font;
    // Sized for a language's captions at a few radii, so a running game seldom grows it.
    private const int FirstCells = 1024;
    private readonly Dictionary<(int Glyph, int Steps), Rectangle> cells = new(FirstCells);
    private readonly GlyphDilation dilation = new();
    private byte[] coverage = [];
    private byte[] grown = [];
    private byte[] pixels = [];
    // The texture's levels as the GPU has them, so a new cell's mipmaps are made from the CPU copy and sent as far as they changed.
    private byte[] chain = [];
    private byte[] region = [];
    private readonly List<(int X, int Y, int Width, int Height)> changed = new(FirstCells);
    private readonly TextureLevelUpload? upload = TextureLevelUpload.Get();
    private readonly List<(Texture2D Texture, int Frame)> retired = new();
    private Task<byte[]>? firstChain;
    private Texture2D texture;
    private int frameNow = -1;
    private int side;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private bool mipmapsStale;
    private bool disposed;

    internal OutlineAtlas(Font font)
    {
        this.font = font;
        firstChain = Task.Run(() => EmptyChain(FirstSide));
        ReserveForLargestCell();
    }

    /// <summary>The texture the cells are in; changes when it fills up.</summary>
    public Texture2D Texture => texture;

    /// <summary>Grows each time the texture is swapped, which empties it: cells taken before then are gone.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// How far past its radius a ring of copies reaches, in atlas pixels: the anti-aliased edges of the copies add
    /// up where several overlap, and the outline keeps the width players know.
    /// </summary>
    public const float CopiesReach = 0.4f;

    /// <summary>
    /// The <see cref="RadiusStep"/>s of the outline <paramref name="distance"/> canvas pixels wide round a glyph of
    /// <paramref name="glyphSize"/> canvas pixels drawn from an atlas of <paramref name="baseSize"/>; a label scaled
    /// by a tween keeps its cells.
    /// </summary>
    public static int Steps(float distance, float glyphSize, float baseSize) =>
        Math.Max(1, (int)MathF.Round(((distance * baseSize / glyphSize) + CopiesReach) / RadiusStep));

    /// <summary>Texels between a cell's edge and its glyph's rectangle for a radius of <paramref name="steps"/>: the rim and its soft edge, then the gap.</summary>
    public static int Margin(int steps) => (int)MathF.Ceiling((steps * RadiusStep) + 0.5f) + Gap;

    /// <summary>
    /// How far past its glyphs' padded quads an outline of <paramref name="distance"/> canvas pixels may reach, in canvas
    /// pixels: its radius, then the copies' reach, the soft edge and the rounding to whole texels, two atlas pixels
    /// that stay within two canvas pixels for glyphs up to the atlas size.
    /// </summary>
    public static float Reach(float distance) => distance + 2f;

    /// <summary>
    /// The cell of <paramref name="glyphIndex"/> grown by <paramref name="steps"/> <see cref="RadiusStep"/>s (none: the glyph
    /// itself, for the fill), made now when missing; false for a glyph with no coverage to grow or a radius over <see cref="MaxRadius"/>, which stay copies.
    /// Call <see cref="Ready"/> before drawing cells made in this frame.
    /// </summary>
    public bool TryGet(int glyphIndex, int steps, int frame, out Rectangle cell)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (frame != frameNow)
        {
            BeginFrame(frame);
        }

        var key = (glyphIndex, steps);
        if (cells.TryGetValue(key, out cell))
        {
            return true;
        }

        if (steps * RadiusStep > MaxRadius || glyphIndex < 0 || glyphIndex >= font.GlyphCount || !Make(glyphIndex, steps, out cell))
        {
            return false;
        }

        cells.Add(key, cell);
        if (IsDigit(glyphIndex))
        {
            MakeDigits(steps);
        }

        return true;
    }

    /// <summary>Makes the mipmaps again when cells were made since they were last made.</summary>
    public void Ready()
    {
        if (!mipmapsStale)
        {
            return;
        }

        mipmapsStale = false;
        if (upload == null)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            changed.Clear();
            return;
        }

        Rlgl.DrawRenderBatchActive();
        int levels = MipChain.LevelCount(side, side);
        foreach (var (x, y, width, height) in changed)
        {
            for (int level = 1; level < levels && (MipBlock >> level) > 0; level++)
            {
                WriteLevel(level, x >> level, y >> level, width >> level, height >> level);
            }
        }

        changed.Clear();

        // Levels coarser than a block mix several cells; they are small enough to make whole.
        for (int level = 1; level < levels; level++)
        {
            if ((MipBlock >> level) == 0)
            {
                int levelSide = Math.Max(1, side >> level);
                WriteLevel(level, 0, 0, levelSide, levelSide);
            }
        }
    }

    /// <summary>Frees the texture; on the main thread, between frames.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
        }

        foreach (var (old, _) in retired)
        {
            Raylib.UnloadTexture(old);
        }

        retired.Clear();
    }

    // A number counting up shows its digits one by one; made together, they cost one mipmap pass instead of one each.
    private void MakeDigits(int steps)
    {
        int generation = Generation;
        for (int i = 0; i < font.GlyphCount && generation == Generation; i++)
        {
            if (IsDigit(i) && !cells.ContainsKey((i, steps)) && Make(i, steps, out var cell))
            {
                cells.Add((i, steps), cell);
            }
        }
    }

    private bool IsDigit(int glyphIndex) => font.Glyphs[glyphIndex].Value is >= '0' and <= '9';

    // Textures swapped out before this frame are sampled by no batched quad any more.
    private void BeginFrame(int frame)
    {
        frameNow = frame;
        for (int i = retired.Count - 1; i >= 0; i--)
        {
            if (retired[i].Frame < frame)
            {
                Raylib.UnloadTexture(retired[i].Texture);
                retired.RemoveAt(i);
            }
        }
    }

    // The working rows take the largest cell a glyph of this font can have now, so the first outlined labels of a busy
    // moment allocate nothing while they are drawn.
    private void ReserveForLargestCell()
    {
        int glyphWidth = 0;
        int glyphHeight = 0;
        for (int i = 0; i < font.GlyphCount && font.Glyphs != null; i++)
        {
            glyphWidth = Math.Max(glyphWidth, font.Glyphs[i].Image.Width);
            glyphHeight = Math.Max(glyphHeight, font.Glyphs[i].Image.Height);
        }

        if (glyphWidth <= 0 || glyphHeight <= 0)
        {
            return;
        }

        int margin = Margin((int)(MaxRadius / RadiusStep));
        int width = glyphWidth + (2 * margin);
        int height = glyphHeight + (2 * margin);
        int count = width * height;
        GlyphDilation.Fit(ref coverage, glyphWidth * glyphHeight);
        GlyphDilation.Fit(ref grown, count);
        GlyphDilation.Fit(ref pixels, count * 2);
        GlyphDilation.Fit(ref region, count * TexelBytes);
        dilation.Reserve(width, height);
    }

    private bool Make(int glyphIndex, int steps, out Rectangle cell)
    {
        cell = default;
        Image image = font.Glyphs[glyphIndex].Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0 || !ReadsCoverage(image.Format))
        {
            return false;
        }

        // The glyph keeps its place within a mipmap block that it has in the glyph atlas, so both filter it alike.
        int margin = Margin(steps);
        int width = image.Width + (2 * margin);
        int height = image.Height + (2 * margin);
        Rectangle source = font.Recs[glyphIndex];
        int shiftX = (((int)source.X - margin) % MipBlock + MipBlock) % MipBlock;
        int shiftY = (((int)source.Y - margin) % MipBlock + MipBlock) % MipBlock;
        if (!Place(width + shiftX, height + shiftY, out int x, out int y))
        {
            return false;
        }

        x += shiftX;
        y += shiftY;

        int count = width * height;
        ReadCoverage(image);
        GlyphDilation.Fit(ref grown, count);
        GlyphDilation.Fit(ref pixels, count * 2);
        if (steps > 0)
        {
            dilation.Dilate(coverage, image.Width, image.Height, steps * RadiusStep, margin, grown);
        }
        else
        {
            CopyGlyph(coverage, image.Width, image.Height, margin, grown);
        }

        // Grey stays white as in the glyph atlas, so filtering towards an empty texel never darkens the rim.
        for (int i = 0; i < count; i++)
        {
            pixels[2 * i] = 255;
            pixels[(2 * i) + 1] = grown[i];
        }

        cell = new Rectangle(x, y, width, height);
        fixed (byte* data = pixels)
        {
            Raylib.UpdateTextureRec(texture, cell, data);
        }

        for (int row = 0; row < height; row++)
        {
            pixels.AsSpan(row * width * TexelBytes, width * TexelBytes).CopyTo(chain.AsSpan((((y + row) * side) + x) * TexelBytes));
        }

        // The whole blocks the cell takes, which are all its mipmaps reach down to a block's texel.
        int left = x / MipBlock * MipBlock, top = y / MipBlock * MipBlock;
        changed.Add((left, top, ((x + width + MipBlock - 1) / MipBlock * MipBlock) - left, ((y + height + MipBlock - 1) / MipBlock * MipBlock) - top));
        mipmapsStale = true;
        return true;
    }

    // Shelves left to right, top to bottom; a full texture gives way to one twice as wide, emptied, up to the largest.
    // Each cell takes whole blocks of MipBlock texels, so a new cell never changes a mipmap texel of another one.
    private bool Place(int cellWidth, int cellHeight, out int x, out int y)
    {
        x = 0;
        y = 0;
        int width = (cellWidth + MipBlock - 1) / MipBlock * MipBlock;
        int height = (cellHeight + MipBlock - 1) / MipBlock * MipBlock;
        if (width > MaxSide || height > MaxSide)
        {
            return false;
        }

        if (texture.Id == 0)
        {
            Open(FirstSide);
        }

        if (shelfX + width > side)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }

        if (shelfY + height > side || width > side)
        {
            Open(Math.Min(side * 2, MaxSide));
            if (width > side || height > side)
            {
                return false;
            }
        }

        x = shelfX;
        y = shelfY;
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    private void Open(int newSide)
    {
        if (texture.Id != 0)
        {
            retired.Add((texture, frameNow));
        }

        chain = newSide == FirstSide && firstChain != null ? firstChain.GetAwaiter().GetResult() : EmptyChain(newSide);
        firstChain = null;
        int levels = upload != null ? MipChain.LevelCount(newSide, newSide) : 1;
        fixed (byte* data = chain)
        {
            var image = new Image { Data = data, Width = newSide, Height = newSide, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }

        if (upload != null)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }

        changed.Clear();

        side = newSide;
        shelfX = 0;
        shelfY = 0;
        shelfHeight = 0;
        cells.Clear();
        Generation++;
    }

    // Empty and uploaded with all its levels, as clear white texels, which stay so in every level.
    private static byte[] EmptyChain(int side)
    {
        var empty = new byte[MipChain.ByteCount(side, side, TexelBytes)];
        for (int i = 0; i < empty.Length; i += TexelBytes)
        {
            empty[i] = 255;
        }

        return empty;
    }

    // One rectangle of a level, made from the level above and sent.
    private void WriteLevel(int level, int x, int y, int width, int height)
    {
        MipChain.FillRegion(chain, side, side, TexelBytes, level, x, y, width, height);
        int levelSide = Math.Max(1, side >> level);
        int start = MipChain.LevelOffset(side, side, level, TexelBytes);
        int rowBytes = width * TexelBytes;
        GlyphDilation.Fit(ref region, rowBytes * height);
        for (int row = 0; row < height; row++)
        {
            chain.AsSpan(start + ((((y + row) * levelSide) + x) * TexelBytes), rowBytes).CopyTo(region.AsSpan(row * rowBytes));
        }

        upload!.Write(texture, level, x, y, width, height, PixelFormat.UncompressedGrayAlpha, region.AsSpan(0, rowBytes * height));
    }

    private static bool ReadsCoverage(PixelFormat format) =>
        format is PixelFormat.UncompressedGrayAlpha or PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR8G8B8A8;

    // The glyph as it is, for the fill of an outlined label, with the cell's margin empty round it.
    private static void CopyGlyph(byte[] coverage, int width, int height, int margin, byte[] cell)
    {
        int cellWidth = width + (2 * margin);
        cell.AsSpan(0, cellWidth * (height + (2 * margin))).Clear();
        for (int y = 0; y < height; y++)
        {
            coverage.AsSpan(y * width, width).CopyTo(cell.AsSpan(((y + margin) * cellWidth) + margin));
        }
    }

    // One alpha byte per pixel, whichever of the formats raylib keeps glyph images in.
    private void ReadCoverage(Image image)
    {
        int count = image.Width * image.Height;
        int stride = image.Format switch
        {
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 1,
        };
        var source = new ReadOnlySpan<byte>(image.Data, count * stride);
        GlyphDilation.Fit(ref coverage, count);
        for (int i = 0; i < count; i++)
        {
            coverage[i] = source[(i * stride) + stride - 1];
        }
    }
}
