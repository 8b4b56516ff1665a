using Boosters;

namespace Gameplay;

// The shuffle booster's pass over the board.
public sealed partial class Grid
{
    /// <summary>
    /// Deals out again, in board order (x, then y), every bucket that may move: mystery buckets, frozen ice,
    /// generators, rope-tied buckets and buckets still hidden in a chest stay where they are.
    /// </summary>
    public void ExecuteSmartShuffle(Action callback)
    {
        var candidates = new List<Bucket>();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (_gridCells[x, y].Bucket is { } bucket && IsShuffled(bucket))
                {
                    candidates.Add(bucket);
                }
            }
        }
        new BoardShuffler(World).Execute(candidates, callback);
    }

    /// <summary>Whether the shuffle moves this bucket.</summary>
    public static bool IsShuffled(Bucket bucket) =>
        bucket is not MysteryBucket and not Generator and not StickyBucket and not IceBucket { IsLocked: true }
        && bucket.GameObject.ActiveInHierarchy;
}
