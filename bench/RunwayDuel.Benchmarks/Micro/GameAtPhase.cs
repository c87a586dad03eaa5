using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;
using RunwayDuel.Game;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>
/// The real game on a fixed clock, without ads, in its own data folder, brought to the start of a
/// phase of one level by pressing Play and nothing else: every choice panel runs out unpicked.
/// </summary>
internal sealed class GameAtPhase : IDisposable
{
    public const float Frame = 1f / 60f;

    private const double PhaseLimitSeconds = 300;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "runwayduel-bench", Guid.NewGuid().ToString("N"));
    private readonly PersistentStore _store;
    private readonly int _level;

    public GameAtPhase(int level)
    {
        Directory.CreateDirectory(_folder);
        _level = level;
        _store = new PersistentStore(_folder, TextWriter.Null);
        _store.SetInt(LevelManager.CurrentLevelIndexKey, level);
        Runtime = GameSetup.CreateRuntime(_store, new GameLog(), new RandomSource(7), adsAllowed: false);
    }

    public GameRuntime Runtime { get; }

    /// <summary>The level loaded afresh and played up to the frame in which both models set off.</summary>
    public void ToWalkStart()
    {
        Reload();
        Runtime.Input.PressKey(Key.Space);
        StepUntil(() => CharacterManager.instance is { reacheadStartPos: true });
    }

    /// <summary>The level played up to the frame in which the player's model reaches the finish.</summary>
    public void ToFinaleStart()
    {
        ToWalkStart();
        StepUntil(() => !Character.canWalk);
    }

    /// <summary>The same level loaded again, outside a frame, as the next-level button does inside one.</summary>
    public void Reload()
    {
        // The walking switch outlives a reload on purpose; a level left mid-walk must not start walking.
        Character.canWalk = false;
        _store.SetInt(LevelManager.CurrentLevelIndexKey, _level);
        Runtime.LoadScene(0);
    }

    public void Step() => Runtime.Step(Frame);

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void StepUntil(Func<bool> condition)
    {
        double start = Runtime.Time;
        while (!condition())
        {
            if (Runtime.Time - start > PhaseLimitSeconds)
            {
                throw new InvalidOperationException("the game did not reach the phase a benchmark needs");
            }

            Runtime.Step(Frame);
        }
    }
}
