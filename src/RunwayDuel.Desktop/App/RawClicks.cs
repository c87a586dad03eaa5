using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Counts the left-button presses the X server sees, as they happen. The window layer only keeps
/// each button's state from one frame to the next, so a tap whose press and release both come
/// within one slow frame (a touchpad tap on a software renderer) leaves no trace there; the X
/// server's raw events keep every press. Where there is no X server with the input extension
/// (Windows, a plain Wayland session), <see cref="TryOpen"/> gives null and the state is all there is.
/// </summary>
public sealed unsafe partial class RawClicks : IDisposable
{
    private const string X11Library = "libX11.so.6";
    private const string XiLibrary = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private bool _disposed;

    private RawClicks(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static RawClicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            IntPtr display;
            using (StderrSilence.Begin())
            {
                display = XOpenDisplay(IntPtr.Zero);
            }

            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2;
            int minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            // Raw events go to the root window, whichever window the pointer is over: the host
            // takes a press as its own only while its window has the focus and the pointer.
            byte* bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            _ = XFlush(display);
            return new RawClicks(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <returns>The left-button presses since the last call.</returns>
    public int TakePresses()
    {
        if (_disposed)
        {
            return 0;
        }

        int presses = 0;
        byte* xEvent = stackalloc byte[192];
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, xEvent);
            Cookie* cookie = (Cookie*)xEvent;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }

            if (cookie->EvType == RawButtonPress && ((RawEvent*)cookie->Data)->Detail == LeftButton)
            {
                presses++;
            }

            XFreeEventData(_display, cookie);
        }

        return presses;
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _ = XCloseDisplay(_display);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>The generic event's cookie, as Xlib lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint CookieId;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11Library)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11Library)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11Library)]
    private static partial int XNextEvent(IntPtr display, byte* xEvent);

    [LibraryImport(X11Library)]
    private static partial int XGetEventData(IntPtr display, Cookie* cookie);

    [LibraryImport(X11Library)]
    private static partial void XFreeEventData(IntPtr display, Cookie* cookie);

    [LibraryImport(XiLibrary)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(XiLibrary)]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
