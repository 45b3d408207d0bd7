using System.Runtime.InteropServices;
using Vloxaria.Engine.Platform;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Copies rectangles of the back buffer to the window without a swap (GLX_MESA_copy_sub_buffer), offered only
/// where GL rasterizes in software: there every pixel of a whole-window copy costs the CPU, while with a GPU the
/// swap is cheap and keeps vsync. Main thread, with the window's context current.
/// </summary>
public sealed unsafe class SubBufferCopy
{
    private const int Renderer = 0x1F01;
    private const int GlxWidth = 0x801D;
    private const int GlxHeight = 0x801E;
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer"];

    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> copy;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void> query;
    private readonly nint display;
    private readonly nint drawable;

    private SubBufferCopy(delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> copy, delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void> query, nint display, nint drawable)
    {
        this.copy = copy;
        this.query = query;
        this.display = display;
        this.drawable = drawable;
    }

    /// <summary>The copy for the current context's window; null where there is none or a GPU draws.</summary>
    public static SubBufferCopy? TryCreate(IDevLog log)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out nint gl) || !NativeLibrary.TryLoad("libX11.so.6", out nint x11))
        {
            return null;
        }

        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out nint getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out nint getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out nint queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXQueryDrawable", out nint queryDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out nint getProc)
            || !NativeLibrary.TryGetExport(gl, "glGetString", out nint getString)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out nint defaultScreen))
        {
            return null;
        }

        nint display = ((delegate* unmanaged[Cdecl]<nint>)getDisplay)();
        nint drawable = ((delegate* unmanaged[Cdecl]<nint>)getDrawable)();
        if (display == 0 || drawable == 0)
        {
            return null;
        }

        int screen = ((delegate* unmanaged[Cdecl]<nint, int>)defaultScreen)(display);
        string extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<nint, int, nint>)queryExtensions)(display, screen)) ?? "";
        string renderer = Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<int, nint>)getString)(Renderer)) ?? "";
        if (!extensions.Split(' ').Contains(Extension) || !Array.Exists(SoftwareRenderers, s => renderer.Contains(s, StringComparison.OrdinalIgnoreCase)))
        {
            return null;
        }

        nint name = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
        try
        {
            nint function = ((delegate* unmanaged[Cdecl]<nint, nint>)getProc)(name);
            if (function == 0)
            {
                return null;
            }

            log.Log($"GL renderer {renderer}: changed parts of a frame are copied to the window, without swapping buffers.");
            return new SubBufferCopy(
                (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)function,
                (delegate* unmanaged[Cdecl]<nint, nint, int, uint*, void>)queryDrawable,
                display,
                drawable);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    /// <summary>Whether the window is <paramref name="width"/> × <paramref name="height"/> pixels right now, as the X server has it.</summary>
    public bool Fits(int width, int height)
    {
        uint w = 0, h = 0;
        query(display, drawable, GlxWidth, &w);
        query(display, drawable, GlxHeight, &h);
        return w == width && h == height;
    }

    /// <summary>Copies a rectangle of the back buffer to the window, in GL's pixels counted from the bottom left.</summary>
    public void Copy(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);
}
