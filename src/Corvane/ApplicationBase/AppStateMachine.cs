using System.Collections;
using Engine.Core;
using Engine.Diagnostics;

namespace Corvane.ApplicationBase;

/// <summary>
/// Runs exactly one application state at a time. A state asks for the next one through <see cref="ChangeState"/>;
/// the machine's loop picks the request up on its next pass, runs the new state's entry and then ticks it once a
/// frame. The first pass runs <see cref="BootState"/>.
/// </summary>
public sealed class AppStateMachine : IAppState
{
    private const string LOG_AREA = "AppState";

    private readonly World _world;
    private bool _resumePrevState;

    /// <summary>A machine whose states use the services of <paramref name="world"/>.</summary>
    public AppStateMachine(World world, AppState bootState)
    {
        _world = world;
        BootState = bootState;
    }

    /// <summary>The state run first.</summary>
    public AppState BootState { get; }

    public AppState? CurrentState { get; private set; }

    /// <summary>The state asked for, started on the loop's next pass.</summary>
    public AppState? NextState { get; private set; }

    public AppState? PrevState { get; private set; }

    /// <inheritdoc />
    public void ChangeState(AppState currentState, AppState? nextState)
    {
        if (currentState == CurrentState)
        {
            NextState = nextState;
        }
    }

    /// <inheritdoc />
    public void ResumePrevState(AppState currentState)
    {
        if (currentState == CurrentState)
        {
            _resumePrevState = true;
        }
    }

    /// <summary>Changes state whoever is current; only for tools and debugging.</summary>
    public void ForceChangeState(AppState? nextState)
    {
        if (nextState is not null && nextState != CurrentState)
        {
            Log.Warn("Forcefully changing state is not recommended", LOG_AREA);
            NextState = nextState;
        }
    }

    /// <summary>The machine's loop, a timed routine that never ends.</summary>
    public IEnumerator Tick()
    {
        while (true)
        {
            if (_resumePrevState && PrevState is not null)
            {
                yield return ResumePreviousState();
            }
            if (CurrentState is null)
            {
                NextState = BootState;
            }
            if (NextState is not null)
            {
                yield return StartNextState();
            }
            yield return CurrentState!.Tick();
            yield return null;
        }
    }

    private IEnumerator StartNextState()
    {
        PrevState = CurrentState;
        CurrentState = NextState!;
        NextState = null;
        _resumePrevState = false;
        CurrentState.Attach(_world);
        // The new state is current before its entry runs, so it may already ask for the next one there and
        // requests from the old state are ignored.
        yield return CurrentState.Init(this, PrevState);
        yield return CurrentState.Execute();
    }

    private IEnumerator ResumePreviousState()
    {
        yield return CurrentState!.Exit();
        CurrentState = PrevState;
        PrevState = null;
        NextState = null;
        _resumePrevState = false;
        yield return CurrentState!.Resume();
    }
}
