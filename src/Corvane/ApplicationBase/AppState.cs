using System.Collections;
using Engine.Core;

namespace Corvane.ApplicationBase;

/// <summary>
/// One state of the application. Every operation from <see cref="Init"/> on is a timed routine that the machine
/// runs to its end; in the base they end at once, except that <see cref="Init"/> exits the state that ran before.
/// </summary>
public abstract class AppState
{
    /// <summary>Seconds a scene load lasts at least, so the loading screen never flashes by.</summary>
    public const float MIN_WAIT_TIME = 0.7f;

    private IAppState? _listener;
    private World? _world;

    // The machine ticks its state every frame and most states have nothing to do: one finished, stateless routine
    // shared by all of them, so that ticking allocates nothing.
    private static readonly IEnumerator _nothingToTick = Array.Empty<object>().GetEnumerator();

    /// <summary>Whether the next state may load its scene without the minimum wait.</summary>
    public virtual bool CanAddMinWaitTime => false;

    /// <summary>The machine running this state, to ask it for the next state.</summary>
    protected IAppState Listener =>
        _listener ?? throw new InvalidOperationException($"{GetType().Name} has not been entered yet.");

    /// <summary>The state that ran before this one was entered.</summary>
    protected AppState? PreviousState { get; private set; }

    /// <summary>The world the machine runs in, whose services the state uses; set before the state first runs.</summary>
    protected World World =>
        _world ?? throw new InvalidOperationException($"{GetType().Name} has not been run by a state machine yet.");

    /// <summary>Loads and unloads the scenes of the states.</summary>
    protected SceneLoader SceneLoader => World.Services.Get<SceneLoader>();

    /// <summary>The loading screen shown while a state's scene loads.</summary>
    protected Loading Loading => World.Services.Get<Loading>();

    /// <summary>Stores the listener and the previous state, then runs the previous state's <see cref="Exit"/>.</summary>
    public virtual IEnumerator Init(IAppState listener, AppState? prevState)
    {
        _listener = listener;
        PreviousState = prevState;
        if (prevState is not null)
        {
            yield return prevState.Exit();
        }
    }

    public virtual IEnumerator Execute()
    {
        yield break;
    }

    /// <summary>Runs once every frame while the state is current.</summary>
    public virtual IEnumerator Tick() => _nothingToTick;

    public virtual IEnumerator Exit()
    {
        yield break;
    }

    public virtual IEnumerator Resume()
    {
        yield break;
    }

    public virtual IEnumerator Pause()
    {
        yield break;
    }

    public virtual IEnumerator Cleanup()
    {
        yield break;
    }

    internal void Attach(World world) => _world ??= world;
}
