namespace Corvane.ApplicationBase;

/// <summary>A scene being loaded is ready and only waits for its activation.</summary>
public readonly record struct SceneLoadingCompletedEvent;
