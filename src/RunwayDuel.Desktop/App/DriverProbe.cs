using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Which OpenGL implementation draws the window, asked of the driver once a context is current.
/// A software renderer runs every pixel on the processor, where four samples a pixel cost more
/// than a whole frame's budget, so the game draws lighter there.
/// </summary>
public static class DriverProbe
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic"];

    /// <returns>The driver's renderer string, or null when it cannot be asked.</returns>
    public static unsafe string? CurrentName()
    {
        foreach (string library in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, "glGetString", out IntPtr export))
            {
                var getString = (delegate* unmanaged<uint, byte*>)export;
                byte* name = getString(GlRenderer);
                return name is null ? null : Marshal.PtrToStringUTF8((IntPtr)name);
            }
        }

        return null;
    }

    public static bool IsSoftware(string? name) =>
        name is not null && SoftwareNames.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
}
