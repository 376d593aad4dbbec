using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card (a server, Xvfb) ALSA prints a screenful of errors
/// to stderr while the audio device looks for one. We say it once in our own log instead, so
/// ALSA's own messages are muted for the length of that search.
/// </summary>
internal static unsafe class AlsaErrorMute
{
    public static void Around(Action search)
    {
        var setHandler = FindSetHandler();
        if (setHandler == null)
        {
            search();
            return;
        }
        setHandler(&Ignore);
        try
        {
            search();
        }
        finally
        {
            // Null puts ALSA's own printer back.
            setHandler(null);
        }
    }

    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> FindSetHandler()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return null;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export)) return null;
        return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
    }

    /// <summary>ALSA's handler is variadic; the fixed arguments come first and the rest are never read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
