using Engine.Core;

namespace Gameplay;

/// <summary>
/// A player that reads the sand: of the buckets that can leave, it sends the one with the most of its colour within
/// reach (in each column, the run of one colour resting on the bottom row, which comes down as it is drawn), less
/// what the riding buckets still want, with a bonus for each bucket with sand waiting that its leaving frees. A bucket
/// with nothing to draw takes a spot only to free such a bucket while the belt is roomy, or once nothing has happened
/// for a while (the sand the belt needs may lie under a colour still on the board). The last free spot goes only to a
/// bucket whose sand is all there, or after a while to one with some: a belt full of buckets waiting for buried sand
/// jams. After a long standstill anything that can leave is sent. It revives a stuck belt.
/// </summary>
public sealed class CarefulPlayer : ILevelPlayer
{
    /// <summary>Seconds with no grain drawn and no bucket sent after which the belt is taken to be waiting for the board.</summary>
    public const double IDLE_SECONDS = 3.0;

    /// <summary>Seconds of standstill after which waiting longer will not help.</summary>
    private const double STALLED_SECONDS = 8.0;

    /// <summary>With this many spots taken, a bucket with no sand is not sent even to free another.</summary>
    private const int PATIENT_FROM_OCCUPIED = 3;

    private int _grainsSeen = -1;
    private double _lastChange;

    public Bucket? ChooseBucket(Grid grid, ConveyorBelt belt, SandSimulation sand)
    {
        var now = sand.World.Time.Time;
        var grains = GrainsLeft(sand);
        if (grains != _grainsSeen)
        {
            (_grainsSeen, _lastChange) = (grains, now);
        }
        if (Rank(grid, belt, sand) is not [var best, ..] || !IsWorthSending(belt, best, now - _lastChange))
        {
            return null;
        }
        _lastChange = now;
        return grid[best.Cell]?.Bucket;
    }

    public bool ChooseRevive(Grid grid, ConveyorBelt belt, SandSimulation sand) => true;

    /// <summary>Every bucket that can leave now, best first; empty while no spot in sight is free or none can leave.</summary>
    public static List<TapOption> Rank(Grid grid, ConveyorBelt belt, SandSimulation sand)
    {
        if (belt.FreeSpots == 0)
        {
            return [];
        }
        var buckets = new List<Bucket>();
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                var cell = new Vector2Int(x, y);
                if (TappableBuckets.At(grid, cell) is { IsAnimating: false, IsLocked: false } bucket && grid.HasPath(cell))
                {
                    buckets.Add(bucket);
                }
            }
        }
        if (buckets.Count == 0)
        {
            return [];
        }
        var reach = SandWithinReach(sand);
        foreach (var riding in belt.ActiveBuckets)
        {
            reach[(int)riding.ColorType] -= Math.Max(0, riding.TotalCapacity - riding.Capacity);
        }
        return [.. buckets
            .Select(bucket => Option(grid, bucket, reach))
            .OrderByDescending(option => option.Score)
            .ThenBy(option => option.Cell.X)
            .ThenBy(option => option.Cell.Y)];
    }

    /// <summary>Whether the best option is worth a spot now rather than later, after <paramref name="idleSeconds"/> of standstill.</summary>
    private static bool IsWorthSending(ConveyorBelt belt, TapOption best, double idleSeconds)
    {
        if (idleSeconds >= STALLED_SECONDS)
        {
            return true;
        }
        var idle = idleSeconds >= IDLE_SECONDS;
        if (belt.OccupiedSpots >= belt.GetActiveSlotsCount() - 1)
        {
            return best.Sand >= best.Capacity || (idle && best.HasSand);
        }
        return best.HasSand || (best.Freed > 0 && belt.OccupiedSpots < PATIENT_FROM_OCCUPIED) || idle;
    }

    /// <summary>Grains still in the picture.</summary>
    public static int GrainsLeft(SandSimulation sand)
    {
        var grains = 0;
        for (var color = ColorType.None + 1; color <= ColorType.Golden; color++)
        {
            grains += sand.GetSandCount(color);
        }
        return grains;
    }

    /// <summary>Per colour, the grains in each column's bottom run of one colour.</summary>
    private static int[] SandWithinReach(SandSimulation sand)
    {
        var counts = new int[(int)ColorType.Golden + 1];
        for (var x = 0; x < sand.Width; x++)
        {
            var bottom = sand.GetColorTypeAtPos(x, 0);
            var y = 0;
            while (y < sand.Height && sand.GetColorTypeAtPos(x, y) == bottom)
            {
                y++;
            }
            counts[(int)bottom] += y;
        }
        counts[(int)ColorType.None] = 0;
        return counts;
    }

    private static TapOption Option(Grid grid, Bucket bucket, int[] reach)
    {
        var leaving = bucket.GridCell!.Index;
        var before = Open(grid, leaving: null);
        var after = Open(grid, leaving);
        int freed = 0, opened = 0;
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                var cell = new Vector2Int(x, y);
                if (cell != leaving && grid[cell]?.Bucket is { } other && !CanLeave(grid, before, cell) && CanLeave(grid, after, cell))
                {
                    opened++;
                    freed += TapOption.IsEnoughSand(reach[(int)other.ColorType], other.TotalCapacity) ? 1 : 0;
                }
            }
        }
        return new TapOption(leaving, reach[(int)bucket.ColorType], bucket.TotalCapacity, freed, opened);
    }

    /// <summary>Empty cells joined to the exit row through empty cells, the leaving bucket's cell counted empty.</summary>
    private static bool[,] Open(Grid grid, Vector2Int? leaving)
    {
        var open = new bool[grid.Width, grid.Height];
        var queue = new Queue<Vector2Int>();
        bool IsEmpty(Vector2Int cell) => cell == leaving || grid[cell] is { IsOccupied: false };
        for (var y = 0; y < grid.Height; y++)
        {
            var cell = new Vector2Int(0, y);
            if (IsEmpty(cell))
            {
                open[0, y] = true;
                queue.Enqueue(cell);
            }
        }
        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in Neighbours(cell))
            {
                if (grid.IsInBounds(next) && !open[next.X, next.Y] && IsEmpty(next))
                {
                    open[next.X, next.Y] = true;
                    queue.Enqueue(next);
                }
            }
        }
        return open;
    }

    private static bool CanLeave(Grid grid, bool[,] open, Vector2Int cell) =>
        cell.X == 0 || Neighbours(cell).Any(next => grid.IsInBounds(next) && open[next.X, next.Y]);

    private static Vector2Int[] Neighbours(Vector2Int cell) =>
        [new(cell.X - 1, cell.Y), new(cell.X + 1, cell.Y), new(cell.X, cell.Y - 1), new(cell.X, cell.Y + 1)];
}
