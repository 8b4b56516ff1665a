using Catalog;

namespace Gameplay;

/// <summary>What the game loop asks of the level's heads-up display.</summary>
public interface IGameView
{
    /// <summary>Shows the display for a level that has just been built.</summary>
    void Init(IGameLoop listener, LevelConfig levelConfig, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation);

    /// <summary>Plays the display's show or hide animation.</summary>
    void HudAnimation(bool show);
}
