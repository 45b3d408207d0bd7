using Raylib_cs;
using StbImageSharp;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Pictures that arrive as bytes from outside (a downloaded PNG or JPEG): the size is read from the header before
/// anything is decoded, so an oversized picture costs nothing; bytes that do not decode are refused. Decoded pixels
/// wait for <see cref="UploadPending"/>, which makes them textures on the main thread; dispose there too.
/// </summary>
public sealed class DownloadedPictures : IPictureLoader, IDisposable
{
    /// <summary>A larger side is refused: 4096 × 4096 already holds 64 MiB of pixels.</summary>
    public const int MaxSide = 4096;

    public const string IdPrefix = "downloaded:";

    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly List<(string Id, ImageResult Pixels)> pending = new();
    private int made;

    public LoadedPicture? Load(byte[] bytes)
    {
        ImageResult pixels;
        try
        {
            using (var header = new MemoryStream(bytes, writable: false))
            {
                if (ImageInfo.FromStream(header) is not { } info || info.Width <= 0 || info.Height <= 0 || info.Width > MaxSide || info.Height > MaxSide)
                {
                    return null;
                }
            }

            pixels = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            // The decoder reports damaged data with plain exceptions; a picture from outside may be anything.
            return null;
        }

        if (pixels.Width <= 0 || pixels.Height <= 0 || pixels.Data.Length < pixels.Width * pixels.Height * 4)
        {
            return null;
        }

        string id = IdPrefix + made++;
        pending.Add((id, pixels));
        return new LoadedPicture(id, pixels.Width, pixels.Height);
    }

    /// <summary>Whether <paramref name="id"/> names a picture of this loader, uploaded or not.</summary>
    public static bool Owns(string id) => id.StartsWith(IdPrefix, StringComparison.Ordinal);

    public bool TryGet(string id, out Texture2D texture) => textures.TryGetValue(id, out texture);

    /// <summary>Makes textures of the pictures decoded since the last call; main thread, window open.</summary>
    public unsafe void UploadPending()
    {
        foreach (var (id, pixels) in pending)
        {
            fixed (byte* data = pixels.Data)
            {
                var image = new Raylib_cs.Image
                {
                    Data = data,
                    Width = pixels.Width,
                    Height = pixels.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                var texture = Raylib.LoadTextureFromImage(image);

                // The panel shows a large picture much smaller than it is.
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                textures[id] = texture;
            }
        }

        pending.Clear();
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        textures.Clear();
        pending.Clear();
    }
}
