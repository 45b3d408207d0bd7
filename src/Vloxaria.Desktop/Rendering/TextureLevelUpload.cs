using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vloxaria.Desktop.Rendering;

/// <summary>
/// Writes a rectangle of one mipmap level of a texture, which raylib's updates cannot (they write level 0 only), so
/// mipmaps made on the CPU can be sent as far as they changed. Main thread, with raylib's context current.
/// </summary>
internal sealed unsafe class TextureLevelUpload
{
    private const uint Texture2DTarget = 0x0DE1;
    private const uint UnpackAlignment = 0x0CF5;

    private static TextureLevelUpload? loaded;
    private static bool tried;

    private readonly delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;
    private readonly delegate* unmanaged[Cdecl]<uint, int, void> pixelStore;

    private TextureLevelUpload(nint texSubImage, nint pixelStore)
    {
        this.texSubImage = (delegate* unmanaged[Cdecl]<uint, int, int, int, int, int, uint, uint, void*, void>)texSubImage;
        this.pixelStore = (delegate* unmanaged[Cdecl]<uint, int, void>)pixelStore;
    }

    /// <summary>The upload of this platform's GL library; null where it cannot be found, and the GPU makes the mipmaps.</summary>
    public static TextureLevelUpload? Get()
    {
        if (!tried)
        {
            tried = true;
            loaded = Load();
        }

        return loaded;
    }

    /// <summary>
    /// Writes <paramref name="texels"/>, rows of <paramref name="width"/> texels of <paramref name="format"/> with no
    /// padding, at <paramref name="x"/>, <paramref name="y"/> of <paramref name="level"/> of <paramref name="texture"/>.
    /// Flush raylib's batch first where quads batched must see the texture as it was.
    /// </summary>
    public void Write(Texture2D texture, int level, int x, int y, int width, int height, PixelFormat format, ReadOnlySpan<byte> texels)
    {
        uint internalFormat, glFormat, glType;
        Rlgl.GetGlTextureFormats(format, &internalFormat, &glFormat, &glType);

        // The batch binds its own textures again as it draws.
        Rlgl.EnableTexture(texture.Id);
        pixelStore(UnpackAlignment, 1);
        fixed (byte* data = texels)
        {
            texSubImage(Texture2DTarget, level, x, y, width, height, glFormat, glType, data);
        }

        Rlgl.DisableTexture();
    }

    private static TextureLevelUpload? Load()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out nint gl)
            || !NativeLibrary.TryGetExport(gl, "glTexSubImage2D", out nint texSubImage)
            || !NativeLibrary.TryGetExport(gl, "glPixelStorei", out nint pixelStore))
        {
            return null;
        }

        return new TextureLevelUpload(texSubImage, pixelStore);
    }
}
