namespace Engine.Time;

/// <summary>A routine yield that resumes on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    /// <inheritdoc />
    public bool KeepWaiting(WorldTime time) => !condition();
}
