using System.Runtime.InteropServices;
using RunwayDuel.Engine.Events;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Gives back to the system what a level's one-off work left freed but still held: the geometry
/// its stage, audience and garments were built from, and what the driver used to draw the
/// audience's picture sheet and to compile its shaders. Both the collector and the C library keep
/// freed memory for later, which for work done once a level only makes the process larger. Done
/// once the level's first frames (which build what it shows) are drawn, while its title screen is
/// still up, where a frame that takes a little longer is not seen.
/// </summary>
public sealed partial class MemoryReturn
{
    /// <summary>Drawn frames after a level loads before its memory is given back.</summary>
    public const int FramesAfterLoad = 30;

    private int _countdown = -1;
    private static bool _trimmable = OperatingSystem.IsLinux();

    public void Listen(EventHub events)
    {
        events.Subscribe<LevelLoaded>(_ => _countdown = FramesAfterLoad);
        if (events.TryGetLast(out LevelLoaded _))
        {
            _countdown = FramesAfterLoad;
        }
    }

    /// <summary>Call after every drawn frame.</summary>
    public void AfterFrame()
    {
        if (_countdown < 0 || --_countdown > 0)
        {
            return;
        }

        _countdown = -1;
        GiveBack();
    }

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
