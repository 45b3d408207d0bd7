using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using Vloxaria.Game.Art;

namespace Vloxaria.Desktop.Art;

/// <summary>
/// The GPU textures of the game's pictures, drawn once at start. Create it after the window opens and
/// dispose it on the main thread before the window closes; textures are never freed by a finalizer.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    // From this size on a picture may be drawn much smaller than it is, so it gets mipmaps.
    private const int MipmapSide = 512;

    private readonly Dictionary<string, (Texture2D Texture, Picture Picture)> textures = new(StringComparer.Ordinal);
    private bool disposed;

    /// <summary>Rasterizes every picture (on all cores) and uploads each as a texture.</summary>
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

        for (int i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (picture.Width <= 0 || picture.Height <= 0 || textures.ContainsKey(picture.Id))
            {
                continue;
            }

            var texture = Upload(picture, pixels[i]);
            if (Raylib.IsTextureValid(texture))
            {
                textures.Add(picture.Id, (texture, picture));
            }
        }

        UploadTime = clock.Elapsed - RasterTime;
    }

    /// <summary>Every picture of <see cref="ArtCatalog"/>.</summary>
    public static PictureTextures LoadCatalog() => new(ArtCatalog.All);

    public int Count => textures.Count;

    /// <summary>Time spent turning shapes into pixels.</summary>
    public TimeSpan RasterTime { get; }

    /// <summary>Time spent handing the pixels to the GPU.</summary>
    public TimeSpan UploadTime { get; }

    public bool TryGet(string id, out Texture2D texture, [MaybeNullWhen(false)] out Picture picture)
    {
        if (!disposed && textures.TryGetValue(id, out var entry))
        {
            (texture, picture) = entry;
            return true;
        }

        texture = default;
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
        foreach (var (texture, _) in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private static unsafe Texture2D Upload(Picture picture, byte[] rgba)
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

        if (Math.Max(picture.Width, picture.Height) >= MipmapSide)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }

        return texture;
    }
}
