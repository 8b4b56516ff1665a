/*
 * Lets AutoplayTapper play the game scene from level 1 until it asks the world to quit. The host's
 * frames drive both the game and the tapper.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;

namespace Game.Tests.Gameplay.Autoplay;

public sealed class AutoplayTapperTests
{
    [Fact]
    public void TheTapperWinsItsLevelsWithPointerPressesAndThenQuits()
    {
        var world = new World(3);
        var level = LevelNumber.Of(1);
        GameScene.Register(world, level);
        // Made before the scene loads, as the window run makes it, and kept across the load.
        var autoplay = world.CreateObject("Autoplay");
        world.Scenes.DontDestroyOnLoad(autoplay);
        autoplay.AddComponent<AutoplayTapper>().Levels = 2;
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        var host = new HeadlessHost(world);

        // The limit of 24,000 ends the wait if the tapper gets stuck, and the assert then names
        // the level it reached.
        var quit = host.RunUntil(() => world.QuitRequested, 60 * 400);

        Assert.True(quit, $"still on level {level.GetValue()}");
        // Two wins starting from level 1 leave the level at 3.
        Assert.Equal(3, level.GetValue());
    }
}
