/*
 * Checks the life of a tween from start to kill: callback order, delay, pause, loops, time scale,
 * failures and removal. Most tests of values animate _value through ValueTo, and Track writes the
 * start, complete and kill callbacks to _events so their order can be compared as a list. The host
 * steps 0.1 s a frame, so a one-second tween ends on its tenth frame. Several tests kill or
 * complete a tween from outside or from within its own callbacks, where each ending callback must
 * still run no more than once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests
{
    private readonly World _world = new(seed: 7);
    private readonly HeadlessHost _host;
    /// <summary>
    /// Holds callback names in the order they ran, so one comparison checks both the order and the
    /// absence of repeats.
    /// </summary>
    private readonly List<string> _events = [];
    private float _value;

    public TweenTests() => _host = new HeadlessHost(_world, frameDelta: 0.1f);

    [Fact]
    public void CompletingSetsTheExactEndThenRunsOnCompleteAndThenOnKill()
    {
        // The tween is watched at 0.9 s and at 1 s, so that an early end and a late one both fail.
        var tween = Track(ValueTo(10f, 1f).SetEase(Ease.OutQuad));

        _host.RunFrames(9);
        Assert.True(tween.IsPlaying);
        Assert.Equal(["start"], _events);

        _host.RunFrames(1);
        Assert.Equal(10f, _value);
        Assert.Equal(["start", "complete", "kill"], _events);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillWithCompleteJumpsToTheEndWhilePlainKillStopsWhereItIs(bool complete)
    {
        var tween = Track(ValueTo(10f, 1f).SetEase(Ease.Linear));
        _host.RunFrames(3);

        // At 0.3 s the value is 3. A plain kill leaves it there without a complete event, while a
        // completing kill moves it to 10 first.
        tween.Kill(complete);
        var afterKill = _value;
        _host.RunFrames(10);

        Assert.Equal(complete ? 10f : 3f, afterKill, 1e-5f);
        Assert.Equal(afterKill, _value);
        Assert.Equal(complete ? ["start", "complete", "kill"] : ["start", "kill"], _events);
        Assert.False(tween.IsActive);
        // Killing a dead tween must do nothing, so the number of events stays the same.
        tween.Kill();
        Assert.Equal(complete ? 3 : 2, _events.Count);
    }

    [Fact]
    public void CompletingATweenStillInItsDelayStartsItAndEndsIt()
    {
        var tween = Track(ValueTo(4f, 1f).SetDelay(5f));

        // No frame has been stepped and the delay has not passed, yet the start event must still
        // come before complete, as in a normal run.
        tween.Complete();

        Assert.Equal(4f, _value);
        Assert.Equal(["start", "complete", "kill"], _events);
    }

    [Fact]
    public void TheStartValueIsTakenWhenTheDelayEnds()
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _host.RunFrames(3);
        Assert.Equal(0f, _value);
        // Set at 0.3 s, before the delay ends at 0.5 s. Ten frames in all leave the tween half
        // done, and midway from 6 to 10 is 8. A start value read at creation would give 5.
        _value = 6f;

        _host.RunFrames(7);

        Assert.Equal(8f, _value, 1e-4f);
    }

    [Fact]
    public void PauseHoldsTheTweenAndPlayResumesIt()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear);
        _host.RunFrames(2);

        tween.Pause();
        // These five frames must not count towards the duration. The 2 before the pause and the 8
        // after it make up the full ten.
        _host.RunFrames(5);
        Assert.Equal(2f, _value, 1e-5f);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        _host.RunFrames(8);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RealTimeTweensRunWhileTheTimeScaleIsZero()
    {
        var scaled = 0f;
        // This tween doesn't ask for real time, so it follows the time scale and stays at 0.
        _world.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        var real = _world.Tweens.To(() => _value, v => _value = v, 1f, 0.5f).SetRealTime();
        var realCalls = 0;
        var scaledCalls = 0;
        // A delayed call runs in real time unless told otherwise, as this one fires with the time
        // scale at 0 and the next one doesn't.
        _world.Tweens.DelayedCall(0.3f, () => realCalls++);
        _world.Tweens.DelayedCall(0.3f, () => scaledCalls++, realTime: false);
        _world.Time.TimeScale = 0f;

        _host.RunFrames(5);

        Assert.Equal(1f, _value);
        Assert.False(real.IsActive);
        Assert.Equal(0f, scaled);
        Assert.Equal(1, realCalls);
        Assert.Equal(0, scaledCalls);
    }

    [Fact]
    public void DelayedCallRunsOnceWhenItsTimeIsUpAndKillingItCancelsIt()
    {
        var calls = 0;
        var cancelled = 0;
        _world.Tweens.DelayedCall(0.25f, () => calls++).OnComplete(() => _events.Add("complete"));
        // A delayed call is handed back as a handle, so it can be killed before its time. At 0.2 s
        // neither call is due, and at 0.3 s only the one left alive runs.
        var call = _world.Tweens.DelayedCall(0.25f, () => cancelled++);

        _host.RunFrames(2);
        Assert.Equal(0, calls);
        call.Kill();
        _host.RunFrames(5);

        Assert.Equal(1, calls);
        Assert.Equal(0, cancelled);
        Assert.Equal(["complete"], _events);
    }

    [Fact]
    public void RestartLoopsBeginAgainFromTheStartValue()
    {
        var loopEnds = 0;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(3).OnStepComplete(() => loopEnds++);

        // After 1.5 s one loop is over and the second is halfway, so the value is 5 again rather
        // than 10 or 15.
        _host.RunFrames(15);
        Assert.Equal(5f, _value, 1e-4f);
        Assert.Equal(1, tween.CompletedLoops);

        _host.RunFrames(15);
        Assert.Equal(10f, _value);
        // The last loop counts as a step too, so three loops give three calls.
        Assert.Equal(3, loopEnds);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void YoyoLoopsGoThereAndBackAndEndAtTheStart()
    {
        var samples = new List<float>();
        // Sample i is taken at (i + 1) * 0.1 s, so index 4 is 0.5 s, index 9 the turning point and
        // index 14 is 1.5 s. InQuad gives 10 * 0.25 = 2.5 at the first of these. An uneven ease is
        // needed here, since a linear one would look the same mirrored or not.
        ValueTo(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo).OnUpdate(() => samples.Add(_value));

        _host.RunFrames(20);

        // The backward pass mirrors the forward one: the value at 1.5 s equals the value at 0.5 s.
        Assert.Equal(2.5f, samples[4], 1e-4f);
        Assert.Equal(10f, samples[9], 1e-4f);
        Assert.Equal(samples[4], samples[14], 1e-4f);
        Assert.Equal(0f, _value);
        Assert.Equal(20, samples.Count);
    }

    [Fact]
    public void AnEndlessYoyoKeepsGoingAndCompletesAtTheEndOfItsCurrentLoop()
    {
        var tween = Track(ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo));

        // 10.5 s is ten full loops and half of the eleventh, so the value is 5 on the way up.
        _host.RunFrames(105);
        Assert.True(tween.IsPlaying);
        Assert.Equal(10, tween.CompletedLoops);
        Assert.Equal(5f, _value, 1e-3f);

        tween.Complete();

        // Loop 11 runs forward, so it ends at the end value.
        Assert.Equal(10f, _value);
        Assert.Equal(["start", "complete", "kill"], _events);
    }

    [Fact]
    public void ATweenOfADestroyedObjectStopsQuietly()
    {
        var box = _world.CreateObject("box");
        var tween = Track(box.Transform.MoveTo(new Vector3(10f, 0f, 0f), 1f));
        _host.RunFrames(3);

        box.Destroy();
        // One frame passes before x is read, so the tween may stop at once or on the next step.
        // From then on the box must stay where it is.
        _host.RunFrames(1);
        var x = box.Transform.Position.X;
        _host.RunFrames(10);

        Assert.False(tween.IsActive);
        Assert.Equal(x, box.Transform.Position.X);
        // There is no complete event, because losing the target is not the same as reaching the
        // end.
        Assert.Equal(["start", "kill"], _events);
    }

    [Fact]
    public void AZeroLengthTweenSetsItsEndOnItsFirstFrame()
    {
        // With no duration, progress can't be found by dividing the elapsed time by it, yet the
        // tween must still go through its full set of callbacks.
        Track(ValueTo(3f, 0f));

        _host.RunFrames(1);

        Assert.Equal(3f, _value);
        Assert.Equal(["start", "complete", "kill"], _events);
    }

    [Fact]
    public void ARoutineCanWaitForATweenToComplete()
    {
        var tween = ValueTo(1f, 0.5f);
        // The -1 stays if the routine never resumes, which can't be mistaken for a frame number.
        var resumedAt = -1L;
        _world.Routines.Start(WaitFor(tween, () => resumedAt = _world.Time.FrameCount));

        _host.RunFrames(8);

        // The tween ends in frame 5's tween pass; routines run before tweens, so the routine sees it in frame 6.
        Assert.Equal(6, resumedAt);
    }

    [Fact]
    public void KillingFromInsideCallbacksIsSafe()
    {
        // Both are declared first because the callbacks capture them before they are assigned. The
        // callbacks run only once frames are stepped, when both hold a tween.
        Tween? self = null;
        Tween? later = null;
        self = ValueTo(10f, 1f)
            .OnUpdate(() =>
            {
                _events.Add("update");
                self!.Kill();
                later!.Kill();
            })
            .OnKill(() =>
            {
                _events.Add("kill");
                // A completing kill from inside OnKill must neither run the callbacks again nor
                // move the value to its end.
                self!.Kill(complete: true);
            });
        // Stepped after the first tween in the same pass, so it is killed before it ever moves.
        later = _world.Tweens.To(() => 0f, _ => _events.Add("later"), 1f, 1f).OnKill(() => _events.Add("later kill"));

        _host.RunFrames(3);

        // One update shows that the first tween stopped in its first frame, and the missing
        // "later" that the second tween's setter was never called.
        Assert.Equal(["update", "kill", "later kill"], _events);
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void CompletingFromInsideOnUpdateRunsTheEndOnce()
    {
        Tween? tween = null;
        // Completing from within an update must not lead to a second round of callbacks, even if
        // the end value sets off another update.
        tween = Track(ValueTo(10f, 1f).OnUpdate(() => tween!.Complete()));

        _host.RunFrames(3);

        Assert.Equal(10f, _value);
        Assert.Equal(["start", "complete", "kill"], _events);
    }

    [Fact]
    public void AFailingTweenIsKilledAndLoggedWhileTheOthersGoOn()
    {
        using var log = Log.Capture();
        // Made before the healthy tween, so the exception is thrown while that one still waits for
        // its turn in the same pass.
        var broken = _world.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
        ValueTo(10f, 1f);

        _host.RunFrames(10);

        Assert.False(broken.IsActive);
        Assert.Equal(10f, _value);
        Assert.True(log.Contains("[ERR][Tween]"));
        Assert.True(log.Contains("setter broke"));
    }

    [Fact]
    public void BadSettingsAreRefusedWhereTheyAreMade()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, -1f));
        // NaN needs a case of its own, because every ordered comparison with it is false and a
        // plain check for a negative duration would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, 1f).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, 1f).SetDelay(-0.1f));
        Assert.Throws<ArgumentNullException>(() => _world.Tweens.To(null!, v => _value = v, 1f, 1f));
    }

    [Fact]
    public void TheRunnerKillsTheTweensOfAnObject()
    {
        var box = _world.CreateObject("box");
        var other = _world.CreateObject("other");
        var boxMove = box.Transform.MoveTo(Vector3.One, 1f);
        var boxScale = box.Transform.ScaleTo(2f, 1f);
        var otherMove = other.Transform.MoveTo(Vector3.One, 1f);

        // Both tweens on the box jump to their ends without a frame being stepped, while the one
        // on the other object goes on.
        _world.Tweens.Kill(box, complete: true);

        Assert.False(boxMove.IsActive);
        Assert.False(boxScale.IsActive);
        Assert.Equal(Vector3.One, box.Transform.Position);
        Assert.Equal(new Vector3(2f), box.Transform.LocalScale);
        Assert.True(otherMove.IsActive);
    }

    /// <summary>
    /// Yields the tween's wait object and calls then when the routine is resumed, so the caller can
    /// note the frame in which that happened.
    /// </summary>
    private static System.Collections.IEnumerator WaitFor(Tween tween, Action then)
    {
        yield return tween.WaitForCompletion();
        then();
    }

    /// <summary>
    /// Leaves easing, delay and loops to the caller. The value is read and written through lambdas,
    /// so a test can change _value between frames.
    /// </summary>
    private Tween ValueTo(float end, float duration) => _world.Tweens.To(() => _value, v => _value = v, end, duration);

    /// <summary>
    /// Returns the tween so that it can wrap a whole chain. Call it before stepping any frame, or
    /// the start event may be missed.
    /// </summary>
    private Tween Track(Tween tween) => tween
        .OnStart(() => _events.Add("start"))
        .OnComplete(() => _events.Add("complete"))
        .OnKill(() => _events.Add("kill"));
}
