using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>Scenes by build index, each built by the code registered for its index.</summary>
public sealed class SceneManager
{
    /// <summary>Build index of the boot scene.</summary>
    public const int BOOT = 0;

    private const int UNTITLED = -2;

    private readonly World _world;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _operations = [];

    internal SceneManager(World world)
    {
        _world = world;
        KeptObjects = new Scene("DontDestroyOnLoad", -1) { IsLoaded = true };
        ActiveScene = AddUntitledScene();
    }

    /// <summary>The scene new objects go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene KeptObjects { get; }

    /// <summary>The loaded scenes, oldest first (without the kept-objects scene).</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Registers the code that builds a scene.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => _builders[buildIndex] = (name, build);

    /// <summary>True when a builder is registered for the index.</summary>
    public bool IsRegistered(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>The loaded scene of a build index, or null.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex) => _loaded.FirstOrDefault(s => s.BuildIndex == buildIndex);

    /// <summary>Makes a loaded scene the one new objects go into.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (scene.IsLoaded && scene != KeptObjects)
        {
            ActiveScene = scene;
        }
    }

    /// <summary>Starts loading a scene; it builds on a later frame, once activation is allowed.</summary>
    public SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!_builders.ContainsKey(buildIndex))
        {
            throw new ArgumentException($"No scene is registered for build index {buildIndex}.", nameof(buildIndex));
        }
        var operation = new SceneOperation(buildIndex, isUnload: false, mode);
        _operations.Add(operation);
        return operation;
    }

    /// <summary>
    /// Builds a scene now, replacing the loaded ones, as the first scene is built before the first frame: the game
    /// starts on a drawn scene rather than on an empty frame.
    /// </summary>
    public Scene LoadScene(int buildIndex)
    {
        var operation = LoadSceneAsync(buildIndex, LoadSceneMode.Single);
        _operations.Remove(operation);
        Activate(operation);
        return operation.Scene!;
    }

    /// <summary>Starts unloading a loaded scene; its objects are destroyed on the next frame.</summary>
    public SceneOperation UnloadSceneAsync(int buildIndex)
    {
        var operation = new SceneOperation(buildIndex, isUnload: true, LoadSceneMode.Additive);
        _operations.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object, with its subtree, into the kept-objects scene.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.GameObject;
        }
        if (root.Scene == KeptObjects)
        {
            return;
        }
        root.MoveToScene(KeptObjects);
    }

    internal void Step()
    {
        foreach (var operation in _operations.ToArray())
        {
            if (operation.IsUnload)
            {
                Unload(operation);
                continue;
            }
            // Loading takes at least one frame, as asset streaming would.
            if (operation.FramesWaited++ == 0)
            {
                operation.Progress = 0.9f;
                continue;
            }
            if (operation.AllowSceneActivation)
            {
                Activate(operation);
            }
        }
        _operations.RemoveAll(o => o.IsDone);
    }

    private void Activate(SceneOperation operation)
    {
        var (name, build) = _builders[operation.BuildIndex];
        var loaded = new Scene(name, operation.BuildIndex) { IsLoaded = true };
        var previous = ActiveScene;
        ActiveScene = loaded;
        if (operation.Mode == LoadSceneMode.Single)
        {
            foreach (var scene in _loaded.ToArray())
            {
                UnloadScene(scene);
            }
        }
        _loaded.Add(loaded);
        try
        {
            build(loaded);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{name}' failed: {e}", "Scene");
        }
        if (operation.Mode == LoadSceneMode.Additive && previous.IsLoaded)
        {
            ActiveScene = previous.BuildIndex == UNTITLED ? loaded : previous;
        }
        operation.Scene = loaded;
        operation.Complete();
    }

    private void Unload(SceneOperation operation)
    {
        var scene = GetSceneByBuildIndex(operation.BuildIndex);
        if (scene is not null)
        {
            UnloadScene(scene);
            if (ActiveScene == scene)
            {
                ActiveScene = _loaded.LastOrDefault() ?? AddUntitledScene();
            }
        }
        operation.Scene = scene;
        operation.Complete();
    }

    private void UnloadScene(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            _world.DestroyImmediate(root);
        }
        scene.IsLoaded = false;
        _loaded.Remove(scene);
    }

    /// <summary>The scene objects go into while no built scene is loaded.</summary>
    private Scene AddUntitledScene()
    {
        var untitled = new Scene("Untitled", UNTITLED) { IsLoaded = true };
        _loaded.Add(untitled);
        return untitled;
    }
}
