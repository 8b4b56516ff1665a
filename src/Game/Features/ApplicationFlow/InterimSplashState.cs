using System.Collections;
using Corvane.ApplicationBase;

namespace ApplicationFlow;

/// <summary>
/// The boot state until the game's own splash state exists: after the base entry's frame it hands straight over
/// to <see cref="SplashStateBase.NextState"/>, the game state, as a new player's first launch does.
/// </summary>
public sealed class InterimSplashState : SplashStateBase
{
    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        yield return base.Init(listener, prevState);
        listener.ChangeState(this, NextState);
    }
}
