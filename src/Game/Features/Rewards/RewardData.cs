namespace Rewards;

/// <summary>An amount and a reward type's asset name, as rewards are written in data.</summary>
public sealed record RewardData(int Amount, string Type);
