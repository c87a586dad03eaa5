/*
 * Begin duplicates descriptor 2 and then puts /dev/null in its place; Dispose puts the duplicate
 * back, so the two must pair up. A negative saved descriptor means nothing was redirected and
 * makes Dispose a no-op. The redirect covers the whole process, so managed writes to stderr are
 * lost as well in between.
 */
using System.Runtime.InteropServices;

namespace RunwayDuel.Desktop.App;

/// <summary>
/// Points the process's native stderr at /dev/null for a moment, for native calls that print
/// their own lines there before failing in a way the game reports itself.
/// </summary>
public readonly partial struct StderrSilence : IDisposable
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    private readonly int _saved;

    private StderrSilence(int saved)
    {
        _saved = saved;
    }

    public static StderrSilence Begin()
    {
        if (!OperatingSystem.IsLinux())
        {
            return new StderrSilence(-1);
        }

        try
        {
            int saved = dup(StderrFd);
            if (saved < 0)
            {
                return new StderrSilence(-1);
            }

            int devNull = open("/dev/null", WriteOnly);
            if (devNull < 0)
            {
                // Released here because the -1 returned next makes Dispose skip its own close.
                _ = close(saved);
                return new StderrSilence(-1);
            }

            _ = dup2(devNull, StderrFd);
            // After dup2, descriptor 2 refers to /dev/null by itself, so the extra descriptor can
            // go at once.
            _ = close(devNull);
            return new StderrSilence(saved);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new StderrSilence(-1);
        }
    }

    public void Dispose()
    {
        if (_saved < 0)
        {
            return;
        }

        // Restore comes before close, since the duplicate is the only remaining way back to the
        // earlier stderr.
        _ = dup2(_saved, StderrFd);
        _ = close(_saved);
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
