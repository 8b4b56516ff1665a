using Corvane.Events;
using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;

namespace Corvane.ApplicationBase;

/// <summary>
/// The root of the boot scene, kept for the whole run: it applies the frame settings, times the foreground,
/// feeds the user state and runs the application state machine from its first frame on. Others hear focus
/// changes and the quit through its two events.
/// </summary>
public sealed class ApplicationBase : Component
{
    public const int TARGET_FRAME_RATE = 60;

    private const string LOG_AREA = "App";

    /// <summary>Raised when the application quits.</summary>
    public GameEvent ApplicationQuitEvent { get; } = new();

    /// <summary>Raised on every focus change, with true when focus is gained.</summary>
    public GameEventWithBoolParam ApplicationFocusEvent { get; } = new();

    public AppStateMachine AppStateMachine { get; private set; } = null!;

    public TotalAppTimeInt TotalAppTime { get; private set; } = null!;

    public IAPPurchasedEvent IAPPurchasedGameEvent { get; private set; } = null!;

    public GameEvent LevelFailedGameEvent { get; private set; } = null!;

    public GameEvent LevelCompletedGameEvent { get; private set; } = null!;

    public ApplicationUserState ApplicationUserState { get; private set; } = null!;

    /// <summary>
    /// Creates the root in the active scene and starts the application: frame settings, foreground timing, the
    /// launch's session. The machine's loop starts with the root's first frame. A second root in the same world
    /// removes itself and hands back the first.
    /// </summary>
    public static ApplicationBase Create(World world, ApplicationSetup setup)
    {
        if (world.FindObjectsOfType<ApplicationBase>().FirstOrDefault() is { } instance)
        {
            Log.Warn("An application root already runs; the second one is not started.", LOG_AREA);
            return instance;
        }
        var root = world.CreateObject(nameof(ApplicationBase));
        root.SetActive(false);
        var app = root.AddComponent<ApplicationBase>();
        app.AppStateMachine = setup.AppStateMachine;
        app.TotalAppTime = setup.TotalAppTime;
        app.IAPPurchasedGameEvent = setup.IAPPurchasedGameEvent;
        app.LevelFailedGameEvent = setup.LevelFailedGameEvent;
        app.LevelCompletedGameEvent = setup.LevelCompletedGameEvent;
        app.ApplicationUserState = setup.ApplicationUserState;
        root.SetActive(true);
        return app;
    }

    protected override void Awake()
    {
        World.TargetFrameRate = TARGET_FRAME_RATE;
        World.VSync = false;
        TotalAppTime.UseClock(World.Clock);
        TotalAppTime.SetStartTime();
        World.Scenes.DontDestroyOnLoad(GameObject);
        ApplicationUserState.AppLaunch();
        LevelCompletedGameEvent.Handler += ApplicationUserState.LevelCompleted;
        LevelFailedGameEvent.Handler += ApplicationUserState.LevelFailed;
        IAPPurchasedGameEvent.Handler += ApplicationUserState.ItemPurchased;
        DBManager.OnCollectionFetched += ApplicationUserState.UpdateUserState;
    }

    protected override void Start() => StartRoutine(AppStateMachine.Tick());

    protected override void OnDestroy()
    {
        LevelCompletedGameEvent.Handler -= ApplicationUserState.LevelCompleted;
        LevelFailedGameEvent.Handler -= ApplicationUserState.LevelFailed;
        IAPPurchasedGameEvent.Handler -= ApplicationUserState.ItemPurchased;
        DBManager.OnCollectionFetched -= ApplicationUserState.UpdateUserState;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        ApplicationUserState.SessionPaused(hasFocus);
        if (hasFocus)
        {
            TotalAppTime.SetStartTime();
        }
        else
        {
            TotalAppTime.SaveTime();
        }
        ApplicationFocusEvent.Raise(hasFocus);
    }

    protected override void OnApplicationQuit() => ApplicationQuitEvent.Invoke();
}
