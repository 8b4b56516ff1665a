using Analytics;
using Corvane.Variables;
using Engine.Diagnostics;
using Engine.Events;

namespace Economy;

/// <summary>
/// The coin balance, the game's one soft currency. Every system that reads or changes it holds this same object;
/// each change is written through at once, announced to the coin counters and reported to analytics.
/// </summary>
public sealed class Coin : DBInt
{
    /// <summary>Kind name of the coin balance in the variables file.</summary>
    public const string KIND = "Coin";

    private const string LOG_AREA = "Coin";

    /// <summary>The balance changed: the signed change (negative when spent) and whether coins were spent.</summary>
    public static event Action<int, bool>? CoinUpdated
    {
        add => EventFacade.Subscribe<CoinUpdatedEvent>(value, e => value!(e.Change, e.Spent));
        remove => EventFacade.Unsubscribe<CoinUpdatedEvent>(value);
    }

    /// <summary>
    /// Adds coins. The balance stops at <see cref="int.MaxValue"/> rather than wrapping round to a negative one;
    /// the coins that did not fit are logged, and only those that did are announced.
    /// </summary>
    public void Add(int amount, UIPlacement placement)
    {
        var room = int.MaxValue - GetValue();
        if (amount > room)
        {
            Log.Warn($"the balance is full: {amount - room} of {amount} coins from {placement} were not added", LOG_AREA);
            amount = room;
        }
        ApplyChange(amount);
        EventFacade.Raise(new CoinUpdatedEvent(amount, false));
        AnalyticsSystem.ItemCollected(placement, nameof(EconomyRewardName.coin), amount);
    }

    /// <summary>
    /// Spends coins for <paramref name="rewardAmount"/> items. It never refuses: the balance test is the buyer's
    /// (<see cref="CoinPurchase.TryBuy"/>), so no path that skips it should call this.
    /// </summary>
    public void Remove(
        int coinSpentAmount,
        EconomyRewardType rewardType,
        EconomyRewardName rewardName,
        int rewardAmount,
        UIPlacement placement)
    {
        ApplyChange(-coinSpentAmount);
        EventFacade.Raise(new CoinUpdatedEvent(-coinSpentAmount, true));
        AnalyticsSystem.EconomyEvent(
            rewardName.ToString(),
            rewardType.ToString(),
            rewardAmount,
            placement,
            coinSpentAmount,
            CurrencyType.Coins);
    }
}
