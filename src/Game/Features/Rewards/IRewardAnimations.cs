namespace Rewards;

/// <summary>The fly-in animations a grant plays; each calls <c>finished</c> once, when it is over.</summary>
public interface IRewardAnimations
{
    /// <summary>Coins fly from the middle of the screen to the coin counter.</summary>
    void PlayCoins(int coinCount, Action finished);

    /// <summary>One booster item with its icon and amount.</summary>
    void PlayBooster(string icon, int amount, Action finished);

    /// <summary>Several rewards at once: coins, the other items fanned out, infinite lives to the lives counter.</summary>
    void PlayItems(IReadOnlyList<IAPReward> rewards, Func<IAPRewardType, RewardKind> kindOf, int coinCount, Action finished);
}
