namespace Boosters;

/// <summary>A booster's stored state; the property order is the stored key order.</summary>
public sealed class BoosterSaveInfo
{
    public bool IsUnlocked { get; set; }

    public bool HasFreeUse { get; set; }

    public int TotalUsedCount { get; set; }

    public int Count { get; set; }

    public int BoughtCount { get; set; }

    public int RVCount { get; set; }

    public int CurrentUseCount { get; set; }

    public int RVRefillCount { get; set; }

    public int CoinRefillCount { get; set; }
}
