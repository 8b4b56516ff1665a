using Economy;
using Engine.Events;

namespace Analytics;

/// <summary>
/// The game's analytics notifications, a facade over the current world's events: game code raises them, the
/// analytics listeners turn them into events.
/// </summary>
public static class AnalyticsSystem
{
    /// <summary>A power-up was used, with its analytics name ("extra_slot" for an added belt spot).</summary>
    public static event Action<string>? OnPowerUpUsed
    {
        add => EventFacade.Subscribe<PowerUpUsedEvent>(value, e => value!(e.PowerUpName));
        remove => EventFacade.Unsubscribe<PowerUpUsedEvent>(value);
    }

    /// <summary>Something was collected: placement, item type, amount.</summary>
    public static event Action<UIPlacement, string, int>? OnItemCollected
    {
        add => EventFacade.Subscribe<ItemCollectedEvent>(value, e => value!(e.Placement, e.ItemType, e.Amount));
        remove => EventFacade.Unsubscribe<ItemCollectedEvent>(value);
    }

    /// <summary>
    /// Currency was spent on an item: item name, item type, item amount, placement, currency spent, currency type.
    /// </summary>
    public static event Action<string, string, int, UIPlacement, int, CurrencyType>? OnEconomyEvent
    {
        add => EventFacade.Subscribe<CurrencySpentEvent>(
            value,
            e => value!(e.ItemName, e.ItemType, e.ItemAmount, e.Placement, e.CurrencySpent, e.CurrencyType));
        remove => EventFacade.Unsubscribe<CurrencySpentEvent>(value);
    }

    /// <summary>
    /// A view opened or closed, or a button in it was pressed (<see cref="UIInteractionEvent"/>): ui name, ui action,
    /// placement, ui type, additional data.
    /// </summary>
    public static event Action<string, string, string, string, IReadOnlyDictionary<string, object>?>? OnUIInteraction
    {
        add => EventFacade.Subscribe<UIInteractionEvent>(
            value,
            e => value!(e.UIName, e.UIAction, e.Placement, e.UIType, e.AdditionalData));
        remove => EventFacade.Unsubscribe<UIInteractionEvent>(value);
    }

    /// <summary>Raises <see cref="OnPowerUpUsed"/>.</summary>
    public static void PowerUpUsed(string powerUpName) => EventFacade.Raise(new PowerUpUsedEvent(powerUpName));

    /// <summary>Raises <see cref="OnItemCollected"/>.</summary>
    public static void ItemCollected(UIPlacement placement, string itemType, int amount) =>
        EventFacade.Raise(new ItemCollectedEvent(placement, itemType, amount));

    /// <summary>Raises <see cref="OnEconomyEvent"/>.</summary>
    public static void EconomyEvent(
        string itemName,
        string itemType,
        int itemAmount,
        UIPlacement placement,
        int currencySpent,
        CurrencyType currencyType) =>
        EventFacade.Raise(new CurrencySpentEvent(itemName, itemType, itemAmount, placement, currencySpent, currencyType));
}
