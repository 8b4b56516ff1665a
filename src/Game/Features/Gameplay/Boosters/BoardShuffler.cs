using Engine.Core;
using Engine.Services;
using Engine.Tweening;
using Gameplay;

namespace Boosters;

/// <summary>Deals buckets out again over their own cells in a uniformly random order, each move a little after the last.</summary>
public sealed class BoardShuffler
{
    /// <summary>Seconds between the starts of two swaps' moves.</summary>
    public const float SWAP_STEP_DELAY = 0.05f;

    private readonly TweenRunner _tweens;
    private readonly RandomSource _random;

    public BoardShuffler(World world)
    {
        _tweens = world.Tweens;
        _random = world.Random;
    }

    /// <summary>
    /// One Fisher-Yates pass over <paramref name="allBuckets"/>; <paramref name="callback"/> runs when the last
    /// swap's move ends, or at once when nothing swapped.
    /// </summary>
    public void Execute(List<Bucket> allBuckets, Action callback)
    {
        Tween? last = null;
        var step = 1;
        for (var i = allBuckets.Count - 1; i >= 1; i--)
        {
            var j = _random.Range(0, i + 1);
            if (j != i)
            {
                last = SwapBuckets(allBuckets, i, j, step);
            }
            step++;
        }
        (last ?? _tweens.Sequence()).OnComplete(callback);
    }

    /// <summary>Each of the two buckets takes the other's cell; the longer of their moves is returned.</summary>
    public static Tween SwapBuckets(List<Bucket> buckets, int a, int b, int count)
    {
        var first = buckets[a];
        var second = buckets[b];
        var firstCell = first.GridCell!;
        var secondCell = second.GridCell!;
        var delay = count * SWAP_STEP_DELAY;
        var firstMove = first.SyncWithCell(secondCell, delay);
        var secondMove = second.SyncWithCell(firstCell, delay);
        buckets[a] = second;
        buckets[b] = first;
        return firstMove.FullDuration >= secondMove.FullDuration ? firstMove : secondMove;
    }
}
