namespace Analytics;

/// <summary>The game's analytics notifications; game code raises them, the analytics listeners turn them into events.</summary>
public static class AnalyticsSystem
{
    /// <summary>A power-up was used, with its analytics name ("extra_slot" for an added belt spot).</summary>
    public static event Action<string>? OnPowerUpUsed;

    /// <summary>Raises <see cref="OnPowerUpUsed"/>.</summary>
    public static void PowerUpUsed(string powerUpName) => OnPowerUpUsed?.Invoke(powerUpName);
}
