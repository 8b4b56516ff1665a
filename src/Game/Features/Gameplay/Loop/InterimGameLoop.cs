using Catalog;
using ApplicationFlow;
using Boosters;
using Corvane.Variables;
using Economy;
using Engine.Core;
using Engine.Diagnostics;
using Mechanics;
using UI;

namespace Gameplay;

/// <summary>
/// Stands in for the application's game state until it exists, so the game scene plays on its own: a win advances
/// the stored level and the next level starts; a stuck belt asks, in a plain prompt, for a revive or a restart. It
/// opens no views and keeps no lives, coins or records; every other request is accepted and ignored.
/// </summary>
public sealed class InterimGameLoop : Component, IGameLoop
{
    private const string LOG_AREA = "Loop";

    /// <summary>The scene's game loop, which builds each level for this state.</summary>
    [Resolved]
    private GameLoop GameLoop { get; set; } = null!;

    /// <summary>The level list, which says when the level number has gone past its last level.</summary>
    [Resolved]
    private LevelLoader LevelLoader { get; set; } = null!;

    /// <summary>The player's current level number, counting from 1 (the stored one in the game).</summary>
    [Resolved]
    private CurrentLevel CurrentLevel { get; set; } = null!;

    /// <summary>Asks for a revive or a restart when the belt is stuck.</summary>
    [Resolved]
    public InterimStuckPrompt StuckPrompt { get; private set; } = null!;

    public Int Level => CurrentLevel.Number;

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
        if (LevelLoader.WrapNotice(Level.GetValue()) is { } notice)
        {
            Log.Info(notice, LOG_AREA);
        }
    }

    public void Complete(int score)
    {
        Log.Info($"Level {Level} complete", LOG_AREA);
        Level.ApplyChange(1);
        GameLoop.GameStateStarted(this);
    }

    public void Fail() => Restart();

    public void OutOfSlots()
    {
        Log.Info($"Level {Level} is out of slots", LOG_AREA);
        StuckPrompt.Show(Revive, Restart);
    }

    public void Restart() => GameLoop.GameStateStarted(this);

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

    public void AddView(UIView view) => GameLoop.SetGameplayStatus(false);

    public void CloseView(UIView view, bool resumeGameplay) => GameLoop.SetGameplayStatus(resumeGameplay);

    // The prompt stands for the out-of-slots view: the board takes no taps while it asks.
    public bool IsAnyViewOpened() => StuckPrompt.IsShown;

    public void OpenInGameSettingsView()
    {
    }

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

    public void OpenLoseLifeView(bool isRestart)
    {
    }

    public void LevelCompleteNextButton()
    {
    }

}
