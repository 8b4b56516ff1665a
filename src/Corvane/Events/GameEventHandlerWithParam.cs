namespace Corvane.Events;

/// <summary>A callback of a <see cref="GameEventWithParam{T}"/>.</summary>
public delegate void GameEventHandlerWithParam<in T>(T value);
