using BenchmarkDotNet.Attributes;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>
/// One frame step of the real game, averaged over the first ten seconds of the walk (a choice
/// panel opens and a dash line scores in them) and over the first ten seconds of the finale. Each
/// iteration starts the phase afresh outside the measured time; the runs before the first measured
/// iteration are the warm-up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
[InvocationCount(FramesPerIteration)]
public class FrameStepBenchmarks
{
    /// <summary>Ten seconds at 60 frames a second: inside the shortest walk (20 s) and the finale (over 13 s).</summary>
    public const int FramesPerIteration = 600;

    /// <summary>A level of six segments in the middle of the catalogue.</summary>
    public const int Level = 10;

    private GameAtPhase? _game;

    [GlobalSetup]
    public void Setup() => _game = new GameAtPhase(Level);

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [IterationSetup(Target = nameof(WalkFrame))]
    public void ToWalk() => _game!.ToWalkStart();

    [IterationSetup(Target = nameof(FinaleFrame))]
    public void ToFinale() => _game!.ToFinaleStart();

    [Benchmark]
    public void WalkFrame() => _game!.Step();

    [Benchmark]
    public void FinaleFrame() => _game!.Step();
}
