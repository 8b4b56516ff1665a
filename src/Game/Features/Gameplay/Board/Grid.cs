using System.Numerics;
using Catalog;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Input;

namespace Gameplay;

/// <summary>
/// The board of a level: one cell per authored record, the element in each cell, a frame of background walls,
/// the wall tiling, the bucket capacities and every bucket's facing. Index (x, y): x is the row, 0 being the exit
/// row next to the belt; y is the column. Board order is x ascending, then y ascending.
/// </summary>
public sealed partial class Grid : Component, IGrid, IInputHandler
{
    /// <summary>Background wall columns on each side of the board.</summary>
    private const int BACKGROUND_PADDING_X = 4;

    /// <summary>Background wall rows beyond the last row.</summary>
    private const int BACKGROUND_PADDING_Y = 6;

    private const string LOG_AREA = "Grid";

    // Right, left, towards the exit row, away from it.
    private static readonly Vector2Int[] _neighborBucketSteps = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private readonly List<Wall> _backgroundWalls = [];
    private LevelConfig? _levelConfig;
    private GridCell[,] _gridCells = new GridCell[0, 0];
    private List<BucketInfo> _bucketInfos = [];

    /// <summary>Raised whenever the board changed; board elements that react to it subscribe while enabled.</summary>
    public static event Action? OnGridUpdated
    {
        add => EventFacade.Subscribe<GridUpdatedEvent>(value, _ => value!());
        remove => EventFacade.Unsubscribe<GridUpdatedEvent>(value);
    }

    /// <summary>Edge length of a cell in world units, before the board is scaled.</summary>
    public float CellSize { get; set; } = 1f;

    /// <summary>The board's scale and depth by number of rows.</summary>
    public List<GridSize> GridSizes { get; set; } = [];

    /// <summary>Widest the scaled board may be in world units, so its frame stays on screen; 0 sets no limit.</summary>
    public float MaxBoardWidth { get; set; }

    /// <summary>The templates cells, walls and buckets are made from.</summary>
    public BoardPrefabs? Prefabs { get; set; }

    public GridPathfinding GridPathfinding { get; set; } = new();

    /// <summary>Number of rows.</summary>
    public int Width => _gridCells.GetLength(0);

    /// <summary>Number of columns.</summary>
    public int Height => _gridCells.GetLength(1);

    public Vector2Int TutorialPosition => _levelConfig?.additionalData?.TutorialPosition ?? Vector2Int.Zero;

    /// <summary>The background walls around the board, in the order they were laid.</summary>
    public IReadOnlyList<Wall> BackgroundWalls => _backgroundWalls;

    /// <summary>
    /// In board order, the free-standing buckets that have no way out (the magnet's candidates); a bucket still
    /// hidden in its chest is not on the board yet.
    /// </summary>
    public List<Bucket> BlockedBuckets
    {
        get
        {
            var blocked = new List<Bucket>();
            foreach (var cell in _gridCells)
            {
                if (cell.Bucket is { IsLocked: false } bucket and not Generator and not IceBucket and not StickyBucket
                    && bucket.GameObject.ActiveInHierarchy && !HasPath(cell.Index))
                {
                    blocked.Add(bucket);
                }
            }
            return blocked;
        }
    }

    /// <summary>The cell at an index, or null outside the board.</summary>
    public GridCell? this[Vector2Int index] => IsInBounds(index) ? _gridCells[index.X, index.Y] : null;

    /// <summary>Builds the board of a level, replacing any earlier one.</summary>
    public void Init(LevelConfig levelConfig)
    {
        ArgumentNullException.ThrowIfNull(levelConfig);
        if (Prefabs is null)
        {
            throw new InvalidOperationException($"'{Name}' has no board templates to build from.");
        }
        _levelConfig = levelConfig;
        ResetGrid();
        CreateCells(levelConfig);
        CreateBackgroundWalls();
        SpawnBucketElements();
        AssignPairedBuckets();
        CalculateNeighbors();
        ApplyWallMasks();
        AssignBucketCapacities(levelConfig);
        UpdateBucketRotations(false);
        UpdateGridScale();
        // Shown first: elements built under a hidden board listen only from the moment it is shown, and the first
        // update is what sends an exit-row key off, opens a chest with a way out and fills a generator's cell.
        GameObject.SetActive(true);
        RaiseGridUpdated();
    }

    /// <summary>
    /// The centre of a cell on the board's surface. Columns are centred on the grid's origin, row 0 lies half a cell
    /// in front of it and later rows follow towards -z; the grid's own scale applies.
    /// </summary>
    public Vector3 GetWorldPosition(Vector2Int index)
    {
        var columns = _gridCells.GetLength(1);
        var local = new Vector3(
            (CellSize * index.Y) + (CellSize * 0.5f) - (CellSize * columns * 0.5f),
            0f,
            -(CellSize * 0.5f) - (CellSize * index.X));
        return Transform.TransformPoint(local);
    }

    public bool IsInBounds(Vector2Int index) =>
        index.X >= 0 && index.Y >= 0 && index.X < _gridCells.GetLength(0) && index.Y < _gridCells.GetLength(1);

    /// <summary>Inside the board, whether the cell holds a wall; outside, everything but the exit side is wall.</summary>
    public bool IsWall(Vector2Int index) => IsInBounds(index) ? _gridCells[index.X, index.Y].Wall is not null : index.X >= 0;

    public WallMask GetWallMask(Vector2Int index)
    {
        var mask = WallMask.None;
        if (IsWall(index + new Vector2Int(1, 0)))
        {
            mask |= WallMask.Up;
        }
        if (IsWall(index + new Vector2Int(0, 1)))
        {
            mask |= WallMask.Right;
        }
        if (IsWall(index + new Vector2Int(-1, 0)))
        {
            mask |= WallMask.Down;
        }
        if (IsWall(index + new Vector2Int(0, -1)))
        {
            mask |= WallMask.Left;
        }
        return mask;
    }

    private Vector2Int GetVectorInDirection(Direction direction) => direction.ToIndexStep();

    /// <summary>The cell is on the board and nothing stands in it yet.</summary>
    private bool CanSpawnItem(GridCell gridCell) => IsInBounds(gridCell.Index) && !gridCell.IsOccupied;

    /// <summary>The path from a cell to the exit row, start first, or null.</summary>
    public List<GridCell>? GetPath(Vector2Int index) => GridPathfinding.FindPathToTop(_gridCells, index);

    public bool HasPath(Vector2Int index) => GetPath(index) is { Count: > 0 };

    /// <summary>Every bucket on the board faces up when it has a way out and down when it has none.</summary>
    public void UpdateBucketRotations(bool animate)
    {
        foreach (var cell in _gridCells)
        {
            if (cell.Bucket is { } bucket and not MysteryBucket { IsLocked: true })
            {
                bucket.SetRotation(HasPath(cell.Index), animate);
            }
        }
    }

    /// <summary>
    /// Scales and places the board by its number of rows, from the scale table; a board with many columns is scaled
    /// down further so that it is never wider than <see cref="MaxBoardWidth"/>.
    /// </summary>
    private void UpdateGridScale()
    {
        if (GridSizes.Count == 0 || _levelConfig is null)
        {
            return;
        }
        var rows = Math.Clamp(_levelConfig.GridSize.X, GridSizes.Min(size => size.Height), GridSizes.Max(size => size.Height));
        var size = GridSizes.FirstOrDefault(entry => entry.Height == rows);
        if (size is null)
        {
            Log.Warn($"The board scale table has no entry for {rows} rows; the board keeps its scale", LOG_AREA);
            return;
        }
        var width = CellSize * _levelConfig.GridSize.Y;
        var scale = MaxBoardWidth > 0f && width > 0f ? Math.Min(size.Scale, MaxBoardWidth / width) : size.Scale;
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalPosition = Transform.LocalPosition with { Z = size.ZPos };
    }

    public bool IsCellFree(Vector2Int index) => IsInBounds(index) && !_gridCells[index.X, index.Y].IsOccupied;

    public Vector3 GetCellPosition(Vector2Int index) => IsInBounds(index) ? GetWorldPosition(index) : Vector3.Zero;

    public List<Bucket>? GetNeighborBuckets(Vector2Int index)
    {
        if (!IsInBounds(index))
        {
            return null;
        }
        var neighbors = new List<Bucket>();
        foreach (var step in _neighborBucketSteps)
        {
            if (this[index + step]?.Bucket is { } bucket)
            {
                neighbors.Add(bucket);
            }
        }
        return neighbors;
    }

    private void RaiseGridUpdated() => World.Events.Raise(new GridUpdatedEvent());

    private void ResetGrid()
    {
        // At once rather than at the end of the frame: the new board is built now and must not meet the old one.
        foreach (var child in Transform.Children.ToArray())
        {
            World.DestroyImmediate(child.GameObject);
        }
        _backgroundWalls.Clear();
        Transform.LocalScale = Vector3.One;
    }

    private void CreateCells(LevelConfig levelConfig)
    {
        var rows = Math.Max(levelConfig.GridSize.X, 0);
        var columns = Math.Max(levelConfig.GridSize.Y, 0);
        _gridCells = new GridCell[rows, columns];
        foreach (var record in levelConfig.cellData)
        {
            if (!IsInBounds(record.Index) || _gridCells[record.Index.X, record.Index.Y] is not null)
            {
                Log.Error($"{levelConfig.Name}: cell record {record.Index} is outside the {rows} x {columns} board or repeated; it is left out", LOG_AREA);
                continue;
            }
            _gridCells[record.Index.X, record.Index.Y] = CreateCell(record);
        }
        for (var x = 0; x < rows; x++)
        {
            for (var y = 0; y < columns; y++)
            {
                if (_gridCells[x, y] is null)
                {
                    var index = new Vector2Int(x, y);
                    Log.Error($"{levelConfig.Name}: no record for cell {index}; it stays empty", LOG_AREA);
                    _gridCells[x, y] = CreateCell(new CellData { Index = index });
                }
            }
        }
    }

    private GridCell CreateCell(CellData record)
    {
        var cell = Prefabs!.CreateCell(Transform, record.Index);
        cell.GameObject.Name = $"GridCell_{record.Index.X}_{record.Index.Y}";
        cell.Transform.SetPositionAndRotation(GetWorldPosition(record.Index), Quaternion.Identity);
        cell.Init(this, record.Index, record);
        return cell;
    }

    private void CreateBackgroundWalls()
    {
        var rows = _gridCells.GetLength(0);
        var columns = _gridCells.GetLength(1);
        for (var x = 0; x < rows + BACKGROUND_PADDING_Y; x++)
        {
            for (var y = -BACKGROUND_PADDING_X; y < columns + BACKGROUND_PADDING_X; y++)
            {
                var index = new Vector2Int(x, y);
                if (IsInBounds(index))
                {
                    continue;
                }
                var wall = Prefabs!.CreateBackgroundWall(Transform);
                wall.Transform.SetPositionAndRotation(GetWorldPosition(index), Quaternion.Identity);
                wall.Index = index;
                _backgroundWalls.Add(wall);
            }
        }
    }

    private void SpawnBucketElements()
    {
        foreach (var cell in _gridCells)
        {
            if (CanSpawnItem(cell))
            {
                SpawnElement(cell);
            }
        }
    }

    // The one place where a cell's type becomes an element. A bucket cell's flags pick its bucket kind, an ice cell
    // holds an ice bucket; the decorative types place nothing.
    private void SpawnElement(GridCell cell)
    {
        switch (cell.CellData.type)
        {
            case ElementType.Basket:
                SpawnBasket(cell);
                break;
            case ElementType.Ice:
                SpawnIceBucket(cell);
                break;
            case ElementType.Wall:
                SpawnWall(cell);
                break;
            case ElementType.Stack:
                SpawnGenerator(cell);
                break;
            case ElementType.PinControl:
                SpawnPin(cell, isControl: true);
                break;
            case ElementType.PinWall:
                SpawnPin(cell, isControl: false);
                break;
            case ElementType.Lock:
                SpawnLock(cell);
                break;
            case ElementType.Key:
                SpawnKey(cell);
                break;
            case ElementType.BigBasket:
                SpawnChest(cell);
                break;
        }
    }

    private void SpawnBucket(GridCell cell)
    {
        var bucket = Prefabs!.CreateBucket(cell.Transform);
        bucket.GameObject.Name = $"Bucket_({cell.Index.X}, {cell.Index.Y})";
        bucket.Init(cell, FirstColorOf(cell));
        cell.Occupy(bucket);
    }

    private void SpawnWall(GridCell cell)
    {
        var wall = Prefabs!.CreateWall(cell.Transform);
        wall.Transform.LocalPosition = Vector3.Zero;
        cell.Occupy(wall);
    }

    private static ColorType FirstColorOf(GridCell cell) =>
        cell.CellData.ColorTypes.Count > 0 ? cell.CellData.ColorTypes[0] : ColorType.None;

    private void ApplyWallMasks()
    {
        foreach (var cell in _gridCells)
        {
            cell.Wall?.ApplyMask(GetWallMask(cell.Index));
        }
        foreach (var wall in _backgroundWalls)
        {
            wall.ApplyMask(GetWallMask(wall.Index));
        }
    }

    private void AssignBucketCapacities(LevelConfig levelConfig)
    {
        _bucketInfos = [.. levelConfig.BucketCapacities];
        foreach (var cell in _gridCells)
        {
            if (cell.Bucket is { } bucket)
            {
                bucket.SetCapacity(TakeCapacity(bucket.ColorType));
            }
        }
    }

    // The first pool entry of the colour leaves the pool; 0 when none is left. A colourless bucket never matches.
    private int TakeCapacity(ColorType colorType)
    {
        if (colorType == ColorType.None)
        {
            return 0;
        }
        var index = _bucketInfos.FindIndex(info => info.ColorType == colorType);
        if (index < 0)
        {
            return 0;
        }
        var capacity = _bucketInfos[index].Capacity;
        _bucketInfos.RemoveAt(index);
        return capacity;
    }
}
