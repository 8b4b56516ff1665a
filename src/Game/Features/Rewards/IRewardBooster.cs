namespace Rewards;

/// <summary>A booster's stock as shop rewards restock it.</summary>
public interface IRewardBooster
{
    /// <summary>Adds boosters bought in the shop to the stock.</summary>
    void BoughtWithIAP(int amountBought);
}
