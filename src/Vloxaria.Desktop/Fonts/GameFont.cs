using System.Numerics;
using Raylib_cs;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// Owns a raylib font atlas and draws text through its own glyph table, with no allocation per call.
/// Load only after the window is open, and dispose on the main thread before it closes; there is no finalizer
/// because GPU resources must not be freed from the finalizer thread.
/// </summary>
public sealed class GameFont : IDisposable
{
    /// <summary>Atlas pixel size: large enough to stay sharp up to ~120 px, mipmapped for small sizes.</summary>
    public const int DefaultBaseSize = 64;

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public const float DefaultLineHeightFactor = 1.2f;

    /// <summary>
    /// Every face is rendered so that its ascent plus descent is this many times the font size: a size then gives
    /// letters of one size in every face, where a plain pixel height made CJK letters a fifth smaller than Latin ones.
    /// </summary>
    public const float SizeToLineHeight = 1.2f;

    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly CharacterMap? _faceMap;
    private OutlineAtlas? _outlines;
    private bool _disposed;

    private GameFont(Font font, bool ownsFont, GlyphTable glyphs, CharacterMap? faceMap)
    {
        _font = font;
        _ownsFont = ownsFont;
        Glyphs = glyphs;
        _faceMap = faceMap;

        // A face's outlines are made at once, so the empty levels of their texture are ready, made on a worker, before a label asks.
        if (ownsFont)
        {
            _outlines = new OutlineAtlas(font);
        }
    }

    /// <summary>The codepoint to glyph table drawing goes through.</summary>
    public GlyphTable Glyphs { get; }

    /// <summary>True when the face could draw <paramref name="codepoint"/> were the atlas loaded with it.</summary>
    public bool FaceHas(int codepoint) => _faceMap?.Contains(codepoint) ?? Glyphs.Contains(codepoint);

    /// <summary>The atlas texture.</summary>
    public Texture2D Texture => _font.Texture;

    /// <summary>The outlines of this font's glyphs, each made as outlined labels first use it; freed with the font.</summary>
    public OutlineAtlas Outlines
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _outlines ??= new OutlineAtlas(_font);
        }
    }

    /// <summary>
    /// Loads a face (bytes from <see cref="TrueTypeCollection.ExtractFace"/>) for the given codepoints plus
    /// <see cref="CodepointSet.AlwaysIncluded"/>; with null or unloadable bytes, wraps raylib's built-in font.
    /// Requires an open window; call on the main thread.
    /// </summary>
    public static GameFont Load(ReadOnlyMemory<byte>? faceBytes, IEnumerable<int> codepoints, IDevLog log, int baseSize = DefaultBaseSize)
    {
        RequireWindow();
        if (faceBytes is null)
        {
            return BuiltIn();
        }

        GlyphRaster? raster = GlyphRaster.Make(faceBytes.Value.Span, codepoints, baseSize, out string? failure);
        return raster is null ? BuiltIn(failure!, log) : Upload(raster, log);
    }

    /// <summary>Uploads the atlas of glyphs rasterized beforehand, taking them over. Requires an open window; call on the main thread.</summary>
    public static GameFont Upload(GlyphRaster raster, IDevLog log) => Upload(raster, log, CoverageSwizzle.Get());

    /// <summary>As <see cref="Upload(GlyphRaster, IDevLog)"/>, the atlas one byte a texel only with <paramref name="swizzle"/>.</summary>
    internal static GameFont Upload(GlyphRaster raster, IDevLog log, CoverageSwizzle? swizzle)
    {
        RequireWindow();
        Font font = raster.Upload(swizzle);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return BuiltIn("the atlas could not be uploaded", log);
        }

        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return new GameFont(font, ownsFont: true, BuildTable(font, raster.BaseSize), raster.Map);
    }

    /// <summary>Raylib's built-in font in place of a face that could not be loaded, with one log line saying why.</summary>
    public static GameFont BuiltIn(string failure, IDevLog log)
    {
        log.LogError($"Font: {failure}; using raylib's built-in font.");
        return BuiltIn();
    }

    /// <summary>Wraps raylib's built-in font; requires an open window.</summary>
    public static GameFont BuiltIn()
    {
        Font font = Raylib.GetFontDefault();
        return new GameFont(font, ownsFont: false, BuildTable(font, font.BaseSize), faceMap: null);
    }

    /// <summary>Distance between the tops of two lines at <paramref name="fontSize"/>.</summary>
    public static float LineHeight(float fontSize, float lineHeightFactor = DefaultLineHeightFactor) =>
        GlyphTable.LineHeight(fontSize, lineHeightFactor);

    /// <summary>Size of the box <see cref="Draw"/> fills with the same arguments; '\n' starts a new line.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float fontSize, float spacing, float lineHeightFactor = DefaultLineHeightFactor) =>
        Glyphs.Measure(text, fontSize, spacing, lineHeightFactor);

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/>; '\n' starts a new line.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float fontSize, float spacing, Color tint, float lineHeightFactor = DefaultLineHeightFactor)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        float scale = fontSize / Glyphs.BaseSize;
        float padding = Glyphs.Padding;
        foreach (PlacedGlyph placed in Glyphs.Layout(text, fontSize, spacing, lineHeightFactor))
        {
            ref readonly GlyphMetrics glyph = ref Glyphs[placed.GlyphIndex];
            if (glyph.Source.Width <= 0 || glyph.Source.Height <= 0)
            {
                continue; // spaces have an advance but nothing to draw
            }

            var source = new Rectangle(
                glyph.Source.X - padding,
                glyph.Source.Y - padding,
                glyph.Source.Width + 2 * padding,
                glyph.Source.Height + 2 * padding);
            var destination = new Rectangle(
                topLeft.X + placed.X + (glyph.OffsetX - padding) * scale,
                topLeft.Y + placed.Y + (glyph.OffsetY - padding) * scale,
                source.Width * scale,
                source.Height * scale);
            Raylib.DrawTexturePro(_font.Texture, source, destination, Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>Frees the atlas; call on the main thread while the window is still open.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _outlines?.Dispose();
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
        }
    }

    /// <summary>The pixel height to render a face at so that <paramref name="baseSize"/> keeps <see cref="SizeToLineHeight"/>.</summary>
    public static int AtlasSize(ReadOnlySpan<byte> face, int baseSize)
    {
        float ems = FaceMetrics.LineHeightInEms(face);
        return ems > 0 ? (int)MathF.Round(baseSize * ems / SizeToLineHeight) : baseSize;
    }

    // The table speaks in sizes of baseSize; a taller atlas is moved up by half its extra height, so letters stay centred on the line.
    private static void RequireWindow()
    {
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("GameFont needs an open window: load it after InitWindow.");
        }
    }

    private static unsafe GlyphTable BuildTable(Font font, int baseSize)
    {
        int lift = (font.BaseSize - baseSize) / 2;
        var glyphs = new GlyphMetrics[Math.Max(font.GlyphCount, 0)];
        for (int i = 0; i < glyphs.Length; i++)
        {
            GlyphInfo info = font.Glyphs[i];
            glyphs[i] = new GlyphMetrics(info.Value, font.Recs[i], info.OffsetX, info.OffsetY - lift, info.AdvanceX);
        }

        return new GlyphTable(glyphs, Math.Max(baseSize, 1), font.GlyphPadding);
    }
}
