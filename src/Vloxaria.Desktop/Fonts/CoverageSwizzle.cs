using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vloxaria.Desktop.Fonts;

/// <summary>
/// Makes a one-channel texture of glyph coverage read as white with the coverage as its alpha, as raylib's grey and
/// alpha atlas reads (its grey is always white), in half the bytes: the GL's swizzle puts the one channel where alpha
/// is read. Main thread, with raylib's context current.
/// </summary>
internal sealed unsafe class CoverageSwizzle
{
    private const uint Texture2DTarget = 0x0DE1;
    private const uint TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static CoverageSwizzle? loaded;
    private static bool tried;

    private readonly delegate* unmanaged[Cdecl]<uint, uint, int*, void> texParameter;

    private CoverageSwizzle(nint texParameter)
    {
        this.texParameter = (delegate* unmanaged[Cdecl]<uint, uint, int*, void>)texParameter;
    }

    /// <summary>The swizzle of this platform's GL library; null where it cannot be found, and atlases keep a grey channel of their own.</summary>
    public static CoverageSwizzle? Get()
    {
        if (!tried)
        {
            tried = true;
            string library = OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
                : "libGL.so.1";
            loaded = NativeLibrary.TryLoad(library, out nint gl) && NativeLibrary.TryGetExport(gl, "glTexParameteriv", out nint texParameter)
                ? new CoverageSwizzle(texParameter)
                : null;
        }

        return loaded;
    }

    /// <summary>Has <paramref name="texture"/>, one channel, read as white with that channel as alpha.</summary>
    public void Apply(Texture2D texture)
    {
        int* mask = stackalloc int[] { One, One, One, Red };
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableTexture(texture.Id);
        texParameter(Texture2DTarget, TextureSwizzleRgba, mask);
        Rlgl.DisableTexture();
    }
}
