namespace Corvane.ApplicationBase;

/// <summary>The loading screen was shown.</summary>
public readonly record struct LoadingStartedEvent;
