namespace Analytics;

/// <summary>Something was collected at a placement.</summary>
public readonly record struct ItemCollectedEvent(UIPlacement Placement, string ItemType, int Amount);
