using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using Vloxaria.Engine.Shapes;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// The GPU textures of the game's pictures, drawn once at start. Pictures small enough to need no mipmaps
/// share one atlas texture with a block of white for plain rectangles, so pictures and rectangles drawn one
/// after another stay in one draw call. Create it after the window opens and dispose it on the main thread before the window closes; textures
/// are never freed by a finalizer.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    // From this size on a picture may be drawn much smaller than it is, so it gets mipmaps and a texture of its own.
    private const int MipmapSide = 512;

    private const int PageWidth = 2048;

    // A block of white texels that plain rectangles sample from the middle of.
    private const int WhiteSide = 4;

    private readonly Dictionary<string, PictureEntry> entries = new(StringComparer.Ordinal);
    private readonly List<Texture2D> own = new();
    private readonly (int X, int Y) white;
    private readonly Texture2D atlas;
    private bool disposed;

    /// <summary>Rasterizes every picture (on all cores) and uploads them.</summary>
    public PictureTextures(IReadOnlyList<Picture> pictures)
    {
        var clock = Stopwatch.StartNew();
        var pixels = new byte[pictures.Count][];
        Parallel.For(0, pictures.Count, i =>
        {
            var picture = pictures[i];
            var rgba = PictureRasterizer.Rasterize(picture);
            EdgeBleed.Apply(rgba, picture.Width, picture.Height);
            pixels[i] = rgba;
        });
        RasterTime = clock.Elapsed;

        var packed = new List<int>();
        var sizes = new List<(int Width, int Height)>();
        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (picture.Width <= 0 || picture.Height <= 0 || entries.ContainsKey(picture.Id))
            {
                continue;
            }

            if (Math.Max(picture.Width, picture.Height) >= MipmapSide)
            {
                var texture = UploadAlone(picture, pixels[i]);
                if (Raylib.IsTextureValid(texture))
                {
                    own.Add(texture);
                    entries.Add(picture.Id, new PictureEntry(picture, texture, 0, 0));
                }
            }
            else
            {
                entries.Add(picture.Id, new PictureEntry(picture, default, 0, 0));
                packed.Add(i);
                sizes.Add((picture.Width, picture.Height));
            }
        }

        sizes.Add((WhiteSide, WhiteSide));
        var places = AtlasPacker.Pack(sizes, PageWidth, out int pageHeight);
        var page = new byte[PageWidth * pageHeight * 4];
        for (int k = 0; k < packed.Count; k++)
        {
            var picture = pictures[packed[k]];
            AtlasPacker.CopyWithWrap(pixels[packed[k]], picture.Width, picture.Height, page, PageWidth, places[k].X, places[k].Y);
            entries[picture.Id] = new PictureEntry(picture, default, places[k].X, places[k].Y);
        }

        white = places[^1];
        var whiteBlock = new byte[WhiteSide * WhiteSide * 4];
        Array.Fill(whiteBlock, (byte)255);
        AtlasPacker.CopyWithWrap(whiteBlock, WhiteSide, WhiteSide, page, PageWidth, white.X, white.Y);

        atlas = UploadAtlas(page, PageWidth, pageHeight);
        UploadTime = clock.Elapsed - RasterTime;
    }

    /// <summary>Every picture of <see cref="ArtCatalog"/>.</summary>
    public static PictureTextures LoadCatalog() => new(ArtCatalog.All);

    public int Count => entries.Count;

    /// <summary>Time spent turning shapes into pixels.</summary>
    public TimeSpan RasterTime { get; }

    /// <summary>Time spent handing the pixels to the GPU.</summary>
    public TimeSpan UploadTime { get; }

    /// <summary>The texture the small pictures share.</summary>
    public Texture2D Atlas => atlas;

    /// <summary>The middle of the white block of <see cref="Atlas"/>: bilinear samples there are pure white, as raylib's own white texel.</summary>
    public Rectangle WhiteSource => new(white.X + 1, white.Y + 1, WhiteSide - 2, WhiteSide - 2);

    public bool TryGet(string id, out Texture2D texture, out Rectangle source, [MaybeNullWhen(false)] out Picture picture)
    {
        if (!disposed && entries.TryGetValue(id, out var entry))
        {
            picture = entry.Picture;
            if (entry.Own.Id != 0)
            {
                texture = entry.Own;
                source = new Rectangle(0, 0, picture.Width, picture.Height);
            }
            else
            {
                texture = atlas;
                source = new Rectangle(entry.X, entry.Y, picture.Width, picture.Height);
            }

            return true;
        }

        texture = default;
        source = default;
        picture = null;
        return false;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var texture in own)
        {
            Raylib.UnloadTexture(texture);
        }

        Raylib.UnloadTexture(atlas);
        own.Clear();
        entries.Clear();
    }

    private static unsafe Texture2D UploadAtlas(byte[] rgba, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static unsafe Texture2D UploadAlone(Picture picture, byte[] rgba)
    {
        Texture2D texture;
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
