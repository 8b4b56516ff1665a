using System.Collections;
using Engine.Time;

namespace Corvane.ApplicationBase;

/// <summary>
/// The base of the state that plays levels in the game scene. Entering it loads the scene behind the loading
/// screen; entering it again from itself (a restart) keeps the scene and runs its own exit and reset instead.
/// </summary>
public class GameStateBase : AppState
{
    /// <summary>The game scene's build index.</summary>
    public const int GAME_SCENE_INDEX = 1;

    private bool _loadingCompleted;

    /// <summary>Build index of the scene this state plays in.</summary>
    public int ScenceIndex { get; init; } = GAME_SCENE_INDEX;

    /// <summary>Where <see cref="Abandon"/> and <see cref="GoToMainMenu"/> lead.</summary>
    public AppState? MainMenuState { get; set; }

    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        if (prevState != this)
        {
            _loadingCompleted = false;
            Loading.Init();
            World.Events.Subscribe<LoadingCompletedEvent>(this, OnLoadingCompleted);
            yield return SceneLoader.LoadWithMinTime(ScenceIndex, MIN_WAIT_TIME);
            yield return new WaitUntil(() => _loadingCompleted);
        }
        // On a restart the previous state is this one: its exit runs here and keeps the scene, which is active.
        yield return base.Init(listener, prevState);
        yield return Reset();
    }

    public override IEnumerator Exit()
    {
        yield return Reset();
        yield return base.Exit();
        SceneLoader.UnloadScene(ScenceIndex);
    }

    public virtual void OnLoadingCompleted()
    {
        _loadingCompleted = true;
        World.Events.Unsubscribe<LoadingCompletedEvent>((Action)OnLoadingCompleted);
    }

    public virtual void Abandon() => Listener.ChangeState(this, MainMenuState);

    /// <summary>Enters this state again, on the scene already loaded.</summary>
    public virtual bool Restart()
    {
        Listener.ChangeState(this, this);
        return true;
    }

    public virtual void GoToMainMenu() => Listener.ChangeState(this, MainMenuState);

    /// <summary>Clears what the state holds of the level played; runs on entry and on exit.</summary>
    public virtual IEnumerator Reset()
    {
        yield break;
    }
}
