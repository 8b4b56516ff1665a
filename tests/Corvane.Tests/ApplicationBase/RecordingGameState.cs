/*
 * Passes Init and Exit on to the base, so whatever is journalled between "Game.Init" and
 * "Game.Init done" happened inside the base entry. Execute and Reset only write their line and
 * end, without running the base versions.
 */
using System.Collections;
using Corvane.ApplicationBase;

namespace Corvane.Tests.ApplicationBase;

/// <summary>The game state base with its entry, exit and reset written into a shared journal.</summary>
internal sealed class RecordingGameState(List<string> journal) : GameStateBase
{
    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        journal.Add("Game.Init");
        yield return base.Init(listener, prevState);
        journal.Add("Game.Init done");
    }

    public override IEnumerator Execute()
    {
        journal.Add("Game.Execute");
        yield break;
    }

    public override IEnumerator Exit()
    {
        journal.Add("Game.Exit");
        yield return base.Exit();
    }

    public override IEnumerator Reset()
    {
        journal.Add("Game.Reset");
        yield break;
    }
}
