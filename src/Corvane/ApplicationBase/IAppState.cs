namespace Corvane.ApplicationBase;

/// <summary>What a running state may ask of the machine that runs it.</summary>
public interface IAppState
{
    /// <summary>Asks to leave <paramref name="currentState"/> for <paramref name="nextState"/>; ignored unless it is the current state.</summary>
    void ChangeState(AppState currentState, AppState? nextState);

    /// <summary>Asks to go back to the state that ran before; ignored unless <paramref name="currentState"/> is the current state.</summary>
    void ResumePrevState(AppState currentState);
}
