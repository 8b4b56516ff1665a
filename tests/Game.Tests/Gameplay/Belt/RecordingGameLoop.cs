/*
 * Receives what the belt and board report and keeps the parts that tests check. Complete and
 * OutOfSlots append the world's unscaled time, so a test can measure a delay from a moment it
 * noted itself, and extra slot offers are counted. The other notifications and requests to open or
 * close views have no effect.
 */
using ApplicationFlow;
using Boosters;
using Economy;
using Engine.Core;
using Gameplay;
using Mechanics;
using UI;

namespace Game.Tests.Gameplay.Belt;

/// <summary>A game loop that records what the belt and the board report, with the real time of each report.</summary>
internal sealed class RecordingGameLoop(World world) : IGameLoop
{
    /// <summary>
    /// A list rather than a flag, so that a repeated report shows up as a second entry.
    /// </summary>
    public List<(int Score, double At)> Completions { get; } = [];

    public List<double> OutOfSlotsReports { get; } = [];

    public int ExtraSlotOffers { get; private set; }

    /// <summary>
    /// Set by a test to choose the answer of IsAnyViewOpened; false unless changed.
    /// </summary>
    public bool ViewOpen { get; set; }

    public void Complete(int score) => Completions.Add((score, world.Time.UnscaledTime));

    public void OutOfSlots() => OutOfSlotsReports.Add(world.Time.UnscaledTime);

    public bool IsAnyViewOpened() => ViewOpen;

    public void OpenExtraSlotsView(IConveyorBelt conveyorBelt) => ExtraSlotOffers++;

    public bool CanSave() => true;

    public void AppOpen()
    {
    }

    public void AppQuit()
    {
    }

    public void LevelStarted(bool isResume)
    {
    }

    public void Fail()
    {
    }

    public void Restart()
    {
    }

    public void GameplayQuit(int score)
    {
    }

    public void Revive()
    {
    }

    public void LevelRestart()
    {
    }

    public void GoToMainMenu(bool abandon)
    {
    }

    public void AddView(UIView view)
    {
    }

    public void CloseView(UIView view, bool resumeGameplay)
    {
    }

    public void OpenInGameSettingsView()
    {
    }

    /// <summary>
    /// The callback is not invoked, here or in the other methods that take one, so work that waits
    /// for it does not go on.
    /// </summary>
    public void OpenUnlockBoosterView(IBoosterButton booster, Action callback)
    {
    }

    public void OpenUnlockMechanicView(MechanicInfo mechanic, Action callback)
    {
    }

    public void OpenGetBoosterView(IBoosterButton boosterButton)
    {
    }

    /// <summary>
    /// Callers get null, meaning that no overlay view exists to work with.
    /// </summary>
    public UIView? OpenBoosterOverlayView(IBoosterButton boosterButton) => null;

    public void OpenRefillLivesView(Action callback)
    {
    }

    public void CloseRefillLivesView(ViewCloseReason reason)
    {
    }

    public void OpenStore(StoreOpenSource source, Action callback)
    {
    }

    public void OpenLoseLifeView(bool isRestart)
    {
    }

    public void LevelCompleteNextButton()
    {
    }
}
