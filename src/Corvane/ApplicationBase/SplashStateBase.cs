using System.Collections;
using Engine.Time;

namespace Corvane.ApplicationBase;

/// <summary>
/// The base of the boot state, run in the boot scene. Its entry waits a frame and then until its fetch has
/// finished or timed out; leaving it unloads the boot scene.
/// </summary>
public class SplashStateBase : AppState
{
    /// <summary>The boot scene's build index.</summary>
    public const int BOOT_SCENE_INDEX = 0;

    /// <summary>Seconds since launch when the fetch began.</summary>
    private float _fetchStartTime;

    /// <summary>The state the splash hands over to.</summary>
    public AppState? NextState { get; set; }

    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        yield return base.Init(listener, prevState);
        yield return null;
        _fetchStartTime = (float)World.Time.UnscaledTime;
        yield return new WaitUntil(IsFetchComplete);
    }

    public override IEnumerator Exit()
    {
        yield return base.Exit();
        SceneLoader.UnloadScene(BOOT_SCENE_INDEX);
    }

    /// <summary>True once more than <see cref="GetTimeOut"/> seconds have passed since the fetch began.</summary>
    public virtual bool IsFetchComplete() => (float)World.Time.UnscaledTime - _fetchStartTime > GetTimeOut();

    /// <summary>Seconds the fetch may take.</summary>
    public virtual int GetTimeOut() => 0;
}
