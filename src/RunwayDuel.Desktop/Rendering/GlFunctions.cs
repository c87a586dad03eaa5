/*
 * Finds a fixed set of OpenGL functions at run time and exposes them as typed unmanaged function
 * pointers. Load picks a platform-specific lookup through FindLookup, resolves each entry of Names
 * with it, and casts the addresses by index into the properties. The result is all or nothing: one
 * unresolved name yields null instead of a half-filled object. An OpenGL context has to be current
 * on the calling thread before Load runs, because the driver's lookup may depend on it.
 */
using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop.Rendering;

/// <summary>
/// The few OpenGL entry points raylib does not wrap, looked up from the current context: what a
/// multisampled offscreen target and a blit between targets need. Raylib's own loader keeps
/// its pointers to itself.
/// </summary>
public sealed unsafe class GlFunctions
{
    // The values of the names these callers pass, as OpenGL numbers them.
    public const uint Framebuffer = 0x8D40;
    /// <summary>
    /// Framebuffer binds both roles at once; these two bind the source and the destination of a
    /// blit separately.
    /// </summary>
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorBufferBit = 0x4000;
    public const uint Nearest = 0x2600;
    public const uint Texture2D = 0x0DE1;
    public const uint Rgba = 0x1908;
    /// <summary>
    /// A sized internal format. TexImage2D takes its internal format as int, so this needs a cast
    /// there, while RenderbufferStorageMultisample takes it as uint.
    /// </summary>
    public const uint Rgba8 = 0x8058;
    public const uint UnsignedByte = 0x1401;

    /// <summary>
    /// Private so that instances come only from Load, which has checked each pointer for zero.
    /// </summary>
    private GlFunctions()
    {
    }

    public delegate* unmanaged<int, uint*, void> GenFramebuffers { get; private init; }

    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers { get; private init; }

    public delegate* unmanaged<uint, uint, void> BindFramebuffer { get; private init; }

    public delegate* unmanaged<uint, uint> CheckFramebufferStatus { get; private init; }

    public delegate* unmanaged<int, uint*, void> GenRenderbuffers { get; private init; }

    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers { get; private init; }

    public delegate* unmanaged<uint, uint, void> BindRenderbuffer { get; private init; }

    /// <summary>
    /// Arguments are target, samples, internal format, width, height.
    /// </summary>
    public delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample { get; private init; }

    public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer { get; private init; }

    /// <summary>
    /// Source corners x0, y0, x1, y1, then the same four for the destination, then the buffer mask
    /// and the filter. These are corners, not widths and heights.
    /// </summary>
    public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer { get; private init; }

    public delegate* unmanaged<uint, int*, void> GetIntegerv { get; private init; }

    public delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels { get; private init; }

    public delegate* unmanaged<uint, uint, void> BindTexture { get; private init; }

    public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D { get; private init; }

    /// <summary>
    /// Has the same signature as TexImage2D, but the third and fourth arguments are the x and y
    /// offsets, so the compiler cannot catch the two being swapped.
    /// </summary>
    public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D { get; private init; }

    /// <returns>The entry points of the context current on this thread, or null when one is missing.</returns>
    public static GlFunctions? Load()
    {
        Func<string, IntPtr>? lookup = FindLookup();
        if (lookup is null)
        {
            return null;
        }

        // Runs parallel to Names: found[i] holds the address for Names[i].
        IntPtr[] found = new IntPtr[Names.Length];
        for (int i = 0; i < Names.Length; i++)
        {
            found[i] = lookup(Names[i]);
            if (found[i] == IntPtr.Zero)
            {
                return null;
            }
        }

        // The casts are unchecked, so each index must match the position in Names and each
        // signature the native function; a mismatch compiles and fails only when called.
        return new GlFunctions
        {
            GenFramebuffers = (delegate* unmanaged<int, uint*, void>)found[0],
            DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)found[1],
            BindFramebuffer = (delegate* unmanaged<uint, uint, void>)found[2],
            CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)found[3],
            GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)found[4],
            DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)found[5],
            BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)found[6],
            RenderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)found[7],
            FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)found[8],
            BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)found[9],
            GetIntegerv = (delegate* unmanaged<uint, int*, void>)found[10],
            ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)found[11],
            BindTexture = (delegate* unmanaged<uint, uint, void>)found[12],
            TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)found[13],
            TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)found[14],
        };
    }

    /// <summary>
    /// The order is a contract with the indices in Load. Append new names at the end, or renumber
    /// the casts after an insertion.
    /// </summary>
    private static readonly string[] Names =
    [
        "glGenFramebuffers", "glDeleteFramebuffers", "glBindFramebuffer", "glCheckFramebufferStatus",
        "glGenRenderbuffers", "glDeleteRenderbuffers", "glBindRenderbuffer", "glRenderbufferStorageMultisample",
        "glFramebufferRenderbuffer", "glBlitFramebuffer", "glGetIntegerv", "glReadPixels", "glBindTexture",
        "glTexImage2D", "glTexSubImage2D",
    ];

    private static Func<string, IntPtr>? FindLookup()
    {
        if (OperatingSystem.IsWindows())
        {
            if (!NativeLibrary.TryLoad("opengl32.dll", out IntPtr opengl)
                || !NativeLibrary.TryGetExport(opengl, "wglGetProcAddress", out IntPtr wgl))
            {
                return null;
            }

            var getProc = (delegate* unmanaged<byte*, IntPtr>)wgl;

            // wgl answers only for what came after OpenGL 1.1; the rest is exported by the library.
            return name =>
            {
                // It answers 1, 2, 3 or -1 instead of null on some drivers.
                IntPtr p = Lookup(getProc, name);
                // Accepts real addresses, including ones that read as negative, and rejects -1 to
                // 3. A result of 2, for example, falls through to the library's own exports.
                if ((long)p is > 3 or < -1)
                {
                    return p;
                }

                return NativeLibrary.TryGetExport(opengl, name, out IntPtr direct) ? direct : IntPtr.Zero;
            };
        }

        // The framework exports its functions directly, so no driver lookup is involved.
        if (OperatingSystem.IsMacOS())
        {
            return NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out IntPtr framework)
                ? name => NativeLibrary.TryGetExport(framework, name, out IntPtr p) ? p : IntPtr.Zero
                : null;
        }

        // The versioned name is tried first; the plain one is a fallback when loading or finding
        // the export fails.
        foreach (string library in new[] { "libGL.so.1", "libGL.so" })
        {
            if (NativeLibrary.TryLoad(library, out IntPtr gl)
                && NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out IntPtr glx))
            {
                var getProc = (delegate* unmanaged<byte*, IntPtr>)glx;
                return name => Lookup(getProc, name);
            }
        }

        return null;
    }

    private static IntPtr Lookup(delegate* unmanaged<byte*, IntPtr> getProc, string name)
    {
        // The native side expects a zero-terminated byte string, hence the appended terminator.
        byte[] bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        // Pinning keeps the garbage collector from moving the array while native code reads it.
        fixed (byte* text = bytes)
        {
            return getProc(text);
        }
    }
}
