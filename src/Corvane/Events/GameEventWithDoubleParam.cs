namespace Corvane.Events;

/// <summary>A game event carrying a double.</summary>
public sealed class GameEventWithDoubleParam : GameEventWithParam<double>;
