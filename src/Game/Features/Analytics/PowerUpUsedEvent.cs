namespace Analytics;

/// <summary>A power-up was used, by its analytics name.</summary>
public readonly record struct PowerUpUsedEvent(string PowerUpName);
