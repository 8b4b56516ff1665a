namespace Rewards;

/// <summary>An amount of one reward type, as a shop item lists it.</summary>
public sealed class IAPReward(IAPRewardType rewardType, int amount)
{
    public IAPRewardType RewardType { get; } = rewardType;

    public int Amount { get; set; } = amount;

    /// <summary>A record of its own, so a grant can change its amount without touching the shop's catalogue.</summary>
    public IAPReward Copy() => new(RewardType, Amount);
}
