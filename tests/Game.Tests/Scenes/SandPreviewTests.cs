/*
 * Runs the boot scene in a headless host, with the default content and with an empty folder, to
 * check that the sand is simulated and drawn and that its absence leaves the rest standing.
 * BootScene registers BootTestScene.Build as the boot scene and requests its load; the tests then
 * step the host before they look for objects.
 */
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Scenes.BootTest;
using Gameplay;

namespace Game.Tests.Scenes;

public sealed class SandPreviewTests
{
    private static HeadlessHost BootScene(ContentLibrary? content = null)
    {
        var world = new World(7);
        if (content is not null)
        {
            world.Content = content;
        }
        world.Scenes.Register(SceneManager.BOOT, "Boot", _ => BootTestScene.Build(world));
        world.Scenes.LoadSceneAsync(SceneManager.BOOT, LoadSceneMode.Single);
        return new HeadlessHost(world);
    }

    [Fact]
    public void BootSceneSandFallsAndIsDrawnByTheBucketRidingUnderIt()
    {
        var host = BootScene();
        host.RunFrames(2);
        var sand = host.World.FindObjectsOfType<SandSimulation>().Single();
        // The version rises as the texture is redrawn, so its growth over two seconds counts the
        // draws: about 100, with 5 allowed either way.
        var version = sand.Texture!.Version;

        host.RunSeconds(2f);

        Assert.Equal(128, sand.Width);
        Assert.InRange(sand.SandRemovedPercentage, 1, 99);
        // Drawn once per fixed step: 50 a second.
        Assert.InRange(sand.Texture.Version - version, 95, 105);
        Assert.Same(sand.Texture, sand.Material!.MainTexture);
    }

    [Fact]
    public void BootSceneWithoutTheLevelLogsWhyAndShowsTheRest()
    {
        var empty = Directory.CreateTempSubdirectory("sandbelt-content-");
        try
        {
            using var log = Log.Capture();
            var host = BootScene(new ContentLibrary(empty.FullName));

            host.RunFrames(3);

            Assert.Empty(host.World.FindObjectsOfType<SandSimulation>());
            // The button is built after the sand, so finding it shows that the failed load did not
            // cut Build short.
            Assert.Single(host.World.FindObjectsOfType<Button>());
            Assert.Contains(log.Lines, line => line.StartsWith("[ERR][Sand] No sand in the boot scene: ", StringComparison.Ordinal));
        }
        finally
        {
            empty.Delete(recursive: true);
        }
    }
}
