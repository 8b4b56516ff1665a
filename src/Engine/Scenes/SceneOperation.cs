namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load or unload, advanced once per frame. A load reaches 0.9 and waits there while
/// <see cref="AllowSceneActivation"/> is false; activation builds the scene and completes the operation.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(int buildIndex, bool isUnload, LoadSceneMode mode)
    {
        BuildIndex = buildIndex;
        IsUnload = isUnload;
        Mode = mode;
    }

    /// <summary>The scene's build index.</summary>
    public int BuildIndex { get; }

    /// <summary>True for an unload.</summary>
    public bool IsUnload { get; }

    /// <summary>How a load treats the scenes already loaded.</summary>
    public LoadSceneMode Mode { get; }

    /// <summary>Progress in [0, 1]; a held load stays at 0.9.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the load may activate once ready; hold it back with false.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the operation has finished.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene, once loaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when the operation finishes.</summary>
    public event Action<SceneOperation>? Completed;

    internal int FramesWaited { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
