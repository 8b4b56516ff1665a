namespace Analytics;

/// <summary>The per-level counters the belt reports moves, extra slots and revives to.</summary>
public interface IAnalyticsTracker
{
    /// <summary>A bucket was placed on the belt.</summary>
    void MovePerformed();

    /// <summary>A belt spot was added during play.</summary>
    void ExtraSlotUsed();

    /// <summary>A revive filled a bucket on the stuck belt.</summary>
    void LevelRevived();
}
