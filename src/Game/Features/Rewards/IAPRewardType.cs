namespace Rewards;

/// <summary>A reward type asset of the "RewardTypes" content folder; its file name is its identity.</summary>
public sealed record IAPRewardType
{
    public required string Name { get; init; }

    /// <summary>The amount is a duration in seconds rather than a count.</summary>
    public bool IsTimeBasedReward { get; init; }

    public IAPRewardCategory Category { get; init; }

    /// <summary>Content name of the icon picture, empty when none.</summary>
    public string Icon { get; init; } = "";
}
