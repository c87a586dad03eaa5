using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop.Audio;

/// <summary>
/// The Linux sound library prints a dozen lines of its own to stderr when the machine has no sound
/// card, before raylib even reports the failure. Those lines say nothing the one note about playing
/// silently does not, so their printer is swapped for one that prints nothing.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux())
        {
            return;
        }

        _installed = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out IntPtr setHandler))
        {
            return;
        }

        // The library stays loaded for the life of the process: raylib's audio layer opens the
        // same one, and the handler must remain set while it is in use.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&Ignore);
    }

    // The real handler is variadic; the extra arguments are the caller's to clean up and are never read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
