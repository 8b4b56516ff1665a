using System.Collections;
using Engine.Time;

namespace Corvane.ApplicationBase;

/// <summary>
/// The base of the main-menu state. Entering it loads the menu scene behind the loading screen; straight after
/// the splash the load takes no minimum time, so the first arrival after launch is not held back.
/// </summary>
public class MainMenuStateBase : AppState
{
    /// <summary>The main-menu scene's build index.</summary>
    public const int MAIN_MENU_SCENE_INDEX = 2;

    private bool _loadingCompleted;

    /// <summary>Build index of the menu scene.</summary>
    public int SCENE_INDEX { get; init; } = MAIN_MENU_SCENE_INDEX;

    /// <summary>Where <see cref="Play"/> leads.</summary>
    public AppState? GameState { get; set; }

    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        _loadingCompleted = false;
        Loading.Init();
        World.Events.Subscribe<LoadingCompletedEvent>(this, OnLoadingCompleted);
        var minWait = prevState is { CanAddMinWaitTime: true } ? -1f : MIN_WAIT_TIME;
        yield return SceneLoader.LoadWithMinTime(SCENE_INDEX, minWait);
        yield return new WaitUntil(() => _loadingCompleted);
        yield return base.Init(listener, prevState);
    }

    public override IEnumerator Exit()
    {
        yield return base.Exit();
        SceneLoader.UnloadScene(SCENE_INDEX);
    }

    public virtual void Play() => Listener.ChangeState(this, GameState);

    public virtual void OnLoadingCompleted()
    {
        _loadingCompleted = true;
        World.Events.Unsubscribe<LoadingCompletedEvent>((Action)OnLoadingCompleted);
    }
}
