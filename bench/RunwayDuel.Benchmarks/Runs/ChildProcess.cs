/*
 * Starts a program, waits for it and hands back its elapsed time with both output streams; an exit
 * code other than zero becomes an exception carrying the error text. FiguresCommand puts its timed
 * and sampled runs through here.
 */
using System.Diagnostics;

namespace RunwayDuel.Benchmarks.Runs;

/// <summary>Runs a program to its end, timed from before its start to after its exit, as a person at a shell would see it.</summary>
internal static class ChildProcess
{
    public static (TimeSpan Elapsed, string Stdout, string Stderr) Run(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach ((string name, string value) in environment)
        {
            // Laid over the inherited environment, so a name already there gets the new value.
            start.Environment[name] = value;
        }

        long began = Stopwatch.GetTimestamp();
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {program}");
        // Both pipes are drained while the program runs; waiting for the exit first could hang
        // once the program filled one of them.
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        TimeSpan elapsed = Stopwatch.GetElapsedTime(began);
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{Path.GetFileName(program)} exited with {process.ExitCode}: {stderr.Result.Trim()}");
        }

        return (elapsed, stdout.Result, stderr.Result);
    }
}
