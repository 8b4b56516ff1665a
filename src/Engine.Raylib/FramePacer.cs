using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Holds frames to a target rate without vertical sync: sleeps most of the spare time, then spins the last
/// stretch, as sleeping alone overshoots by a millisecond or more. A frame that ran late resets the schedule
/// instead of rushing the following frames.
/// </summary>
internal sealed class FramePacer
{
    private const double SPIN_SECONDS = 0.002;

    private long _nextFrame;

    public void Wait(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            _nextFrame = 0;
            return;
        }
        var period = (long)(Stopwatch.Frequency / (double)targetFrameRate);
        var now = Stopwatch.GetTimestamp();
        if (_nextFrame == 0 || now - _nextFrame > period)
        {
            _nextFrame = now + period;
            return;
        }
        var remaining = (_nextFrame - now) / (double)Stopwatch.Frequency;
        if (remaining > SPIN_SECONDS)
        {
            Thread.Sleep(TimeSpan.FromSeconds(remaining - SPIN_SECONDS));
        }
        while (Stopwatch.GetTimestamp() < _nextFrame)
        {
            Thread.SpinWait(32);
        }
        _nextFrame += period;
    }
}
