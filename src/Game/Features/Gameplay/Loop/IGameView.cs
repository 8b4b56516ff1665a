using Boosters;
using Catalog;

namespace Gameplay;

/// <summary>The level's heads-up display, as the game loop and the booster buttons reach it.</summary>
public interface IGameView
{
    /// <summary>Sets the display up for a level that has just been built and slides it in.</summary>
    void Init(IGameLoop listener, LevelConfig levelConfig, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation);

    /// <summary>Slides the display in (<paramref name="isEntering"/>) or out.</summary>
    void HudAnimation(bool isEntering);

    /// <summary>Fades the display in and makes it usable again (after a booster).</summary>
    void Show();

    /// <summary>Fades the display out and makes it unusable (while a booster is armed).</summary>
    void Hide();

    /// <summary>Unlocks a booster in play and opens its unlock view; <paramref name="callback"/> runs when it is claimed.</summary>
    void ShowUnlockBoosterView(ILevelStartBoosterButton booster, Action callback);
}
