using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// The frame kept between frames, at the window's pixel size, so a frame draws only what changed into it and
/// the window is shown a copy. Made again, empty, when the window's size changes. Main thread only.
/// </summary>
public sealed class FrameTexture : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private RenderTexture2D target;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    public RenderTexture2D Target => target;

    /// <summary>Makes the texture <paramref name="width"/> × <paramref name="height"/> pixels; true when it had to be made, so nothing in it is kept.</summary>
    public bool Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (target.Id != 0 && width == Width && height == Height)
        {
            return false;
        }

        Free();
        target = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    /// <summary>Copies a rectangle of the frame into the same place of the window's back buffer as it is, without blending; GL's pixels, rows from the bottom.</summary>
    public void Blit(int x, int y, int width, int height)
    {
        if (target.Id == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>The frame's pixels as RGBA bytes, top row first.</summary>
    public unsafe byte[] ReadPixels()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFlipVertical(ref image);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Free();

    // The binding's own declaration takes no arguments; rlgl's takes the corners of both rectangles and the buffers.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    private void Free()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
