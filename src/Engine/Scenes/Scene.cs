using Engine.Core;

namespace Engine.Scenes;

/// <summary>A loaded scene: the objects it owns, destroyed with it when it unloads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The build index it was loaded from; -1 for the scene of kept objects.</summary>
    public int BuildIndex { get; }

    /// <summary>True from activation until unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The objects at the root of the scene.</summary>
    public IReadOnlyList<GameObject> GetRootGameObjects() =>
        _objects.Where(o => o.Transform.Parent is null && !o.IsDestroyed).ToArray();

    /// <summary>Every object in the scene.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({BuildIndex})";

    internal void AddObject(GameObject gameObject) => _objects.Add(gameObject);

    internal void RemoveObject(GameObject gameObject) => _objects.Remove(gameObject);
}
