namespace Gameplay;

/// <summary>The board changed: a bucket left, an element moved or opened, a level was built.</summary>
public readonly record struct GridUpdatedEvent;
