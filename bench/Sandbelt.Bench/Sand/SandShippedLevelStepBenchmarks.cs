using BenchmarkDotNet.Attributes;
using Gameplay;

namespace Sandbelt.Bench.Sand;

/// <summary>
/// One fixed step of a shipped level's sand, half drained by buckets and still falling, with the game's sand
/// settings. Every measured step starts from the same drained state, rebuilt before it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 5, iterationCount: 60, invocationCount: 1)]
public class SandShippedLevelStepBenchmarks
{
    private SandSimulation _sand = null!;

    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    public static IEnumerable<string> Levels() => ShippedSandLevel.Names();

    [GlobalSetup]
    public void Setup() => _sand = ShippedSandLevel.Create(Level);

    [IterationSetup]
    public void Drain()
    {
        ShippedSandLevel.Restart(_sand);
        SandDrain.DrainHalf(_sand);
    }

    [Benchmark]
    public void FixedStepHalfDrained() => _sand.UpdateSimulation();
}
