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
    /// <summary>Set to 1, the survey covers every shipped level.</summary>
    public const string ALL_LEVELS_VARIABLE = "SANDBELT_BENCH_ALL_LEVELS";

    private SandSimulation _sand = null!;

    // The three slowest shipped levels in a survey of all 120; SANDBELT_BENCH_ALL_LEVELS=1 surveys them again.
    [ParamsSource(nameof(Levels))]
    public string Level { get; set; } = "";

    public static IEnumerable<string> Levels() =>
        Environment.GetEnvironmentVariable(ALL_LEVELS_VARIABLE) == "1" ? ShippedSandLevel.Names() : ["056", "072", "107"];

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
