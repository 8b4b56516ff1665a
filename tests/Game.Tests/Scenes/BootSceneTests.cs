/*
 * Boots the game headless from its boot scene and checks the loading screen, the change to the
 * game scene and the recording of wins and losses. Launch prepares the world, registers both
 * scenes and requests the boot scene; nothing further happens until a test runs frames on the
 * host. The tests then wait for a state with RunUntil and look up services or objects in the
 * world. TapBucket sends a press through the camera, so it meets the same obstacles as a player's.
 */
using ApplicationFlow;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;

namespace Game.Tests.Scenes;

public sealed class BootSceneTests
{
    /// <summary>
    /// Upper limit for each wait, so a boot that hangs fails the test instead of running forever.
    /// </summary>
    private const int MAX_FRAMES = 600;

    private static (HeadlessHost Host, VariableRegistry Variables) Launch(ContentLibrary? content = null)
    {
        var world = new World(7);
        if (content is not null)
        {
            // Replaced before the scenes are registered and loaded, so that they read the given
            // content.
            world.Content = content;
        }
        DBManager.Init(world);
        // The variables come from the default content even when the world has another library, so
        // an empty library affects the look and not the variables.
        var variables = GameVariables.Load(new ContentLibrary(ContentLibrary.DefaultRoot));
        BootScene.Register(world, variables);
        GameScene.Register(world, variables.Get<DBInt>(GameVariables.LEVEL));
        world.Scenes.LoadSceneAsync(BootScene.BUILD_INDEX, LoadSceneMode.Single);
        return (new HeadlessHost(world), variables);
    }

    [Fact]
    public void TheGameBootsBehindTheLoadingScreenIntoTheGameSceneAndLeavesTheBootSceneBehind()
    {
        var (host, _) = Launch();
        host.RunFrames(3);
        var loading = host.World.Services.Get<Loading>();
        Assert.True(host.World.Services.Has<ApplicationBase>());
        Assert.True(loading.IsShown);
        Assert.Empty(host.World.FindObjectsOfType<GameLoop>());

        // Both conditions are needed: the game state can be reached while the loading screen is
        // still fading.
        Assert.True(host.RunUntil(() => host.World.Services.Get<AppStateMachine>().CurrentState is GameStateBase && !loading.IsShown, MAX_FRAMES));
        host.RunFrames(2);

        Assert.NotNull(host.World.FindObjectsOfType<GameLoop>().Single().LevelConfig);
        Assert.Null(host.World.Scenes.GetSceneByBuildIndex(BootScene.BUILD_INDEX));
        Assert.Equal(GameScene.BUILD_INDEX, host.World.Scenes.ActiveScene.BuildIndex);
        // The loading screen lives among the kept objects, which is why it outlasts the boot
        // scene.
        Assert.Same(host.World.Scenes.KeptObjects, loading.GameObject.Scene);
        Assert.Equal(1, host.World.Services.Get<ApplicationUserState>().SessionCount);
    }

    [Fact]
    public void AWinAndALossInTheBootedGameAreRecordedInTheUserState()
    {
        var (host, variables) = Launch();
        // The loop can exist before its level is loaded, so the wait also asks for a LevelConfig.
        Assert.True(host.RunUntil(() => host.World.Services.Find<GameLoop>() is { LevelConfig: not null }, MAX_FRAMES));
        var game = host.World.Services.Get<IGameLoop>();

        game.Complete(1);
        game.Fail();

        Assert.Equal(2, variables.Get<DBInt>(GameVariables.LEVEL).GetValue());
        // The win is recorded with level 1 and the loss with level 2, because completing the level
        // has already moved the number on.
        Assert.Equal(
            [(AppEventType.LevelCompleted, 1), (AppEventType.LevelFailed, 2)],
            host.World.Services.Get<ApplicationUserState>().AppEvents.Events.Select(e => (e.Type, e.Level)));
        Assert.Equal(1, host.World.Services.Get<ApplicationUserState>().LevelsCompletedInSession);
    }

    [Fact]
    public void WhileTheLoadingScreenIsUpItTakesThePressAndNoBucketMoves()
    {
        var (host, _) = Launch();
        host.RunFrames(3);
        var loading = host.World.Services.Get<Loading>();
        GameLoop? loop = null;
        // Stops as soon as the board is ready, while the screen still covers it; the next check
        // confirms that.
        Assert.True(host.RunUntil(() => (loop = host.World.FindObjectsOfType<GameLoop>().FirstOrDefault()) is { LevelConfig: not null }, MAX_FRAMES));
        Assert.True(loading.IsShown);
        var bucket = new SimpleTapper().ChooseBucket(loop!.Grid, loop.ConveyorBelt, loop.SandSimulation)!;
        // Remembered before the press, to check afterwards that the cell still holds the bucket.
        var cell = bucket.GridCell;

        TapBucket(host, bucket);
        Assert.True(loading.IsShown);
        Assert.False(bucket.IsAnimating);
        Assert.Same(bucket, cell?.Bucket);

        // Once it has faded, the same press reaches the board.
        Assert.True(host.RunUntil(() => !loading.IsShown, MAX_FRAMES));
        TapBucket(host, bucket);
        Assert.True(bucket.IsAnimating);
    }

    [Fact]
    public void AnUnreadableLookStillShowsAPlainLoadingScreenAndSaysWhy()
    {
        // An empty folder stands for content whose layouts cannot be read.
        var content = Directory.CreateTempSubdirectory("sandbelt-boot-");
        try
        {
            using var log = Log.Capture();
            var (host, _) = Launch(new ContentLibrary(content.FullName));
            host.RunFrames(3);

            var loading = host.World.FindObjectsOfType<Loading>().Single();
            Assert.True(loading.IsShown);
            Assert.True(log.Contains("[ERR][Boot]"));
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Projects the bucket's world position to the screen and taps there, then runs two frames so
    /// the press can take effect before the test looks.
    /// </summary>
    private static void TapBucket(HeadlessHost host, Bucket bucket)
    {
        var camera = host.World.MainCamera!;
        var screen = camera.WorldToScreenPoint(bucket.BucketTransform.Position, host.World.Input.ScreenSize);
        host.Tap(new System.Numerics.Vector2(screen.X, screen.Y));
        host.RunFrames(2);
    }
}
