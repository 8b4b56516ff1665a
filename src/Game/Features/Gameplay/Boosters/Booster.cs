using Analytics;
using Corvane.Variables;

namespace Boosters;

/// <summary>One booster: its authored data, its stored stock and the level that decides its unlock.</summary>
public sealed class Booster : Rewards.IRewardBooster
{
    public Booster(
        BoosterAsset asset,
        BoosterSaveData boosterData,
        Int level,
        AnalyticsBoosterSinkData analyticsBoosterSinkData,
        AnalyticsBoosterSinkAttemptData analyticsBoosterSinkAttemptData)
    {
        Type = asset.Type;
        BoosterInfo = asset.BoosterInfo;
        BoosterEconomyInfo = asset.BoosterEconomyInfo;
        BoosterData = boosterData;
        Level = level;
        AnalyticsBoosterSinkData = analyticsBoosterSinkData;
        AnalyticsBoosterSinkAttemptData = analyticsBoosterSinkAttemptData;
    }

    public BoosterType Type { get; }

    public BoosterInfo BoosterInfo { get; }

    public BoosterEconomyInfo BoosterEconomyInfo { get; }

    public BoosterSaveData BoosterData { get; }

    public AnalyticsBoosterSinkData AnalyticsBoosterSinkData { get; }

    public AnalyticsBoosterSinkAttemptData AnalyticsBoosterSinkAttemptData { get; }

    /// <summary>The player's current level number.</summary>
    public Int Level { get; }

    public bool IsUnlocked => BoosterData.GetUnlockStatus();

    public int Count => BoosterData.GetCount();

    public bool HasFreeUse => BoosterData.HasFreeUse();

    public int UnlockLevel => BoosterInfo.UnlockLevel;

    /// <summary>The player is at the unlock level and the booster is still locked.</summary>
    public bool CanUnlockBooster => Level.GetValue() == UnlockLevel && !IsUnlocked;

    public void Unlocked() => BoosterData.Unlocked(BoosterEconomyInfo.InitialCount);

    public void Used()
    {
        BoosterData.Used();
        AnalyticsBoosterSinkData.BoosterUsed(Type);
        AnalyticsBoosterSinkAttemptData.BoosterUsed(Type);
        AnalyticsSystem.PowerUpUsed(BoosterInfo.AnalyticsName);
    }

    public void BoughtWithRV(int amount) => BoosterData.BoughtWithRV(amount);

    public void BoughtWithCoin(int amountBought) => BoosterData.BoughtWithCoin(amountBought);

    public void BoughtWithIAP(int amountBought) => BoosterData.BoughtWithIAP(amountBought);

    /// <summary>Developer tools: adds (or with a negative amount takes) stock, never below none.</summary>
    public void AddBoosterCount(int addAmount) => BoosterData.AddWithDebug(addAmount);
}
