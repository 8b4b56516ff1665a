using Gameplay;

namespace Boosters;

/// <summary>A booster button as the level's interface sets it up at every level start: unlocks first, then the button.</summary>
public interface ILevelStartBoosterButton : IBoosterButton
{
    /// <summary>The player is at the booster's unlock level and it is still locked.</summary>
    bool CanUnlockBooster { get; }

    /// <summary>Whether the booster's unlock view may open when a level starts.</summary>
    bool CanShowOnLevelStart { get; }

    int UnlockLevel { get; }

    bool IsUnlocked { get; }

    /// <summary>Unlocks the booster with its starting stock and one free use.</summary>
    void UnlockBooster();

    /// <summary>Shows the button unlocked with its free-use badge.</summary>
    void UnlockFreeState();

    /// <summary>Redraws the button from the booster's stock and state.</summary>
    void RefreshBoosterButton();

    /// <summary>Stores what the button works on and sets it up.</summary>
    void Init(IGameLoop listener, IGameView gameView, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation);
}
