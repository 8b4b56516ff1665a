using System.Numerics;
using Engine.Core;
using Gameplay;

namespace Game.Scenes;

/// <summary>
/// Plays the level by itself for screenshots and demos (--demo-taps): every so often it presses the pointer where
/// the screen shows the best bucket to send, so the tap goes the player's way through the camera ray. While the
/// belt has no free spot in sight it taps like an impatient player, and the board refuses.
/// </summary>
public sealed class DemoTapper : Component
{
    private const float TAP_INTERVAL = 0.7f;

    private float _sinceTap;
    private bool _pressed;

    public Grid Grid { get; set; } = null!;

    public ConveyorBelt ConveyorBelt { get; set; } = null!;

    public SandSimulation SandSimulation { get; set; } = null!;

    /// <summary>
    /// The bucket worth sending now: of those with a way out, the one whose colour has the most grains in the rows the
    /// belt draws from that the buckets riding it will not take, then the most in the rows just above; null while the
    /// belt has no free spot in sight or nothing can leave. The last free spot is kept for a bucket that has grains
    /// to draw at once, as long as a bucket riding the belt can still draw.
    /// </summary>
    public static Bucket? ChooseBucket(Grid grid, ConveyorBelt belt, SandSimulation sand)
    {
        if (belt.FreeSpots == 0)
        {
            return null;
        }
        var inReach = CountGrains(sand, sand.SuctionHeight);
        var nearReach = CountGrains(sand, sand.SuctionHeight * 2);
        // Grains the buckets already riding will take are no reason to send another of their colour.
        var unclaimed = (int[])inReach.Clone();
        var riding = belt.ActiveBuckets;
        foreach (var bucket in riding)
        {
            unclaimed[(int)bucket.ColorType] -= bucket.TotalCapacity - bucket.Capacity;
        }
        Bucket? best = null;
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (TappableBucketAt(grid, x, y) is not { IsAnimating: false, IsLocked: false } bucket || !grid.HasPath(bucket.GridCell!.Index))
                {
                    continue;
                }
                if (best is null || (unclaimed[(int)bucket.ColorType], nearReach[(int)bucket.ColorType]).CompareTo(
                    (unclaimed[(int)best.ColorType], nearReach[(int)best.ColorType])) > 0)
                {
                    best = bucket;
                }
            }
        }
        var lastFreeSpot = belt.GetActiveSlotsCount() - belt.OccupiedSpots == 1;
        if (best is not null && lastFreeSpot && unclaimed[(int)best.ColorType] <= 0
            && riding.Any(bucket => !bucket.IsFull && inReach[(int)bucket.ColorType] > 0))
        {
            return null;
        }
        return best;
    }

    protected override void FixedUpdate()
    {
        var input = World.Input;
        if (_pressed)
        {
            input.ReleasePointer(input.PointerPosition);
            _pressed = false;
            return;
        }
        _sinceTap += World.Time.DeltaTime;
        if (_sinceTap < TAP_INTERVAL
            || World.MainCamera is not { } camera
            || (ConveyorBelt.FreeSpots == 0 ? FirstBucket(Grid) : ChooseBucket(Grid, ConveyorBelt, SandSimulation)) is not { } bucket)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(bucket.BucketTransform.Position, input.ScreenSize);
        input.PressPointer(new Vector2(screen.X, screen.Y));
        _pressed = true;
        _sinceTap = 0f;
    }

    private static Bucket? FirstBucket(Grid grid)
    {
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (TappableBucketAt(grid, x, y) is { } bucket)
                {
                    return bucket;
                }
            }
        }
        return null;
    }

    // What a player can see and tap: a generator is not a bucket to them, and a chest's buckets still inside are hidden.
    private static Bucket? TappableBucketAt(Grid grid, int x, int y) =>
        grid[new Vector2Int(x, y)]?.Bucket is { } bucket and not Generator && bucket.GameObject.ActiveInHierarchy ? bucket : null;

    // Grains of each colour in the bottom rows of the picture, indexed by colour.
    private static int[] CountGrains(SandSimulation sand, int rows)
    {
        var grains = new int[Enum.GetValues<ColorType>().Length];
        for (var y = 0; y < Math.Min(rows, sand.Height); y++)
        {
            for (var x = 0; x < sand.Width; x++)
            {
                grains[(int)sand.GetColorTypeAtPos(x, y)]++;
            }
        }
        return grains;
    }
}
