using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;

namespace RunwayDuel.Desktop;

/// <summary>
/// Frame times of the real game (its step and the drawing) against empty frames in the same
/// window, vsync off. The game is played on a fixed clock by pressing the keys a player would
/// (Play, then the first option), so every run walks the same show. Results go to stderr;
/// stdout stays the game's log.
/// </summary>
public sealed class FrameBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 20;

    private readonly DesktopHost _host;
    private readonly int _frames;

    public FrameBenchmark(DesktopHost host, int frames)
    {
        _host = host;
        _frames = frames;
    }

    public void Run(GameRuntime runtime, TextWriter report)
    {
        var game = new FrameStatistics();
        var draws = new FrameStatistics();
        var visuals = new FrameStatistics();
        var clock = Stopwatch.StartNew();
        for (int frame = 0; frame < WarmUpFrames + _frames && !Raylib.WindowShouldClose(); frame++)
        {
            long start = clock.ElapsedTicks;
            DesktopHost.UpdateScreenSize(runtime);
            PlayLikeAPlayer(runtime.Input, frame);
            runtime.Step(FrameTime);
            if (runtime.QuitRequested || !runtime.HasScene)
            {
                break;
            }

            _host.DrawFrame(runtime.Scene);
            if (frame >= WarmUpFrames)
            {
                game.Add(Milliseconds(clock.ElapsedTicks - start));
                draws.Add(_host.SceneRenderer.DrawCount);
                visuals.Add(_host.SceneRenderer.VisualCount);
            }
        }

        var empty = new FrameStatistics();
        for (int frame = 0; frame < WarmUpFrames + _frames && !Raylib.WindowShouldClose(); frame++)
        {
            long start = clock.ElapsedTicks;
            DesktopHost.DrawEmptyFrame();
            if (frame >= WarmUpFrames)
            {
                empty.Add(Milliseconds(clock.ElapsedTicks - start));
            }
        }

        string setup = string.Create(
            CultureInfo.InvariantCulture,
            $"benchmark: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, msaa {(_host.Options.Msaa ? "4x" : "off")}, vsync off, {runtime.FrameCount} game frames stepped");
        report.WriteLine(setup);
        report.WriteLine(game.Summary("game frame"));
        report.WriteLine(empty.Summary("empty frame"));
        report.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"draw calls per game frame: median {draws.Percentile(0.5):0}, max {draws.Percentile(1):0}; mesh visuals considered: median {visuals.Percentile(0.5):0}, max {visuals.Percentile(1):0}; item pictures made: {_host.Pictures.Count}"));
    }

    /// <summary>Play (or the next-level button) every so often, and the first option whenever a panel may be open.</summary>
    private static void PlayLikeAPlayer(InputState input, int frame)
    {
        if (frame % 40 == 30)
        {
            input.PressKey(Key.Space);
        }

        if (frame % 45 == 44)
        {
            input.PressKey(Key.One);
        }
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
