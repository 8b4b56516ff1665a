using Corvane.Events;

namespace Corvane.ApplicationBase;

/// <summary>
/// The shared game events the application root listens to: the game state raises the level ones, the store the
/// purchase. One instance per world, a service, so every raiser and listener holds the same events.
/// </summary>
public sealed class ApplicationGameEvents
{
    /// <summary>Raised after a win has advanced the level number.</summary>
    public GameEvent LevelCompletedGameEvent { get; } = new();

    public GameEvent LevelFailedGameEvent { get; } = new();

    public IAPPurchasedEvent IAPPurchasedGameEvent { get; } = new();
}
