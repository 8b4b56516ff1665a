/*
 * Loads the game scene through the world's scene manager, as opposed to building it directly, and
 * checks what stands in it with the shipped levels and with an empty content folder. Both tests go
 * through GameSceneOn, which returns the host once the scene has had two frames to load.
 */
using Catalog;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;

namespace Game.Tests.Scenes;

public sealed class GameSceneTests
{
    private static HeadlessHost GameSceneOn(int level, ContentLibrary? content = null)
    {
        var world = new World(7);
        if (content is not null)
        {
            // Replaced before the scene is registered and loaded, since loading reads the levels
            // from here.
            world.Content = content;
        }
        GameScene.Register(world, LevelNumber.Of(level));
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        var host = new HeadlessHost(world);
        host.RunFrames(2);
        return host;
    }

    [Fact]
    public void TheSceneShowsTheCurrentLevelsBoardUnderItsPicture()
    {
        var host = GameSceneOn(level: 3);

        // The expected size and bucket count are read from the shipped file itself, so editing
        // level 3 does not break the test.
        var shipped = LevelFile.Load(Path.Combine(AppContext.BaseDirectory, "content", "levels", "003" + LevelFile.EXTENSION));
        var grid = host.World.FindObjectsOfType<Grid>().Single();
        Assert.Equal((shipped.GridSize.X, shipped.GridSize.Y), (grid.Width, grid.Height));
        Assert.Equal(shipped.cellData.Count(cell => cell.type == ElementType.Basket), grid.AvailableBuckets);
        Assert.NotNull(host.World.MainCamera);
        var sand = host.World.FindObjectsOfType<SandSimulation>().Single();
        Assert.False(sand.IsAllSandRemoved);
        Assert.Same(sand.Texture, sand.Material!.MainTexture);
    }

    [Fact]
    public void WithoutReadableLevelsTheSceneHasNoBoardAndSaysWhy()
    {
        var empty = Directory.CreateTempSubdirectory("sandbelt-scene-");
        try
        {
            using var log = Log.Capture();
            var host = GameSceneOn(level: 1, new ContentLibrary(empty.FullName));

            Assert.Empty(host.World.FindObjectsOfType<Grid>());
            // The camera must exist even though no board could be built.
            Assert.NotNull(host.World.MainCamera);
            Assert.True(log.Contains("[ERR][GameScene]"));
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }
}
