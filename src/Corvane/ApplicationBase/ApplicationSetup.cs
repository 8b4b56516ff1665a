using Corvane.Events;

namespace Corvane.ApplicationBase;

/// <summary>What the application root runs on, handed over by the boot scene that creates it.</summary>
public sealed record ApplicationSetup(
    AppStateMachine AppStateMachine,
    TotalAppTimeInt TotalAppTime,
    IAPPurchasedEvent IAPPurchasedGameEvent,
    GameEvent LevelFailedGameEvent,
    GameEvent LevelCompletedGameEvent,
    ApplicationUserState ApplicationUserState);
