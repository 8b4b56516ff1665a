namespace Engine.Time;

/// <summary>Something a routine can yield to wait on; asked once per frame.</summary>
public interface IRoutineWait
{
    /// <summary>True while the routine must stay suspended.</summary>
    bool KeepWaiting(WorldTime time);
}
