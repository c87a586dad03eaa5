/*
 * Plays the game without a window in this process and reports what FrameSampler measured. Run
 * makes a data folder of its own, lets Play drive the scripted player and the game until enough
 * levels have ended or a failure stops it, then prints the figures. FiguresCommand reads them by
 * name, so a renamed figure must be renamed there too. On failure no figures are printed, only a
 * message on the error stream.
 */
using System.Diagnostics;
using System.Globalization;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game;
using RunwayDuel.Headless;

namespace RunwayDuel.Benchmarks.Runs;

/// <summary>
/// One headless run in this process, the game and scripted player of the headless host in its own
/// loop (the host's, with a sampler call before and after each step), sampled frame by frame;
/// prints one "name value" line per figure for <see cref="FiguresCommand"/> to gather.
/// </summary>
internal static class SampleRun
{
    public static int Run(int levels, int warmupLevels, int seed, IReadOnlyList<int?> picks)
    {
        string folder = Path.Combine(Path.GetTempPath(), "runwayduel-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Play disposes its runtime before it returns, so the game is shut down by the time the
        // folder is deleted, on failure as well as success.
        try
        {
            var sampler = new FrameSampler(warmupLevels);
            RunResult result = Play(new PersistentStore(folder, TextWriter.Null), levels, seed, picks, sampler);
            if (!result.Succeeded)
            {
                Console.Error.WriteLine("headless run failed: " + result.Failure);
                // A non-zero exit code makes ChildProcess.Run throw with the message above, so a
                // failed run cannot slip into the medians.
                return 1;
            }

            Print("levels", result.LevelsPlayed);
            Print("steady_levels", sampler.SteadyLevels);
            // Frames, game time and wall time cover the whole run, warm-up included; the phase,
            // reload and steady figures leave the warm-up levels out.
            Print("frames", result.Frames);
            Print("game_s", result.GameSeconds);
            Print("wall_ms", result.WallTime.TotalMilliseconds);
            // Reload is printed apart below, because the sampler keeps no step-alone figures for
            // it and its units differ.
            foreach (Phase phase in new[] { Phase.Walk, Phase.Finale, Phase.Other })
            {
                string name = phase.ToString().ToLowerInvariant();
                Samples micros = sampler.MicrosOf(phase);
                Samples bytes = sampler.BytesOf(phase);
                Print($"{name}_frames", micros.Count);
                Print($"{name}_us_median", micros.Median);
                Print($"{name}_us_p99", micros.P99);
                Print($"{name}_us_max", micros.Max);
                Print($"{name}_us_mean", micros.Mean);
                Print($"{name}_bytes_median", bytes.Median);
                Print($"{name}_bytes_mean", bytes.Mean);
                Print($"{name}_bytes_max", bytes.Max);
                Print($"{name}_zero_alloc_share", bytes.ZeroShare);
                // The step alone leaves out the scripted player's work, which the whole-frame
                // figures above include.
                Samples stepMicros = sampler.StepMicrosOf(phase);
                Samples stepBytes = sampler.StepBytesOf(phase);
                Print($"{name}_step_us_median", stepMicros.Median);
                Print($"{name}_step_us_p99", stepMicros.P99);
                Print($"{name}_step_us_max", stepMicros.Max);
                Print($"{name}_step_bytes_mean", stepBytes.Mean);
                Print($"{name}_step_bytes_median", stepBytes.Median);
                Print($"{name}_step_zero_alloc_share", stepBytes.ZeroShare);
            }

            Samples reloadMicros = sampler.MicrosOf(Phase.Reload);
            Samples reloadBytes = sampler.BytesOf(Phase.Reload);
            Print("reload_count", reloadMicros.Count);
            // The sampler keeps microseconds, so 2500 is printed as 2.5 ms; bytes are likewise
            // divided down to MiB.
            Print("reload_ms_median", reloadMicros.Median / 1000);
            Print("reload_ms_p99", reloadMicros.P99 / 1000);
            Print("reload_ms_max", reloadMicros.Max / 1000);
            Print("reload_mib_median", reloadBytes.Median / (1024 * 1024));
            Print("reload_mib_max", reloadBytes.Max / (1024 * 1024));
            Print("steady_wall_ms", sampler.SteadyWallTime.TotalMilliseconds);
            Print("steady_gc_pause_ms", sampler.SteadyGcPause.TotalMilliseconds);
            // One line for each of generations 0, 1 and 2, as the difference between the counts at
            // the start and end of the steady stretch.
            for (int g = 0; g < 3; g++)
            {
                Print($"steady_gen{g}", sampler.SteadyCollections(g));
            }

            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The headless host's loop, as <see cref="HeadlessRunner"/> runs it.</summary>
    private static RunResult Play(PersistentStore store, int levels, int seed, IReadOnlyList<int?> picks, FrameSampler sampler)
    {
        // Started before the runtime is created, so the wall time includes the game's setup.
        var stopwatch = Stopwatch.StartNew();
        var player = new ScriptedPlayer(picks);
        const float frameTime = 1f / 60f;
        using GameRuntime runtime = GameSetup.CreateRuntime(store, new GameLog(TextWriter.Null), new RandomSource(seed));
        string? failure = null;
        while (failure is null)
        {
            // The order matters: the player acts first, the sampler then marks the start of the
            // step, and nothing may come between that mark and the step, or it would be counted as
            // the step's own.
            player.BeforeFrame(runtime);
            sampler.BeforeStep();
            runtime.Step(frameTime);
            sampler.AfterFrame(runtime);
            // Checked after sampling, so the last frame is counted too, and before the failure
            // checks, so a run that has reached its goal leaves with no failure set.
            if (player.AdvancedPastLevel && player.LevelsEnded >= levels)
            {
                break;
            }

            if (runtime.QuitRequested)
            {
                failure = "the game quit before the wanted levels were played";
            }
            else if (runtime.Time - player.LastProgressTime > HeadlessRunner.StallSeconds)
            {
                // The stall is measured in game time, not wall time, so a slow machine does not
                // trigger it.
                failure = $"the game stopped progressing after {player.LevelsEnded} level(s)";
            }
        }

        return new RunResult(player.LevelsEnded, player.LevelsWon, player.LevelsLost, runtime.FrameCount, runtime.Time, stopwatch.Elapsed, failure);
    }

    /// <summary>
    /// The invariant culture and round-trip format let FiguresCommand parse back exactly the same
    /// number, whatever the machine's locale.
    /// </summary>
    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:R}"));
}
