using BenchmarkDotNet.Attributes;
using Gameplay;

namespace Sandbelt.Bench.Game;

/// <summary>
/// A whole level played headless by the built-in player from its first frame to its win, on one thread; the
/// level's game seconds over the measured time give game seconds per wall second.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class WholeLevelBenchmarks
{
    private BenchGame _game = null!;

    [Params("001", "017")]
    public string Level { get; set; } = "";

    [IterationSetup]
    public void Build() => _game = new BenchGame(Level);

    [Benchmark]
    public LevelPlayResult PlayToTheWin() => _game.Autoplay.PlayLevel();
}
