using System.Diagnostics.CodeAnalysis;
using ApplicationFlow;
using Boosters;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Services;
using Game.Scenes;
using Mechanics;
using Platform.Ads;
using Debugging;
using Rewards;
using Shop;
using Sounds;
using UI;

namespace Sandbelt;

/// <summary>
/// The world every run mode plays: desktop services and variables in place, the boot scene loading, whose state
/// machine brings up the game scene at the stored level behind the loading screen.
/// </summary>
internal sealed class GameStartup : IDisposable
{
    /// <summary>Exit code of a run that could not start.</summary>
    public const int FAILURE_EXIT_CODE = 1;

    private const string LOG_AREA = "Startup";

    private readonly HostServices _services;

    private GameStartup(World world, HostServices services, VariableRegistry variables, DataFolder dataFolder)
    {
        DataFolder = dataFolder;
        World = world;
        _services = services;
        Variables = variables;
    }

    public World World { get; }

    /// <summary>The player's folder of settings, logs and saved pictures.</summary>
    public DataFolder DataFolder { get; }

    /// <summary>The game's shared variables, loaded from content.</summary>
    public VariableRegistry Variables { get; }

    /// <summary>
    /// Builds the world of the options; false, with the reason on standard error, when it cannot. The boot scene
    /// loads on the first frame, or with <paramref name="bootSceneNow"/> before it, so a window's first frame
    /// already shows the loading screen.
    /// </summary>
    public static bool TryStart(LaunchOptions options, [NotNullWhen(true)] out GameStartup? startup, bool bootSceneNow = false)
    {
        DataFolder dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Sandbelt: the data folder cannot be opened: {e.Message}");
            startup = null;
            return false;
        }
        var world = new World(options.Seed ?? Environment.TickCount);
        if (options.ClockOffset is { } offset)
        {
            world.Clock = new OffsetClock(world.Clock, TimeSpan.FromSeconds(offset));
        }
        var content = new ContentLibrary(options.ContentDir ?? ContentLibrary.DefaultRoot);
        var services = HostServices.Install(world, dataFolder, content);
        DBManager.Init(world);
        VariableRegistry variables;
        DBInt level;
        try
        {
            variables = GameVariables.Load(content);
            level = variables.Get<DBInt>(GameVariables.LEVEL);
        }
        catch (VariableConfigurationException e)
        {
            Console.Error.WriteLine($"Sandbelt: {e.Message}");
            services.Dispose();
            startup = null;
            return false;
        }
        // The player's stored volumes apply from the first frame on and the splash takes up the stored switches; the
        // settings views flip the same switches.
        GameAudio.Install(world, variables);
        if (options.ColorBlind)
        {
            variables.Get<DBBool>(GameVariables.COLOR_BLIND_ENABLED).SetValue(true);
        }
        if (options.HighContrast)
        {
            variables.Get<DBBool>(GameVariables.HIGH_CONTRAST_ENABLED).SetValue(true);
        }
        if (options.Level is { } chosen)
        {
            level.SetValue(chosen);
        }
        RegisterMetaProgression(world, variables, level);
        RegisterMechanics(world, variables);
        StoreSystem.Install(world, variables);
        DesktopAds.Install(world, variables);
        InstallDebugPanel(world, variables, options.Debug);
        BootScene.Register(world, variables);
        GameScene.Register(world, level, options.DemoTaps);
        MainMenuScene.Register(world, level);
        if (bootSceneNow)
        {
            world.Scenes.LoadScene(BootScene.BUILD_INDEX);
        }
        else
        {
            world.Scenes.LoadSceneAsync(BootScene.BUILD_INDEX, LoadSceneMode.Single);
        }
        startup = new GameStartup(world, services, variables, dataFolder);
        return true;
    }

    // The panel works in every build; the window draws it, headless its actions are plain calls.
    private static void InstallDebugPanel(World world, VariableRegistry variables, bool open)
    {
        world.Services.Register(new DebugOverlay());
        var actions = world.Services.Register(new DebugActions(world, variables));
        if (world.Services.Find<DesktopStore>() is { } store)
        {
            actions.AddSwitch("Store fails purchases", store.FailPurchases);
        }
        if (world.Services.Find<SimulatedAdNetwork>() is { } ads)
        {
            actions.AddSwitch("Ads: no fill", ads.NoFill);
            actions.AddSwitch("Ads: display fails", ads.DisplayFails);
            actions.AddSwitch("Skip ads (reward at once)", variables.Get<Bool>(DesktopAds.SKIP_ADS));
        }
        DebugPanel.Create(world, open);
    }

    /// <summary>
    /// The player's coins, lives, rewards and the top bar's counters, for the whole run. A broken economy asset leaves the
    /// levels playable: they then pay and cost nothing, and the log says why.
    /// </summary>
    private static void RegisterMetaProgression(World world, VariableRegistry variables, DBInt level)
    {
        var content = world.Content;
        var boosters = RegisterBoosters(world, variables, level);
        try
        {
            var meta = MetaProgression.Create(world, variables);
            var handler = RewardHandler.Load(
                content, variables, meta.LifeSystem, boosters?.RewardBoosters ?? new Dictionary<RewardKind, IRewardBooster>());
            var rewards = new RewardManager(handler, RewardManager.LoadRewardTypes(content), meta.Animations);
            world.Services.Register(meta);
            world.Services.Register(meta.LifeSystem);
            world.Services.Register(meta.Animations);
            world.Services.Register<IRewardManager>(rewards);
        }
        catch (ContentException e)
        {
            Log.Error($"coins and lives are off: {e.Message}", LOG_AREA);
        }
    }

    // The mechanics that levels introduce, with the player's stored introductions; without them no introductions show.
    private static void RegisterMechanics(World world, VariableRegistry variables)
    {
        try
        {
            var mechanics = world.Services.Register(MechanicLevelConfig.Load(world.Content, variables));
            world.Services.Register<IMechanicUnlocks>(mechanics);
        }
        catch (ContentException e)
        {
            Log.Error($"mechanic introductions are off: {e.Message}", LOG_AREA);
        }
    }

    // The booster stocks, for the whole run; unreadable booster assets leave the levels without boosters.
    private static BoosterLibrary? RegisterBoosters(World world, VariableRegistry variables, DBInt level)
    {
        try
        {
            var boosters = world.Services.Register(BoosterLibrary.Load(world.Content, variables, level));
            boosters.ResetUsesAtLevelEnds(world);
            return boosters;
        }
        catch (ContentException e)
        {
            Log.Error($"boosters are off: {e.Message}", LOG_AREA);
            return null;
        }
    }

    /// <summary>
    /// Ends the run as closing the window does: focus is lost (every focus-loss writer saves) and the world quits
    /// (the settings are flushed). Does nothing once the world has quit.
    /// </summary>
    public void Close()
    {
        if (World.QuitRequested)
        {
            return;
        }
        World.SendApplicationFocus(false);
        World.Quit();
    }

    /// <summary>Closes the run if it still runs, then removes the services.</summary>
    public void Dispose()
    {
        Close();
        _services.Dispose();
    }
}
