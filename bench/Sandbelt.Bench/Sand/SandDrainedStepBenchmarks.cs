using BenchmarkDotNet.Attributes;
using Gameplay;

namespace Sandbelt.Bench.Sand;

/// <summary>
/// One fixed step on a picture half drained by buckets, sand still falling. Every measured step starts from the
/// same drained state, rebuilt before it, since the sand comes to rest within a few hundred steps.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 5, iterationCount: 100, invocationCount: 1)]
public class SandDrainedStepBenchmarks
{
    private SandSimulation _sand = null!;

    [GlobalSetup]
    public void Setup() => _sand = SandBenchLevel.Create();

    [IterationSetup]
    public void Drain()
    {
        SandBenchLevel.Restart(_sand);
        SandDrain.DrainHalf(_sand);
    }

    [Benchmark]
    public void FixedStepHalfDrained() => _sand.UpdateSimulation();
}
