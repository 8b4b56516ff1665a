namespace Engine.Scenes;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every other scene when this one activates (kept objects stay).</summary>
    Single,

    /// <summary>Add the scene beside those loaded.</summary>
    Additive,
}
