using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop;

/// <summary>
/// Tells whether a window can be opened at all. The native window layer crashes the process
/// instead of failing when there is no display server, so this must run before it is touched.
/// </summary>
public static partial class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    /// <returns>Null when a display is there, else the one-line reason.</returns>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        string wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? "";
        string reason = $"cannot open a window: no display (DISPLAY={display})";
        if (display.Length == 0)
        {
            return wayland.Length == 0 ? reason : null;
        }

        return CanOpenX11Display() ? null : reason;
    }

    private static bool CanOpenX11Display()
    {
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(X11Library)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
