namespace Rewards;

/// <summary>The reward types the game grants, told apart by one rule (<see cref="RewardHandler.KindOf"/>).</summary>
public enum RewardKind
{
    Other = 0,
    RemoveAds = 1,
    Clear = 2,
    Magnet = 3,
    Shuffle = 4,
    Coins = 5,
    InfiniteLives = 6,
    Lives = 7,
}
