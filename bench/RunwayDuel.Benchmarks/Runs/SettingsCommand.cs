/*
 * Starts the built and the published host once per setting in each round, as a child process, and
 * collects the elapsed milliseconds. The settings array and the array of Samples share an index,
 * which ties each time to its row in the table. Progress goes to stderr and the Markdown table to
 * stdout, so the table can be redirected alone.
 */
using System.Globalization;

namespace RunwayDuel.Benchmarks.Runs;

/// <summary>
/// The 36-level whole-process time under each runtime setting tried for the headless host, the
/// settings taking turns run after run so that a busy moment of the machine falls on all of them
/// alike. Environment variables override what the host's runtime configuration says.
/// </summary>
internal static class SettingsCommand
{
    /// <summary>
    /// Set explicitly because an empty environment leaves the host's own configured delay in force.
    /// </summary>
    private static readonly Dictionary<string, string> RuntimeDefaults = new() { ["DOTNET_TC_CallCountingDelayMs"] = "100" };

    public static int Run(string built, string published, int rounds)
    {
        (string Name, string Program, Dictionary<string, string> Environment)[] settings =
        [
            ("build, runtime defaults", built, new(RuntimeDefaults)),
            ("build, tiering off", built, new() { ["DOTNET_TieredCompilation"] = "0" }),
            ("build, no wait before optimising (the project's setting)", built, []),
            ("build, no wait, TieredPGO off", built, new() { ["DOTNET_TieredPGO"] = "0" }),
            ("ReadyToRun, runtime defaults", published, new(RuntimeDefaults)),
            ("ReadyToRun, no wait", published, []),
            ("ReadyToRun, no wait, TieredPGO off", published, new() { ["DOTNET_TieredPGO"] = "0" }),
        ];

        var times = settings.Select(_ => new Samples(rounds)).ToArray();
        for (int round = 0; round < rounds; round++)
        {
            for (int s = 0; s < settings.Length; s++)
            {
                // A new folder for each run keeps saved data from one run out of the next.
                string folder = Path.Combine(Path.GetTempPath(), "runwayduel-bench", Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(folder);
                // Copied so that adding the run's folder leaves the setting's own dictionary
                // unchanged.
                var environment = new Dictionary<string, string>(settings[s].Environment) { ["RUNWAYDUEL_DATA_DIR"] = folder };
                (TimeSpan elapsed, _, _) = ChildProcess.Run(settings[s].Program, ["--levels", "36", "--seed", "7", "--picks", FiguresCommand.Picks], environment);
                Directory.Delete(folder, recursive: true);
                times[s].Add(elapsed.TotalMilliseconds);
            }

            Console.Error.WriteLine($"round {round + 1}/{rounds}");
        }

        Console.WriteLine($"36 levels, whole process, ms: median [min–max] over {rounds} rounds");
        Console.WriteLine();
        Console.WriteLine("| setting | ms |");
        Console.WriteLine("|---|---|");
        for (int s = 0; s < settings.Length; s++)
        {
            // Quantile(0) gives rank 0, clamped to index 0, the fastest run; with four rounds the
            // median is the second fastest.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {settings[s].Name} | {times[s].Median:0} [{times[s].Quantile(0):0}–{times[s].Max:0}] |"));
        }

        return 0;
    }
}
