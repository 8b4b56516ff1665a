using System.Globalization;
using Catalog;
using Engine.Core;

namespace Gameplay;

/// <summary>The board's side of pins, keys and locks, generators and chests.</summary>
public sealed partial class Grid
{
    // Rings of cells around a chest searched for free cells.
    private const int CHEST_RINGS = 5;

    /// <summary>The templates pins, keys, locks, generators and chests are made from.</summary>
    public ObstaclePrefabs? ObstaclePrefabs { get; set; }

    /// <summary>
    /// Nothing is left that could still give or free a bucket: every occupied cell holds a wall or a generator
    /// (a generator counts as spent board even with colours inside). False before the board is built.
    /// </summary>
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
                if (cell.IsOccupied && cell.Wall is null && cell.Bucket is not Generator)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// How many buckets the board can still give: one per bucket standing, plus the colours still inside chests
    /// and generators that no bucket on the board stands for yet. Pins, keys and locks give none.
    /// </summary>
    public int AvailableBuckets
    {
        get
        {
            var count = 0;
            foreach (var cell in _gridCells)
            {
                count += cell.Element switch
                {
                    // Buckets already placed count where they stand.
                    Chest chest => chest.BucketsCount - chest.WaitingBucketsCount,
                    Generator generator => generator.RemainingBucketColors.Count,
                    Bucket => 1,
                    _ => 0,
                };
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

    /// <summary>
    /// Takes every pin from <paramref name="index"/> along <paramref name="direction"/> to the board's edge off the
    /// board, passing over cells that hold anything else. Their cells are free at once, before the pins have turned
    /// away; bucket facings follow. Raises no board change of its own.
    /// </summary>
    public List<Pin> UnlockPins(Vector2Int index, Direction direction)
    {
        var pins = new List<Pin>();
        var step = GetVectorInDirection(direction);
        if (step == Vector2Int.Zero)
        {
            return pins;
        }
        for (var at = index; IsInBounds(at); at += step)
        {
            var cell = _gridCells[at.X, at.Y];
            if (cell.Pin is { } pin)
            {
                pins.Add(pin);
                cell.Release();
            }
        }
        UpdateBucketRotations(true);
        return pins;
    }

    /// <summary>
    /// The first lock in board order of that colour that no key is heading for yet, reserved for this key; the
    /// key's cell is free at once, before the key has moved. Null, and nothing changes, when there is none. A key
    /// without a colour (its note names none) opens nothing: "no colour" is not a colour two pieces can share.
    /// </summary>
    public Lock? UnlockLock(GridCell keyGridCell, ColorType colorType)
    {
        if (colorType == ColorType.None)
        {
            return null;
        }
        foreach (var cell in _gridCells)
        {
            if (cell.Lock is { HasKey: false } padLock && padLock.ColorType == colorType)
            {
                padLock.AssignKey();
                keyGridCell.Release();
                return padLock;
            }
        }
        return null;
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

    // A key's or lock's colour index from its cell note; a note that is not a whole number reads as 0.
    private static int ColorIndexOf(GridCell cell) =>
        int.TryParse(cell.CellData.note, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) ? index : 0;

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

    private void SpawnGenerator(GridCell cell)
    {
        var generator = RequireObstaclePrefabs().CreateGenerator(cell.Transform);
        generator.GameObject.Name = $"Generator_{cell.Index}";
        generator.Init(this, cell, cell.CellData.direction, cell.CellData.ColorTypes);
        cell.Occupy(generator);
    }

    private void SpawnPin(GridCell cell, bool isControl)
    {
        var pin = RequireObstaclePrefabs().CreatePin(cell.Transform);
        pin.GameObject.Name = $"Pin_{cell.Index}";
        pin.Init(this, cell, cell.CellData.direction, isControl);
        cell.Occupy(pin);
    }

    private void SpawnLock(GridCell cell)
    {
        var padLock = RequireObstaclePrefabs().CreateLock(cell.Transform);
        padLock.GameObject.Name = $"Lock_{cell.Index}";
        padLock.Init(this, cell, ColorIndexOf(cell));
        cell.Occupy(padLock);
    }

    private void SpawnKey(GridCell cell)
    {
        var key = RequireObstaclePrefabs().CreateKey(cell.Transform);
        key.GameObject.Name = $"Key_{cell.Index}";
        key.Init(this, cell, ColorIndexOf(cell));
        cell.Occupy(key);
    }

    private void SpawnChest(GridCell cell)
    {
        var chest = RequireObstaclePrefabs().CreateChest(cell.Transform);
        chest.GameObject.Name = $"Chest_{cell.Index}";
        chest.Init(this, cell, cell.CellData.ColorTypes);
        cell.Occupy(chest);
    }

    private ObstaclePrefabs RequireObstaclePrefabs() =>
        ObstaclePrefabs ?? throw new InvalidOperationException($"'{Name}' has no obstacle templates to build pins, keys, locks, generators or chests from.");
}
