using BenchmarkDotNet.Attributes;
using Gameplay;

namespace Sandbelt.Bench.Sand;

/// <summary>One bucket drawing from a full 9 × 6 window of its own colour, as it does the step it arrives.</summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 5, iterationCount: 100, invocationCount: 1)]
public class SandSuctionBenchmarks
{
    private SandSimulation _sand = null!;
    private BenchBucket _bucket = null!;

    [GlobalSetup]
    public void Setup()
    {
        _sand = SandBenchLevel.Create();
        _bucket = new BenchBucket(_sand.GetColorTypeAtPos(64, 0), int.MaxValue) { GridXPosition = 64 };
    }

    [IterationSetup]
    public void Refill() => SandBenchLevel.Restart(_sand);

    [Benchmark]
    public bool RemoveSandForBucket() => _sand.RemoveSandForBucket(_bucket);
}
