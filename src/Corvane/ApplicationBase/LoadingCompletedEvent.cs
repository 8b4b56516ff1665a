namespace Corvane.ApplicationBase;

/// <summary>The loading screen has faded out: the scene behind it is in and shown.</summary>
public readonly record struct LoadingCompletedEvent;
