using Analytics;
using Corvane.Variables;
using Economy;
using Engine.Services;

namespace Game.Tests.Economy;

/// <summary>
/// A world of its own for the variables of the store it is given, made current, and a record of the coin and analytics
/// notifications raised in it while the recorder is alive.
/// </summary>
internal sealed class EconomyRecorder : IDisposable
{
    /// <summary>Without a store it records in the world that is current already.</summary>
    public EconomyRecorder(MemorySettingsStore? store = null)
    {
        if (store is not null)
        {
            DBManager.Init(store);
        }
        Coin.CoinUpdated += OnCoinUpdated;
        AnalyticsSystem.OnItemCollected += OnItemCollected;
        AnalyticsSystem.OnEconomyEvent += OnEconomyEvent;
    }

    public List<(int Change, bool Removed)> CoinUpdates { get; } = [];

    public List<(UIPlacement Placement, string ItemType, int Amount)> ItemsCollected { get; } = [];

    public List<(string ItemName, string ItemType, int ItemAmount, UIPlacement Placement, int Spent, CurrencyType Currency)> EconomyEvents { get; } = [];

    public void Dispose()
    {
        Coin.CoinUpdated -= OnCoinUpdated;
        AnalyticsSystem.OnItemCollected -= OnItemCollected;
        AnalyticsSystem.OnEconomyEvent -= OnEconomyEvent;
    }

    private void OnCoinUpdated(int change, bool removed) => CoinUpdates.Add((change, removed));

    private void OnItemCollected(UIPlacement placement, string itemType, int amount) =>
        ItemsCollected.Add((placement, itemType, amount));

    private void OnEconomyEvent(string itemName, string itemType, int itemAmount, UIPlacement placement, int spent, CurrencyType currency) =>
        EconomyEvents.Add((itemName, itemType, itemAmount, placement, spent, currency));
}
