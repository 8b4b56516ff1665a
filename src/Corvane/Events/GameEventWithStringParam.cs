namespace Corvane.Events;

/// <summary>A game event carrying a string.</summary>
public sealed class GameEventWithStringParam : GameEventWithParam<string>;
