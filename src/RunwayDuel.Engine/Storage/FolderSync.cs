using System.Runtime.InteropServices;

namespace RunwayDuel.Engine.Storage;

/// <summary>
/// Makes a rename in a folder durable. A rename lives in the folder's own entry, which the file's
/// sync does not cover, so without this a power cut can bring the old save back.
/// </summary>
public static partial class FolderSync
{
    /// <summary>Best effort: a file system that cannot sync folders loses nothing it had before.</summary>
    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            int fd = open(folder, 0);
            if (fd < 0)
            {
                return;
            }

            _ = fsync(fd);
            _ = close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: nothing more can be done than the file's own sync.
        }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
