/*
 * Checks when delayed calls run, counting frames of 0.1 s. Tests schedule calls on a world, step
 * it by hand and compare a log that the calls write to.
 */
using Engine.Core;

namespace Engine.Tests.Time;

public sealed class DelayedCallsTests
{
    private const float FRAME = 0.1f;

    private readonly World _world = new();
    private readonly List<string> _log = [];

    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0.25f, 3)]
    [InlineData(0f, 1)]
    [InlineData(1f, 10)]
    public void CallRunsOnTheFirstFrameItsDelayIsReached(float delay, int expectedFrame)
    {
        // The frame number is read when the call runs, not when it is scheduled. A delay of 0.25
        // is passed at 0.3 s, so frame 3; a delay of 0 still waits for frame 1.
        _world.Delays.Schedule(delay, () => _log.Add($"frame {_world.Time.FrameCount}"));

        RunFrames(12);

        Assert.Equal([$"frame {expectedFrame}"], _log);
    }

    [Fact]
    public void RealTimeCallRunsWhileTimeIsPausedAndScaledCallWaits()
    {
        _world.Time.TimeScale = 0f;
        _world.Delays.Schedule(0.2f, () => _log.Add("real"));
        _world.Delays.Schedule(0.2f, () => _log.Add("scaled"), realTime: false);

        // Five frames are 0.5 s of real time but no scaled time.
        RunFrames(5);
        Assert.Equal(["real"], _log);

        _world.Time.TimeScale = 1f;
        // The scaled call still needs its full 0.2 s, hence two frames.
        RunFrames(2);
        Assert.Equal(["real", "scaled"], _log);
    }

    [Fact]
    public void CancelledCallNeverRuns()
    {
        var call = _world.Delays.Schedule(0.1f, () => _log.Add("ran"));

        call.Cancel();
        RunFrames(3);

        Assert.Empty(_log);
        Assert.True(call.IsCancelled);
    }

    [Fact]
    public void CallScheduledByACallWaitsForALaterFrame()
    {
        // The inner call is due at once, yet must wait a frame; otherwise a call that reschedules
        // itself with no delay could loop forever within one frame.
        _world.Delays.Schedule(0f, () =>
        {
            _log.Add("first");
            _world.Delays.Schedule(0f, () => _log.Add("second"));
        });

        _world.Frame(FRAME);
        Assert.Equal(["first"], _log);
        _world.Frame(FRAME);
        Assert.Equal(["first", "second"], _log);
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Frame(FRAME);
        }
    }
}
