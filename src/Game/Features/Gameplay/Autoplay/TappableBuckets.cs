using Engine.Core;

namespace Gameplay;

/// <summary>What a player can see and tap on the board.</summary>
internal static class TappableBuckets
{
    // A generator is no bucket to a player, and a chest's buckets still inside it are hidden.
    public static Bucket? At(Grid grid, Vector2Int cell) =>
        grid[cell]?.Bucket is { } bucket and not Generator && bucket.GameObject.ActiveInHierarchy ? bucket : null;
}
