using Raylib_cs;

namespace Vloxaria.Desktop.Services;

/// <summary>PNG encoding of pixels in memory, with raylib's encoder; needs no window.</summary>
public static class PngBytes
{
    /// <summary>The PNG of an image; null when the encoder fails.</summary>
    public static unsafe byte[]? Encode(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (data == null)
        {
            return null;
        }

        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>The PNG of RGBA8 pixels, top row first.</summary>
    public static unsafe byte[]? Encode(byte[] rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
        {
            return Encode(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
