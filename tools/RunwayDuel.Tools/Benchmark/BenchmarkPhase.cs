namespace RunwayDuel.Tools.Benchmark;

/// <summary>What a benchmark frame shows, measured apart since each puts a different load on the renderer.</summary>
internal enum BenchmarkPhase
{
    Menu,
    Walk,
    Finale,
    End,
}
