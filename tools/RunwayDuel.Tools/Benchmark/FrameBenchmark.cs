using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RunwayDuel.Desktop.App;
using RunwayDuel.Desktop.Profile;
using RunwayDuel.Desktop.Rendering;
using RunwayDuel.Engine.Core;

namespace RunwayDuel.Tools.Benchmark;

/// <summary>
/// Frame times of the real game (its step and the drawing) against empty frames in the same
/// window, vsync off. The game is played on a fixed clock by pressing the keys a player would
/// (Play, the first option half a second after each panel opens, Space on the end screen), and at
/// least one level is played through its walk, its finale and into its end screen, so every phase
/// is measured on its own. Results go to stderr; stdout stays the game's log.
/// </summary>
public sealed class FrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 20;
    private const int EmptyFrames = 300;
    private const double EndScreenSeconds = 2.0;

    /// <summary>No level takes this long; a stuck game ends the run instead of hanging it.</summary>
    private const int MaxFrames = 60 * 60 * 10;

    private static readonly string[] PhaseNames = ["menu", "walk", "finale", "end"];

    private readonly DesktopHost _host;
    private readonly int _frames;

    public FrameBenchmark(DesktopHost host, int frames)
    {
        _host = host;
        _frames = frames;
    }

    public void Run(GameRuntime runtime, TextWriter report)
    {
        var times = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var draws = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var visuals = PhaseNames.Select(_ => new FrameStatistics()).ToArray();
        var player = new BenchmarkPlayer();
        player.Listen(runtime);

        // The host's own screens are measured too, as they are when hidden in the walk and finale
        // and as they show on the menu and end screens; a profile in memory leaves no files behind.
        _host.UseProfile(new PlayerProfile(null, RunOverrides.None, TextWriter.Null));
        _host.Follow(runtime);
        int levelsEnded = 0;
        int measured = 0;
        var clock = Stopwatch.StartNew();
        for (int frame = 0; frame < MaxFrames && !Raylib.WindowShouldClose(); frame++)
        {
            long start = clock.ElapsedTicks;
            DesktopHost.UpdateScreenSize(runtime);
            BenchmarkPhase phase = player.Phase;
            player.BeforeFrame(runtime);
            runtime.Step(FrameTime);
            if (runtime.QuitRequested || !runtime.HasScene)
            {
                break;
            }

            _host.DrawFrame(runtime.Scene);
            if (frame >= WarmUpFrames)
            {
                int p = (int)phase;
                times[p].Add(Milliseconds(clock.ElapsedTicks - start));
                draws[p].Add(_host.SceneRenderer.DrawCount);
                visuals[p].Add(_host.SceneRenderer.VisualCount);
                measured++;
            }

            if (player.EndScreenShownFor(runtime.Time) >= EndScreenSeconds)
            {
                levelsEnded++;
                if (measured >= _frames)
                {
                    break;
                }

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
            $"benchmark: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, renderer {_host.Renderer ?? "unknown"}, msaa {(_host.Msaa ? "4x" : "off")}, vsync off, {runtime.FrameCount} game frames stepped, {levelsEnded} level(s) played to the end screen"));
        for (int p = 0; p < PhaseNames.Length; p++)
        {
            if (times[p].Count == 0)
            {
                continue;
            }

            report.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{times[p].Summary(PhaseNames[p] + " frame")}; draw calls median {draws[p].Percentile(0.5):0}, max {draws[p].Percentile(1):0}; mesh visuals median {visuals[p].Percentile(0.5):0}"));
        }

        report.WriteLine(empty.Summary("empty frame"));
        report.WriteLine(string.Create(CultureInfo.InvariantCulture, $"item pictures made: {_host.Pictures.Count}"));
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
