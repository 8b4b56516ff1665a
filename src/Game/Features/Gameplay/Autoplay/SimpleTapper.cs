using Engine.Core;

namespace Gameplay;

/// <summary>
/// A player with no foresight: of the buckets that can leave now, it sends the one whose colour is most plentiful
/// in the rows the belt draws from, and it always revives a stuck belt.
/// </summary>
public sealed class SimpleTapper : ILevelPlayer
{
    // The belt draws from the bottom of the picture; sand a little higher falls into reach soon.
    private const int REACH_IN_SUCTION_HEIGHTS = 2;

    /// <summary>Null while the belt has no free spot in sight or nothing can leave.</summary>
    public Bucket? ChooseBucket(Grid grid, ConveyorBelt belt, SandSimulation sand)
    {
        if (belt.FreeSpots == 0)
        {
            return null;
        }
        Bucket? best = null;
        var bestGrains = -1;
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (TappableBuckets.At(grid, new Vector2Int(x, y)) is not { IsAnimating: false, IsLocked: false } bucket || !grid.HasPath(bucket.GridCell!.Index))
                {
                    continue;
                }
                var grains = GrainsWithinReach(sand, bucket.ColorType);
                if (grains > bestGrains)
                {
                    best = bucket;
                    bestGrains = grains;
                }
            }
        }
        return best;
    }

    public bool ChooseRevive(Grid grid, ConveyorBelt belt, SandSimulation sand) => true;

    private static int GrainsWithinReach(SandSimulation sand, ColorType colorType)
    {
        var rows = Math.Min(sand.SuctionHeight * REACH_IN_SUCTION_HEIGHTS, sand.Height);
        var grains = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < sand.Width; x++)
            {
                if (sand.GetColorTypeAtPos(x, y) == colorType)
                {
                    grains++;
                }
            }
        }
        return grains;
    }
}
