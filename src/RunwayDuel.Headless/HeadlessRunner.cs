using System.Diagnostics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game;
using RunwayDuel.Game.Flow;

namespace RunwayDuel.Headless;

/// <summary>
/// The real game on a fixed clock, as fast as it can go, played by a <see cref="ScriptedPlayer"/>.
/// Stdout gets exactly the game's diagnostic lines; the summary and any failure go to stderr.
/// </summary>
public sealed class HeadlessRunner
{
    /// <summary>Game seconds without a new screen, opening, press or level after which the run counts as stuck.</summary>
    public const double StallSeconds = 120;

    private readonly HeadlessOptions _options;

    public HeadlessRunner(HeadlessOptions options)
    {
        _options = options;
    }

    public RunResult Run(PersistentStore store, TextWriter log, TextWriter errors, Cards[]? levels = null, Action<GameRuntime>? afterFrame = null)
    {
        var stopwatch = Stopwatch.StartNew();
        var player = new ScriptedPlayer(_options.Picks);
        float frameTime = (float)(1.0 / _options.FramesPerSecond);
        using GameRuntime runtime = GameSetup.CreateRuntime(store, new GameLog(log), new RandomSource(_options.Seed), levels);
        player.Listen(runtime);

        string? failure = null;
        while (failure is null)
        {
            player.BeforeFrame(runtime);
            runtime.Step(frameTime);
            afterFrame?.Invoke(runtime);

            if (player.AdvancedPastLevel && player.LevelsEnded >= _options.Levels)
            {
                break;
            }

            if (runtime.QuitRequested)
            {
                failure = "the game quit before the wanted levels were played";
            }
            else if (runtime.Time - player.LastProgressTime > StallSeconds)
            {
                failure = $"the game stopped progressing: nothing new for {StallSeconds:0} s of game time after {player.LevelsEnded} level(s), at {runtime.Time:0.0} s";
            }
        }

        stopwatch.Stop();
        var result = new RunResult(player.LevelsEnded, player.LevelsWon, player.LevelsLost, runtime.FrameCount, runtime.Time, stopwatch.Elapsed, failure);
        errors.WriteLine(result.Summary());
        if (failure is not null)
        {
            errors.WriteLine("headless run failed: " + failure);
        }

        return result;
    }
}
