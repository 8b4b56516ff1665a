using ApplicationFlow;
using Boosters;
using Economy;
using Mechanics;
using UI;

namespace Gameplay;

/// <summary>
/// What the game scene (board, belt, views, boosters) asks of the application's game state: the course of a
/// level, the views it opens and the shop. The scene holds this interface, never the state itself.
/// </summary>
public interface IGameLoop
{
    bool CanSave();

    /// <summary>The application regained focus.</summary>
    void AppOpen();

    /// <summary>The application lost focus or quits.</summary>
    void AppQuit();

    /// <summary>The level has been built.</summary>
    void LevelStarted(bool isResume);

    /// <summary>The level is won (the belt reports score 1).</summary>
    void Complete(int score);

    /// <summary>The player gave up a stuck level.</summary>
    void Fail();

    /// <summary>The belt is stuck: every spot taken and nothing drawn for the time-out.</summary>
    void OutOfSlots();

    /// <summary>Rebuilds the level in place.</summary>
    void Restart();

    void GameplayQuit(int score);

    /// <summary>The player revives a stuck level.</summary>
    void Revive();

    /// <summary>Restarts if a life is left, otherwise offers the lives refill.</summary>
    void LevelRestart();

    void GoToMainMenu(bool abandon);

    /// <summary>A view opened; it becomes the current one and the belt stops.</summary>
    void AddView(UIView view);

    /// <summary>A view closed; the belt moves again exactly when <paramref name="resumeGameplay"/> is set.</summary>
    void CloseView(UIView view, bool resumeGameplay);

    /// <summary>True while a view is current; the board ignores taps then.</summary>
    bool IsAnyViewOpened();

    void OpenInGameSettingsView();

    void OpenUnlockBoosterView(IBoosterButton booster, Action callback);

    void OpenUnlockMechanicView(MechanicInfo mechanic, Action callback);

    /// <summary>Offers an extra belt spot; taking it calls <see cref="IConveyorBelt.AddExtraSlot"/>.</summary>
    void OpenExtraSlotsView(IConveyorBelt conveyorBelt);

    void OpenGetBoosterView(IBoosterButton boosterButton);

    /// <summary>Opens the overlay shown while a booster is armed; null when none can be shown.</summary>
    UIView? OpenBoosterOverlayView(IBoosterButton boosterButton);

    void OpenRefillLivesView(Action callback);

    void CloseRefillLivesView(ViewCloseReason reason);

    void OpenStore(StoreOpenSource source, Action callback);

    void OpenLoseLifeView(bool isRestart);

    /// <summary>Goes on after a won level.</summary>
    void LevelCompleteNextButton();
}
