using Economy;

namespace Analytics;

/// <summary>The game's analytics notifications; game code raises them, the analytics listeners turn them into events.</summary>
public static class AnalyticsSystem
{
    /// <summary>A power-up was used, with its analytics name ("extra_slot" for an added belt spot).</summary>
    public static event Action<string>? OnPowerUpUsed;

    /// <summary>Something was collected: placement, item type, amount.</summary>
    public static event Action<UIPlacement, string, int>? OnItemCollected;

    /// <summary>
    /// Currency was spent on an item: item name, item type, item amount, placement, currency spent, currency type.
    /// </summary>
    public static event Action<string, string, int, UIPlacement, int, CurrencyType>? OnEconomyEvent;

    /// <summary>A view opened or closed, or a button in it was pressed: ui name, ui action, placement, ui type, additional data.</summary>
    public static event Action<string, string, string, string, IReadOnlyDictionary<string, object>?>? OnUIInteraction;

    /// <summary>Raises <see cref="OnUIInteraction"/>.</summary>
    public static void UIInteraction(string uiName, string uiAction, string placement, string uiType, IReadOnlyDictionary<string, object>? additionalData) =>
        OnUIInteraction?.Invoke(uiName, uiAction, placement, uiType, additionalData);

    /// <summary>Raises <see cref="OnPowerUpUsed"/>.</summary>
    public static void PowerUpUsed(string powerUpName) => OnPowerUpUsed?.Invoke(powerUpName);

    /// <summary>Raises <see cref="OnItemCollected"/>.</summary>
    public static void ItemCollected(UIPlacement placement, string itemType, int amount) =>
        OnItemCollected?.Invoke(placement, itemType, amount);

    /// <summary>Raises <see cref="OnEconomyEvent"/>.</summary>
    public static void EconomyEvent(
        string itemName,
        string itemType,
        int itemAmount,
        UIPlacement placement,
        int currencySpent,
        CurrencyType currencyType) =>
        OnEconomyEvent?.Invoke(itemName, itemType, itemAmount, placement, currencySpent, currencyType);
}
