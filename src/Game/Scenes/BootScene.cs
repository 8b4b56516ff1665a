using ApplicationFlow;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Gameplay;
using InAppReview;
using Monetization;
using QualitySettings;

namespace Game.Scenes;

/// <summary>
/// The boot scene (build index 0), loaded first: the loading screen, the application root with its state
/// machine and user state, and the outside SDKs' start-up. The machine's boot state then moves on to the game
/// scene behind the loading screen.
/// </summary>
public static class BootScene
{
    public const int BUILD_INDEX = SceneManager.BOOT;

    public const string NAME = "Boot";

    private const string TOTAL_APP_TIME = "TotalAppTime";
    private const string USER_STATE_DATA = "ApplicationUserStateDataJson";
    private const string USER_EVENTS = "ApplicationUserEventsJson";
    private const string TOTAL_AD_REVENUE = "TotalAdRevenue";
    private const string TOTAL_IAP_REVENUE = "TotalIAPRevenue";

    private const string LOG_AREA = "Boot";

    // Shown only when the authored look cannot be read, so the game still starts with a readable screen.
    private static readonly LoadingScreenLook _plainLook = new(
        "Sandbelt", "", Color.FromHex("#1B2040"), Color.FromHex("#242B52"), [], Color.White, Color.White,
        Color.FromHex("#0F1330"), Color.FromHex("#FFB547"), Color.White, Color.White);

    /// <summary>Registers the scene so that it can be loaded by its build index.</summary>
    public static void Register(World world, VariableRegistry variables) =>
        world.Scenes.Register(BUILD_INDEX, NAME, _ => Build(world, variables));

    /// <summary>
    /// Builds the scene into the world's active scene and returns the application root. Registers for the whole
    /// run the loading screen, the scene loader, the state machine, the user state, the foreground time and the
    /// application's game events as the world's services.
    /// </summary>
    public static ApplicationBase Build(World world, VariableRegistry variables)
    {
        var services = world.Services;
        var loading = services.Register(Loading.Create(world, LoadLook(world.Content)));
        // The desktop ad network starts beside the loading screen without holding it up, and no attribution SDK
        // starts on the desktop yet: their start-up counts as done from the first frame.
        loading.SdkProgress = 1f;
        services.Register(new SceneLoader(world, loading));
        var game = services.Register(new GameState(
            variables.Get<DBInt>(GameVariables.LEVEL), variables.Get<DBBool>(GameVariables.IS_LEVEL_COMPLETE),
            variables.Get<DBInt>(GameVariables.LEVELS_PLAYED_NOTICE_ROUND)));
        services.Register<IGameLoop>(game);
        var menu = services.Register(new MainMenuState { GameState = game });
        game.MainMenuState = menu;
        services.Register(new SplashState(game, menu));
        RegisterPlaceholders(services);
        services.Register(new AppStateMachine(world, services.Get<SplashState>()));
        services.Register(new ApplicationGameEvents());
        services.Register(variables.Get<TotalAppTimeInt>(TOTAL_APP_TIME));
        services.Register(new ApplicationUserState(
            variables.Get<DBString>(USER_STATE_DATA),
            variables.Get<DBString>(USER_EVENTS),
            variables.Get<DBFloat>(TOTAL_AD_REVENUE),
            variables.Get<DBFloat>(TOTAL_IAP_REVENUE),
            variables.Get<DBInt>(GameVariables.LEVEL),
            world));
        return world.CreateObject(nameof(ApplicationBase)).AddComponent<ApplicationBase>();
    }

    // The ad network, the review prompt and the quality tiers of a phone have no desktop counterpart yet; the
    // application's own, registered before the boot, are kept.
    private static void RegisterPlaceholders(WorldServices services)
    {
        services.GetOrRegister<IInterstitialSystem>(() => new NoInterstitials());
        services.GetOrRegister<IBannerAdSystem>(() => new NoBannerAds());
        services.GetOrRegister<IInAppReview>(() => new NoInAppReview());
        services.GetOrRegister<IQualitySettingsSystem>(() => new DefaultQuality());
    }

    private static LoadingScreenLook LoadLook(ContentLibrary content)
    {
        try
        {
            return LoadingScreenLook.Load(content);
        }
        catch (ContentException e)
        {
            Log.Error($"The loading screen's look cannot be read, a plain one is shown: {e.Message}", LOG_AREA);
            return _plainLook;
        }
    }
}
