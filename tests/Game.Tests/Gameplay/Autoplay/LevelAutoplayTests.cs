/*
 * Plays whole levels through LevelAutoplay and checks the outcome, the taps, the restarts and the
 * stored level. Each playing test builds a game scene in its own world, wraps it in a headless
 * host and passes in a player that makes the choices. RestartingPlayer picks buckets as
 * SimpleTapper does but declines revives, for the test of a level that cannot be won. The last
 * test covers only the text of a result.
 */
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Game.Scenes;
using Game.Tests.Catalog;
using Game.Tests.Scenes;
using Gameplay;

namespace Game.Tests.Gameplay.Autoplay;

public sealed class LevelAutoplayTests
{
    [Fact]
    public void LevelsOneToThreeArePlayedInARowThroughTapsAndTheStoredLevelEndsAtFour()
    {
        var store = new MemorySettingsStore();
        var world = new World(3) { Settings = store };
        // The world's store has to be in place before the variable is enabled, so that Level is
        // kept in the store read at the end.
        DBManager.Init(world);
        var level = new DBInt { Key = "Level", DefaultValue = 1 };
        level.OnEnable();
        GameScene.Build(world, level);
        var autoplay = new LevelAutoplay(new HeadlessHost(world), new SimpleTapper());

        // One autoplay plays all three levels, so each win has to lead on to the next level.
        var results = Enumerable.Range(0, 3).Select(_ => autoplay.PlayLevel()).ToList();

        Assert.Equal([1, 2, 3], results.Select(result => result.Level));
        Assert.All(results, result => Assert.Equal(LevelOutcome.Won, result.Outcome));
        Assert.All(results, result => Assert.True(result.Taps >= 4, $"{result}"));
        // Three wins from level 1 give 4, checked in the variable and again in the store behind
        // it.
        Assert.Equal(4, level.GetValue());
        Assert.Equal(4, store.GetInt("Level"));
    }

    [Fact]
    public void AStuckLevelWithoutCoinsIsRestartedFromTheLossScreen()
    {
        using var content = new TempFolder();
        StuckLevelContent.Write(content);
        var world = new World(5) { Content = new ContentLibrary(content.Path) };
        GameScene.Build(world, LevelNumber.Of(1));
        var player = new RestartingPlayer();
        var autoplay = new LevelAutoplay(new HeadlessHost(world), player);

        // This level is not won, so the play ends at the time limit. The 45 s must leave room for
        // at least one loss and restart.
        var result = autoplay.PlayLevel(maxSeconds: 45f);

        Assert.Equal(LevelOutcome.OutOfTime, result.Outcome);
        Assert.True(result.Restarts >= 1, $"{result}");
        // Without coins there is no revive to choose.
        Assert.Equal(0, player.StuckAnswers);
        Assert.Equal(0, result.Revives);
    }

    [Fact]
    public void WithoutABoardThereIsNothingToPlay()
    {
        // An empty content folder gives the scene no level to build a board from. The exception
        // comes from creating the autoplay, before any level is played.
        var empty = Directory.CreateTempSubdirectory("sandbelt-autoplay-");
        try
        {
            var world = new World(5) { Content = new ContentLibrary(empty.FullName) };
            GameScene.Build(world, LevelNumber.Of(1));

            Assert.Throws<InvalidOperationException>(() => new LevelAutoplay(new HeadlessHost(world), new SimpleTapper()));
        }
        finally
        {
            // Runs even when the assert fails, so the folder does not stay behind.
            empty.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Seconds are rounded to one decimal, so 48.26 becomes 48.3. A count of 1 takes the singular,
    /// a zero count is left out, and the brackets go when there are neither revives nor restarts.
    /// </summary>
    [Theory]
    [InlineData(LevelOutcome.Won, 21, 0, 0, 48.26, "level 3: won, 21 taps, 48.3 s")]
    [InlineData(LevelOutcome.Won, 1, 1, 0, 5, "level 3: won (1 revive), 1 tap, 5.0 s")]
    [InlineData(LevelOutcome.OutOfTime, 40, 2, 3, 900, "level 3: out of time (2 revives, 3 restarts), 40 taps, 900.0 s")]
    public void EachLevelIsOneLineOfNumberResultTapsAndGameTime(LevelOutcome outcome, int taps, int revives, int restarts, double seconds, string line)
    {
        Assert.Equal(line, new LevelPlayResult(3, outcome, taps, revives, restarts, seconds).ToString());
    }

    // Taps as the simple player does, but gives every stuck level a fresh start instead of a revive.
    private sealed class RestartingPlayer : ILevelPlayer
    {
        private readonly SimpleTapper _tapper = new();

        public int StuckAnswers { get; private set; }

        /// <summary>
        /// Bucket choices are passed straight on, so only the answer to a stuck level differs from
        /// SimpleTapper.
        /// </summary>
        public Bucket? ChooseBucket(Grid grid, ConveyorBelt belt, SandSimulation sand) => _tapper.ChooseBucket(grid, belt, sand);

        public bool ChooseRevive(Grid grid, ConveyorBelt belt, SandSimulation sand)
        {
            // Counted before declining, so the test can tell that the question was never asked,
            // not merely answered with no.
            StuckAnswers++;
            return false;
        }
    }
}
