/*
 * Stands in for the display in game loop tests, keeping the arguments of Init and the direction of
 * each HUD animation, while the remaining calls do nothing.
 */
using Boosters;
using Catalog;
using Gameplay;

namespace Game.Tests.Gameplay.Loop;

/// <summary>A heads-up display that keeps what it was shown with.</summary>
internal sealed class RecordingGameView : IGameView
{
    /// <summary>
    /// Null until Init is called; a later Init replaces the earlier values.
    /// </summary>
    public (IGameLoop Listener, LevelConfig Level, Grid Grid, ConveyorBelt Belt, SandSimulation Sand)? Shown { get; private set; }

    public List<bool> Animations { get; } = [];

    public void Init(IGameLoop listener, LevelConfig levelConfig, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation) =>
        Shown = (listener, levelConfig, grid, conveyorBelt, sandSimulation);

    public void HudAnimation(bool isEntering) => Animations.Add(isEntering);

    public void Show()
    {
    }

    public void Hide()
    {
    }

    public void ShowUnlockBoosterView(ILevelStartBoosterButton booster, Action callback)
    {
    }
}
