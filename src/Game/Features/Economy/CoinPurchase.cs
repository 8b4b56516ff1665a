using Analytics;

namespace Economy;

/// <summary>
/// An item sold for coins, and the rule every buy button follows: with enough coins the price is taken and the
/// item granted; with too few the shop opens at <see cref="StoreSource"/> instead.
/// </summary>
public sealed record CoinPurchase
{
    public CoinPurchase(
        int price,
        EconomyRewardType rewardType,
        EconomyRewardName rewardName,
        int rewardAmount,
        UIPlacement placement,
        StoreOpenSource storeSource)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        ArgumentOutOfRangeException.ThrowIfNegative(rewardAmount);
        Price = price;
        RewardType = rewardType;
        RewardName = rewardName;
        RewardAmount = rewardAmount;
        Placement = placement;
        StoreSource = storeSource;
    }

    public int Price { get; }

    public EconomyRewardType RewardType { get; }

    public EconomyRewardName RewardName { get; }

    public int RewardAmount { get; }

    public UIPlacement Placement { get; }

    public StoreOpenSource StoreSource { get; }

    /// <summary><paramref name="count"/> boosters at <paramref name="unitPrice"/> each, from the booster offer.</summary>
    public static CoinPurchase Boosters(EconomyRewardName booster, int unitPrice, int count, StoreOpenSource storeSource) =>
        new(checked(unitPrice * count), EconomyRewardType.boosters, booster, count, UIPlacement.booster_refill_view, storeSource);

    /// <summary>One extra belt spot, from the extra-slot offer.</summary>
    public static CoinPurchase ExtraSlot(int price) =>
        new(price, EconomyRewardType.slots, EconomyRewardName.slots, 1, UIPlacement.extra_slot_view, StoreOpenSource.InGameSlots);

    /// <summary>
    /// Refilling <paramref name="lives"/> lives at <paramref name="pricePerLife"/> coins each; the shop opens at
    /// <paramref name="storeSource"/>, the level's source unless the offer was opened from the main menu.
    /// </summary>
    public static CoinPurchase Lives(int pricePerLife, int lives, StoreOpenSource storeSource = StoreOpenSource.InGameLives) =>
        new(checked(pricePerLife * lives), EconomyRewardType.lives, EconomyRewardName.lives, lives, UIPlacement.refill_lives_view, storeSource);

    /// <summary>
    /// Buys when the balance covers the price: removes the coins, then calls <paramref name="grant"/>, and
    /// answers true. Otherwise nothing is spent, <paramref name="openStore"/> is called with the shop source and
    /// the answer is false. A view passes an <paramref name="openStore"/> that fades itself out and asks
    /// <c>IGameLoop.OpenStore</c> with a callback that brings it back.
    /// </summary>
    public bool TryBuy(Coin coin, Action grant, Action<StoreOpenSource> openStore)
    {
        if (coin.GetValue() < Price)
        {
            openStore(StoreSource);
            return false;
        }
        coin.Remove(Price, RewardType, RewardName, RewardAmount, Placement);
        grant();
        return true;
    }
}
