/*
 * Checks on which frame, on which thread and in what order a World's Scheduler runs its callbacks.
 * A test registers callbacks that write to _log, steps the world with Frame or RunFrames, and
 * compares the entries, often stamped with the frame count. Cancelling a call, or disabling the
 * component that owns it, has to keep it from running.
 */
using Engine.Core;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Time;

public sealed class SchedulerTests
{
    private const float FRAME = 0.1f;

    private readonly World _world = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Frame n ends at n tenths of a second, so a delay of 0.25 s is first covered in frame 3.
    /// Running 12 frames, past the largest expected 10, would also expose a call that ran twice.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0.25f, 3)]
    [InlineData(0f, 1)]
    [InlineData(1f, 10)]
    public void CallRunsOnTheFirstFrameItsDelayIsReached(float delay, int expectedFrame)
    {
        _world.Scheduler.Delay(delay, () => _log.Add($"frame {_world.Time.FrameCount}"));

        RunFrames(12);

        Assert.Equal([$"frame {expectedFrame}"], _log);
    }

    /// <summary>
    /// Delay counts real time unless realTime is false, so the first call runs during the pause
    /// while the other still needs its full 0.2 s afterwards.
    /// </summary>
    [Fact]
    public void RealTimeCallRunsWhileTimeIsPausedAndScaledCallWaits()
    {
        _world.Time.TimeScale = 0f;
        _world.Scheduler.Delay(0.2f, () => _log.Add("real"));
        _world.Scheduler.Delay(0.2f, () => _log.Add("scaled"), realTime: false);

        RunFrames(5);
        Assert.Equal(["real"], _log);

        _world.Time.TimeScale = 1f;
        RunFrames(2);
        Assert.Equal(["real", "scaled"], _log);
    }

    [Fact]
    public void CancelledCallNeverRuns()
    {
        var call = _world.Scheduler.Delay(0.1f, () => _log.Add("ran"));

        call.Cancel();
        RunFrames(3);

        Assert.Empty(_log);
        Assert.True(call.IsDone);
    }

    /// <summary>
    /// Even a zero delay requested from inside a callback waits for the next frame, so a callback
    /// that keeps rescheduling itself can't trap the frame in a loop.
    /// </summary>
    [Fact]
    public void CallScheduledByACallWaitsForALaterFrame()
    {
        _world.Scheduler.Delay(0f, () =>
        {
            _log.Add("first");
            _world.Scheduler.Delay(0f, () => _log.Add("second"));
        });

        _world.Frame(FRAME);
        Assert.Equal(["first"], _log);
        _world.Frame(FRAME);
        Assert.Equal(["first", "second"], _log);
    }

    [Fact]
    public void ARepeatRunsOncePerIntervalEvenAfterALongFrameAndStopsWhenCancelled()
    {
        var call = _world.Scheduler.Repeat(0.1f, () => _log.Add($"frame {_world.Time.FrameCount}"));

        RunFrames(1);
        // This frame is longer than the repeat interval, yet it yields a single run, and the
        // intervals it skipped aren't made up in later frames.
        _world.Frame(1f);
        RunFrames(2);
        call.Cancel();
        RunFrames(4);

        Assert.Equal(["frame 1", "frame 2", "frame 3", "frame 4"], _log);
        Assert.Equal(0, _world.Scheduler.Count);
    }

    [Fact]
    public void ANextPassCallRunsThisFrameAndAnEveryFrameCallEachFrameInScheduleOrder()
    {
        _world.Scheduler.EveryFrame(() => _log.Add($"every {_world.Time.FrameCount}"));
        _world.Scheduler.Schedule(() => _log.Add($"once {_world.Time.FrameCount}"));

        RunFrames(2);

        Assert.Equal(["every 1", "once 1", "every 2"], _log);
    }

    [Fact]
    public void CallsOwnedByAComponentAreCancelledWhenItIsDisabled()
    {
        var owner = RecordingComponent.AddTo(_world.CreateObject("owner"), []);
        _world.Scheduler.Delay(0.2f, () => _log.Add("owned"), owner: owner);
        _world.Scheduler.EveryFrame(() => _log.Add("owned every frame"), owner);
        _world.Scheduler.Delay(0.2f, () => _log.Add("free"));

        // Disabling comes before the first frame, so neither owned call has had a chance to run;
        // the call without an owner still runs in frame 2.
        owner.Enabled = false;
        RunFrames(3);

        Assert.Equal(["free"], _log);
    }

    [Fact]
    public void APostFromAnotherThreadRunsOnTheFrameThreadAtTheNextFrame()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        var ranAtFrame = -1L;

        var poster = new Thread(() => _world.Scheduler.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranAtFrame = _world.Time.FrameCount;
        }));
        poster.Start();
        // Join guarantees that the post is queued before the frame runs, and lets the next
        // assertion prove that posting didn't run the callback on the posting thread.
        poster.Join();
        Assert.Null(ranOn);
        _world.Frame(FRAME);

        Assert.Equal(frameThread, ranOn);
        Assert.Equal(1, ranAtFrame);
    }

    [Fact]
    public void PostsFromManyThreadsAllRunAndAFailingOneIsLogged()
    {
        using var log = Engine.Diagnostics.Log.Capture();
        var ran = 0;
        // The plain increment needs no lock because the callbacks run one after another on the
        // frame thread; only the posting is parallel. One of the 200 throws, which leaves 199 and
        // must not stop those behind it.
        Parallel.For(0, 200, i => _world.Scheduler.Post(i == 7 ? () => throw new InvalidOperationException("bad callback") : () => ran++));

        _world.Frame(FRAME);

        Assert.Equal(199, ran);
        Assert.Single(log.Lines, line => line.Contains("bad callback", StringComparison.Ordinal));
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Frame(FRAME);
        }
    }
}
