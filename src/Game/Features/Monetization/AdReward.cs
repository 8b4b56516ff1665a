namespace Monetization;

/// <summary>What a rewarded placement grants: an amount of a reward type (its asset name), by name for reports.</summary>
public sealed record AdReward(string AdPlacement, string RewardName, string RewardType, int RewardAmount);
