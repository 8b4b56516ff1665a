/*
 * Checks how scenes are loaded, replaced, kept and unloaded as the world steps through frames. The
 * constructor registers two builders whose objects write their lifecycle calls to a shared list,
 * so tests can compare the exact order of calls. Asynchronous operations advance only when a test
 * runs a frame, while LoadScene finishes within the call. The Load helper runs frames until an
 * operation is done, for tests that don't care about the steps between.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests
{
    private const float FRAME = 1f / 60f;
    private const int BOOT = 0;
    private const int GAME = 1;

    private readonly World _world = new();
    private readonly List<string> _calls = [];
    private int _gameBuilds;

    /// <summary>
    /// Registering only stores the builders: _calls and _gameBuilds stay untouched until a load
    /// runs one. The test framework makes a new instance per test, so neither carries over.
    /// </summary>
    public SceneManagerTests()
    {
        _world.Scenes.Register(BOOT, "Boot", _ => RecordingComponent.AddTo(_world.CreateObject("boot object"), _calls));
        _world.Scenes.Register(GAME, "Game", _ =>
        {
            _gameBuilds++;
            RecordingComponent.AddTo(_world.CreateObject("game object"), _calls);
        });
    }

    [Fact]
    public void HeldLoadWaitsAtNinetyPercentUntilActivationIsAllowed()
    {
        var operation = _world.Scenes.LoadSceneAsync(GAME);
        // Must be set before the first frame, or the load could go on to activate.
        operation.AllowSceneActivation = false;
        var completed = 0;
        operation.Completed += _ => completed++;

        // Several frames, to show that the load stays held at 0.9 and doesn't just pause there for
        // one.
        for (var i = 0; i < 5; i++)
        {
            _world.Frame(FRAME);
            Assert.Equal(0.9f, operation.Progress);
        }
        Assert.Equal(0, _gameBuilds);
        Assert.False(operation.IsDone);
        Assert.Equal(0, completed);

        operation.AllowSceneActivation = true;
        // One frame after the release is enough to build the scene, raise Completed once and move
        // progress to 1.
        _world.Frame(FRAME);

        Assert.Equal(1, _gameBuilds);
        Assert.Equal(1, completed);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        var scene = Assert.IsType<Scene>(operation.Scene);
        Assert.Equal("Game", scene.Name);
        Assert.Equal(["game object"], scene.GetRootGameObjects().Select(o => o.Name));
        Assert.Same(scene, scene.GetRootGameObjects()[0].Scene);
    }

    [Fact]
    public void ALoadNowBuildsTheSceneBeforeTheFirstFrameAndReplacesTheLoadedOnes()
    {
        _world.Scenes.LoadScene(BOOT);
        var game = _world.Scenes.LoadScene(GAME);

        Assert.Equal(["game object"], game.GetRootGameObjects().Select(o => o.Name));
        Assert.Same(game, Assert.Single(_world.Scenes.Loaded));
        Assert.Same(game, _world.Scenes.ActiveScene);
        // The boot object was replaced before any frame ran, so it gets Awake, OnEnable, OnDisable
        // and OnDestroy but no Start or Update. FixedUpdate is filtered out, so the list doesn't
        // depend on how many fixed steps fit in the frame.
        _world.Frame(FRAME);
        Assert.Equal(
        [
            "boot object.Awake", "boot object.OnEnable", "boot object.OnDisable", "boot object.OnDestroy",
            "game object.Awake", "game object.OnEnable", "game object.Start", "game object.Update", "game object.LateUpdate",
        ], _calls.Where(call => !call.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void SceneObjectsStartAndUpdateInTheFrameTheSceneActivates()
    {
        _world.Scenes.LoadSceneAsync(GAME);

        // The first frame leaves the scene unbuilt; the second activates it and also runs Start,
        // Update and LateUpdate on its objects, so they don't lose a frame.
        _world.Frame(FRAME);
        Assert.Empty(_calls);
        _world.Frame(FRAME);

        Assert.Equal(["game object.Awake", "game object.OnEnable", "game object.Start", "game object.Update", "game object.LateUpdate"],
            _calls.Where(c => !c.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Single destroys the loaded scene and makes the new one active; Additive keeps both, in load
    /// order, and leaves the first one active.
    /// </summary>
    [Theory]
    [InlineData(LoadSceneMode.Single, new[] { "Game" }, "Game")]
    [InlineData(LoadSceneMode.Additive, new[] { "Boot", "Game" }, "Boot")]
    public void LoadModeDecidesWhichScenesStay(LoadSceneMode mode, string[] expectedLoaded, string expectedActive)
    {
        Load(BOOT, LoadSceneMode.Single);
        // Held from before the second load, since afterwards its scene may be gone and the object
        // could not be looked up.
        var bootObject = _world.Scenes.ActiveScene.GetRootGameObjects()[0];

        Load(GAME, mode);

        Assert.Equal(expectedLoaded, _world.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal(expectedActive, _world.Scenes.ActiveScene.Name);
        Assert.Equal(mode == LoadSceneMode.Single, bootObject.IsDestroyed);
        Assert.Equal(mode == LoadSceneMode.Single, _calls.Contains("boot object.OnDestroy"));
    }

    [Fact]
    public void UnloadDestroysTheScenesObjectsButNotKeptOnes()
    {
        Load(BOOT, LoadSceneMode.Single);
        var kept = _world.CreateObject("kept");
        var keptChild = _world.CreateObject("kept child", kept.Transform);
        RecordingComponent.AddTo(keptChild, _calls);
        // Only the root is marked; the child has to move to KeptObjects along with it, which is
        // why the checks below look at the child.
        _world.Scenes.DontDestroyOnLoad(kept);
        var bootObject = _world.Scenes.GetSceneByBuildIndex(BOOT)!.GetRootGameObjects()[0];

        var operation = _world.Scenes.UnloadSceneAsync(BOOT);
        _world.Frame(FRAME);

        Assert.True(operation.IsDone);
        Assert.True(bootObject.IsDestroyed);
        Assert.Contains("boot object.OnDestroy", _calls);
        Assert.Null(_world.Scenes.GetSceneByBuildIndex(BOOT));
        Assert.False(kept.IsDestroyed);
        Assert.Same(_world.Scenes.KeptObjects, keptChild.Scene);
        Assert.DoesNotContain("kept child.OnDestroy", _calls);
        // Not being destroyed isn't enough: the kept child must still be updated in the frame that
        // unloads the scene.
        Assert.Contains("kept child.Update", _calls);
    }

    [Fact]
    public void SingleLoadKeepsObjectsMarkedToSurvive()
    {
        Load(BOOT, LoadSceneMode.Single);
        var kept = _world.Scenes.GetSceneByBuildIndex(BOOT)!.GetRootGameObjects()[0];
        // Takes an object the scene itself built out of that scene, so the Single load below finds
        // it no longer belongs to Boot.
        _world.Scenes.DontDestroyOnLoad(kept);

        Load(GAME, LoadSceneMode.Single);

        Assert.False(kept.IsDestroyed);
        // The object must stay enabled throughout, not be switched off and on again during the
        // change.
        Assert.DoesNotContain("boot object.OnDisable", _calls);
    }

    [Fact]
    public void ObjectParentedUnderAKeptObjectMovesWithIt()
    {
        Load(BOOT, LoadSceneMode.Single);
        var kept = _world.CreateObject("kept");
        _world.Scenes.DontDestroyOnLoad(kept);
        var child = _world.CreateObject("child");

        // The child was never marked itself; its new parent alone decides that it outlives the
        // load.
        child.Transform.SetParent(kept.Transform);
        Load(GAME, LoadSceneMode.Single);

        Assert.Same(_world.Scenes.KeptObjects, child.Scene);
        Assert.False(child.IsDestroyed);
    }

    /// <summary>
    /// The bad index is refused in the call itself, before any frame runs.
    /// </summary>
    [Fact]
    public void LoadingAnUnregisteredIndexThrows() =>
        Assert.Throws<ArgumentException>(() => _world.Scenes.LoadSceneAsync(7));

    [Fact]
    public void FailingBuilderIsLoggedAndTheLoadStillCompletes()
    {
        _world.Scenes.Register(2, "Broken", _ => throw new InvalidOperationException("missing level"));
        using var capture = Log.Capture();

        var operation = Load(2, LoadSceneMode.Additive);

        Assert.True(operation.IsDone);
        Assert.True(capture.Contains("[ERR][Scene] Building scene 'Broken' failed"));
        // The scene stays loaded although its builder threw, so code waiting for the operation
        // isn't left hanging.
        Assert.NotNull(_world.Scenes.GetSceneByBuildIndex(2));
    }

    /// <summary>
    /// Runs at most 10 frames, so a load that never finishes fails the check below instead of
    /// looping forever.
    /// </summary>
    private SceneOperation Load(int buildIndex, LoadSceneMode mode)
    {
        var operation = _world.Scenes.LoadSceneAsync(buildIndex, mode);
        for (var i = 0; i < 10 && !operation.IsDone; i++)
        {
            _world.Frame(FRAME);
        }
        Assert.True(operation.IsDone);
        return operation;
    }
}
