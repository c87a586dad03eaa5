using BenchmarkDotNet.Attributes;
using RunwayDuel.Engine;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Services;
using RunwayDuel.Engine.Storage;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>
/// A frame step of a scene that holds only the walk's trigger layout, so that the contact search
/// is nearly all of it; beside it the step of an empty scene, the runtime's own floor.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class TriggerStepBenchmarks
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "runwayduel-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime? _triggers;
    private GameRuntime? _empty;

    [GlobalSetup]
    public void Setup()
    {
        _triggers = Runtime(new TriggerLayout());
        _empty = Runtime(new EmptyScene());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _triggers?.Dispose();
        _empty?.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Benchmark]
    public void TriggerFrame() => _triggers!.Step(GameAtPhase.Frame);

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty!.Step(GameAtPhase.Frame);

    private GameRuntime Runtime(ISceneDefinition scene)
    {
        GameRuntime runtime = EngineRuntime.Create([scene], new PersistentStore(_folder, TextWriter.Null), new GameLog(), new RandomSource(7));
        runtime.LoadScene(0);
        return runtime;
    }
}
