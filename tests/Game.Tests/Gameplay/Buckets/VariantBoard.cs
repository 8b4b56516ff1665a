using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Gameplay;

namespace Game.Tests.Gameplay.Buckets;

/// <summary>
/// A board of the fixture's text form whose cells are then turned into bucket kinds. The grid is destroyed on
/// dispose, so its buckets leave the static board and belt notifications.
/// </summary>
internal sealed class VariantBoard : IDisposable
{
    private readonly LevelConfig _level;

    public VariantBoard(string rows, params BucketInfo[] capacities)
    {
        Fixture = new BoardFixture();
        _level = BoardFixture.Level(rows, capacities);
    }

    public BoardFixture Fixture { get; }

    public Grid Grid => Fixture.Grid;

    public World World => Fixture.World;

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
        Grid.Init(_level);
        return this;
    }

    public GridCell Cell(int x, int y) => Fixture.Cell(x, y);

    public T BucketAt<T>(int x, int y)
        where T : Bucket => Assert.IsType<T>(Fixture.BucketAt(x, y));

    /// <summary>Takes a bucket off the board as a landing on the belt does, then lets the board react.</summary>
    public void SendAway(int x, int y)
    {
        var spot = World.CreateObject("Spot").AddComponent<ConveyorBeltSpot>();
        Fixture.BucketAt(x, y).JumpToConveyorBelt(spot, isMagnet: false);
        Grid.RefreshGrid();
    }

    public void Run(float seconds) => Fixture.Run(seconds);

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
