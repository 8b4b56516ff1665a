namespace Engine.Time;

/// <summary>
/// A routine yield that resumes after the given seconds of real time, even while time is paused; like
/// <see cref="WaitForSeconds"/> it never resumes in the frame it was yielded and can be cached.
/// </summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; } = seconds;
}
