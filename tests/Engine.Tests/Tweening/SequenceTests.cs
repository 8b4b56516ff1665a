/*
 * Checks that a tween Sequence plays its children, intervals and callbacks at the right times,
 * through loops, kills, nesting and refused input. Child builds a tween that writes its progress
 * to _values and reports its start and completion, and Event stamps each report with the current
 * frame. HeadlessHost steps the world in frames of FRAME seconds, so the expected frame numbers
 * follow directly from the timeline.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests
{
    // Eighths of a second add up exactly, so every boundary falls on a frame.
    private const float FRAME = 0.125f;

    private readonly World _world = new(seed: 3);
    private readonly HeadlessHost _host;
    private readonly List<string> _events = [];
    /// <summary>
    /// A key exists only once that child's setter has run, so a missing key shows that the child
    /// has not played.
    /// </summary>
    private readonly Dictionary<string, float> _values = [];

    public SequenceTests() => _host = new HeadlessHost(_world, FRAME);

    /// <summary>
    /// Append places an item at the end of the timeline and Join at the start of the last appended
    /// one, while Insert uses an absolute time and moves nothing. A covers 0 to 1 s, B 0 to 0.5, D
    /// 0.25 to 0.75 and, after the interval, C 1.5 to 2.5. That makes 20 frames; the 21st shows
    /// that nothing runs twice.
    /// </summary>
    [Fact]
    public void AppendsJoinsInsertsIntervalsAndCallbacksHappenAtTheirTimes()
    {
        var sequence = _world.Tweens.Sequence()
            .Append(Child("A", 1f))
            .Join(Child("B", 0.5f))
            .AppendInterval(0.5f)
            .Append(Child("C", 1f))
            .Insert(0.25f, Child("D", 0.5f))
            .InsertCallback(1.25f, () => Event("callback"))
            .AppendCallback(() => Event("last callback"))
            .OnComplete(() => Event("sequence complete"));

        Assert.Equal(2.5f, sequence.Duration);
        _host.RunFrames(21);

        // Frame n ends at n / 8 seconds.
        Assert.Equal(
            [
                "A start @1", "B start @1", "D start @2", "B complete @4", "D complete @6", "A complete @8",
                "callback @10", "C start @12", "C complete @20", "last callback @20", "sequence complete @20",
            ],
            _events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ValuesFollowTheTimelineBetweenFrames()
    {
        _world.Tweens.Sequence()
            .Append(Child("A", 1f))
            .Join(Child("B", 0.5f))
            .AppendInterval(0.5f)
            .Append(Child("C", 1f));

        // Frame 3 ends at 0.375 s, which is 0.75 of B's half second, and C has not begun.
        _host.RunFrames(3);
        Assert.Equal(0.375f, _values["A"], 1e-5f);
        Assert.Equal(0.75f, _values["B"], 1e-5f);
        Assert.False(_values.ContainsKey("C"));

        // Frame 14 ends at 1.75 s, a quarter of the way into C, which began at 1.5 s.
        _host.RunFrames(11);
        Assert.Equal(1f, _values["A"]);
        Assert.Equal(1f, _values["B"]);
        Assert.Equal(0.25f, _values["C"], 1e-5f);
    }

    /// <summary>
    /// The second move must read its start only after the first has been put at its end, even
    /// though one frame crosses the boundary. At 0.6 s it is 0.1 s into its half second, so Y = 1 +
    /// 0.2 * 2 = 1.4. Starting from 0.6, where the previous frame left the box, would give 1.08.
    /// </summary>
    [Fact]
    public void ATweenThatFollowsAnotherStartsFromWhereThatOneLeftEvenWithinOneFrame()
    {
        var box = _world.CreateObject("box");
        _world.Tweens.Sequence()
            .Append(box.Transform.LocalMoveYTo(1f, 0.5f).SetEase(Ease.Linear))
            .Append(box.Transform.LocalMoveYTo(3f, 0.5f).SetEase(Ease.Linear));

        _world.Frame(0.3f);
        _world.Frame(0.3f);

        Assert.Equal(1.4f, box.Transform.LocalPosition.Y, 1e-5f);
    }

    /// <summary>
    /// Kill callbacks wait until the completion callbacks of both the child and the sequence have
    /// run, so a completion handler runs before anything is torn down.
    /// </summary>
    [Fact]
    public void CompletionRunsChildEndsThenTheSequenceEndThenTheKills()
    {
        _world.Tweens.Sequence()
            .Append(Child("A", 0.25f).OnKill(() => Event("A kill")))
            .OnComplete(() => Event("sequence complete"))
            .OnKill(() => Event("sequence kill"));

        _host.RunFrames(2);

        Assert.Equal(["A start @1", "A complete @2", "sequence complete @2", "A kill @2", "sequence kill @2"], _events);
    }

    [Fact]
    public void KillingASequenceKillsItsChildrenWhereTheyAre()
    {
        var a = Child("A", 1f).OnKill(() => Event("A kill"));
        var b = Child("B", 1f).OnKill(() => Event("B kill"));
        var sequence = _world.Tweens.Sequence().Append(a).Append(b).OnComplete(() => Event("sequence complete"));
        _host.RunFrames(2);

        sequence.Kill();
        _host.RunFrames(20);

        // A keeps the value it had after two frames. B never started, yet its kill callback still
        // runs, and the sequence's completion callback does not.
        Assert.Equal(0.25f, _values["A"], 1e-5f);
        Assert.False(_values.ContainsKey("B"));
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.Equal(["A start @1", "A kill @2", "B kill @2"], _events);
    }

    /// <summary>
    /// Everything left is played inside the Kill call, in timeline order, which is why each event
    /// carries frame 1.
    /// </summary>
    [Fact]
    public void KillWithCompleteRunsTheRestOfTheTimelineAtOnce()
    {
        var sequence = _world.Tweens.Sequence()
            .Append(Child("A", 1f))
            .AppendCallback(() => Event("between"))
            .Append(Child("B", 1f));
        _host.RunFrames(1);

        sequence.Kill(complete: true);

        Assert.Equal(1f, _values["A"]);
        Assert.Equal(1f, _values["B"]);
        Assert.Equal(["A start @1", "A complete @1", "between @1", "B start @1", "B complete @1"], _events);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The inner sequence is one second long and sits at 0.25 s, so its own times shift by two
    /// frames: X covers frames 2 to 6 and Y 6 to 10. Z joins the start of the inner sequence, and W
    /// waits for its end and not for Z's.
    /// </summary>
    [Fact]
    public void NestedSequencesKeepTheirOwnTimeline()
    {
        var inner = _world.Tweens.Sequence()
            .Append(Child("X", 0.5f))
            .AppendCallback(() => Event("inner callback"))
            .Append(Child("Y", 0.5f));
        _world.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(inner)
            .Join(Child("Z", 0.25f))
            .Append(Child("W", 0.25f));

        _host.RunFrames(12);

        Assert.Equal(
            [
                "X start @2", "Z start @2", "Z complete @4", "X complete @6", "inner callback @6", "Y start @6",
                "Y complete @10", "W start @10", "W complete @12",
            ],
            _events);
    }

    /// <summary>
    /// The delay is spent once, before the first loop: the loops begin at frames 2 and 6, with no
    /// second pause. After frame 7 the box is 0.125 s into loop two, a quarter of the way to 2, so
    /// X is 0.5 and the rewind to 0 has taken place.
    /// </summary>
    [Fact]
    public void RestartLoopsRewindTheChildrenAndRunTheFirstCallbackEveryLoop()
    {
        var box = _world.CreateObject("box");
        var sequence = _world.Tweens.Sequence()
            .AppendCallback(() => Event("loop begins"))
            .Append(box.Transform.LocalMoveXTo(2f, 0.5f).SetEase(Ease.Linear))
            .SetDelay(0.25f)
            .SetLoops(2);

        _host.RunFrames(2);
        Assert.Equal(["loop begins @2"], _events);
        _host.RunFrames(5);
        Assert.Equal(0.5f, box.Transform.LocalPosition.X, 1e-5f);
        Assert.Equal(["loop begins @2", "loop begins @6"], _events);

        _host.RunFrames(10);
        Assert.Equal(2f, box.Transform.LocalPosition.X);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The way back runs from frame 8 to 16 and crosses the middle callback at frame 12. A reports
    /// its start and completion only on the way forward.
    /// </summary>
    [Fact]
    public void YoyoSequencesPlayBackwardAndCrossTheirCallbacksBothWays()
    {
        var sequence = _world.Tweens.Sequence()
            .Append(Child("A", 1f))
            .InsertCallback(0.5f, () => Event("middle"))
            .SetLoops(2, LoopType.Yoyo);

        _host.RunFrames(12);
        Assert.Equal(0.5f, _values["A"], 1e-5f);

        _host.RunFrames(10);
        Assert.Equal(0f, _values["A"]);
        Assert.Equal(["A start @1", "middle @4", "A complete @8", "middle @12"], _events);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The ease applies to the sequence's position and not to the child: halfway through, InQuad
    /// places the timeline at 0.25 s, and the linear child shows exactly that.
    /// </summary>
    [Fact]
    public void ASequenceEaseBendsItsTimeline()
    {
        _world.Tweens.Sequence().Append(Child("A", 1f)).SetEase(Ease.InQuad);

        _host.RunFrames(4);

        Assert.Equal(0.25f, _values["A"], 1e-5f);
    }

    [Fact]
    public void AnEmptySequenceCompletesOnTheNextFrame()
    {
        _world.Tweens.Sequence().OnComplete(() => Event("empty complete"));

        _host.RunFrames(1);

        Assert.Equal(["empty complete @1"], _events);
    }

    /// <summary>
    /// The killed child stays at 0.25, one frame into its half second, while B still plays to its
    /// end. Nine frames in all cover the full second of the timeline.
    /// </summary>
    [Fact]
    public void AChildKilledOnItsOwnLeavesTheSequenceRunning()
    {
        var a = Child("A", 0.5f);
        var sequence = _world.Tweens.Sequence().Append(a).Append(Child("B", 0.5f));
        _host.RunFrames(1);

        a.Kill();
        _host.RunFrames(8);

        Assert.Equal(0.25f, _values["A"], 1e-5f);
        Assert.Equal(1f, _values["B"]);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void AChildWhoseObjectIsDestroyedStopsAndTheSequenceStillEnds()
    {
        var box = _world.CreateObject("box");
        _world.Tweens.Sequence()
            .Append(box.Transform.LocalMoveXTo(4f, 1f).SetEase(Ease.Linear).OnKill(() => Event("move kill")))
            .Join(Child("A", 1f))
            .OnComplete(() => Event("sequence complete"));
        _host.RunFrames(2);

        // The object is gone after frame 3, so the move is killed in frame 4. The sequence carries
        // on for A and completes on time at frame 8.
        box.Destroy();
        _host.RunFrames(8);

        Assert.Equal(1f, _values["A"]);
        // The object goes at the end of frame 3, after that frame's tweens moved it once more.
        Assert.Equal(1.5f, box.Transform.LocalPosition.X);
        Assert.Equal(["A start @1", "move kill @4", "A complete @8", "sequence complete @8"], _events);
    }

    [Fact]
    public void ChildrenAreRunByTheSequenceOnly()
    {
        var sequence = _world.Tweens.Sequence().Append(Child("A", 1f)).Append(Child("B", 1f));

        // Children move from the world's own list into the sequence, so only the sequence is
        // counted. If they were also run directly, they would write values despite the pause.
        Assert.Equal(1, _world.Tweens.Count);
        sequence.Pause();
        _host.RunFrames(4);

        Assert.Empty(_values);
    }

    [Fact]
    public void SequencesRefuseWhatTheyCannotPlay()
    {
        // Left to play on its own for a frame, so that the first refusal concerns a tween already
        // under way.
        var started = Child("A", 1f);
        _host.RunFrames(1);
        var sequence = _world.Tweens.Sequence().Append(Child("B", 1f));
        var box = _world.CreateObject("box");

        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        // A child that loops forever has no end, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Child("C", 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        var inside = Child("E", 1f);
        sequence.Append(inside);
        // Once inside, a child's loop count is fixed, since changing it would alter a length the
        // timeline already relies on.
        Assert.Throws<InvalidOperationException>(() => inside.SetLoops(2));
        // The child belongs to _world and the sequence to another world, and the two have separate
        // clocks.
        Assert.Throws<InvalidOperationException>(() => new World().Tweens.Sequence().Append(Child("F", 1f)));
        Assert.Throws<InvalidOperationException>(
            () => sequence.Append(box.Transform.MoveAlongPathAtSpeed([Vector3.UnitX], 1f)));
        // After one frame the sequence itself has started, and from then on its timeline is closed
        // to additions.
        _host.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Child("D", 1f)));
    }

    /// <summary>
    /// Runs linearly from 0, the default for a missing key, to 1, so the stored value equals the
    /// fraction of the duration that has passed.
    /// </summary>
    private Tween Child(string name, float duration) => _world.Tweens
        .To(() => _values.GetValueOrDefault(name), v => _values[name] = v, 1f, duration)
        .SetEase(Ease.Linear)
        .OnStart(() => Event(name + " start"))
        .OnComplete(() => Event(name + " complete"));

    private void Event(string name) => _events.Add($"{name} @{_world.Time.FrameCount}");
}
