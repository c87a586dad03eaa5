using System.Diagnostics;
using RunwayDuel.Engine.Core;
using RunwayDuel.Game.Flow;
using RunwayDuel.Game.Runway;

namespace RunwayDuel.Benchmarks.Runs;

/// <summary>
/// Times every frame of a headless run and counts the managed bytes it allocated: the whole frame
/// from one call after a frame to the next (the scripted player and the step), and the step alone
/// from the call before it. The first levels are the warm-up and are left out; so is the sampler's
/// own work.
/// </summary>
internal sealed class FrameSampler
{
    private const int Room = 1 << 19;

    private readonly int _warmupLevels;
    private readonly Samples[] _micros = [new(Room), new(Room), new(Room), new(4096)];
    private readonly Samples[] _bytes = [new(Room), new(Room), new(Room), new(4096)];
    private readonly Samples[] _stepMicros = [new(Room), new(Room), new(Room), new(4096)];
    private readonly Samples[] _stepBytes = [new(Room), new(Room), new(Room), new(4096)];
    private long _stepStartTicks;
    private long _stepStartBytes;
    private Scene? _scene;
    private bool _firstFrameOfLevel;
    private double _reloadMicros;
    private long _reloadBytes;
    private long _lastTicks;
    private long _lastBytes;
    private long _steadyStartTicks;
    private long _steadyEndTicks;
    private TimeSpan _steadyStartPause;
    private TimeSpan _steadyEndPause;
    private readonly int[] _steadyStartCollections = new int[3];
    private readonly int[] _steadyEndCollections = new int[3];

    public FrameSampler(int warmupLevels)
    {
        _warmupLevels = warmupLevels;
    }

    /// <summary>Scene loads seen, the first one included: the number of the level being played.</summary>
    public int LevelsLoaded { get; private set; }

    public int SteadyLevels => Math.Max(0, LevelsLoaded - _warmupLevels);

    public TimeSpan SteadyWallTime => Stopwatch.GetElapsedTime(_steadyStartTicks, _steadyEndTicks);

    public TimeSpan SteadyGcPause => _steadyEndPause - _steadyStartPause;

    public Samples MicrosOf(Phase phase) => _micros[(int)phase];

    public Samples BytesOf(Phase phase) => _bytes[(int)phase];

    public Samples StepMicrosOf(Phase phase) => _stepMicros[(int)phase];

    public Samples StepBytesOf(Phase phase) => _stepBytes[(int)phase];

    /// <summary>Call right before the frame step, after the scripted player has looked at the screens.</summary>
    public void BeforeStep()
    {
        _stepStartBytes = GC.GetAllocatedBytesForCurrentThread();
        _stepStartTicks = Stopwatch.GetTimestamp();
    }

    public int SteadyCollections(int generation) => _steadyEndCollections[generation] - _steadyStartCollections[generation];

    public void AfterFrame(GameRuntime runtime)
    {
        long ticks = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        bool reloaded = _scene is not null && !ReferenceEquals(runtime.Scene, _scene);
        if (_scene is null || reloaded)
        {
            _scene = runtime.Scene;
            LevelsLoaded++;
            if (LevelsLoaded == _warmupLevels + 1)
            {
                MarkSteadyStart();
            }
        }

        if (_lastTicks != 0 && LevelsLoaded > _warmupLevels)
        {
            double micros = Stopwatch.GetElapsedTime(_lastTicks, ticks).TotalMicroseconds;
            long allocated = bytes - _lastBytes;
            if (reloaded)
            {
                // A reload is the frame that loads the scene and the next one, whose start steps
                // lay the runway and make the models.
                _reloadMicros = micros;
                _reloadBytes = allocated;
            }
            else if (_firstFrameOfLevel)
            {
                _micros[(int)Phase.Reload].Add(_reloadMicros + micros);
                _bytes[(int)Phase.Reload].Add(_reloadBytes + allocated);
            }
            else
            {
                int phase = (int)PhaseNow();
                _micros[phase].Add(micros);
                _bytes[phase].Add(allocated);
                _stepMicros[phase].Add(Stopwatch.GetElapsedTime(_stepStartTicks, ticks).TotalMicroseconds);
                _stepBytes[phase].Add(bytes - _stepStartBytes);
            }

            MarkSteadyEnd(ticks);
        }

        _firstFrameOfLevel = reloaded;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        _lastTicks = Stopwatch.GetTimestamp();
    }

    private static Phase PhaseNow()
    {
        if (Character.canWalk)
        {
            return Phase.Walk;
        }

        if (CharacterManager.instance is not { IsAlive: true, reacheadStartPos: true } || UiManager.instance is not { IsAlive: true } ui)
        {
            return Phase.Other;
        }

        bool ended = ui.completedLevelUi is { ActiveInHierarchy: true } || ui.looseLevelUi is { ActiveInHierarchy: true };
        return ended ? Phase.Other : Phase.Finale;
    }

    private void MarkSteadyStart()
    {
        _steadyStartTicks = Stopwatch.GetTimestamp();
        _steadyStartPause = GC.GetTotalPauseDuration();
        for (int g = 0; g < 3; g++)
        {
            _steadyStartCollections[g] = GC.CollectionCount(g);
        }
    }

    private void MarkSteadyEnd(long ticks)
    {
        _steadyEndTicks = ticks;
        _steadyEndPause = GC.GetTotalPauseDuration();
        for (int g = 0; g < 3; g++)
        {
            _steadyEndCollections[g] = GC.CollectionCount(g);
        }
    }
}
