using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Gameplay;

namespace Game.Tests.Gameplay.Buckets;

/// <summary>
/// A board of the fixture's text form whose cells are then turned into bucket kinds, on its own or with the belt,
/// a camera and taps through the headless host. Buckets are destroyed on dispose, so they leave the static board
/// and belt notifications.
/// </summary>
internal sealed class VariantBoard : IDisposable
{
    private readonly LevelConfig _level;
    private readonly BoardFixture? _board;
    private readonly TapFixture? _taps;

    public VariantBoard(string rows, params BucketInfo[] capacities)
        : this(rows, capacities, withBelt: false)
    {
    }

    private VariantBoard(string rows, BucketInfo[] capacities, bool withBelt)
    {
        _level = BoardFixture.Level(rows, capacities);
        if (withBelt)
        {
            _taps = new TapFixture(rows, capacities);
        }
        else
        {
            _board = new BoardFixture();
        }
    }

    public Grid Grid => _taps?.Grid ?? _board!.Grid;

    public World World => Grid.World;

    /// <summary>The belt, the camera and the host, for boards made <see cref="WithBelt"/>.</summary>
    public TapFixture Taps => _taps ?? throw new InvalidOperationException("This board has no belt.");

    public ConveyorBelt Belt => Taps.Belt.Belt;

    /// <summary>A board with the belt above it and taps that go the real way; every bucket has room for 100 grains.</summary>
    public static VariantBoard WithBelt(string rows)
    {
        var colors = BoardFixture.Level(rows).cellData.SelectMany(cell => cell.ColorTypes);
        return new VariantBoard(rows, [.. colors.Select(color => BoardFixture.Capacity(color, 100))], withBelt: true);
    }

    public VariantBoard Mystery(int x, int y)
    {
        At(x, y).isLock = true;
        return this;
    }

    public VariantBoard Sticky(int x, int y, Direction direction)
    {
        At(x, y).isSticky = true;
        At(x, y).direction = direction;
        return this;
    }

    public VariantBoard Switch(int x, int y, string note)
    {
        At(x, y).isSwitch = true;
        At(x, y).note = note;
        return this;
    }

    public VariantBoard Ice(int x, int y, string note)
    {
        At(x, y).type = ElementType.Ice;
        At(x, y).note = note;
        return this;
    }

    public CellData At(int x, int y) => _level.cellData.Single(cell => cell.Index == new Vector2Int(x, y));

    public VariantBoard Build()
    {
        if (_taps is { } taps)
        {
            Grid.Init(taps.Belt.GameLoop, _level);
        }
        else
        {
            Grid.Init(_level);
        }
        return this;
    }

    public GridCell Cell(int x, int y) => Grid[new Vector2Int(x, y)]!;

    public Bucket BucketAt(int x, int y) => Cell(x, y).Bucket!;

    public T BucketAt<T>(int x, int y)
        where T : Bucket => Assert.IsType<T>(Cell(x, y).Bucket);

    /// <summary>Takes a bucket off the board as a landing on the belt does, then lets the board react.</summary>
    public void SendAway(int x, int y)
    {
        var spot = World.CreateObject("Spot").AddComponent<ConveyorBeltSpot>();
        BucketAt(x, y).JumpToConveyorBelt(spot, isMagnet: false);
        Grid.RefreshGrid();
    }

    /// <summary>Taps a bucket where the camera shows it.</summary>
    public void Tap(Bucket bucket) => Taps.Tap(bucket);

    /// <summary>Runs frames of 1/60 s for at least the given seconds.</summary>
    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += BoardFixture.FRAME_SECONDS)
        {
            World.Frame(BoardFixture.FRAME_SECONDS);
        }
    }

    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var elapsed = 0f; elapsed < maxSeconds && !condition(); elapsed += BoardFixture.FRAME_SECONDS)
        {
            World.Frame(BoardFixture.FRAME_SECONDS);
        }
        return condition();
    }

    public void Dispose()
    {
        foreach (var bucket in World.FindObjectsOfType<Bucket>())
        {
            if (!bucket.GameObject.IsDestroyed)
            {
                World.DestroyImmediate(bucket.GameObject);
            }
        }
        World.DestroyImmediate(Grid.GameObject);
    }
}
