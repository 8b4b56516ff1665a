namespace Corvane.ApplicationBase;

/// <summary>The application is quitting.</summary>
public readonly record struct ApplicationQuitEvent;
