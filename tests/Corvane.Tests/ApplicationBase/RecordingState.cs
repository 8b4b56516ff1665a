using System.Collections;
using Corvane.ApplicationBase;

namespace Corvane.Tests.ApplicationBase;

/// <summary>A plain state that writes each operation it runs into a shared journal.</summary>
internal sealed class RecordingState(string name, List<string> journal) : AppState
{
    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        journal.Add($"{name}.Init");
        yield return base.Init(listener, prevState);
        journal.Add($"{name}.Init done");
    }

    public override IEnumerator Execute()
    {
        journal.Add($"{name}.Execute");
        yield break;
    }

    public override IEnumerator Exit()
    {
        journal.Add($"{name}.Exit");
        yield break;
    }

    public override IEnumerator Resume()
    {
        journal.Add($"{name}.Resume");
        yield break;
    }

    /// <summary>Asks the machine for another state, as the state's own code would.</summary>
    public void Request(AppState next) => Listener.ChangeState(this, next);

    public void RequestResume() => Listener.ResumePrevState(this);
}
