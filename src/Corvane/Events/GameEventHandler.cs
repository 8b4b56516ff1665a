namespace Corvane.Events;

/// <summary>A callback of a <see cref="GameEvent"/>.</summary>
public delegate void GameEventHandler();
