namespace Engine.Time;

/// <summary>A routine yield that resumes after the given seconds of real time, even while time is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IRoutineWait
{
    private double _until = double.NaN;

    /// <inheritdoc />
    public bool KeepWaiting(WorldTime time)
    {
        if (double.IsNaN(_until))
        {
            _until = time.UnscaledTime + seconds;
        }
        return time.UnscaledTime < _until;
    }
}
