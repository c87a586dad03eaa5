using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Gives back to the system what a level's one-off work left freed but still held: the geometry
/// its stage, audience and garments were built from, and what the driver used to draw the
/// audience's picture sheet and to compile its shaders. Both the collector and the C library keep
/// freed memory for later, which for work done once a level only makes the process larger. Done
/// once the level's first frames have built what it shows, behind the cover that hides them.
/// </summary>
public static partial class MemoryReturn
{
    private static bool _trimmable = OperatingSystem.IsLinux();

    /// <summary>Gives back at once what is freed; also for after the start-up's own one-off work.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (_trimmable)
        {
            try
            {
                malloc_trim(0);
            }
            catch (EntryPointNotFoundException)
            {
                // A C library without it (not glibc) keeps what it keeps.
                _trimmable = false;
            }
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
