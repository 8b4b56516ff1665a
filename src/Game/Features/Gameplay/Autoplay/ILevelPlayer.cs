namespace Gameplay;

/// <summary>The decisions of a player that plays levels by itself; <see cref="LevelAutoplay"/> carries them out as taps.</summary>
public interface ILevelPlayer
{
    /// <summary>The bucket to tap now, or null to wait a moment and be asked again.</summary>
    Bucket? ChooseBucket(Grid grid, ConveyorBelt belt, SandSimulation sand);

    /// <summary>The belt is stuck: true to revive it, false to start the level again.</summary>
    bool ChooseRevive(Grid grid, ConveyorBelt belt, SandSimulation sand);
}
