using System.Numerics;
using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;

namespace Game.Tests.Gameplay.Obstacles;

public sealed class PinTests
{
    // Column 2 holds the pin line; (4, 2) is the cell the control pin at (3, 2) watches.
    private const string FIVE_ROWS = """
        ....
        ....
        ....
        ....
        ..R.
        """;

    [Theory]
    [InlineData(ElementType.PinWall, true)]
    [InlineData(ElementType.Basket, false)]
    [InlineData(ElementType.Wall, false)]
    public void ControlPinUpUnlocksWhenTheCellBehindFreesAndPullsThePinsOnItsLine(ElementType between, bool betweenGoes)
    {
        using var board = new ObstacleBoard();
        var level = Level(FIVE_ROWS);
        Place(level, 3, 2, ElementType.PinControl, Direction.Up);
        Place(level, 2, 2, ElementType.PinWall, Direction.Up);
        Place(level, 1, 2, between, Direction.Up, colors: ColorType.Blue);
        Place(level, 0, 2, ElementType.PinWall, Direction.Up);
        Place(level, 2, 1, ElementType.PinWall, Direction.Up);
        var grid = board.Build(level);
        var line = new[] { board.At<Pin>(3, 2), board.At<Pin>(2, 2), board.At<Pin>(0, 2) };
        grid.RefreshGrid();
        Assert.Equal(line, new[] { board.Cell(3, 2).Pin, board.Cell(2, 2).Pin, board.Cell(0, 2).Pin });

        board.Vacate(4, 2);
        grid.RefreshGrid();

        // The cells are free at once, while the pins are still turning away.
        foreach (var (x, y) in new[] { (3, 2), (2, 2), (0, 2) })
        {
            Assert.True(grid.IsCellFree(new Vector2Int(x, y)));
        }
        Assert.Equal(!betweenGoes, board.Cell(1, 2).IsOccupied);
        Assert.NotNull(board.Cell(2, 1).Pin);
        Assert.All(line, pin => Assert.True(pin.ContainerTransform.GameObject.ActiveSelf));
        Assert.Equal(betweenGoes ? 4 : 3, board.Sounds.PinReleases);

        board.Run(Animation.PinRotateDuration + 0.05f);
        Assert.All(line, pin =>
        {
            Assert.False(pin.ContainerTransform.GameObject.ActiveSelf);
            Assert.True(pin.Particles.GameObject.ActiveSelf);
        });
    }

    [Fact]
    public void TappingTheBucketAControlPinWatchesPullsItsColumnAndTheBucketBehindItLeaves()
    {
        var fixture = new TapFixture(ColumnBehindPins(ElementType.Basket), Setup);
        var shutIn = fixture.Belt.BucketAt(1, 1);
        var watched = fixture.Belt.BucketAt(3, 0);

        fixture.Tap(shutIn);
        Assert.True(TapFixture.IsFlashing(shutIn.GridCell!));

        fixture.Tap(watched);
        Assert.True(fixture.Belt.RunUntil(() => watched.ConveyorBeltSpot is not null, 3f));
        Assert.All(new[] { 0, 1, 2 }, x => Assert.Null(fixture.Grid[new Vector2Int(x, 0)]!.Pin));

        fixture.Host.RunSeconds(1f);
        fixture.Tap(shutIn);
        Assert.True(fixture.Belt.RunUntil(() => shutIn.ConveyorBeltSpot is not null, 3f));
        Assert.Equal(2, fixture.Belt.Belt.OccupiedSpots);
    }

    // Elements listen to board updates in board order, so these two heard the update that pulled the column before
    // the pin did; they must still act on it, even with nothing left on the board to raise another.
    [Theory]
    [InlineData(ElementType.Key)]
    [InlineData(ElementType.BigBasket)]
    public void AnElementThatHearsBoardUpdatesBeforeTheControlPinStillActsOnTheColumnItPulls(ElementType behindPins)
    {
        var fixture = new TapFixture(ColumnBehindPins(behindPins), Setup);
        var watched = fixture.Belt.BucketAt(3, 0);

        fixture.Tap(watched);
        Assert.True(fixture.Belt.RunUntil(() => watched.ConveyorBeltSpot is not null, 3f));
        fixture.Host.RunSeconds(2f);

        if (behindPins == ElementType.Key)
        {
            Assert.False(fixture.Grid[new Vector2Int(2, 2)]!.IsOccupied);
        }
        else
        {
            Assert.Equal(ColorType.Blue, fixture.Grid[new Vector2Int(0, 0)]!.Bucket?.ColorType);
            Assert.False(fixture.Grid[new Vector2Int(1, 1)]!.IsOccupied);
        }
    }

    // A pin column in column 0 whose control pin at (2, 0) watches the red bucket at (3, 0), which leaves by the
    // open column 3. Behind the pins at (1, 1), walled in otherwise: a blue bucket, a key to the lock at (2, 2), or
    // a chest holding a blue bucket.
    private static LevelConfig ColumnBehindPins(ElementType behindPins)
    {
        var level = Level("""
            .##.
            .B#.
            .##.
            R...
            """, Capacity(ColorType.Red, 10), Capacity(ColorType.Blue, 10));
        Place(level, 0, 0, ElementType.PinWall, Direction.Up);
        Place(level, 1, 0, ElementType.PinWall, Direction.Up);
        Place(level, 2, 0, ElementType.PinControl, Direction.Up);
        switch (behindPins)
        {
            case ElementType.Key:
                Place(level, 1, 1, ElementType.Key, note: "0");
                Place(level, 2, 2, ElementType.Lock, note: "0");
                break;
            case ElementType.BigBasket:
                Place(level, 1, 1, ElementType.BigBasket, colors: [ColorType.Blue]);
                break;
        }
        return level;
    }

    [Fact]
    public void ControlPinInTheLastRowPointingUpWatchesOutsideTheBoardAndNeverUnlocks()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            ...
            ...
            """);
        Place(level, 2, 1, ElementType.PinControl, Direction.Up);
        var grid = board.Build(level);

        for (var i = 0; i < 3; i++)
        {
            grid.RefreshGrid();
            board.Run(0.2f);
        }

        Assert.NotNull(board.Cell(2, 1).Pin);
        Assert.Equal(new Vector2Int(3, 1), board.At<Pin>(2, 1).ControlIndex);
        Assert.Equal(0, board.Sounds.PinReleases);
    }

    [Fact]
    public void AWallPinNeverActsOnItsOwn()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            ...
            ...
            """);
        Place(level, 1, 1, ElementType.PinWall, Direction.Up);
        var grid = board.Build(level);

        grid.RefreshGrid();

        Assert.NotNull(board.Cell(1, 1).Pin);
    }

    // A control pin in the middle of a ring of buckets: freeing every neighbour but the one behind it does nothing;
    // freeing that one pulls it. Its model points along its line, towards the cell it moves to.
    [Theory]
    [InlineData(Direction.Up, 2, 1)]
    [InlineData(Direction.Down, 0, 1)]
    [InlineData(Direction.Left, 1, 2)]
    [InlineData(Direction.Right, 1, 0)]
    public void AControlPinWatchesTheCellOppositeItsDirectionAndPointsAlongIt(Direction direction, int watchedX, int watchedY)
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            RRR
            RRR
            RRR
            """);
        Place(level, 1, 1, ElementType.PinControl, direction);
        var grid = board.Build(level);
        var pin = board.At<Pin>(1, 1);
        var towards = Vector3.Normalize(
            grid.GetWorldPosition(new Vector2Int(1, 1) + direction.ToIndexStep()) - grid.GetWorldPosition(new Vector2Int(1, 1)));
        var pointing = Vector3.Transform(-Vector3.UnitZ, pin.ContainerTransform.Rotation);
        Assert.True(Vector3.Dot(towards, pointing) > 0.999f, $"points {pointing}, its line runs {towards}");

        foreach (var (x, y) in new[] { (0, 1), (2, 1), (1, 0), (1, 2) })
        {
            if ((x, y) != (watchedX, watchedY))
            {
                board.Vacate(x, y);
                grid.RefreshGrid();
            }
        }
        Assert.Same(pin, board.Cell(1, 1).Pin);

        board.Vacate(watchedX, watchedY);
        grid.RefreshGrid();
        Assert.False(board.Cell(1, 1).IsOccupied);
    }
}
