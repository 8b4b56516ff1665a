using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Game.Tests.Sound;
using Gameplay;
using Sounds;

namespace Game.Tests.Gameplay.Obstacles;

/// <summary>
/// A board fixture with the shipped obstacle templates. Boards are drawn as for <see cref="BoardFixture"/> and then
/// given their obstacles cell by cell with <see cref="Place"/>. Disposing destroys the board, so its elements stop
/// listening to grid updates.
/// </summary>
internal sealed class ObstacleBoard : IDisposable
{
    private static readonly Lazy<ObstacleSetup> _setup = new(() => ObstacleSetup.Load(new World().Content));

    private readonly BoardFixture _board = new();

    public ObstacleBoard(LockKeyColorConfig? lockKeyColors = null)
    {
        var setup = lockKeyColors is null ? _setup.Value : new ObstacleSetup
        {
            Theme = _setup.Value.Theme,
            Animation = _setup.Value.Animation,
            LockKeyColors = lockKeyColors,
        };
        World.Services.Register<ISoundSystem>(Sounds);
        setup.Equip(Grid);
    }

    /// <summary>The shipped obstacle configuration, loaded once.</summary>
    public static ObstacleSetup Setup => _setup.Value;

    public static MechanicAnimationConfig Animation => _setup.Value.Animation;

    public static BucketAnimationConfig BucketAnimation => BoardFixture.Animation;

    public static ObstacleTheme Theme => _setup.Value.Theme;

    public static LockKeyColorConfig ShippedLockKeyColors => _setup.Value.LockKeyColors;

    public World World => _board.World;

    public Grid Grid => _board.Grid;

    public FeedbackRecorder Sounds { get; } = new();

    public static LevelConfig Level(string rows, params BucketInfo[] capacities) => BoardFixture.Level(rows, capacities);

    public static BucketInfo Capacity(ColorType colorType, int capacity) => BoardFixture.Capacity(colorType, capacity);

    /// <summary>Puts an element of <paramref name="type"/> in cell (x, y) of a drawn level.</summary>
    public static void Place(
        LevelConfig level, int x, int y, ElementType type, Direction direction = Direction.Up, string note = "", params ColorType[] colors)
    {
        var columns = level.GridSize.Y;
        level.cellData[(x * columns) + y] = new CellData
        {
            Index = new Vector2Int(x, y),
            type = type,
            direction = direction,
            note = note,
            ColorTypes = [.. colors],
        };
    }

    public Grid Build(LevelConfig level)
    {
        Grid.Init(level);
        return Grid;
    }

    public GridCell Cell(int x, int y) => Grid[new Vector2Int(x, y)]!;

    /// <summary>The element of a kind made in cell (x, y), whether or not it still holds the cell.</summary>
    public T At<T>(int x, int y)
        where T : GridElement => Cell(x, y).GameObject.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} was made in cell ({x}, {y}).");

    /// <summary>Takes whatever stands in a cell off the board, as a bucket leaving for the belt would.</summary>
    public void Vacate(int x, int y)
    {
        var cell = Cell(x, y);
        var element = cell.Element ?? throw new InvalidOperationException($"Cell ({x}, {y}) is already free.");
        cell.Release();
        World.DestroyImmediate(element.GameObject);
    }

    /// <summary>The buckets standing on the board, shown or hidden, generators left out, in board order.</summary>
    public List<Bucket> PlainBuckets()
    {
        var buckets = new List<Bucket>();
        for (var x = 0; x < Grid.Width; x++)
        {
            for (var y = 0; y < Grid.Height; y++)
            {
                if (Cell(x, y).Bucket is { } bucket and not Generator)
                {
                    buckets.Add(bucket);
                }
            }
        }
        return buckets;
    }

    public void Run(float seconds) => _board.Run(seconds);

    public void Dispose()
    {
        if (!Grid.GameObject.IsDestroyed)
        {
            World.DestroyImmediate(Grid.GameObject);
        }
    }
}
