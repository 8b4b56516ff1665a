using System.Numerics;
using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;

namespace Game.Tests.Gameplay.Obstacles;

[Collection(GridNotificationCollection.NAME)]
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
