using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Game.Scenes;
using Gameplay;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The level's display, banner and pause menu in the game scene, played headless through the real input path.</summary>
public sealed class GameSceneViewsTests
{
    [Fact]
    public void HardLevelShowsItsBannerWithTheBeltStoppedThenTheDisplaySlidesIn()
    {
        using var log = Log.Capture();
        var scene = new SceneViews(20);

        scene.Host.RunSeconds(1f);

        var banner = Assert.Single(scene.World.FindObjectsOfType<LevelDifficultyView>());
        Assert.True(banner.IsActiveAndEnabled);
        Assert.True(banner.HardDifficultyView.ActiveInHierarchy);
        Assert.False(banner.SuperHardDifficultyView.ActiveInHierarchy);
        Assert.Same(banner, scene.State.CurrentView);
        Assert.True(scene.Belt.IsStopped);
        Assert.False(scene.Hud.GameObject.ActiveSelf);

        scene.Host.RunSeconds(2f);

        Assert.Empty(scene.World.FindObjectsOfType<LevelDifficultyView>());
        Assert.Null(scene.State.CurrentView);
        Assert.False(scene.Belt.IsStopped);
        Assert.True(scene.Hud.GameObject.ActiveSelf);
        Assert.True(scene.Hud.HardLevelBg.ActiveSelf);
        Assert.Equal("Level 20", scene.Hud.LevelNameText.Value);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }

    /// <summary>The game scene of a level in a headless host.</summary>
    private sealed class SceneViews
    {
        public SceneViews(int level)
        {
            World = new World(3);
            Assert.NotNull(GameScene.Build(World, LevelNumber.Of(level)));
            State = World.FindObjectsOfType<InterimGameLoop>().Single();
            Belt = World.Services.Get<ConveyorBelt>();
            Hud = Assert.IsType<GameView>(World.Services.Get<IGameView>());
            Host = new HeadlessHost(World);
        }

        public World World { get; }

        public InterimGameLoop State { get; }

        public ConveyorBelt Belt { get; }

        public GameView Hud { get; }

        public HeadlessHost Host { get; }
    }
}
