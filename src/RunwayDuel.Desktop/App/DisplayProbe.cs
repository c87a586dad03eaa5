using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop.App;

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

        // The window layer in use speaks X11 only (a Wayland session runs it through XWayland,
        // which sets DISPLAY), so WAYLAND_DISPLAY alone is no display it can open.
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        string reason = $"cannot open a window: no display (DISPLAY={display})";
        if (display.Length == 0)
        {
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? "cannot open a window: no X display (DISPLAY is not set; a Wayland-only session needs XWayland)"
                : reason;
        }

        return ProbeX11Display() switch
        {
            X11Answer.Ready => null,
            X11Answer.NoOpenGl => $"cannot open a window: the display (DISPLAY={display}) offers no OpenGL (its GLX extension is missing)",
            _ => reason,
        };
    }

    private enum X11Answer
    {
        NoDisplay,
        NoOpenGl,
        Ready,
    }

    private static X11Answer ProbeX11Display()
    {
        try
        {
            // Xlib prints its own line when the server refuses us; the game's line says it better.
            IntPtr connection;
            using (StderrSilence.Begin())
            {
                connection = XOpenDisplay(IntPtr.Zero);
            }

            if (connection == IntPtr.Zero)
            {
                return X11Answer.NoDisplay;
            }

            // Without GLX the window layer fails to make a context and the native side then
            // crashes on the missing GL functions, so this too must be asked before.
            bool glx = XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
            _ = XCloseDisplay(connection);
            return glx ? X11Answer.Ready : X11Answer.NoOpenGl;
        }
        catch (DllNotFoundException)
        {
            return X11Answer.NoDisplay;
        }
        catch (EntryPointNotFoundException)
        {
            return X11Answer.NoDisplay;
        }
    }

    [LibraryImport(X11Library)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
