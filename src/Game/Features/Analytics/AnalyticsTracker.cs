namespace Analytics;

/// <summary>
/// The analytics counters of a level. Until the persisted counters and the telemetry behind them exist, the
/// reports are accepted and dropped, so the belt can already report every move.
/// </summary>
public sealed class AnalyticsTracker : IAnalyticsTracker
{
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
