using System.Collections;
using Analytics;
using Catalog;
using Engine.Core;

namespace Gameplay;

/// <summary>
/// Starts a level in the game scene: fetches the current level and builds sand, belt and board in that order, and
/// passes a few requests between the scene and the application's game state. What a level's course means (won,
/// failed, revived, the views) belongs to the game state, which the scene reaches only as <see cref="IGameLoop"/>.
/// </summary>
public sealed class GameLoop : Component
{
    private IGameLoop? _listener;
    private LevelConfig? _levelConfig;

    /// <summary>The application's game state, the listener of every level this loop starts.</summary>
    [Resolved]
    public IGameLoop GameState { get; private set; } = null!;

    [Resolved]
    public SandSimulation SandSimulation { get; private set; } = null!;

    [Resolved]
    public ConveyorBelt ConveyorBelt { get; private set; } = null!;

    [Resolved]
    public Grid Grid { get; private set; } = null!;

    /// <summary>The level's heads-up display; none until the display exists.</summary>
    [Resolved(Optional = true)]
    private IGameView? GameView { get; set; }

    [Resolved]
    private LevelLoader LevelLoader { get; set; } = null!;

    [Resolved]
    public AnalyticsTracker AnalyticsTracker { get; private set; } = null!;

    /// <summary>The level being played; null before the first start.</summary>
    public LevelConfig? LevelConfig => _levelConfig;

    /// <summary>Hides the level objects until the level is built.</summary>
    public void GameStarted()
    {
        SandSimulation.GameObject.SetActive(false);
        ConveyorBelt.GameObject.SetActive(false);
        Grid.GameObject.SetActive(false);
    }

    /// <summary>
    /// Builds the current level for <paramref name="gameLoop"/>; a restart calls it again and the level is rebuilt
    /// in place. The belt is reset before the board is built, so no bucket of an earlier attempt stays on it and
    /// the board's first update finds the belt running.
    /// </summary>
    public void GameStateStarted(IGameLoop gameLoop)
    {
        _listener = gameLoop;
        _levelConfig = LevelLoader.GetCurrentLevelConfig();
        SandSimulation.Init(_levelConfig);
        ConveyorBelt.Init(_listener);
        Grid.Init(_listener, _levelConfig);
        AnalyticsTracker.SandSimulation = SandSimulation;
        _listener.LevelStarted(false);
    }

    /// <summary>Called by the game state after its start delay.</summary>
    public void ShowGameHudViewLevelStart() => GameView?.Init(Listener, CurrentLevel, Grid, ConveyorBelt, SandSimulation);

    public DifficultyLevel GetLevelDifficulty() => CurrentLevel.levelDifficulty;

    public void SetGameplayStatus(bool isRunning) => ConveyorBelt.SetBeltMovingStatus(isRunning);

    public void Revive() => ConveyorBelt.Revive();

    public void HideHud() => GameView?.HudAnimation(false);

    public void Restart() => Listener.Restart();

    public void Complete() => Listener.Complete(1);

    public void Fail() => Listener.Fail();

    public void GameStateExited()
    {
    }

    /// <summary>The game state waits on this when it resets; nothing here needs time to wind down.</summary>
    public IEnumerator Cleanup()
    {
        yield break;
    }

    protected override void Start()
    {
        GameStarted();
        GameStateStarted(GameState);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Listener.AppOpen();
        }
        else
        {
            Listener.AppQuit();
        }
    }

    protected override void OnApplicationQuit() => Listener.AppQuit();

    // Before the first level start the game state is the listener already.
    private IGameLoop Listener => _listener ?? GameState;

    private LevelConfig CurrentLevel =>
        _levelConfig ?? throw new InvalidOperationException("No level has been started yet.");
}
