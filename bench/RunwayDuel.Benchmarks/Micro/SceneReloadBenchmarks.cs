using BenchmarkDotNet.Attributes;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>
/// The scene loaded again, as the next-level and replay buttons do (the old scene destroyed, the new
/// one built and created), and its first frame, whose start steps lay the runway and make the models.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class SceneReloadBenchmarks
{
    private GameAtPhase? _game;

    [GlobalSetup]
    public void Setup() => _game = new GameAtPhase(FrameStepBenchmarks.Level);

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void Reload()
    {
        _game!.Reload();
        _game.Step();
    }
}
