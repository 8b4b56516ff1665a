namespace Engine.Time;

/// <summary>
/// A routine yield that resumes on the first frame at least the given seconds of scaled time later, never in the
/// frame it was yielded. It holds no state, so one instance can be cached and yielded again, by several routines.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Seconds of scaled time to wait.</summary>
    public float Seconds { get; } = seconds;
}
