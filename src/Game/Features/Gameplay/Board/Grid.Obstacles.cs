using Engine.Core;

namespace Gameplay;

/// <summary>The board's side of pins, keys and locks, generators and chests.</summary>
public sealed partial class Grid
{
    // Rings of cells around a chest searched for free cells.
    private const int CHEST_RINGS = 5;

    /// <summary>No bucket, obstacle or chest is left; only walls and spent spawners may remain.</summary>
    public bool IsEmpty
    {
        get
        {
            if (_gridCells.Length == 0)
            {
                return false;
            }
            foreach (var cell in _gridCells)
            {
                if (cell.IsOccupied && cell.Wall is null)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>How many buckets the board can still give.</summary>
    public int AvailableBuckets
    {
        get
        {
            var count = 0;
            foreach (var cell in _gridCells)
            {
                if (cell.Bucket is not null)
                {
                    count++;
                }
            }
            return count;
        }
    }

    public Bucket? SpawnBucketFromGenerator(Vector2Int index, ColorType colorType)
    {
        if (!IsCellFree(index))
        {
            return null;
        }
        var cell = _gridCells[index.X, index.Y];
        return CreatePlayBucket(cell, cell, colorType);
    }

    public void RefreshGrid()
    {
        RaiseGridUpdated();
        UpdateBucketRotations(true);
    }

    public List<Bucket>? SpawnBucketsFromChest(Vector2Int index, IReadOnlyList<ColorType> colorTypes)
    {
        if (!IsInBounds(index))
        {
            return null;
        }
        var chestCell = _gridCells[index.X, index.Y];
        var placed = new List<Bucket>();
        for (var ring = 1; ring <= CHEST_RINGS; ring++)
        {
            for (var x = index.X - ring; x <= index.X + ring; x++)
            {
                for (var y = index.Y - ring; y <= index.Y + ring; y++)
                {
                    if (placed.Count == colorTypes.Count)
                    {
                        return placed;
                    }
                    var onRing = Math.Abs(x - index.X) == ring || Math.Abs(y - index.Y) == ring;
                    var target = new Vector2Int(x, y);
                    if (!onRing || !IsCellFree(target))
                    {
                        continue;
                    }
                    var bucket = CreatePlayBucket(chestCell, _gridCells[x, y], colorTypes[placed.Count]);
                    bucket.GameObject.SetActive(false);
                    placed.Add(bucket);
                }
            }
        }
        return placed;
    }

    // A bucket that appears during play (from a generator or a chest), made under the spawner's cell and then
    // standing in its own.
    private Bucket CreatePlayBucket(GridCell spawnerCell, GridCell cell, ColorType colorType)
    {
        var bucket = Prefabs!.CreateBucket(spawnerCell.Transform);
        bucket.GameObject.Name = $"Bucket_{cell.Index.Y}_{cell.Index.X}";
        bucket.Init(cell, colorType);
        cell.Occupy(bucket);
        bucket.SetCapacity(TakeCapacity(colorType));
        return bucket;
    }
}
