namespace Analytics;

/// <summary>A view opened or closed, or a button in it was pressed.</summary>
public readonly record struct UIInteractionEvent(
    string UIName, string UIAction, string Placement, string UIType, IReadOnlyDictionary<string, object>? AdditionalData);
