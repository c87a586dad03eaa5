/*
 * Turns repeated child processes into one Markdown table. The headless host and an empty program
 * are timed from outside first; then this program starts itself with the sample command, once per
 * run at the normal length and again at the long one. Each child's "name value" lines become a
 * dictionary, and Of and Ratio pull one figure out of all the dictionaries into a Samples that Row
 * prints. The names looked up here must match those SampleRun prints.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace RunwayDuel.Benchmarks.Runs;

/// <summary>
/// The headless figures, each from several fresh processes: the whole 36-level run timed from
/// outside beside an empty program, then sampled runs of this program for the per-frame, reload
/// and collection figures. Prints a Markdown table with the median over the runs and their range.
/// </summary>
internal static partial class FiguresCommand
{
    /// <summary>
    /// The same picks that Program gives the sample command as a list, with the dash standing where
    /// that list has null; change both together, or the timed and sampled runs play different
    /// games.
    /// </summary>
    public const string Picks = "0,1,2,-,1,0,2";

    public static int Run(string headless, string empty, int runs, int levels, int longLevels, int warmupLevels, IReadOnlyDictionary<string, string> environment)
    {
        // The sampled runs start this same executable again, so its path must be known before
        // anything is measured.
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("cannot find this program's own path");
        var whole = new Samples(runs);
        var emptyRuns = new Samples(runs);
        double gameSeconds = double.NaN;
        // The two programs take turns, so a slow spell of the machine tends to touch both sets of
        // times and not just one.
        for (int r = 0; r < runs; r++)
        {
            string folder = TempFolder();
            // A copy, so the caller's settings stay unchanged for the empty program; the fresh
            // data folder overrides one given through --env.
            var env = new Dictionary<string, string>(environment) { ["RUNWAYDUEL_DATA_DIR"] = folder };
            (TimeSpan elapsed, _, string stderr) = ChildProcess.Run(headless, ["--levels", Num(levels), "--seed", "7", "--picks", Picks], env);
            Directory.Delete(folder, recursive: true);
            whole.Add(elapsed.TotalMilliseconds);
            // Each run overwrites the last, as seed, picks and level count are the same for all.
            // If the host printed no game time, the group is empty and the parse throws.
            gameSeconds = double.Parse(GameTime().Match(stderr).Groups[1].Value, CultureInfo.InvariantCulture);
            emptyRuns.Add(ChildProcess.Run(empty, [], environment).Elapsed.TotalMilliseconds);
            // Progress goes to the error stream, so that standard output holds nothing but the
            // report and can be redirected to a file.
            Console.Error.WriteLine($"whole-process run {r + 1}/{runs}: {elapsed.TotalMilliseconds:0} ms");
        }

        List<Dictionary<string, double>> sampled = Sampled(self, runs, levels, warmupLevels, environment);
        // The long runs serve only the collection rows below; frame and reload figures come from
        // the normal ones.
        List<Dictionary<string, double>> longSampled = Sampled(self, runs, longLevels, warmupLevels, environment);

        Console.WriteLine($"Headless figures, median over {runs} runs [min–max over the runs]; frames after the first {warmupLevels} levels.");
        Console.WriteLine();
        Console.WriteLine("| figure | value |");
        Console.WriteLine("|---|---|");
        Row($"{levels} levels, whole process (ms)", whole);
        // Game seconds become milliseconds before the division: 720 s of game time in a median of
        // 4000 ms gives 180×.
        Console.WriteLine($"| {levels} levels, times real time | {Fmt(gameSeconds * 1000 / whole.Median, "0")}× ({Fmt(gameSeconds, "0.0")} s of game time) |");
        Row("empty program, whole process (ms)", emptyRuns);
        // These names are the lower-case Phase names SampleRun puts before its figures.
        foreach (string phase in new[] { "walk", "finale" })
        {
            Row($"{phase} frame, median (µs)", Of(sampled, $"{phase}_us_median"), "0.00");
            Row($"{phase} frame, p99 (µs)", Of(sampled, $"{phase}_us_p99"), "0.00");
            Row($"{phase} frame, max (µs)", Of(sampled, $"{phase}_us_max"), "0");
            Row($"{phase} frame, mean (µs)", Of(sampled, $"{phase}_us_mean"), "0.00");
            Row($"{phase} bytes per frame, mean", Of(sampled, $"{phase}_bytes_mean"), "0");
            Row($"{phase} bytes per frame, median", Of(sampled, $"{phase}_bytes_median"), "0");
            Row($"{phase} frames allocating nothing (%)", Of(sampled, $"{phase}_zero_alloc_share", 100), "0.0");
            Row($"{phase} step alone, median (µs)", Of(sampled, $"{phase}_step_us_median"), "0.00");
            Row($"{phase} step alone, p99 (µs)", Of(sampled, $"{phase}_step_us_p99"), "0.00");
            Row($"{phase} step alone, max (µs)", Of(sampled, $"{phase}_step_us_max"), "0");
            Row($"{phase} step alone, bytes per frame, mean", Of(sampled, $"{phase}_step_bytes_mean"), "0.0");
            Row($"{phase} step alone, bytes per frame, median", Of(sampled, $"{phase}_step_bytes_median"), "0");
            Row($"{phase} steps allocating nothing (%)", Of(sampled, $"{phase}_step_zero_alloc_share", 100), "0.0");
        }

        Row("reload frame, median (ms)", Of(sampled, "reload_ms_median"), "0.00");
        Row("reload frame, max (ms)", Of(sampled, "reload_ms_max"), "0.00");
        Row("reload frame, allocated, median (MiB)", Of(sampled, "reload_mib_median"), "0.00");
        // The runtime counts a collection of a higher generation in the lower ones too, so the
        // gen0 row includes the gen1 and gen2 collections, and the three must not be added up.
        Row($"{longLevels} levels: gen0 collections", Of(longSampled, "steady_gen0"), "0");
        Row($"{longLevels} levels: gen1 collections", Of(longSampled, "steady_gen1"), "0");
        Row($"{longLevels} levels: gen2 collections", Of(longSampled, "steady_gen2"), "0");
        Row($"{longLevels} levels: share of time in collections (%)", Ratio(longSampled, "steady_gc_pause_ms", "steady_wall_ms", 100), "0.0");
        return 0;
    }

    /// <summary>
    /// Runs go one after another, never side by side, so they don't compete for the processor. The
    /// result holds one dictionary per run, in run order.
    /// </summary>
    private static List<Dictionary<string, double>> Sampled(string self, int runs, int levels, int warmupLevels, IReadOnlyDictionary<string, string> environment)
    {
        var all = new List<Dictionary<string, double>>();
        for (int r = 0; r < runs; r++)
        {
            (_, string stdout, _) = ChildProcess.Run(self, ["sample", "--levels", Num(levels), "--warmup-levels", Num(warmupLevels)], environment);
            var figures = new Dictionary<string, double>();
            // Trimming also takes off a carriage return, and empty lines are dropped. A line such
            // as "walk_frames 1200" is cut at the space into key and number.
            foreach (string line in stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                string[] parts = line.Split(' ');
                figures[parts[0]] = double.Parse(parts[1], CultureInfo.InvariantCulture);
            }

            all.Add(figures);
            Console.Error.WriteLine($"sampled run {r + 1}/{runs} of {levels} levels");
        }

        return all;
    }

    /// <summary>
    /// Gathers one value per run. A name the child did not print throws here instead of leaving a
    /// gap in the table; the factor changes the unit, as 100 does for a share shown in percent.
    /// </summary>
    private static Samples Of(List<Dictionary<string, double>> runs, string name, double factor = 1)
    {
        var samples = new Samples(runs.Count);
        foreach (Dictionary<string, double> run in runs)
        {
            samples.Add(run[name] * factor);
        }

        return samples;
    }

    /// <summary>
    /// Divides within each run before any median is taken, so a pause is set against the wall time
    /// of its own run: 30 ms of 2000 ms with factor 100 gives 1.5.
    /// </summary>
    private static Samples Ratio(List<Dictionary<string, double>> runs, string part, string whole, double factor)
    {
        var samples = new Samples(runs.Count);
        foreach (Dictionary<string, double> run in runs)
        {
            samples.Add(run[part] / run[whole] * factor);
        }

        return samples;
    }

    /// <summary>
    /// The quantile at 0 is the smallest run, so the brackets hold the full range.
    /// </summary>
    private static void Row(string name, Samples samples, string format = "0") =>
        Console.WriteLine($"| {name} | {Fmt(samples.Median, format)} [{Fmt(samples.Quantile(0), format)}–{Fmt(samples.Max, format)}] |");

    private static string Fmt(double value, string format) => Samples.Format(value, format);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string TempFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "runwayduel-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Matches the text the headless host writes to its error stream; a change of wording there
    /// breaks the parse in Run.
    /// </summary>
    [GeneratedRegex(@"game time ([0-9.]+) s")]
    private static partial Regex GameTime();
}
