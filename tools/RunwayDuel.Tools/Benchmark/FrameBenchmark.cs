using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Events;

namespace RunwayDuel.Tools.Benchmark;

/// <summary>
/// Frame times of the real game (its step and the drawing) against empty frames in the same
/// window, vsync off; the managed bytes a warm frame allocates; and the process's memory after the
/// first level and after the last. The game is played on a fixed clock by pressing the keys a
/// player would (Play, the first option half a second after each panel opens, Space on the end
/// screen). The first level is timed, through its walk, its finale and into its end screen, so
/// every phase is measured on its own, and so are the levels after it until enough frames are in;
/// the rest of the levels are played on the host's longest step, for their memory only; one more
/// level after them, whose concept and stage have been seen, counts what each frame allocates.
/// With <see cref="EveryLevel"/>, every level is played on the fixed clock and its walk and finale
/// are timed on their own as well, one line a level with its concept, for the heaviest stage.
/// Results go to stderr, each figure also as a "figure NAME VALUE" line for scripts; stdout stays
/// the game's log.
/// </summary>
public sealed class FrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 20;
    private const int EmptyFrames = 300;
    private const double EndScreenSeconds = 2.0;

    /// <summary>Two frames at 60 Hz: a frame longer than this is a hitch a player sees.</summary>
    private const double HitchMilliseconds = 33.3;

    /// <summary>No run takes this long; a stuck game ends the run instead of hanging it.</summary>
    private const int MaxFrames = 60 * 60 * 30;

    private static readonly string[] PhaseNames = ["menu", "walk", "finale", "end"];

    private readonly DesktopHost _host;
    private readonly int _frames;
    private readonly int _levels;

    /// <param name="frames">At least this many frames are timed, in as many levels from the first as that takes.</param>
    /// <param name="levels">Levels played before the one whose allocations are counted; memory is taken after the first and after the last of them.</param>
    public FrameBenchmark(DesktopHost host, int frames, int levels = 1)
    {
        _host = host;
        _frames = frames;
        _levels = levels;
    }

    /// <summary>Every level is played on the fixed clock, and each level's walk and finale are reported on their own too.</summary>
    public bool EveryLevel { get; init; }

    public void Run(GameRuntime runtime, TextWriter report)
    {
        // The first level is loaded before the run begins; the hub remembers it.
        var perLevel = new List<(int Level, string Concept, FrameStatistics Walk, FrameStatistics Finale)>();
        void Loaded(LevelLoaded e) => perLevel.Add((perLevel.Count + 1, e.Concept, new FrameStatistics(), new FrameStatistics()));
        if (runtime.Events.TryGetLast(out LevelLoaded first))
        {
            Loaded(first);
        }

        runtime.Events.Subscribe<LevelLoaded>(Loaded);
        var times = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var draws = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var visuals = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var warmTimes = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var stepBytes = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var drawBytes = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var player = new BenchmarkPlayer();
        player.Listen(runtime);

        // The host's own screens are measured too, as they are when hidden in the walk and finale
        // and as they show on the menu and end screens; a profile in memory leaves no files behind.
        _host.UseProfile(new PlayerProfile(null, RunOverrides.None, TextWriter.Null));
        _host.Follow(runtime);
        int level = 1;
        bool timed = true;
        int measured = 0;
        var memory = new List<(int Level, ProcessMemory Memory)>();

        // Every frame on the fixed clock after the first menu's warm-up, whichever level and
        // phase: a level's first frame does its load's work and is in none of the phases' tails.
        var hitches = new List<(int Level, BenchmarkPhase Phase, double Milliseconds)>();
        double longest = 0;
        int watched = 0;
        var clock = Stopwatch.StartNew();
        for (int frame = 0; frame < MaxFrames && !Raylib.WindowShouldClose(); frame++)
        {
            bool counted = level > _levels;
            BenchmarkPhase phase = player.Phase;
            player.BeforeFrame(runtime);

            // What the benchmark keeps is added after the frame, outside what is counted.
            long start = clock.ElapsedTicks;
            long before = GC.GetAllocatedBytesForCurrentThread();
            DesktopHost.UpdateScreenSize(runtime);
            runtime.Step(timed || counted || EveryLevel ? FrameTime : DesktopHost.MaxFrameTime);
            if (runtime.QuitRequested || !runtime.HasScene)
            {
                break;
            }

            long stepped = GC.GetAllocatedBytesForCurrentThread();
            _host.DrawFrame(runtime.Scene);
            long drawn = GC.GetAllocatedBytesForCurrentThread();
            double milliseconds = Milliseconds(clock.ElapsedTicks - start);
            int p = (int)phase;
            if (timed && frame >= WarmUpFrames)
            {
                times[p].Add(milliseconds);
                draws[p].Add(_host.SceneRenderer.DrawCount);
                visuals[p].Add(_host.SceneRenderer.VisualCount);
                measured++;
            }

            if (EveryLevel && frame >= WarmUpFrames && perLevel.Count > 0 && phase is BenchmarkPhase.Walk or BenchmarkPhase.Finale)
            {
                (phase == BenchmarkPhase.Walk ? perLevel[^1].Walk : perLevel[^1].Finale).Add(milliseconds);
            }

            if (frame >= WarmUpFrames && (timed || counted || EveryLevel))
            {
                watched++;
                longest = Math.Max(longest, milliseconds);
                if (milliseconds > HitchMilliseconds)
                {
                    hitches.Add((level, phase, milliseconds));
                }
            }

            if (counted)
            {
                warmTimes[p].Add(milliseconds);
                stepBytes[p].Add(stepped - before);
                drawBytes[p].Add(drawn - stepped);
            }

            if (player.EndScreenShownFor(runtime.Time) >= EndScreenSeconds)
            {
                if (level == 1 || level == _levels)
                {
                    memory.Add((level, ProcessMemory.Now()));
                }

                if (counted)
                {
                    break;
                }

                level++;
                timed = timed && measured < _frames;
                player.PressNext(runtime);
            }
        }

        var empty = new FrameStatistics();
        for (int frame = 0; frame < WarmUpFrames + EmptyFrames && !Raylib.WindowShouldClose(); frame++)
        {
            long start = clock.ElapsedTicks;
            DesktopHost.DrawEmptyFrame();
            if (frame >= WarmUpFrames)
            {
                empty.Add(Milliseconds(clock.ElapsedTicks - start));
            }
        }

        report.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"benchmark: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, renderer {_host.Renderer ?? "unknown"}, msaa {(_host.Msaa ? "4x" : "off")}, vsync off, {runtime.FrameCount} game frames stepped, {level} level(s) played"));
        for (int p = 0; p < PhaseNames.Length; p++)
        {
            if (times[p].Count == 0)
            {
                continue;
            }

            report.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{times[p].Summary(PhaseNames[p] + " frame")}; draw calls median {draws[p].Percentile(0.5):0}, max {draws[p].Percentile(1):0}; mesh visuals median {visuals[p].Percentile(0.5):0}"));
            Figure(report, PhaseNames[p] + ".median", times[p].Percentile(0.5));
            Figure(report, PhaseNames[p] + ".p99", times[p].Percentile(0.99));
            Figure(report, PhaseNames[p] + ".max", times[p].Percentile(1));
        }

        foreach ((int played, string concept, FrameStatistics walk, FrameStatistics finale) in perLevel)
        {
            if (walk.Count > 0 && finale.Count > 0)
            {
                report.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"level {played} ({concept}): walk median {walk.Percentile(0.5):0.00} ms, p99 {walk.Percentile(0.99):0.00} ms, max {walk.Percentile(1):0.00} ms; finale median {finale.Percentile(0.5):0.00} ms, p99 {finale.Percentile(0.99):0.00} ms, max {finale.Percentile(1):0.00} ms"));
            }
        }

        report.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"frames over {HitchMilliseconds} ms after the first menu: {hitches.Count} of {watched}, the longest {longest:0.00} ms{(hitches.Count == 0 ? "" : ": " + string.Join(", ", hitches.Select(h => string.Create(CultureInfo.InvariantCulture, $"level {h.Level} {PhaseNames[(int)h.Phase]} {h.Milliseconds:0.0} ms"))))}"));
        Figure(report, "hitches", hitches.Count);
        Figure(report, "longest", longest);
        report.WriteLine(empty.Summary("empty frame"));
        Figure(report, "empty.median", empty.Percentile(0.5));
        Figure(report, "empty.p99", empty.Percentile(0.99));
        Figure(report, "empty.max", empty.Percentile(1));
        foreach (BenchmarkPhase phase in (BenchmarkPhase[])[BenchmarkPhase.Walk, BenchmarkPhase.Finale])
        {
            int p = (int)phase;
            if (stepBytes[p].Count == 0)
            {
                continue;
            }

            string name = PhaseNames[p];
            report.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{name} bytes per frame, level {_levels + 1}: step mean {stepBytes[p].Mean:0.0}, median {stepBytes[p].Percentile(0.5):0}, max {stepBytes[p].Percentile(1):0}; drawing mean {drawBytes[p].Mean:0.0}, median {drawBytes[p].Percentile(0.5):0}, max {drawBytes[p].Percentile(1):0}, {drawBytes[p].ZeroShare:P1} of frames none; over {stepBytes[p].Count} frames ({warmTimes[p].Summary("times").Split(": ")[1]})"));
            Figure(report, name + ".step-bytes", stepBytes[p].Mean);
            Figure(report, name + ".draw-bytes", drawBytes[p].Mean);
            Figure(report, name + ".warm-median", warmTimes[p].Percentile(0.5));
            Figure(report, name + ".warm-p99", warmTimes[p].Percentile(0.99));
            Figure(report, name + ".warm-max", warmTimes[p].Percentile(1));
        }

        foreach ((int after, ProcessMemory taken) in memory)
        {
            report.WriteLine(taken.Summary($"memory after level {after}"));
            string name = after == 1 ? "memory1" : "memory" + after.ToString(CultureInfo.InvariantCulture);
            Figure(report, name + ".peak", taken.Peak);
            Figure(report, name + ".anonymous", taken.Anonymous);
            Figure(report, name + ".managed", taken.Managed);
            Figure(report, name + ".files", taken.Files);
        }

        report.WriteLine(string.Create(CultureInfo.InvariantCulture, $"item pictures made: {_host.Pictures.Count}"));
    }

    private static void Figure(TextWriter report, string name, double value) =>
        report.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {name} {value:0.###}"));

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
