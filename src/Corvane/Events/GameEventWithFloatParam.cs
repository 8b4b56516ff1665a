namespace Corvane.Events;

/// <summary>A game event carrying a float.</summary>
public sealed class GameEventWithFloatParam : GameEventWithParam<float>;
