namespace Gameplay;

/// <summary>A bucket has been placed on a belt spot.</summary>
public readonly record struct BucketAddedEvent;
