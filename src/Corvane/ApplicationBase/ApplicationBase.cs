using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;

namespace Corvane.ApplicationBase;

/// <summary>
/// The root of the boot scene, kept for the whole run: it applies the frame settings, times the foreground,
/// feeds the user state and runs the application state machine from its first frame on. After saving on a focus
/// change it raises <see cref="ApplicationFocusEvent"/>, and <see cref="ApplicationQuitEvent"/> at the quit.
/// </summary>
public sealed class ApplicationBase : Component
{
    public const int TARGET_FRAME_RATE = 60;

    private const string LOG_AREA = "App";

    // The application's services, registered by the boot scene before the root is added; Awake reads three of
    // them, so a missing one fails as the root attaches, naming its type.
    private AppStateMachine AppStateMachine => World.Services.Get<AppStateMachine>();

    private TotalAppTimeInt TotalAppTime => World.Services.Get<TotalAppTimeInt>();

    private ApplicationUserState ApplicationUserState => World.Services.Get<ApplicationUserState>();

    private ApplicationGameEvents GameEvents => World.Services.Get<ApplicationGameEvents>();

    protected override void Awake()
    {
        if (World.Services.Find<ApplicationBase>() is { } running && running != this)
        {
            Log.Warn("An application root already runs; the second one removes itself.", LOG_AREA);
            World.Destroy(GameObject);
            return;
        }
        World.Services.Register(this);
        World.TargetFrameRate = TARGET_FRAME_RATE;
        World.VSync = false;
        TotalAppTime.UseClock(World.Clock);
        TotalAppTime.SetStartTime();
        World.Scenes.DontDestroyOnLoad(GameObject);
        ApplicationUserState.AppLaunch();
        GameEvents.LevelCompletedGameEvent.Handler += ApplicationUserState.LevelCompleted;
        GameEvents.LevelFailedGameEvent.Handler += ApplicationUserState.LevelFailed;
        GameEvents.IAPPurchasedGameEvent.Handler += ApplicationUserState.ItemPurchased;
        DBManager.OnCollectionFetched += ApplicationUserState.UpdateUserState;
    }

    protected override void Start() => StartRoutine(AppStateMachine.Tick());

    protected override void OnDestroy()
    {
        if (World.Services.Find<ApplicationBase>() != this)
        {
            return;
        }
        GameEvents.LevelCompletedGameEvent.Handler -= ApplicationUserState.LevelCompleted;
        GameEvents.LevelFailedGameEvent.Handler -= ApplicationUserState.LevelFailed;
        GameEvents.IAPPurchasedGameEvent.Handler -= ApplicationUserState.ItemPurchased;
        DBManager.OnCollectionFetched -= ApplicationUserState.UpdateUserState;
        World.Services.Unregister(this);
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
        World.Events.Raise(new ApplicationFocusEvent(hasFocus));
    }

    protected override void OnApplicationQuit() => World.Events.Raise(new ApplicationQuitEvent());
}
