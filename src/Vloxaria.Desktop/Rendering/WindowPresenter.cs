using System.Numerics;
using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Puts the kept frame in the window. With a <see cref="SubBufferCopy"/> and a window that kept its size, the
/// buffers are never swapped: the back buffer holds the whole frame, frames draw their damage straight into it
/// (<see cref="Target"/>) and only the damaged rectangles are copied to the window. Otherwise frames are drawn into
/// the frame texture, which is blitted whole and swapped. Main thread.
/// </summary>
public sealed class WindowPresenter
{
    // Frames of the same size in a row, the window agreeing: only then does the GL's back buffer surely have that size too.
    private const int SettledFrames = 30;

    private readonly FrameTexture frame;
    private readonly SubBufferCopy? copy;
    private readonly Rectangle[] areas = new Rectangle[FrameDamage.MaxRects];
    private int areaCount;
    private bool whole;
    private FrameTarget target;
    private int settled;
    private int lastWidth;
    private int lastHeight;

    public WindowPresenter(FrameTexture frame, SubBufferCopy? copy)
    {
        this.frame = frame;
        this.copy = copy;
    }

    /// <summary>Where the next frame draws.</summary>
    public FrameTarget Target => target;

    /// <summary>Whether this frame put anything into the back buffer yet.</summary>
    public bool HasFrame => whole || areaCount > 0;

    /// <summary>Whether this frame shows the whole window, which also mends whatever the window lost meanwhile.</summary>
    public bool ShowsWhole => whole;

    /// <summary>Forgets the back buffer, which something else drew over: frames go back to the texture until the window settles again.</summary>
    public void Restart()
    {
        target = FrameTarget.Texture;
        settled = 0;
        whole = false;
        areaCount = 0;
    }

    /// <summary>Puts the whole frame into the back buffer, as anything that reads the window needs.</summary>
    public void ShowWhole()
    {
        if (!whole)
        {
            if (target == FrameTarget.Texture)
            {
                frame.Blit(0, 0, frame.Width, frame.Height);
            }

            whole = true;
            areaCount = 0;
        }
    }

    /// <summary>Marks the parts of the frame drawn again, given in screen units, to be shown.</summary>
    public void ShowDamage(ReadOnlySpan<Rectangle> damage, Vector2 screen)
    {
        if (target == FrameTarget.Texture)
        {
            ShowWhole();
            return;
        }

        if (whole)
        {
            return;
        }

        var scale = new Vector2(frame.Width / MathF.Max(1, screen.X), frame.Height / MathF.Max(1, screen.Y));
        foreach (var r in damage)
        {
            var pixels = ClipStack.Intersect(
                ClipStack.Snap(new Rectangle(r.X * scale.X, r.Y * scale.Y, r.Width * scale.X, r.Height * scale.Y)),
                new Rectangle(0, 0, frame.Width, frame.Height));
            if (pixels.Width <= 0 || pixels.Height <= 0 || areaCount == areas.Length)
            {
                continue;
            }

            // GL counts rows from the bottom.
            areas[areaCount++] = new Rectangle(pixels.X, frame.Height - pixels.Y - pixels.Height, pixels.Width, pixels.Height);
        }
    }

    // Whether the window has kept the frame's size long enough that copying into it is safe.
    private bool Settled(SubBufferCopy copy)
    {
        bool same = frame.Width == lastWidth && frame.Height == lastHeight && copy.Fits(frame.Width, frame.Height);
        lastWidth = frame.Width;
        lastHeight = frame.Height;
        settled = same ? Math.Min(settled + 1, SettledFrames) : 0;
        return settled >= SettledFrames;
    }

    /// <summary>The back buffer's pixels as RGBA bytes, top row first.</summary>
    public static unsafe byte[] ReadBackBuffer()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows the window what this frame put into the back buffer; false when it put nothing.</summary>
    public bool Present()
    {
        if (!HasFrame)
        {
            return false;
        }

        bool settled = copy != null && Settled(copy);
        if (!settled || target == FrameTarget.Texture)
        {
            // A swap copes with any size, and makes the GL take the window's size again; a copy beyond its back buffer is an X error, which ends the process.
            ShowWhole();
            Raylib.SwapScreenBuffer();
            target = settled ? FrameTarget.BackBuffer : FrameTarget.Texture;
        }
        else if (whole)
        {
            copy!.Copy(0, 0, frame.Width, frame.Height);
        }
        else
        {
            for (int i = 0; i < areaCount; i++)
            {
                var a = areas[i];
                copy!.Copy((int)a.X, (int)a.Y, (int)a.Width, (int)a.Height);
            }
        }

        whole = false;
        areaCount = 0;
        return true;
    }
}
