/*
 * Checks each kind of board element against three separate rules: whether the magnet offers it,
 * whether a tap with the magnet pulls it, and whether the shuffle moves it. The first test shapes
 * one cell of a small board into the wanted kind, brings it into the right state and asks the
 * grid. The second looks at chest buckets before and after they come out. The rules differ on
 * purpose of state: thawed ice is not offered but is pulled and shuffled.
 */
using Catalog;
using Game.Tests.Gameplay.Board;
using Game.Tests.Gameplay.Obstacles;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;

namespace Game.Tests.Gameplay.Boosters;

/// <summary>Which kinds of board element the magnet offers, the magnet pulls when tapped, and the shuffle deals out.</summary>
public sealed class BoosterCandidatesTests
{
    /// <summary>
    /// Mystery and ice appear twice because their answers change once the bucket beside them has
    /// left.
    /// </summary>
    public enum Kind
    {
        Plain,
        MysteryHidden,
        MysteryRevealed,
        IceFrozen,
        IceThawed,
        Sticky,
        Switch,
        Generator,
    }

    // The element stands at (1, 0) behind a row of walls, so it never has a way out; a red bucket beside it at
    // (1, 1) rides to the belt first where the kind needs it (a revealed mystery, thawed ice).
    [Theory]
    [InlineData(Kind.Plain, true, true, true)]
    [InlineData(Kind.MysteryHidden, false, false, false)]
    [InlineData(Kind.MysteryRevealed, true, true, false)]
    [InlineData(Kind.IceFrozen, false, false, false)]
    [InlineData(Kind.IceThawed, false, true, true)]
    [InlineData(Kind.Sticky, false, false, false)]
    [InlineData(Kind.Switch, true, true, true)]
    [InlineData(Kind.Generator, false, null, false)]
    public void EachKindIsOfferedPulledAndShuffledByItsRule(Kind kind, bool offered, bool? pulled, bool shuffled)
    {
        var level = Level("##\nBR", Capacity(ColorType.Blue, 100), Capacity(ColorType.Red, 100));
        Shape(level, kind);
        var fixture = new TapFixture(level, Setup);
        var element = fixture.Belt.BucketAt(1, 0);
        if (kind is Kind.MysteryRevealed or Kind.IceThawed)
        {
            // Sends off the red neighbour, which reveals the mystery bucket or thaws the ice,
            // whose note asks for one bucket.
            fixture.Belt.Ride(fixture.Belt.BucketAt(1, 1));
            fixture.Grid.RefreshGrid();
            Assert.True(fixture.Belt.RunUntil(() => !element.IsLocked && !element.IsAnimating, 3f));
        }

        Assert.Equal(offered, fixture.Grid.BlockedBuckets.Contains(element));
        Assert.Equal(shuffled, Grid.IsShuffled(element));
        // The generator row has null here, which skips the tap altogether.
        if (pulled is { } expected)
        {
            var magnet = new FakeMagnetButton();
            fixture.Grid.ActivateMagnetBooster(magnet);
            fixture.Tap(element);
            // When the tap is refused PulledTo stays null, the comparison gives false, and that
            // matches an expected false.
            Assert.Equal(expected, magnet.PulledTo?.Bucket == element);
        }
    }

    [Fact]
    public void BucketsStillHiddenInAnOpeningChestAreNeitherOfferedNorShuffled()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            #.#
            #.#
            #.#
            """);
        Place(level, 1, 1, ElementType.BigBasket, colors: [ColorType.Red, ColorType.Blue]);
        var grid = board.Build(level);
        var chest = board.At<Chest>(1, 1);
        Assert.True(chest.IsSpawning);
        var hidden = board.PlainBuckets();
        // Both buckets exist as soon as the chest starts to open, but are inactive, so a search by
        // existence alone would find them too early.
        Assert.Equal(2, hidden.Count);
        Assert.All(hidden, bucket => Assert.False(bucket.GameObject.ActiveInHierarchy));

        Assert.Empty(grid.BlockedBuckets);
        Assert.All(hidden, bucket => Assert.False(Grid.IsShuffled(bucket)));

        // Long enough for the opening, the intervals between buckets and the chest's scaling, with
        // half a second to spare.
        board.Run(Animation.ChestOpenDuration + (3 * Chest.BUCKET_INTERVAL) + Animation.ChestScaleDuration + 0.5f);
        var behind = board.Cell(2, 1).Bucket!;
        // Only the bucket in the back row is blocked, while the check below shows that the shuffle
        // takes both.
        Assert.Equal([behind], grid.BlockedBuckets);
        Assert.All(board.PlainBuckets(), bucket => Assert.True(Grid.IsShuffled(bucket)));
    }

    private static void Shape(LevelConfig level, Kind kind)
    {
        // Cells are stored row after row, so (x, y) sits at x * GridSize.Y + y. With two columns,
        // (1, 0) is index 2 and its right neighbour (1, 1) is index 3.
        var cell = level.cellData[level.GridSize.Y];
        switch (kind)
        {
            case Kind.MysteryHidden or Kind.MysteryRevealed:
                cell.isLock = true;
                break;
            case Kind.IceFrozen or Kind.IceThawed:
                cell.type = ElementType.Ice;
                cell.note = "1";
                break;
            case Kind.Sticky:
                cell.isSticky = true;
                cell.direction = Direction.Right;
                // The neighbour must be a rope bucket facing back, or the two would stay untied.
                level.cellData[level.GridSize.Y + 1].isSticky = true;
                level.cellData[level.GridSize.Y + 1].direction = Direction.Left;
                break;
            case Kind.Switch:
                cell.isSwitch = true;
                // No other cell has this number, so the bucket has no separate partner.
                cell.note = "3";
                break;
            case Kind.Generator:
                Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Blue]);
                break;
        }
    }
}
