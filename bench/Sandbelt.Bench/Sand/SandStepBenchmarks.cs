using BenchmarkDotNet.Attributes;
using Gameplay;

namespace Sandbelt.Bench.Sand;

/// <summary>One fixed step of the sand (10 passes and the texture write) on a full picture at level start.</summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 5, iterationCount: 30)]
public class SandStepBenchmarks
{
    private SandSimulation _sand = null!;

    [GlobalSetup]
    public void Setup() => _sand = SandBenchLevel.Create();

    [Benchmark]
    public void FixedStepAtLevelStart() => _sand.UpdateSimulation();
}
