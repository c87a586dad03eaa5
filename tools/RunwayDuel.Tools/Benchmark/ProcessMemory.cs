using System.Globalization;

namespace RunwayDuel.Tools.Benchmark;

/// <summary>
/// The process's memory as the kernel counts it, in MiB: resident now and at its peak, how much of
/// the resident part is anonymous (heaps: the managed one, the driver's, textures and buffers a
/// software renderer keeps in main memory) rather than mapped files (code of the runtime, the
/// driver and raylib), and the managed heap alone as the collector last saw it.
/// </summary>
public readonly record struct ProcessMemory(double Resident, double Peak, double Anonymous, double Files, double Managed)
{
    public static ProcessMemory Now()
    {
        double resident = Field("/proc/self/status", "VmRSS:");
        double peak = Field("/proc/self/status", "VmHWM:");
        double anonymous = Field("/proc/self/smaps_rollup", "Anonymous:");
        return new ProcessMemory(resident, peak, anonymous, resident - anonymous, GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0));
    }

    /// <summary>A "Name:   1234 kB" line of a /proc file, in MiB; NaN where the system has no such file.</summary>
    private static double Field(string file, string name)
    {
        try
        {
            foreach (string line in File.ReadLines(file))
            {
                if (line.StartsWith(name, StringComparison.Ordinal))
                {
                    string kilobytes = line[name.Length..].Trim().Split(' ')[0];
                    return double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }

        return double.NaN;
    }

    public string Summary(string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}: peak {Peak:0} MiB, resident {Resident:0} MiB ({Anonymous:0} anonymous, of which managed heap {Managed:0}; {Files:0} mapped files)");
}
