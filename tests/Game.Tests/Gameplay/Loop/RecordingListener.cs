/*
 * Serves as the game state in tests, turning calls into a list of text that can be compared with
 * an expected sequence. Most methods go through one of two Record helpers, which take the caller's
 * name from the compiler. Answers are fixed, apart from the one the test sets through ViewOpened.
 */
using ApplicationFlow;
using Boosters;
using Economy;
using Gameplay;
using Mechanics;
using UI;

namespace Game.Tests.Gameplay.Loop;

/// <summary>A game state that records every request the game loop passes on, by name, in order.</summary>
internal sealed class RecordingListener : IGameLoop
{
    public List<string> Calls { get; } = [];

    public bool CanSave() => Record(true);

    public void AppOpen() => Record();

    public void AppQuit() => Record();

    /// <summary>
    /// Written out by hand because the argument is part of the entry, as in "LevelStarted(False)";
    /// methods that use Record leave their arguments out.
    /// </summary>
    public void LevelStarted(bool isResume) => Calls.Add($"LevelStarted({isResume})");

    public void Complete(int score) => Calls.Add($"Complete({score})");

    public void Fail() => Record();

    public void OutOfSlots() => Record();

    public void Restart() => Record();

    public void GameplayQuit(int score) => Record();

    public void Revive() => Record();

    public void LevelRestart() => Record();

    public void GoToMainMenu(bool abandon) => Record();

    public void AddView(UIView view) => Record();

    public void CloseView(UIView view, bool resumeGameplay) => Record();

    /// <summary>What <see cref="IsAnyViewOpened"/> answers.</summary>
    public bool ViewOpened { get; set; }

    /// <summary>
    /// Answers without adding to Calls, so a query does not disturb an expected sequence.
    /// </summary>
    public bool IsAnyViewOpened() => ViewOpened;

    public void OpenInGameSettingsView() => Record();

    public void OpenUnlockBoosterView(IBoosterButton booster, Action callback) => Record();

    public void OpenUnlockMechanicView(MechanicInfo mechanic, Action callback) => Record();

    public void OpenExtraSlotsView(IConveyorBelt conveyorBelt) => Record();

    public void OpenGetBoosterView(IBoosterButton boosterButton) => Record();

    /// <summary>
    /// The type argument is needed: a bare Record(null) would choose the overload that takes a
    /// name.
    /// </summary>
    public UIView? OpenBoosterOverlayView(IBoosterButton boosterButton) => Record<UIView?>(null);

    public void OpenRefillLivesView(Action callback) => Record();

    public void CloseRefillLivesView(ViewCloseReason reason) => Record();

    public void OpenStore(StoreOpenSource source, Action callback) => Record();

    public void OpenLoseLifeView(bool isRestart) => Record();

    public void LevelCompleteNextButton() => Record();

    /// <summary>
    /// The compiler fills in the calling method's name, so renaming an interface method changes the
    /// text the tests compare.
    /// </summary>
    private void Record([System.Runtime.CompilerServices.CallerMemberName] string name = "") => Calls.Add(name);

    private T Record<T>(T answer, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
    {
        Calls.Add(name);
        return answer;
    }
}
