namespace Corvane.Events;

/// <summary>A game event carrying a bool.</summary>
public sealed class GameEventWithBoolParam : GameEventWithParam<bool>;
