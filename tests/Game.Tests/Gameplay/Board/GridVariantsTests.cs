/*
 * Checks which bucket kind the grid builds from each marked level cell, and what buckets know
 * about neighbours and partners once the board stands. Each test draws a board in letters, marks
 * cells by chained calls on a VariantBoard and calls Build last, then reads buckets back by cell.
 * In (x, y), x is the row of the drawing and y the column, so (0, 3) in RBGY is the yellow bucket.
 * The board is disposed at the end of each test.
 */
using Catalog;
using Game.Tests.Gameplay.Buckets;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Board;

public sealed class GridVariantsTests
{
    private const string ROW_OF_FOUR = """
        RBGY
        """;

    [Fact]
    public void BasketFlagsAndIceCellsPickTheKindAndTheName()
    {
        // The rope marks at (0, 1) and (1, 1) face each other, down and up, so they form a valid
        // pair.
        using var board = new VariantBoard("""
            RBGY
            RBGY
            """).Mystery(0, 0).Sticky(0, 1, Direction.Down).Sticky(1, 1, Direction.Up).Switch(0, 2, "4")
            .Ice(0, 3, "2").Switch(1, 0, "x").Build();

        // The names are compared letter by letter, and some kinds put an underscore before the
        // bracket while others do not.
        Assert.Equal("MysteryBucket_(0, 0)", board.BucketAt<MysteryBucket>(0, 0).Name);
        Assert.Equal("StickyBucket(0, 1)", board.BucketAt<StickyBucket>(0, 1).Name);
        Assert.Equal("SwitchBucket(0, 2)", board.BucketAt<SwitchBucket>(0, 2).Name);
        Assert.Equal("IceBucket_(0, 3)", board.BucketAt<IceBucket>(0, 3).Name);
        // A switch note that is no pair number leaves a plain bucket.
        Assert.Equal("Bucket_(1, 0)", board.BucketAt<Bucket>(1, 0).Name);
        // A mark changes the kind of bucket only; the colour still comes from the letter drawn in
        // the cell.
        Assert.All(
            [(0, 0, ColorType.Red), (0, 1, ColorType.Blue), (0, 2, ColorType.Green), (0, 3, ColorType.Yellow)],
            cell => Assert.Equal(cell.Item3, board.BucketAt(cell.Item1, cell.Item2).ColorType));
    }

    /// <summary>
    /// Right raises y, from (0, 0) to (0, 1), and Down raises x, from (0, 0) to (1, 0).
    /// </summary>
    [Theory]
    [InlineData(Direction.Right, 0, 1, Direction.Left)]
    [InlineData(Direction.Down, 1, 0, Direction.Up)]
    public void ARopePairIsTiedBothWaysWithOneRopeLaidHalfwayBetweenTheCells(Direction direction, int x, int y, Direction back)
    {
        using var board = new VariantBoard("""
            RB
            GY
            """).Sticky(0, 0, direction).Sticky(x, y, back).Build();
        var first = board.BucketAt<StickyBucket>(0, 0);
        var second = board.BucketAt<StickyBucket>(x, y);

        Assert.Same(second, first.PairedBucket);
        Assert.Same(first, second.PairedBucket);
        // Single fails on no match and on two, so exactly one bucket of the pair shows its rope,
        // whichever of them it is.
        var rope = Assert.Single(new[] { first, second }, bucket => bucket.IsRopeActive).RopeTransform;
        Assert.Same(board.Grid.Transform, rope.Parent);
        // Half the sum of the two cell positions is their midpoint. Only X and Z are compared, so
        // the height of the rope is left open.
        var middle = (board.Cell(0, 0).Transform.LocalPosition + board.Cell(x, y).Transform.LocalPosition) * 0.5f;
        Assert.Equal(middle.X, rope.LocalPosition.X, 5);
        Assert.Equal(middle.Z, rope.LocalPosition.Z, 5);
        Assert.Equal(Animation.RopeScale, rope.LocalScale.X, 5);
    }

    [Fact]
    public void ARopeBucketFacingNoRopeBucketOrTheBoardsEdgeStaysUntied()
    {
        // (0, 0) faces the plain blue bucket at (0, 1), and (0, 3) faces column 4, which a row of
        // four does not have.
        using var board = new VariantBoard(ROW_OF_FOUR).Sticky(0, 0, Direction.Right).Sticky(0, 3, Direction.Right).Build();

        Assert.Null(board.BucketAt<StickyBucket>(0, 0).PairedBucket);
        Assert.Null(board.BucketAt<StickyBucket>(0, 3).PairedBucket);
    }

    [Fact]
    public void OfTwoSwitchCellsTheLaterIsPrimaryAndEachArrowShowsThePartnersColour()
    {
        using var board = new VariantBoard(ROW_OF_FOUR).Switch(0, 0, "7").Switch(0, 2, "7").Switch(0, 3, "2").Build();
        var earlier = board.BucketAt<SwitchBucket>(0, 0);
        var later = board.BucketAt<SwitchBucket>(0, 2);
        var single = board.BucketAt<SwitchBucket>(0, 3);

        Assert.Same(later, earlier.PairedBucket);
        Assert.Same(earlier, later.PairedBucket);
        Assert.True(later.IsPrimary);
        Assert.False(earlier.IsPrimary);
        // Red at (0, 0) is tied to green at (0, 2), so each arrow carries the other bucket's
        // colour.
        Assert.Equal(BucketColor(ColorType.Green), earlier.ArrowRenderer.Material.Color);
        Assert.Equal(BucketColor(ColorType.Red), later.ArrowRenderer.Material.Color);
        Assert.True(earlier.IsArrowSpinning && later.IsArrowSpinning);
        // A number on one cell only: paired with itself, not primary, its own colour on the arrow.
        Assert.Same(single, single.PairedBucket);
        Assert.False(single.IsPrimary);
        Assert.Equal(BucketColor(ColorType.Yellow), single.ArrowRenderer.Material.Color);
    }

    [Fact]
    public void MysteryBucketsCountTheBucketsOfEveryKindNextToThemOnceWhenTheBoardIsBuilt()
    {
        // (1, 1) starts beside an ice bucket and a rope bucket; a bucket that comes and goes later does not count.
        using var board = new VariantBoard("""
            .#.
            RB.
            .Y.
            """).Mystery(1, 1).Ice(1, 0, "1").Sticky(2, 1, Direction.Up).Build();
        var mystery = board.BucketAt<MysteryBucket>(1, 1);

        // Fills the cell to the right, which was empty at build time. If this bucket counted,
        // sending it away would unlock the mystery bucket below.
        board.Grid.SpawnBucketFromGenerator(new(1, 2), ColorType.Red);
        board.Grid.RefreshGrid();
        board.SendAway(1, 2);
        Assert.True(mystery.IsLocked);

        // The ice bucket stood there from the start, so its leaving is enough to unlock, although
        // the rope bucket at (2, 1) still stands.
        board.SendAway(1, 0);

        Assert.False(mystery.IsLocked);
    }

    [Fact]
    public void TheMagnetsCandidatesLeaveOutIceAndRopeBuckets()
    {
        // The row of walls leaves none of the four buckets a way out. Ice drops (1, 0) and the
        // rope pair drops (1, 1) and (1, 2), so only (1, 3) is left.
        using var board = new VariantBoard("""
            ####
            RBGY
            """).Ice(1, 0, "0").Sticky(1, 1, Direction.Right).Sticky(1, 2, Direction.Left).Build();

        Assert.Equal([board.BucketAt(1, 3)], board.Grid.BlockedBuckets);
    }

    private static Engine.Rendering.Color BucketColor(ColorType colorType) =>
        ShippedColors.GetInfoForColorType(colorType)!.BucketMaterial.ToColor();
}
