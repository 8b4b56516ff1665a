namespace Economy;

/// <summary>What coins were spent on; analytics receives the member name.</summary>
public enum EconomyRewardType
{
    coin = 0,
    boosters = 1,
    lives = 2,
    slots = 3,
}
