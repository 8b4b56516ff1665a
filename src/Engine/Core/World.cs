using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Engine.Services;
using Engine.Time;
using Engine.Tweening;

namespace Engine.Core;

/// <summary>
/// The root of one running game: objects, scenes, time, routines and services. Hosts (the window, the headless
/// host) feed it input and call <see cref="Frame"/>; nothing in it is static, so tests can run worlds side by side.
/// </summary>
public sealed class World
{
    /// <summary>The most fixed steps one frame runs to catch up; older debt is dropped.</summary>
    public const int MAX_FIXED_STEPS_PER_FRAME = 10;

    [ThreadStatic]
    private static World? _current;

    private readonly List<IWorldSystem> _systems = [];
    private DataFolder? _dataFolder;

    /// <summary>Creates a world with in-memory services; hosts replace them before the first frame.</summary>
    public World(int seed = 0)
    {
        Time = new WorldTime();
        Input = new InputState();
        InputRouter = new InputRouter(Input);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(Time);
        Scheduler = new Scheduler(Time);
        Scenes = new SceneManager(this);
        Random = new RandomSource(seed);
        Audio = new SilentAudioDevice(() => Time.UnscaledTime);
        Tweens = new TweenRunner(this);
        AddSystem(Tweens);
    }

    /// <summary>
    /// The world whose objects this thread works on: the last one that created an object, added or switched a
    /// component or ran a frame here. The game's named static notifications are facades over it.
    /// </summary>
    /// <exception cref="InvalidOperationException">No world has done anything on this thread yet.</exception>
    public static World Current =>
        _current ?? throw new InvalidOperationException("No world is current on this thread: create an object or run a frame first.");

    /// <summary>The current world of this thread, or null before any.</summary>
    public static World? CurrentOrNull => _current;

    /// <summary>The typed services composition roots registered; components resolve theirs on waking.</summary>
    public WorldServices Services { get; } = new();

    /// <summary>This world's event bus.</summary>
    public WorldEvents Events { get; } = new();

    /// <summary>Scaled and real time.</summary>
    public WorldTime Time { get; }

    /// <summary>Running timed routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The one scheduler of calls: next pass, delayed, repeating, every frame, and posted from other threads.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>Running tweens and sequences, stepped once per frame.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Scenes by build index.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Pointer and keys of this frame, written by the host.</summary>
    public InputState Input { get; }

    /// <summary>Routes this frame's presses and the back key: views, then world buttons, then the board.</summary>
    public InputRouter InputRouter { get; }

    /// <summary>The one seeded random source.</summary>
    public RandomSource Random { get; set; }

    /// <summary>The wall clock; tests set a manual one.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>Stored key-value settings.</summary>
    public ISettingsStore Settings { get; set; } = new MemorySettingsStore();

    /// <summary>Authored files loaded by name; content/ next to the executable unless the host sets another.</summary>
    public ContentLibrary Content { get; set; } = new(ContentLibrary.DefaultRoot);

    /// <summary>
    /// The persistent data folder. Until the host sets one it is a fresh temporary folder, made on first use,
    /// so worlds in tests never touch the player's data.
    /// </summary>
    public DataFolder DataFolder
    {
        get => _dataFolder ??= DataFolder.CreateTemporary();
        set => _dataFolder = value;
    }

    /// <summary>Durations of the latest frames, recorded by the host.</summary>
    public FrameTimingStats FrameStats { get; } = new();

    /// <summary>Managed bytes the frames allocated, recorded by the host.</summary>
    public FrameAllocationStats FrameAllocations { get; } = new();

    /// <summary>Ray casts and overlap queries over this world's colliders.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>The audio output; silent until the window host installs its device.</summary>
    public IAudioDevice Audio { get; set; }

    /// <summary>Whether the internet can be reached; reachable until a host or test says otherwise.</summary>
    public IReachability Reachability { get; set; } = new ManualReachability();

    /// <summary>Target frames per second the host paces to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host waits for vertical sync.</summary>
    public bool VSync { get; set; }

    /// <summary>True once the game asked to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised after the components heard the quit, before the host ends.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Raised after every component heard a focus change (true when gained), so what they wrote on losing focus
    /// can be flushed in one go.
    /// </summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The enabled main camera, or null.</summary>
    public Rendering.Camera? MainCamera { get; internal set; }

    /// <summary>Number of live components.</summary>
    public int ComponentCount => Lifecycle.ComponentCount;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Creates an object in the active scene, or under a parent (keeping local zero pose).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        MakeCurrent();
        var scene = parent?.GameObject.Scene ?? Scenes.ActiveScene;
        var gameObject = new GameObject(this, name, scene);
        scene.AddObject(gameObject);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        }
        return gameObject;
    }

    /// <summary>
    /// Composes: while <paramref name="build"/> runs, components added or activated in this world wait; then all of
    /// them resolve their services before any of them wakes. Composition roots build objects that need one another
    /// (the board and the belt) inside it, registering each as a service along the way. When the build throws, what
    /// it made never wakes and the exception goes on.
    /// </summary>
    /// <exception cref="MissingServiceException">A component built inside needs a service nobody registered.</exception>
    public T Compose<T>(Func<T> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Lifecycle.HoldWakes();
        T built;
        try
        {
            built = build();
        }
        catch
        {
            Lifecycle.AbandonWakes();
            throw;
        }
        Lifecycle.ReleaseWakes();
        return built;
    }

    /// <summary>Destroys an object and its subtree at the end of the frame.</summary>
    public void Destroy(GameObject gameObject) => Lifecycle.QueueDestroy(gameObject);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component component) => Lifecycle.QueueDestroy(component);

    /// <summary>Destroys an object and its subtree now.</summary>
    public void DestroyImmediate(GameObject gameObject) => Lifecycle.DestroyNow(gameObject);

    // Engine systems stepped by the loop; what the game and the back end look up per world are services.
    private void AddSystem(IWorldSystem system) => _systems.Add(system);

    /// <summary>Every component of a type on active objects of every loaded scene.</summary>
    public List<T> FindObjectsOfType<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in Scenes.Loaded.Append(Scenes.KeptObjects))
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                found.AddRange(root.GetComponentsInChildren<T>());
            }
        }
        return found;
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/>: the calls posted from other threads, starts, the fixed
    /// steps owed, the routed input, updates, routines, scheduled calls, systems, late updates, the queued events, then the destroys of the frame.
    /// </summary>
    public void Frame(float realDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        Scheduler.RunPosted();
        Scenes.Step();
        Lifecycle.RunPendingStarts();
        var steps = 0;
        while (Time.OwesFixedStep)
        {
            if (steps == MAX_FIXED_STEPS_PER_FRAME)
            {
                Time.DropFixedDebt();
                break;
            }
            Time.InFixedStep = true;
            Lifecycle.FixedUpdate();
            foreach (var system in _systems)
            {
                system.FixedStep();
            }
            Time.AdvanceFixed();
            Time.InFixedStep = false;
            Time.FixedAccumulator -= WorldTime.FIXED_DELTA_TIME;
            steps++;
            Lifecycle.RunPendingStarts();
        }
        InputRouter.Route();
        Lifecycle.Update();
        Routines.StepAll();
        Scheduler.RunDue();
        foreach (var system in _systems)
        {
            system.Frame();
        }
        Lifecycle.LateUpdate();
        Events.DeliverQueued();
        Lifecycle.ProcessDestroyQueue();
        Input.EndFrame();
    }

    /// <summary>Makes this the thread's <see cref="Current"/> world.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Tells every active component that the application gained or lost focus.</summary>
    public void SendApplicationFocus(bool hasFocus)
    {
        Lifecycle.SendFocus(hasFocus);
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Tells every active component that the application paused or resumed.</summary>
    public void SendApplicationPause(bool paused) => Lifecycle.SendPause(paused);

    /// <summary>Quits: components hear it once, then <see cref="Quitting"/> is raised and the host stops.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        Lifecycle.SendQuit();
        Quitting?.Invoke();
    }
}
