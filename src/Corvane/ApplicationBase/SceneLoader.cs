using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Corvane.ApplicationBase;

/// <summary>
/// Loads the states' scenes beside the boot scene, reporting progress to the loading screen, and unloads them.
/// Times are real seconds since launch, so a paused game still loads. Each load raises
/// <see cref="SceneLoadingCompletedEvent"/> once, when its scene is ready.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>How far a load gets before it waits for its activation.</summary>
    private const float READY_PROGRESS = 0.9f;

    /// <summary>Share of the remaining bar covered each frame while the scene activates.</summary>
    private const float ACTIVATION_EASING = 0.2f;

    /// <summary>Seconds a load without a minimum still lasts, so the screen shows at least a moment.</summary>
    private const float SHORTEST_LOAD = 0.2f;

    private const string LOG_AREA = "SceneLoader";

    private readonly World _world;
    private readonly Loading _loading;

    public SceneLoader(World world, Loading loading)
    {
        _world = world;
        _loading = loading;
    }

    private double Now => _world.Time.UnscaledTime;

    /// <summary>
    /// Loads a scene beside the others and makes it the active one, taking at least <paramref name="minWait"/>
    /// seconds (none when not above 0). Does nothing while the scene progress is already full: callers reset it
    /// through <see cref="Loading.Init"/> first.
    /// </summary>
    public IEnumerator LoadWithMinTime(int sceneBuildIndex, float minWait)
    {
        if (_loading.SceneProgress >= 1f || !CanLoad(sceneBuildIndex))
        {
            yield break;
        }
        var operation = _world.Scenes.LoadSceneAsync(sceneBuildIndex, LoadSceneMode.Additive);
        operation.AllowSceneActivation = false;
        var start = Now;
        var ready = Now + Math.Max(minWait, 0f);
        var announced = false;
        while (operation.Progress < READY_PROGRESS || Now < ready)
        {
            var timeFactor = minWait <= 0f ? 1f
                : start == ready ? 0f
                : Math.Clamp((float)((Now - start) / (ready - start)), 0f, 1f);
            var loadFactor = Math.Clamp(operation.Progress / READY_PROGRESS, 0f, 1f);
            _loading.SceneProgress = Math.Min(timeFactor, loadFactor);
            if (!announced && operation.Progress >= READY_PROGRESS)
            {
                announced = true;
                _world.Events.Raise(new SceneLoadingCompletedEvent());
            }
            yield return null;
        }
        operation.AllowSceneActivation = true;
        while (true)
        {
            if (operation.IsDone)
            {
                Activate(operation);
                yield break;
            }
            _loading.SceneProgress += (1f - _loading.SceneProgress) * ACTIVATION_EASING;
            yield return null;
        }
    }

    /// <summary>Loads a scene beside the others at once and makes it the active one; does nothing while the progress is full.</summary>
    public IEnumerator Load(int scene)
    {
        if (_loading.SceneProgress == 1f || !CanLoad(scene))
        {
            yield break;
        }
        var operation = _world.Scenes.LoadSceneAsync(scene, LoadSceneMode.Additive);
        var end = Now + SHORTEST_LOAD;
        while (!operation.IsDone || Now < end)
        {
            _loading.SceneProgress = operation.Progress;
            yield return null;
        }
        Activate(operation);
    }

    /// <summary>Reloads the active scene on its own, replacing every loaded scene.</summary>
    public void LoadCurrentScene() => _world.Scenes.LoadSceneAsync(_world.Scenes.ActiveScene.BuildIndex, LoadSceneMode.Single);

    /// <summary>Starts unloading a scene, unless it is the active one.</summary>
    public void UnloadScene(int scene)
    {
        if (_world.Scenes.ActiveScene.BuildIndex != scene)
        {
            _world.Scenes.UnloadSceneAsync(scene);
        }
    }

    // A scene the build does not have is an error of the build, not a reason to stop the state machine: the load
    // ends as done, so the loading screen finishes and the state goes on without it.
    private bool CanLoad(int buildIndex)
    {
        if (_world.Scenes.IsRegistered(buildIndex))
        {
            return true;
        }
        Log.Error($"No scene has build index {buildIndex}; nothing is loaded.", LOG_AREA);
        _loading.SceneProgress = 1f;
        return false;
    }

    private void Activate(SceneOperation operation)
    {
        if (operation.Scene is { IsLoaded: true } scene)
        {
            _world.Scenes.SetActiveScene(scene);
        }
        _loading.SceneProgress = 1f;
    }
}
