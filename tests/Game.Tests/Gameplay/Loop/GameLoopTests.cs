/*
 * Runs the real game scene for level 3 without a display and checks what GameLoop does with its
 * level, belt, sand and listener. Build makes a world, registers the optional game state and view
 * as services, builds the scene and finds the loop in it; the constructor does this once with a
 * recording listener, and two tests call Build again for another combination. The level itself
 * comes only with the first frame, so the tests step or run the host before they read the loop.
 * Results are read from the listener's recorded calls, the recorded view, the captured log and the
 * loop's own pieces.
 */
using Catalog;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Scenes;
using Gameplay;

namespace Game.Tests.Gameplay.Loop;

public sealed class GameLoopTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list of calls starts empty
    /// every time, yet one listener serves each world built within a test.
    /// </summary>
    private readonly RecordingListener _listener = new();
    private World _world = null!;
    private HeadlessHost _host = null!;
    private GameLoop _loop = null!;

    // The shipped game scene, with a recorder registered as the game state before the scene is built.
    public GameLoopTests() => Build(_listener);

    [Fact]
    public void TheFirstFrameBuildsTheCurrentLevelAndReportsItOnceAsANewStart()
    {
        _host.Step();

        Assert.Equal(["LevelStarted(False)"], _listener.Calls);
        Assert.Equal("003", _loop.LevelConfig!.Name);
        // The expected count comes from the level data: one available bucket for each cell of type
        // Basket.
        Assert.Equal(_loop.LevelConfig.cellData.Count(cell => cell.type == ElementType.Basket), _loop.Grid.AvailableBuckets);
        Assert.Equal(LevelConfig.GRAIN_COUNT, SandGrains(_loop.SandSimulation));
        Assert.True(_loop.ConveyorBelt.GameObject.ActiveSelf);
        Assert.False(_loop.ConveyorBelt.IsStopped);
        Assert.Equal(0, _loop.ConveyorBelt.OccupiedSpots);
        Assert.Same(_loop.SandSimulation, _loop.AnalyticsTracker.SandSimulation);
        Assert.Equal(_loop.LevelConfig.levelDifficulty, _loop.GetLevelDifficulty());
    }

    [Fact]
    public void TheLevelObjectsStayHiddenFromTheGameStartUntilTheLevelIsBuilt()
    {
        _host.Step();

        // GameStarted hides the three level objects that the first frame had shown, and
        // GameStateStarted brings them back.
        _loop.GameStarted();
        Assert.False(_loop.SandSimulation.GameObject.ActiveSelf);
        Assert.False(_loop.ConveyorBelt.GameObject.ActiveSelf);
        Assert.False(_loop.Grid.GameObject.ActiveSelf);

        _loop.GameStateStarted(_listener);
        Assert.True(_loop.SandSimulation.GameObject.ActiveSelf);
        Assert.True(_loop.ConveyorBelt.GameObject.ActiveSelf);
        Assert.True(_loop.Grid.GameObject.ActiveSelf);
    }

    [Fact]
    public void LosingAndRegainingFocusIsToldToTheListenerAndChangesNothingElse()
    {
        _host.Step();
        var buckets = _loop.Grid.AvailableBuckets;

        // Loss comes before return, which gives AppQuit and then AppOpen in the recorded order.
        _world.SendApplicationFocus(false);
        _world.SendApplicationFocus(true);
        _host.RunFrames(3);

        Assert.Equal(["LevelStarted(False)", "AppQuit", "AppOpen"], _listener.Calls);
        Assert.False(_loop.ConveyorBelt.IsStopped);
        Assert.Equal(buckets, _loop.Grid.AvailableBuckets);
        Assert.Equal("003", _loop.LevelConfig!.Name);
    }

    [Fact]
    public void TheDebugRequestsAndTheBeltSwitchGoWhereTheyBelong()
    {
        _host.Step();

        _loop.Restart();
        _loop.Complete();
        _loop.Fail();
        _loop.SetGameplayStatus(false);
        // Kept between the two switches, since the second one starts the belt again before the
        // asserts run.
        var stopped = _loop.ConveyorBelt.IsStopped;
        _loop.SetGameplayStatus(true);

        // Complete takes no argument here, yet the listener receives a score of 1.
        Assert.Equal(["LevelStarted(False)", "Restart", "Complete(1)", "Fail"], _listener.Calls);
        Assert.True(stopped);
        Assert.False(_loop.ConveyorBelt.IsStopped);
        // MoveNext answers false at once, so the cleanup routine has no step to wait for.
        Assert.False(_loop.Cleanup().MoveNext());
    }

    [Fact]
    public void TheDisplayIsShownWithTheLevelItsPiecesAndTheListenerAndHiddenOnRequest()
    {
        var view = new RecordingGameView();
        // Replaces the world made by the constructor. That world was not stepped, so it has added
        // nothing to the shared listener.
        Build(_listener, view);
        _host.Step();

        _loop.ShowGameHudViewLevelStart();
        _loop.HideHud();

        Assert.Equal((_listener, _loop.LevelConfig!, _loop.Grid, _loop.ConveyorBelt, _loop.SandSimulation), view.Shown!.Value);
        // Hiding the display is a HudAnimation call with false; the single entry shows that the
        // level start display made no such call.
        Assert.Equal([false], view.Animations);
    }

    [Fact]
    public void RestartingWithBucketsOnTheBeltTakesThemOffAtOnceAndRebuildsSandAndBoard()
    {
        // Capture starts before the scene is built, so that the first level start is counted along
        // with the restart.
        using var log = Log.Capture();
        // With no game state registered the scene supplies its own InterimGameLoop, which can
        // carry out the restart that a recorder would merely note.
        Build(gameState: null);
        _ = _loop.GetComponent<InterimGameLoop>() ?? throw new InvalidOperationException("No interim game state was built.");
        var player = new SimpleTapper();
        var autoplay = new LevelAutoplay(_host, player);
        var grains = SandGrains(_loop.SandSimulation);
        var buckets = _loop.Grid.AvailableBuckets;
        // Lets the player tap a bucket every 15th frame until at least two spots are taken and
        // some sand is gone, so the restart has both to undo. If that state is not reached within
        // 1200 frames, the assert fails here.
        Assert.True(_host.RunUntil(
            () =>
            {
                if (_world.Time.FrameCount % 15 == 0 && player.ChooseBucket(_loop.Grid, _loop.ConveyorBelt, _loop.SandSimulation) is { } next)
                {
                    autoplay.TapBucket(next);
                }
                return _loop.ConveyorBelt.OccupiedSpots >= 2 && SandGrains(_loop.SandSimulation) < grains;
            },
            maxFrames: 1200));
        var onBelt = _loop.ConveyorBelt.ActiveBuckets;

        _loop.Restart();

        Assert.Equal(0, _loop.ConveyorBelt.OccupiedSpots);
        Assert.Equal(grains, SandGrains(_loop.SandSimulation));
        Assert.Equal(buckets, _loop.Grid.AvailableBuckets);
        // The belt is already empty when Restart returns, but the destroyed state of the old
        // buckets is checked after one more frame.
        _host.Step();
        Assert.All(onBelt, bucket => Assert.True(bucket.GameObject.IsDestroyed));
        // One line from the first build of the level and one from the restart.
        Assert.Equal(2, log.Lines.Count(line => line == "[INFO][Loop] Level 3 started"));
    }

    // The game state and the view are the world's services, so each combination gets a world of its own.
    private void Build(IGameLoop? gameState, IGameView? view = null)
    {
        _world = new World(7);
        if (gameState is not null)
        {
            // The type argument is inferred from the parameter, so the service is registered as
            // IGameLoop and not as the recorder's own class.
            _world.Services.Register(gameState);
        }
        if (view is not null)
        {
            _world.Services.Register(view);
        }
        GameScene.Build(_world, LevelNumber.Of(3));
        _host = new HeadlessHost(_world);
        // Single throws unless the scene holds exactly one GameLoop.
        _loop = _world.FindObjectsOfType<GameLoop>().Single();
    }

    private static int SandGrains(SandSimulation sand) => Enum.GetValues<ColorType>().Sum(sand.GetSandCount);
}
