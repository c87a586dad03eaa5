using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace RunwayDuel.Engine.Storage;

/// <summary>
/// Reads a save file without trusting what sits at its path: a pipe there must not hang the game,
/// a device or a huge file must not be read whole, and a file that cannot be read for the moment
/// is told apart from one whose content is damaged.
/// </summary>
public static partial class SaveFileReader
{
    public static SaveReadOutcome Read(string path, int maxBytes)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return new SaveReadOutcome(SaveReadKind.Unreadable, Problem: "a folder stands where the file should be");
            }

            if (!File.Exists(path))
            {
                return new SaveReadOutcome(SaveReadKind.Absent);
            }

            using FileStream? stream = Open(path, out string? problem);
            if (stream is null)
            {
                return new SaveReadOutcome(SaveReadKind.Unreadable, Problem: problem);
            }

            // Pipes, sockets and terminals cannot seek; a file that can is the only kind a save is.
            if (!stream.CanSeek)
            {
                return new SaveReadOutcome(SaveReadKind.Damaged, Problem: "not a regular file");
            }

            byte[] buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length + 1, 4096))];
            int total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (total > maxBytes)
                    {
                        return new SaveReadOutcome(SaveReadKind.Damaged, Problem: $"larger than {maxBytes / 1024} KB, far more than a save holds");
                    }

                    Array.Resize(ref buffer, Math.Min(maxBytes + 1, buffer.Length * 2));
                }

                int read = stream.Read(buffer, total, buffer.Length - total);
                if (read == 0)
                {
                    break;
                }

                total += read;
            }

            Array.Resize(ref buffer, total);
            return new SaveReadOutcome(SaveReadKind.Read, buffer);
        }
        catch (Exception ex) when (PersistentStore.IsStorageFailure(ex))
        {
            return new SaveReadOutcome(SaveReadKind.Unreadable, Problem: PersistentStore.Describe(ex));
        }
    }

    private static FileStream? Open(string path, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        }

        // Opened without blocking: a named pipe with no writer would otherwise wait forever.
        int flags = OperatingSystem.IsMacOS() ? 0x0004 | 0x1000000 : 0x0800 | 0x80000;
        int fd = open(path, flags);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            problem = Marshal.GetPInvokeErrorMessage(errno);
            return null;
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);
}
