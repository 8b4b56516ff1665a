/*
 * Checks CarefulPlayer in the built game scene: it wins the first levels without help, holds back
 * a bucket that would find no sand, and ranks the useful buckets first. The first test plays whole
 * levels through LevelAutoplay. The other two get a running level from StartedLevel and question
 * the player directly, without tapping anything.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Game.Scenes;
using Game.Tests.Catalog;
using Game.Tests.Scenes;
using Gameplay;

namespace Game.Tests.Gameplay.Autoplay;

public sealed class CarefulPlayerTests
{
    [Fact]
    public void TheFirstLevelsAreWonWithoutARevive()
    {
        var world = new World(3);
        GameScene.Build(world, LevelNumber.Of(1));
        var autoplay = new LevelAutoplay(new HeadlessHost(world), new CarefulPlayer());

        // ToList plays the three levels here, once and in order. Left as a lazy query, each later
        // pass over the results would play again.
        var results = Enumerable.Range(0, 3).Select(_ => autoplay.PlayLevel()).ToList();

        Assert.All(results, result =>
        {
            Assert.Equal(LevelOutcome.Won, result.Outcome);
            Assert.Equal(0, result.Revives + result.Restarts);
        });
    }

    [Fact]
    public void ABucketWithNoSandWithinReachIsKeptBackUntilTheBeltHasStoodStillAWhile()
    {
        using var content = new TempFolder();
        StuckLevelContent.Write(content);
        // The content is set before StartedLevel builds the scene, so that the level comes from
        // the temporary folder.
        var world = new World(5) { Content = new ContentLibrary(content.Path) };
        var (host, loop) = StartedLevel(world);
        var player = new CarefulPlayer();
        // Taken once the level is built, so the time spent loading does not count as idle time.
        var start = world.Time.Time;

        Bucket? chosen = null;
        // The condition asks the player again on each check and keeps its answer, so the run ends
        // at the first bucket it offers.
        var asked = host.RunUntil(() => (chosen = player.ChooseBucket(loop.Grid, loop.ConveyorBelt, loop.SandSimulation)) is not null, 1200);

        // Nothing on this board finds sand and no bucket frees one that would, so the first is sent only once idle.
        Assert.True(asked);
        Assert.InRange(world.Time.Time - start, CarefulPlayer.IDLE_SECONDS - 0.1, CarefulPlayer.IDLE_SECONDS + 0.5);
        // Waiting does not lift the rule that a chosen bucket needs a way out of the grid.
        Assert.True(loop.Grid.HasPath(chosen!.GridCell!.Index));
    }

    [Fact]
    public void BucketsWithSandWithinReachRankFirstAndOnlyThoseThatCanLeave()
    {
        var (_, loop) = StartedLevel(new World(3));

        var options = CarefulPlayer.Rank(loop.Grid, loop.ConveyorBelt, loop.SandSimulation);

        Assert.NotEmpty(options);
        Assert.All(options, option => Assert.True(loop.Grid.HasPath(option.Cell)));
        // Only the scores are compared with their sorted copy, so options with equal scores may
        // stand in either order.
        Assert.Equal(options.OrderByDescending(option => option.Score).Select(option => option.Score), options.Select(option => option.Score));
        // The sky fills the bottom of the first level's picture: its buckets come first, the sun's wait.
        var first = loop.Grid[options[0].Cell]!.Bucket!;
        Assert.Equal(ColorType.LightBlue, first.ColorType);
        Assert.True(options[0].HasSand);
        Assert.All(options.Where(option => loop.Grid[option.Cell]!.Bucket!.ColorType == ColorType.Yellow), option => Assert.False(option.HasSand));
    }

    /// <summary>The game scene on level 1 in a headless host, run until the loop has built the level.</summary>
    private static (HeadlessHost Host, GameLoop Loop) StartedLevel(World world)
    {
        GameScene.Build(world, LevelNumber.Of(1));
        var host = new HeadlessHost(world);
        var loop = world.FindObjectsOfType<GameLoop>().Single();
        // A LevelConfig that is no longer null marks the level as built, and the grid, belt and
        // sand are handed to the tests only after that.
        Assert.True(host.RunUntil(() => loop.LevelConfig is not null, 600));
        return (host, loop);
    }
}
