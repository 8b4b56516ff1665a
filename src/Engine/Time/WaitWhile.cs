namespace Engine.Time;

/// <summary>A routine yield that resumes on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IRoutineWait
{
    /// <inheritdoc />
    public bool KeepWaiting(WorldTime time) => condition();
}
