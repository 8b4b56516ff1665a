using BenchmarkDotNet.Attributes;

namespace Sandbelt.Bench.Game;

/// <summary>
/// One frame of the game scene in play, headless: buckets riding the belt and drawing sand, the board answering
/// taps. The built-in player decides and queues its taps before each measured frame, outside it; the game starts
/// again before the level's last tenth, so the frame of the win (which builds the next level) is never measured. A
/// frame in play should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(warmupCount: 100, iterationCount: 1000, invocationCount: 1)]
public class GameFrameBenchmarks
{
    // Play the level's opening first, so that buckets ride the belt when measuring starts.
    private const int OPENING_FRAMES = 600;

    private BenchGame _game = null!;

    [Params("001", "017")]
    public string Level { get; set; } = "";

    [GlobalSetup]
    public void Setup() => Restart();

    [IterationSetup]
    public void Prepare()
    {
        if (!_game.WellInPlay)
        {
            Restart();
        }
        _game.PrepareFrame();
    }

    [Benchmark]
    public void FrameInPlay() => _game.Host.Step();

    private void Restart()
    {
        _game = new BenchGame(Level);
        for (var i = 0; i < OPENING_FRAMES && _game.InPlay; i++)
        {
            _game.PrepareFrame();
            _game.Host.Step();
        }
    }
}
