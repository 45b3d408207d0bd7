using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vloxaria.Desktop.Services;

/// <summary>
/// Keeps ALSA's own error lines off stderr: on a machine without a sound card its library prints some 35 of them
/// while the audio device is looked for, before the game's own line says there is no sound. Call it before the
/// device opens; the library stays loaded, so the audio code that loads it later shares the quiet handler.
/// </summary>
public static class AlsaErrors
{
    /// <summary>Installs a handler that drops ALSA's messages; false where there is no ALSA library (not Linux, or none installed).</summary>
    public static unsafe bool Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return false;
        }

        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
        return true;
    }

    // ALSA's handler is variadic; the arguments after the format are never read here, so the fixed ones suffice.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
