namespace Corvane.ApplicationBase;

/// <summary>A session started on the same day as the one before.</summary>
public readonly record struct NewSessionStartedEvent;
