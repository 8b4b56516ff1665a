/*
 * Checks when AppStateMachine changes state and which calls the states receive, using
 * RecordingStates in a headless AppWorld. The states of a test write to one shared journal, so its
 * order shows how one state's exit falls within another's entry. StartMachine starts the loop and
 * its first pass runs at once; after that a request only sets NextState, and a step of the host
 * carries it out.
 */
using Corvane.ApplicationBase;
using Engine.Diagnostics;

namespace Corvane.Tests.ApplicationBase;

public sealed class AppStateMachineTests
{
    private readonly AppWorld _app = new();
    private readonly List<string> _journal = [];

    [Fact]
    public void TheFirstPassRunsTheBootStateThroughItsEntryAndExecute()
    {
        var boot = new RecordingState("Boot", _journal);

        var machine = _app.StartMachine(boot);

        Assert.Same(boot, machine.CurrentState);
        Assert.Null(machine.PrevState);
        Assert.Equal(["Boot.Init", "Boot.Init done", "Boot.Execute"], _journal);
    }

    [Fact]
    public void AChangeAskedByAStateThatIsNotCurrentIsIgnored()
    {
        var a = new RecordingState("A", _journal);
        var b = new RecordingState("B", _journal);
        var c = new RecordingState("C", _journal);
        var machine = _app.StartMachine(c);

        // The first argument is the state that asks. C is current, so neither request from A is
        // taken up, even after three frames.
        machine.ChangeState(a, b);
        machine.ResumePrevState(a);
        _app.Host.RunFrames(3);

        Assert.Null(machine.NextState);
        Assert.Same(c, machine.CurrentState);
        Assert.DoesNotContain("B.Init", _journal);
    }

    [Fact]
    public void AChangeIsPickedUpOnTheNextPassAndTheNewStateExitsTheOldOneInItsEntry()
    {
        var a = new RecordingState("A", _journal);
        var b = new RecordingState("B", _journal);
        var machine = _app.StartMachine(a);
        // Drops the entries of A's own start, so the journal below holds the change alone.
        _journal.Clear();

        a.Request(b);
        Assert.Same(b, machine.NextState);
        Assert.Same(a, machine.CurrentState);
        _app.Host.Step();

        Assert.Same(b, machine.CurrentState);
        Assert.Same(a, machine.PrevState);
        Assert.Null(machine.NextState);
        Assert.Equal(["B.Init", "A.Exit", "B.Init done", "B.Execute"], _journal);
        // The old state is no longer current, so what it asks now goes unheard.
        a.Request(a);
        Assert.Null(machine.NextState);
    }

    [Fact]
    public void ResumingExitsTheCurrentStateAndResumesThePreviousOneWithoutEnteringIt()
    {
        var a = new RecordingState("A", _journal);
        var b = new RecordingState("B", _journal);
        var machine = _app.StartMachine(a);
        a.Request(b);
        _app.Host.Step();
        _journal.Clear();

        // The step above made A the previous state. Resuming uses that up, so PrevState is null
        // afterwards, and the journal shows A.Resume without an A.Init.
        b.RequestResume();
        _app.Host.Step();

        Assert.Same(a, machine.CurrentState);
        Assert.Null(machine.PrevState);
        Assert.Equal(["B.Exit", "A.Resume"], _journal);
    }

    [Fact]
    public void ForcingAChangeWarnsAndWorksWhoeverIsCurrent()
    {
        var a = new RecordingState("A", _journal);
        var b = new RecordingState("B", _journal);
        var machine = _app.StartMachine(a);
        using var log = Log.Capture();

        // Forcing the state that is already current leaves NextState empty. The single warning
        // expected below is the total for both calls.
        machine.ForceChangeState(a);
        Assert.Null(machine.NextState);
        machine.ForceChangeState(b);
        _app.Host.Step();

        Assert.Same(b, machine.CurrentState);
        Assert.Single(log.Lines, line => line.Contains("Forcefully changing state is not recommended", StringComparison.Ordinal));
    }
}
