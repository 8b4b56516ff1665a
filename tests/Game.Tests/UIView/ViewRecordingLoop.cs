/*
 * Stands in for the game loop in view tests, so that they can see what a view asked for without
 * running a game. Views call it through IGameLoop; many calls add a line of text to Calls, with
 * the arguments that matter, and tests read that list afterwards. AddView and CloseView also keep
 * CurrentView and GameplayRunning up to date, which lets a test follow a view from opening to
 * closing. The remaining members do nothing or return a fixed answer.
 */
using ApplicationFlow;
using Boosters;
using Economy;
using Gameplay;
using Mechanics;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>
/// A game state that keeps one registered view as the game state does (a new one closes the old one with play
/// resumed), records what views ask of it, and holds the unlock views' callbacks for the test to answer.
/// </summary>
internal sealed class ViewRecordingLoop : IGameLoop
{
    public List<string> Calls { get; } = [];

    public UIView? CurrentView { get; private set; }

    /// <summary>The last gameplay status set: false while a view holds the belt.</summary>
    public bool GameplayRunning { get; private set; } = true;

    /// <summary>
    /// The callback is stored and not invoked here, so the unlock stays pending until the test
    /// calls it.
    /// </summary>
    public List<(IBoosterButton Booster, Action Callback)> BoosterUnlockViews { get; } = [];

    public List<(MechanicInfo Mechanic, Action Callback)> MechanicUnlockViews { get; } = [];

    public void AddView(UIView view)
    {
        Calls.Add($"AddView({view.ViewName})");
        // Adding the view that is already current does not hide it; only a different one is
        // closed.
        if (CurrentView is { } current && current != view)
        {
            current.Hide(true);
        }
        // Set after the old view is hidden, because a CloseView call during Hide could resume play
        // and clear CurrentView. The new view's state has to be the last one written.
        GameplayRunning = false;
        CurrentView = view;
    }

    public void CloseView(UIView view, bool resumeGameplay)
    {
        Calls.Add($"CloseView({view.ViewName}, {resumeGameplay})");
        // A view that has already been replaced may close late without clearing its successor,
        // though its resumeGameplay value is still applied below.
        if (CurrentView == view)
        {
            CurrentView = null;
        }
        GameplayRunning = resumeGameplay;
    }

    public bool IsAnyViewOpened() => CurrentView is not null;

    public void OpenUnlockBoosterView(IBoosterButton booster, Action callback)
    {
        Calls.Add("OpenUnlockBoosterView");
        BoosterUnlockViews.Add((booster, callback));
    }

    public void OpenUnlockMechanicView(MechanicInfo mechanic, Action callback)
    {
        Calls.Add($"OpenUnlockMechanicView({mechanic.MechanicType})");
        MechanicUnlockViews.Add((mechanic, callback));
    }

    public void OpenInGameSettingsView() => Calls.Add("OpenInGameSettingsView");

    public void OpenLoseLifeView(bool isRestart) => Calls.Add($"OpenLoseLifeView({isRestart})");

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

    public void Complete(int score)
    {
    }

    public void Fail() => Calls.Add("Fail");

    public void OutOfSlots()
    {
    }

    public void Restart()
    {
    }

    public void GameplayQuit(int score)
    {
    }

    public void Revive() => Calls.Add("Revive");

    public void LevelRestart() => Calls.Add("LevelRestart");

    public void GoToMainMenu(bool abandon) => Calls.Add($"GoToMainMenu({abandon})");

    public void OpenExtraSlotsView(IConveyorBelt conveyorBelt)
    {
    }

    public void OpenGetBoosterView(IBoosterButton boosterButton)
    {
    }

    public UIView? OpenBoosterOverlayView(IBoosterButton boosterButton) => null;

    public void OpenRefillLivesView(Action callback) => Calls.Add("OpenRefillLivesView");

    public void CloseRefillLivesView(ViewCloseReason reason) => Calls.Add($"CloseRefillLivesView({reason})");

    /// <summary>
    /// The callback is neither kept nor run, so a test sees the request and its source but no
    /// answer from the store.
    /// </summary>
    public void OpenStore(StoreOpenSource source, Action callback) => Calls.Add($"OpenStore({source})");

    public void LevelCompleteNextButton() => Calls.Add("LevelCompleteNextButton");
}
