namespace Rewards;

/// <summary>Which animation a grant plays.</summary>
public enum RewardAnimationType
{
    None = 0,
    Chest = 1,
    Economy = 2,
}
