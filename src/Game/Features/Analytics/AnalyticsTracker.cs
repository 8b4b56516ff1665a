using Gameplay;

namespace Analytics;

/// <summary>
/// The analytics counters of a level. Until the persisted counters and the telemetry behind them exist, the
/// reports are accepted and dropped, so the belt can already report every move.
/// </summary>
public sealed class AnalyticsTracker : IAnalyticsTracker
{
    /// <summary>The running sand, handed over at each level start.</summary>
    public SandSimulation? SandSimulation { get; set; }

    /// <summary>Share of the level's sand removed, in whole percent; 0 while no sand was handed over.</summary>
    public int LevelCompletionPercentage => SandSimulation?.SandRemovedPercentage ?? 0;

    public void MovePerformed()
    {
    }

    public void ExtraSlotUsed()
    {
    }

    public void LevelRevived()
    {
    }
}
