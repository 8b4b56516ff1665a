namespace Engine.Core;

/// <summary>An engine system stepped by the world loop (tweening, physics sync, ...).</summary>
public interface IWorldSystem
{
    /// <summary>Called after the components' fixed updates of each fixed step.</summary>
    void FixedStep();

    /// <summary>Called once per frame after updates, routines and scheduled calls, before late updates.</summary>
    void Frame();
}
