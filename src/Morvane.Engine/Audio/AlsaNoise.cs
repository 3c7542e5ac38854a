using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morvane.Engine.Audio;

/// <summary>
/// ALSA writes its own complaints to standard error while the audio device is probed ("cannot find card '0'" on
/// a machine without sound), around the game's log. A handler that ignores them quiets it; where the library is
/// not there (not Linux, no ALSA) nothing is done.
/// </summary>
internal static unsafe class AlsaNoise
{
    private static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
            silenced = true;
        }
    }

    // ALSA passes a format's arguments after these; a handler that reads none of them may leave them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
