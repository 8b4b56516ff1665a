using Economy;

namespace Analytics;

/// <summary>Currency was spent on an item.</summary>
public readonly record struct CurrencySpentEvent(
    string ItemName,
    string ItemType,
    int ItemAmount,
    UIPlacement Placement,
    int CurrencySpent,
    CurrencyType CurrencyType);
