using Engine.Content;
using Sounds;

namespace Gameplay;

/// <summary>The authored configuration of the obstacles and spawners, loaded once, and the templates made from it.</summary>
public sealed class ObstacleSetup
{
    public required ObstacleTheme Theme { get; init; }

    public required MechanicAnimationConfig Animation { get; init; }

    public required LockKeyColorConfig LockKeyColors { get; init; }

    /// <exception cref="ContentException">A configuration file is missing or unreadable.</exception>
    public static ObstacleSetup Load(ContentLibrary content) => new()
    {
        Theme = content.LoadJson<ObstacleTheme>(ObstacleTheme.CONTENT_NAME),
        Animation = content.LoadJson<MechanicAnimationConfig>(MechanicAnimationConfig.CONTENT_NAME),
        LockKeyColors = content.LoadJson<LockKeyColorConfig>(LockKeyColorConfig.CONTENT_NAME),
    };

    /// <summary>Gives a grid the templates of pins, keys, locks, generators and chests; generators build on its bucket template.</summary>
    public void Equip(Grid grid)
    {
        var buckets = grid.Prefabs?.BucketPrefab
            ?? throw new InvalidOperationException($"'{grid.Name}' needs its board templates before the obstacle templates.");
        grid.ObstaclePrefabs = new ObstaclePrefabs(Theme, Animation, LockKeyColors, buckets);
    }
}
