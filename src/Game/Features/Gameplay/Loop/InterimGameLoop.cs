using ApplicationFlow;
using Boosters;
using Catalog;
using Economy;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Mechanics;
using UI;

namespace Gameplay;

/// <summary>
/// Stands in for the application's game state until it exists, so the game scene plays on its own: it builds the
/// level, replays a stuck level after a short pause and goes on to the next level after a win. It opens no views
/// and keeps no lives, coins or records; every other request is accepted and ignored.
/// </summary>
public sealed class InterimGameLoop : Component, IGameLoop
{
    private const string LOG_AREA = "Loop";

    // Long enough to see the stuck belt flash before the level starts again.
    private const float STUCK_RESTART_DELAY = 1.5f;

    private Tween? _restartTween;

    public SandSimulation SandSimulation { get; set; } = null!;

    public ConveyorBelt ConveyorBelt { get; set; } = null!;

    public Grid Grid { get; set; } = null!;

    public LevelLoader LevelLoader { get; set; } = null!;

    /// <summary>The level number being played, counting from 1.</summary>
    public int Level { get; set; } = 1;

    /// <summary>Builds the current level: sand, then belt, then board.</summary>
    public void StartLevel()
    {
        _restartTween?.Kill();
        var level = LevelLoader.GetLevelConfig(Level);
        SandSimulation.Init(level);
        ConveyorBelt.Init(this);
        Grid.Init(this, level);
        LevelStarted(false);
    }

    public bool CanSave() => true;

    public void AppOpen()
    {
    }

    public void AppQuit()
    {
    }

    public void LevelStarted(bool isResume) => Log.Info($"Level {Level} started", LOG_AREA);

    public void Complete(int score)
    {
        Log.Info($"Level {Level} complete", LOG_AREA);
        Level++;
        StartLevel();
    }

    public void Fail() => Restart();

    public void OutOfSlots()
    {
        Log.Info($"Level {Level} is out of slots; it starts again", LOG_AREA);
        _restartTween?.Kill();
        _restartTween = World.Tweens.DelayedCall(STUCK_RESTART_DELAY, StartLevel);
    }

    public void Restart() => StartLevel();

    public void GameplayQuit(int score)
    {
    }

    public void Revive() => ConveyorBelt.Revive();

    public void LevelRestart() => Restart();

    public void GoToMainMenu(bool abandon) => Restart();

    public void AddView(UIView view) => ConveyorBelt.SetBeltMovingStatus(false);

    public void CloseView(UIView view, bool resumeGameplay) => ConveyorBelt.SetBeltMovingStatus(resumeGameplay);

    public bool IsAnyViewOpened() => false;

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

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            AppOpen();
        }
        else
        {
            AppQuit();
        }
    }

    protected override void OnDisable() => _restartTween?.Kill();
}
