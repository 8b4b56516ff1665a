using ApplicationFlow;
using Boosters;
using Catalog;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Time;
using Mechanics;
using UI;

namespace Gameplay;

/// <summary>
/// Stands in for the application's game state until it exists, so the game scene plays on its own: a win advances
/// the stored level and the next level starts; a stuck belt asks, in a plain prompt, for a revive or a restart.
/// It keeps the one registered in-level view (opening another closes it; the belt stops while one is open),
/// shows the difficulty banner and then the level's display at each level start, and opens the pause menu. It
/// keeps no lives, coins or records; leaving or restarting from the pause menu happens at once, and the other
/// views' requests are accepted and ignored.
/// </summary>
public sealed class InterimGameLoop : Component, IGameLoop
{
    private const string LOG_AREA = "Loop";

    /// <summary>The first level reached from the main menu; below it the pause menu offers no Home.</summary>
    public const int MAIN_MENU_UNLOCK_LEVEL = 6;

    /// <summary>Seconds from a first level start to the display's slide-in; a restart shows it at once.</summary>
    public const float HUD_DELAY = 0.3f;

    /// <summary>Added to the display's delay while a hard level's banner shows.</summary>
    public const float DIFFICULTY_BANNER_DELAY = 2f;

    private UIView? _currentView;
    private bool _hasStartedBefore;
    private DelayedCall? _hudCall;

    /// <summary>The scene's game loop, which builds each level for this state.</summary>
    [Resolved]
    private GameLoop GameLoop { get; set; } = null!;

    /// <summary>The player's current level number, counting from 1 (the stored one in the game).</summary>
    [Resolved]
    private CurrentLevel CurrentLevel { get; set; } = null!;

    /// <summary>Asks for a revive or a restart when the belt is stuck.</summary>
    [Resolved]
    public InterimStuckPrompt StuckPrompt { get; private set; } = null!;

    public Int Level => CurrentLevel.Number;

    /// <summary>The player's switches the pause menu shows.</summary>
    [Resolved]
    private OptionSwitches Switches { get; set; } = null!;

    /// <summary>True once the level number reaches the main menu's unlock level.</summary>
    public bool IsMainMenuUnlocked => Level.GetValue() >= MAIN_MENU_UNLOCK_LEVEL;

    /// <summary>The one in-level view registered as open, or null.</summary>
    public UIView? CurrentView => _currentView;

    public bool CanSave() => true;

    public void AppOpen()
    {
    }

    public void AppQuit()
    {
    }

    public void LevelStarted(bool isResume)
    {
        StuckPrompt.Hide();
        Log.Info($"Level {Level} started", LOG_AREA);
        ShowLevelStartViews();
    }

    public void Complete(int score)
    {
        Log.Info($"Level {Level} complete", LOG_AREA);
        GameLoop.HideHud();
        HideCurrentView();
        Level.ApplyChange(1);
        GameLoop.GameStateStarted(this);
    }

    public void Fail() => Restart();

    public void OutOfSlots()
    {
        Log.Info($"Level {Level} is out of slots", LOG_AREA);
        StuckPrompt.Show(Revive, Restart);
    }

    public void Restart()
    {
        HideCurrentView();
        GameLoop.GameStateStarted(this);
    }

    public void GameplayQuit(int score)
    {
    }

    public void Revive()
    {
        Log.Info($"Level {Level} revived", LOG_AREA);
        GameLoop.Revive();
    }

    public void LevelRestart() => Restart();

    public void GoToMainMenu(bool abandon) => Restart();

    public void AddView(UIView view)
    {
        if (_currentView is { } current && current != view)
        {
            current.Hide(true);
        }
        GameLoop.SetGameplayStatus(false);
        _currentView = view;
    }

    public void CloseView(UIView view, bool resumeGameplay)
    {
        if (_currentView == view)
        {
            _currentView = null;
        }
        GameLoop.SetGameplayStatus(resumeGameplay);
    }

    // The prompt stands for the out-of-slots view: the board takes no taps while it asks.
    public bool IsAnyViewOpened() => StuckPrompt.IsShown || _currentView is not null;

    public void OpenInGameSettingsView() =>
        TryOpen(InGameSettingsView.VIEW_NAME, () => InGameSettingsView.Create(World, this, IsMainMenuUnlocked, Switches));

    public void OpenUnlockBoosterView(IBoosterButton booster, Action callback) => callback();

    public void OpenUnlockMechanicView(MechanicType mechanic, Action callback) => callback();

    // Without the offer view the extra spot is given at once, so the add-slot button can be tried.
    public void OpenExtraSlotsView(IConveyorBelt conveyorBelt) => conveyorBelt.AddExtraSlot();

    public void OpenGetBoosterView(IBoosterButton boosterButton)
    {
    }

    public UIView? OpenBoosterOverlayView(IBoosterButton boosterButton) => null;

    public void OpenRefillLivesView(Action callback) => callback();

    public void CloseRefillLivesView(ViewCloseReason reason)
    {
        if (reason == ViewCloseReason.Restart)
        {
            Restart();
        }
    }

    public void OpenStore(StoreOpenSource source, Action callback) => callback();

    // Without lives there is nothing to confirm: the level starts again once the pause menu has closed.
    public void OpenLoseLifeView(bool isRestart) => World.Delays.Schedule(0f, Restart);

    public void LevelCompleteNextButton()
    {
    }

    // The banner before a hard level, then the display: after a short pause on a first start, at once on a
    // restart, and later by the banner's time on a hard level.
    private void ShowLevelStartViews()
    {
        var delay = _hasStartedBefore ? 0f : HUD_DELAY;
        _hasStartedBefore = true;
        var difficulty = GameLoop.GetLevelDifficulty();
        if (difficulty is DifficultyLevel.Hard or DifficultyLevel.SuperHard)
        {
            TryOpen(LevelDifficultyView.VIEW_NAME, () => LevelDifficultyView.Create(
                World, this, difficulty == DifficultyLevel.Hard, difficulty == DifficultyLevel.SuperHard));
            delay += DIFFICULTY_BANNER_DELAY;
        }
        _hudCall?.Cancel();
        _hudCall = World.Delays.Schedule(delay, GameLoop.ShowGameHudViewLevelStart);
    }

    private void HideCurrentView()
    {
        var view = _currentView;
        _currentView = null;
        view?.Hide(false);
    }

    // A view whose layout cannot be read is left out, and the level goes on without it.
    private void TryOpen(string viewName, Action open)
    {
        try
        {
            open();
        }
        catch (ContentException e)
        {
            Log.Error($"The {viewName} cannot be opened: {e.Message}", LOG_AREA);
        }
    }
}
