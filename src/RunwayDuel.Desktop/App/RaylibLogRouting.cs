using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Keeps raylib's own log lines off stdout, which carries the game's diagnostic log only: warnings
/// and worse go to stderr, the rest is dropped. Installed before the window opens, since opening
/// it is what logs the most.
/// </summary>
public static unsafe class RaylibLogRouting
{
    private const int MessageCapacity = 1024;

    // The C library's formatter, so that the message's arguments are filled in; without it the
    // bare format string is printed, which still says what went wrong.
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _format;

    public static void Install()
    {
        _format = FindFormatter();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        if (level < (int)TraceLogLevel.Warning || text is null)
        {
            return;
        }

        try
        {
            string message = Format(text, args);
            string prefix = level switch
            {
                (int)TraceLogLevel.Warning => "warning",
                (int)TraceLogLevel.Error => "error",
                _ => "fatal",
            };
            Console.Error.WriteLine($"raylib {prefix}: {message.TrimEnd()}");
        }
        catch (Exception)
        {
            // A log line is never worth unwinding through native frames for.
        }
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        if (_format is not null && args is not null)
        {
            // A va_list can be walked once only, so format into a fixed buffer in a single call.
            byte* buffer = stackalloc byte[MessageCapacity];
            int written = _format(buffer, MessageCapacity, text, args);
            if (written >= 0)
            {
                return Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(written, MessageCapacity - 1));
            }
        }

        return Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindFormatter()
    {
        (string Library, string Export)[] candidates = OperatingSystem.IsWindows()
            ? [("ucrtbase.dll", "vsnprintf"), ("msvcrt.dll", "_vsnprintf")]
            : OperatingSystem.IsMacOS()
                ? [("/usr/lib/libSystem.dylib", "vsnprintf")]
                : [("libc.so.6", "vsnprintf")];
        foreach ((string library, string export) in candidates)
        {
            if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, export, out IntPtr address))
            {
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)address;
            }
        }

        return null;
    }
}
