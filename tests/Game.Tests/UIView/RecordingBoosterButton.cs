/*
 * A booster button for tests that remembers what was asked of it instead of acting. Unlock,
 * refresh and free-state calls are counted, and Init keeps the game view. The level is a shared
 * Int read on every query, so a test can change it after construction.
 */
using Boosters;
using Corvane.Variables;
using Gameplay;

namespace Game.Tests.ViewTests;

/// <summary>A booster button with an unlock level, recording what the level's display asks of it.</summary>
internal sealed class RecordingBoosterButton(string name, int unlockLevel, Int level, bool canShowOnLevelStart = true) : ILevelStartBoosterButton
{
    public string Name { get; } = name;

    /// <summary>
    /// True only at the exact level: with UnlockLevel 7, level 8 gives false, and so does level 7
    /// once UnlockBooster has run.
    /// </summary>
    public bool CanUnlockBooster => level.GetValue() == UnlockLevel && !IsUnlocked;

    public bool CanShowOnLevelStart { get; } = canShowOnLevelStart;

    public int UnlockLevel { get; } = unlockLevel;

    public bool IsUnlocked { get; private set; }

    public int Unlocks { get; private set; }

    public int Refreshes { get; private set; }

    public int FreeStates { get; private set; }

    public IGameView? GameView { get; private set; }

    /// <summary>
    /// Repeated calls keep adding to Unlocks, so a double unlock shows.
    /// </summary>
    public void UnlockBooster()
    {
        IsUnlocked = true;
        Unlocks++;
    }

    public void UnlockFreeState() => FreeStates++;

    public void RefreshBoosterButton() => Refreshes++;

    public void Init(IGameLoop listener, IGameView gameView, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation) =>
        GameView = gameView;

    public void ActivateBooster()
    {
    }

    public void CancelBooster()
    {
    }

    /// <summary>
    /// This member and the ones below throw, so an unexpected call fails the test, whereas
    /// activating and cancelling are silently accepted.
    /// </summary>
    public Booster GetBooster() => throw new NotSupportedException();

    public void AddPurchaseBoosters() => throw new NotSupportedException();

    public void AddRvBoosters() => throw new NotSupportedException();

    public Engine.UI.RectTransform GetButtonRectTransform() => throw new NotSupportedException();

    public void PlayBoosterButtonAnimation() => throw new NotSupportedException();

    public override string ToString() => Name;
}
