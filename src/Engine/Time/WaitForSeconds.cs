namespace Engine.Time;

/// <summary>A routine yield that resumes after the given seconds of scaled time.</summary>
public sealed class WaitForSeconds(float seconds) : IRoutineWait
{
    private double _until = double.NaN;

    /// <inheritdoc />
    public bool KeepWaiting(WorldTime time)
    {
        if (double.IsNaN(_until))
        {
            _until = time.Time + seconds;
        }
        return time.Time < _until;
    }
}
