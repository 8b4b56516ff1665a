using Analytics;
using Boosters;
using ApplicationFlow;
using Catalog;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Debugging;
using Engine.Diagnostics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Services;
using Game.Scenes;
using Game.Tests.Lives;
using Gameplay;
using Rewards;
using Shop;
using Sounds;
using UI;

namespace Game.Tests.ApplicationFlow;

/// <summary>
/// The whole game booted as the start-up boots it, with the run's coins and lives, over a store of its own and a
/// clock the test moves, played in a headless host. The level display is a recorder of when it was asked in.
/// </summary>
internal sealed class GameFlowFixture
{
    public const int MAX_FRAMES = 1200;

    /// <summary>A game from boot on at <paramref name="level"/>; with <paramref name="playerAudio"/> its sound and haptics are the player's, over the stored switches.</summary>
    public GameFlowFixture(int level = 1, bool playerAudio = false)
    {
        World = new World(5) { Settings = Store, Clock = new ManualClock(LivesFixture.Start) };
        DBManager.Init(World);
        var variables = GameVariables.Load(World.Content);
        if (playerAudio)
        {
            GameAudio.Install(World, variables);
        }
        Meta = MetaProgression.Create(World, variables);
        World.Services.Register(Meta);
        World.Services.Register(Meta.LifeSystem);
        var handler = RewardHandler.Load(World.Content, variables, Meta.LifeSystem, new Dictionary<RewardKind, IRewardBooster>());
        World.Services.Register<IRewardManager>(new RewardManager(handler, RewardManager.LoadRewardTypes(World.Content), Meta.Animations));
        Shop = StoreSystem.Install(World, variables)!;
        World.Services.Register(new DebugOverlay());
        Debug = World.Services.Register(new DebugActions(World, variables));
        World.Services.Register<IGameView>(Display);
        Level = variables.Get<DBInt>(GameVariables.LEVEL);
        Level.SetValue(level);
        World.Events.Subscribe<LevelProgressEvent>(this, e =>
        {
            Progress.Add(e);
            if (e.Progress == LevelProgress.Started)
            {
                StartedAt.Add(World.Time.UnscaledTime);
            }
        });
        World.Events.Subscribe<LoadingCompletedEvent>(this, () => LoadedAt.Add(World.Time.UnscaledTime));
        BootScene.Register(World, variables);
        GameScene.Register(World, Level);
        MainMenuScene.Register(World, Level);
        World.Scenes.LoadSceneAsync(BootScene.BUILD_INDEX, LoadSceneMode.Single);
        Host = new HeadlessHost(World);
    }

    public MemorySettingsStore Store { get; } = new();

    public World World { get; }

    public StoreSystem Shop { get; }

    public DebugActions Debug { get; }

    public HeadlessHost Host { get; }

    public MetaProgression Meta { get; }

    public DBInt Level { get; }

    public HudRecorder Display { get; } = new();

    public List<LevelProgressEvent> Progress { get; } = [];

    /// <summary>Game time at which each scene load ended behind the loading screen.</summary>
    public List<double> LoadedAt { get; } = [];

    /// <summary>Game time of each level start.</summary>
    public List<double> StartedAt { get; } = [];

    public GameState State => World.Services.Get<GameState>();

    public AppStateMachine Machine => World.Services.Get<AppStateMachine>();

    public int Starts => Progress.Count(e => e.Progress == LevelProgress.Started);

    /// <summary>Runs until the game state plays a built level and the loading screen has gone.</summary>
    public GameLoop RunUntilPlaying()
    {
        Assert.True(Host.RunUntil(IsPlaying, MAX_FRAMES), "the game state never played a level");
        return State.GameLoop!;
    }

    public bool IsPlaying() =>
        World.Services.Find<AppStateMachine>() is { CurrentState: GameState { GameLoop.LevelConfig: not null }, NextState: null }
        && World.Services.Find<Loading>() is { IsShown: false };

    public bool IsInMainMenu() =>
        World.Services.Find<AppStateMachine>() is { CurrentState: MainMenuState, NextState: null }
        && World.Services.Find<Loading>() is { IsShown: false };

    public void SpendAllLives()
    {
        while (Meta.LifeSystem.HasLife)
        {
            Meta.LifeSystem.SpendLife();
        }
    }

    /// <summary>Taps a button where the screen shows it and runs the frames the click takes.</summary>
    public void Press(Engine.UI.Button button)
    {
        Host.Tap(button.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter!.Value);
        Host.RunFrames(2);
    }

    /// <summary>Stands for the level's display: records the game time at which each level asked it in.</summary>
    public sealed class HudRecorder : IGameView
    {
        public List<double> ShownAt { get; } = [];

        public void Init(IGameLoop listener, LevelConfig levelConfig, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation) =>
            ShownAt.Add(grid.World.Time.UnscaledTime);

        public void HudAnimation(bool isEntering)
        {
        }

        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void ShowUnlockBoosterView(ILevelStartBoosterButton booster, Action callback)
        {
        }
    }
}
