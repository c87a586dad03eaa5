/*
 * Gives the reload benchmark a lower bound by measuring the bare allocation of a scene's worth of
 * small objects. The setup starts the real game only to count its objects and components, then
 * sizes one array to hold both. The benchmark refills that array on each call, nodes first and
 * parts after them.
 */
using BenchmarkDotNet.Attributes;

namespace RunwayDuel.Benchmarks.Micro;

/// <summary>
/// The floor under a scene reload: allocating as many small objects as the loaded scene holds
/// objects and components and filling their fields, with none of the engine's work around it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class CopyFloorBenchmarks
{
    private int _objects;
    private int _components;
    private object[] _into = [];

    [GlobalSetup]
    public void Setup()
    {
        using var game = new GameAtPhase(FrameStepBenchmarks.Level);
        SceneCensus census = SceneCensus.Of(game.Runtime.Scene);
        _objects = census.Objects;
        _components = census.Components;
        _into = new object[_objects + _components];
        Console.WriteLine($"// scene census: {_objects} objects, {_components} components");
    }

    [Benchmark]
    public object[] CopyOfSceneSizedObjects()
    {
        int n = 0;
        for (int i = 0; i < _objects; i++)
        {
            // Each node refers to the one before it, so its fields take real references; the first
            // has no predecessor and takes null.
            object? previous = n > 0 ? _into[n - 1] : null;
            _into[n++] = new NodeStandIn { Name = "node", Index = i, Parent = previous, Children = previous, Components = previous, Transform = previous };
        }

        for (int i = 0; i < _components; i++)
        {
            // Nodes fill the first _objects slots, so the remainder lands on a node: with 3
            // objects, parts 0 to 4 belong to nodes 0, 1, 2, 0, 1.
            object owner = _into[i % _objects];
            _into[n++] = new PartStandIn { Owner = owner, A = i, B = i, C = i, Look = "look", Extra = owner };
        }

        return _into;
    }

    private sealed class NodeStandIn
    {
        public string? Name;
        public int Index;
        public object? Parent;
        public object? Children;
        public object? Components;
        public object? Transform;
    }

    private sealed class PartStandIn
    {
        public object? Owner;
        public float A;
        public float B;
        public float C;
        public object? Look;
        public object? Extra;
    }
}
