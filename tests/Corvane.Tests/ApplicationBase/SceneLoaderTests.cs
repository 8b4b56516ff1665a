/*
 * Runs the scene loader's coroutines on the application's routine runner and steps the host to see
 * when a scene is announced, built and made active. The loader reports through the loading
 * screen's SceneProgress, which also gates it: at 1 a load ends without doing anything. Tests that
 * load twice therefore call Loading.Init in between. Builds counts, by build index, how often each
 * scene was built.
 */
using Corvane.ApplicationBase;

namespace Corvane.Tests.ApplicationBase;

public sealed class SceneLoaderTests
{
    private const int GAME = GameStateBase.GAME_SCENE_INDEX;
    private const int MENU = MainMenuStateBase.MAIN_MENU_SCENE_INDEX;

    private readonly AppWorld _app = new();

    [Fact]
    public void WithAMinimumWaitTheProgressFollowsElapsedTimeOverTheMinimumWhileTheSceneIsReady()
    {
        var start = _app.World.Time.UnscaledTime;
        var load = _app.World.Routines.Start(_app.SceneLoader.LoadWithMinTime(GAME, AppState.MIN_WAIT_TIME));
        var checkedFrames = 0;

        // The engine's load is ready after its first frame; from then on only the time holds it back.
        _app.Host.Step();
        // The margin of 0.02 seconds ends the loop early enough that its last step does not cross
        // the minimum, as long as a frame is no longer than that.
        while (_app.World.Time.UnscaledTime - start < AppState.MIN_WAIT_TIME - 0.02)
        {
            _app.Host.Step();
            var expected = (_app.World.Time.UnscaledTime - start) / AppState.MIN_WAIT_TIME;
            Assert.Equal(expected, _app.Loading.SceneProgress, 3);
            checkedFrames++;
        }
        Assert.Null(_app.World.Scenes.GetSceneByBuildIndex(GAME));

        Assert.True(_app.Host.RunUntil(() => load.IsDone, 30));
        Assert.Equal(1f, _app.Loading.SceneProgress);
        Assert.Equal(GAME, _app.World.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(1, _app.Builds[GAME]);
        // Guards against a loop that ended at once and compared next to nothing.
        Assert.True(checkedFrames > 30);
    }

    [Fact]
    public void ItAnnouncesTheReadySceneOnceAndActivatesItOnlyAfterTheMinimum()
    {
        var announced = 0;
        _app.World.Events.Subscribe<SceneLoadingCompletedEvent>(this, () => announced++);
        var load = _app.World.Routines.Start(_app.SceneLoader.LoadWithMinTime(GAME, 0.5f));

        // At 0.3 of the 0.5 seconds the scene is already announced as ready but not yet built,
        // which separates readiness from activation.
        _app.Host.RunSeconds(0.3f);
        Assert.Equal(1, announced);
        Assert.Equal(0, _app.Builds[GAME]);
        Assert.True(_app.Loading.SceneProgress < 1f);

        Assert.True(_app.Host.RunUntil(() => load.IsDone, 60));
        Assert.Equal(1, announced);
        Assert.Equal(1, _app.Builds[GAME]);
    }

    [Fact]
    public void AFullProgressLoadsNothingUntilTheLoadingScreenResetsIt()
    {
        _app.Loading.SceneProgress = 1f;

        // Both kinds of load are started against the full progress; they must finish, not hang,
        // and leave the build counts at zero.
        var held = _app.World.Routines.Start(_app.SceneLoader.LoadWithMinTime(GAME, 0f));
        var plain = _app.World.Routines.Start(_app.SceneLoader.Load(MENU));
        _app.Host.RunFrames(10);

        Assert.True(held.IsDone && plain.IsDone);
        Assert.Equal([0, 0, 0], _app.Builds);

        _app.Loading.Init();
        var load = _app.World.Routines.Start(_app.SceneLoader.LoadWithMinTime(GAME, 0f));
        Assert.True(_app.Host.RunUntil(() => load.IsDone, 10));
        Assert.Equal(1, _app.Builds[GAME]);
    }

    [Fact]
    public void ALoadWithoutAMinimumStillLastsAFifthOfASecondAndMakesItsSceneActive()
    {
        var start = _app.World.Time.UnscaledTime;
        var load = _app.World.Routines.Start(_app.SceneLoader.Load(MENU));

        Assert.True(_app.Host.RunUntil(() => load.IsDone, 60));

        // The lower bound is the fifth of a second itself; the extra 0.05 allows for whole frames
        // and the activation.
        Assert.InRange(_app.World.Time.UnscaledTime - start, 0.2, 0.25);
        Assert.Equal(MENU, _app.World.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(1f, _app.Loading.SceneProgress);
    }

    [Fact]
    public void UnloadingLeavesTheActiveSceneAndRemovesAnother()
    {
        var game = _app.World.Routines.Start(_app.SceneLoader.Load(GAME));
        Assert.True(_app.Host.RunUntil(() => game.IsDone, 60));
        // Without this reset the progress left at 1 by the first load would turn the menu load
        // into a no-op.
        _app.Loading.Init();
        var menu = _app.World.Routines.Start(_app.SceneLoader.Load(MENU));
        Assert.True(_app.Host.RunUntil(() => menu.IsDone, 60));

        // The menu was loaded last and is active, so this request is ignored; the game scene is
        // loaded but inactive, so the next one removes it.
        _app.SceneLoader.UnloadScene(MENU);
        _app.SceneLoader.UnloadScene(GAME);
        _app.Host.RunFrames(2);

        Assert.NotNull(_app.World.Scenes.GetSceneByBuildIndex(MENU));
        Assert.Null(_app.World.Scenes.GetSceneByBuildIndex(GAME));
    }

    [Fact]
    public void ReloadingTheCurrentSceneReplacesEveryLoadedScene()
    {
        _app.LoadAtLaunch(0);
        var game = _app.World.Routines.Start(_app.SceneLoader.Load(GAME));
        Assert.True(_app.Host.RunUntil(() => game.IsDone, 60));

        _app.SceneLoader.LoadCurrentScene();
        _app.Host.RunFrames(2);

        Assert.Equal(2, _app.Builds[GAME]);
        // The second build shows that the scene was really loaded again, and the single entry
        // shows that scene 0 went with the old copy.
        Assert.Equal(GAME, Assert.Single(_app.World.Scenes.Loaded).BuildIndex);
    }
}
