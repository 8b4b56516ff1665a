/*
 * Checks how a bucket draws sand from the grid. RemoveSandForBucket takes grains of the bucket's
 * colour from a window around its column, with a chance that falls towards the window's sides,
 * while PowerUpFillBucket searches the whole grid and ignores the column. The tests call these
 * directly and do not run Simulate, so no grain falls into an emptied cell and the gaps show
 * exactly what was taken. Where chance plays a part, a test either repeats the draw until a miss
 * is negligible or measures the rate over many seeds.
 */
using Gameplay;

namespace Game.Tests.Gameplay.Sand;

public sealed partial class SandSimulationTests
{
    /// <summary>
    /// More than the grains in these grids, the largest holding 160, so a bucket with this capacity
    /// does not fill up.
    /// </summary>
    private const int PLENTY = 100000;

    /// <summary>
    /// The suction sizes go in as the level's own, so a zero leaves the simulation's setting in
    /// force.
    /// </summary>
    private static SandSimulation FullRedGrid(int width, int height, int suctionWidth, int suctionHeight, int seed = 1) =>
        SandFixture.Create(width, height, SandFixture.Picture(width, height, (_, _) => ColorType.Red), seed, suctionWidth, suctionHeight);

    [Theory]
    [InlineData(-1)]
    [InlineData(-7)]
    [InlineData(16)]
    public void BucketOutsideTheTextureDrawsNothing(int g)
    {
        // With width 9, a window around column -1 would still reach columns 0 to 3, yet nothing
        // may be drawn: the bucket's own column must be inside the grid.
        var sand = FullRedGrid(16, 8, 9, 6);
        var bucket = new TestBucket(ColorType.Red, g, PLENTY);

        Assert.False(sand.RemoveSandForBucket(bucket));

        Assert.Equal(0, bucket.Collected);
        Assert.Equal(16 * 8, SandFixture.CountGrains(sand));
    }

    [Theory]
    [InlineData(2, 0, 6)]
    [InlineData(8, 4, 12)]
    [InlineData(14, 10, 15)]
    public void SuctionWidthNineDrawsFromTheColumnsAroundTheBucket(int g, int firstColumn, int lastColumn)
    {
        var sand = FullRedGrid(16, 10, 9, 6);
        var bucket = new TestBucket(ColorType.Red, g, PLENTY);

        // One call can leave grains off the bucket's column. At the window's edge, four columns
        // away, a grain is taken with a chance of about 1/3, so 100 calls all but rule out a
        // leftover.
        for (var i = 0; i < 100; i++)
        {
            sand.RemoveSandForBucket(bucket);
        }

        for (var y = 0; y < 10; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                // The window spans four columns to each side, cut off at the grid's edges: column
                // 2 would reach -2 to 6 and gets 0 to 6. It covers the lowest six rows.
                var inWindow = x >= firstColumn && x <= lastColumn && y < 6;
                Assert.Equal(inWindow, sand.IsEmpty(x, y));
            }
        }
        Assert.Equal(bucket.Collected, (16 * 10) - SandFixture.CountGrains(sand));
        // The simulation's own count per colour must agree with the cells counted one by one.
        Assert.Equal(bucket.Collected, (16 * 10) - sand.GetSandCount(ColorType.Red));
    }

    /// <summary>
    /// Width and height fall back separately: level 5 × 0 with setting 9 × 6 gives 5 × 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9, 6, 9, 6)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(5, 3, 9, 6, 5, 3)]
    [InlineData(5, 0, 9, 6, 5, 6)]
    public void LevelSuctionSizeOverridesTheSettingUnlessZero(int levelWidth, int levelHeight, int settingWidth, int settingHeight, int expectedWidth, int expectedHeight)
    {
        var sand = FullRedGrid(16, 8, levelWidth, levelHeight);
        sand.BucketGridWidth = settingWidth;
        sand.BucketGridHeight = settingHeight;

        Assert.Equal(expectedWidth, sand.SuctionWidth);
        Assert.Equal(expectedHeight, sand.SuctionHeight);
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 9)]
    [InlineData(3, 4)]
    [InlineData(4, 0)]
    public void GrainUnderTheBucketsOwnColumnIsAlwaysTaken(int seed, int suctionWidth)
    {
        var sand = FullRedGrid(16, 8, suctionWidth, 6, seed);
        var bucket = new TestBucket(ColorType.Red, 7, PLENTY);

        // A single call has to clear the bucket's column, whatever the seed, since chance applies
        // only to the columns beside it.
        Assert.True(sand.RemoveSandForBucket(bucket));

        for (var y = 0; y < 8; y++)
        {
            Assert.Equal(y < 6, sand.IsEmpty(7, y));
        }
    }

    /// <summary>
    /// The chance is 1 − 0.75 × offset ÷ (width ÷ 2), with the half width not rounded. Width 8 at
    /// offset 4 gives 1 − 0.75 × 4 ÷ 4 = 0.25, and width 9 at offset 4 gives 1 − 0.75 × 4 ÷ 4.5,
    /// about 0.33.
    /// </summary>
    [Theory]
    [InlineData(8, 4, 0.25)]
    [InlineData(9, 4, 1 - (0.75 * 4 / 4.5))]
    [InlineData(9, 2, 1 - (0.75 * 2 / 4.5))]
    [InlineData(9, 1, 1 - (0.75 * 1 / 4.5))]
    public void GrainOffTheBucketsColumnIsTakenLessOftenTowardsTheWindowEdge(int suctionWidth, int offset, double expected)
    {
        const int TRIALS_PER_CASE = 10000;
        var picture = SandFixture.Picture(16, 1, (x, _) => x == 7 + offset ? ColorType.Red : ColorType.None);
        var taken = 0;
        for (var seed = 0; seed < TRIALS_PER_CASE; seed++)
        {
            // Each trial uses a fresh grid with its own seed and one lone grain, so one call is
            // one independent draw and the run is repeatable.
            var sand = SandFixture.Create(16, 1, picture, seed, suctionWidth, 1);
            taken += sand.RemoveSandForBucket(new TestBucket(ColorType.Red, 7, PLENTY)) ? 1 : 0;
        }

        // Over 10000 trials the rate's standard deviation is at most 0.005, so the tolerance is
        // four times that or more.
        Assert.Equal(expected, (double)taken / TRIALS_PER_CASE, 0.02);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(40)]
    [InlineData(PLENTY)]
    public void BucketNeverCollectsMoreThanItsCapacity(int capacity)
    {
        var sand = FullRedGrid(16, 8, 9, 6);
        var bucket = new TestBucket(ColorType.Red, 8, capacity);

        for (var i = 0; i < 50; i++)
        {
            sand.RemoveSandForBucket(bucket);
        }

        // The window holds 9 × 6 = 54 grains, so capacity limits the smaller buckets and the
        // window limits the largest.
        Assert.Equal(Math.Min(capacity, 9 * 6), bucket.Collected);
        Assert.Equal(bucket.Collected, (16 * 8) - SandFixture.CountGrains(sand));
        if (bucket.IsFull)
        {
            Assert.False(sand.RemoveSandForBucket(bucket));
            Assert.Equal(bucket.Collected, (16 * 8) - SandFixture.CountGrains(sand));
        }
    }

    [Fact]
    public void BucketDrawsTheTopRowOfTheWindowFirst()
    {
        // Width 1 leaves only the bucket's own column, so no chance is involved and the order of
        // taking shows: capacity 3 empties rows 5, 4 and 3.
        var sand = FullRedGrid(16, 8, 1, 6);
        var bucket = new TestBucket(ColorType.Red, 3, 3);

        Assert.True(sand.RemoveSandForBucket(bucket));

        for (var y = 0; y < 8; y++)
        {
            Assert.Equal(y is >= 3 and <= 5, sand.IsEmpty(3, y));
        }
    }

    [Fact]
    public void BucketDrawsOnlyItsOwnColour()
    {
        var sand = SandFixture.Create(16, 8, (x, y) => (x + y) % 2 == 0 ? ColorType.Red : ColorType.Blue);
        // This way of creating the grid passes no level suction size, so the window comes from
        // these settings.
        sand.BucketGridWidth = 9;
        sand.BucketGridHeight = 6;
        var bucket = new TestBucket(ColorType.Blue, 8, PLENTY);

        for (var i = 0; i < 100; i++)
        {
            sand.RemoveSandForBucket(bucket);
        }

        // The window covers columns 4 to 12 and rows 0 to 5. Blue has 4 cells in each even row and
        // 5 in each odd one: 3 × 4 + 3 × 5 = 27.
        Assert.Equal(27, bucket.Collected);
        Assert.Equal(64, sand.GetSandCount(ColorType.Red));
        Assert.Equal(64 - 27, sand.GetSandCount(ColorType.Blue));
        Assert.False(sand.RemoveSandForBucket(bucket));
    }

    [Fact]
    public void NoWindowHeightDrawsNothing()
    {
        // A level height of 0 defers to BucketGridHeight, which this test leaves unassigned.
        var sand = FullRedGrid(16, 8, 9, 0);

        Assert.False(sand.RemoveSandForBucket(new TestBucket(ColorType.Red, 8, PLENTY)));
        Assert.Equal(16 * 8, SandFixture.CountGrains(sand));
    }

    [Fact]
    public void PowerUpFillTakesTheBucketsColourFromTheBottomRowUp()
    {
        ColorType ColorAt(int x, int y) => (x * 3) + y == 9 || x == y ? ColorType.Red : ColorType.Blue;
        var sand = SandFixture.Create(8, 8, ColorAt);
        // Column -100 lies far outside the grid, where RemoveSandForBucket would draw nothing; the
        // power-up must fill the bucket all the same.
        var bucket = new TestBucket(ColorType.Red, -100, 4);

        sand.PowerUpFillBucket(bucket);

        // Red in row order: (0,0), (3,0), (1,1), (2,2), then (2,3), (3,3) and more.
        Assert.Equal(4, bucket.Collected);
        Assert.True(sand.IsEmpty(0, 0));
        Assert.True(sand.IsEmpty(3, 0));
        Assert.True(sand.IsEmpty(1, 1));
        Assert.True(sand.IsEmpty(2, 2));
        Assert.False(sand.IsEmpty(2, 3));
        Assert.False(sand.IsEmpty(3, 3));
        Assert.Equal(64 - 4, SandFixture.CountGrains(sand));
    }

    [Fact]
    public void PowerUpFillTakesAllOfAColourThatFallsShort()
    {
        var sand = SandFixture.Create(8, 8, (x, y) => x == y ? ColorType.Red : ColorType.Blue);
        var bucket = new TestBucket(ColorType.Red, 0, PLENTY);

        sand.PowerUpFillBucket(bucket);

        // Only the diagonal is red, 8 of 64 cells, so the fill ends with the colour used up and
        // the bucket not full.
        Assert.Equal(8, bucket.Collected);
        Assert.Equal(0, sand.GetSandCount(ColorType.Red));
        Assert.Equal(56, sand.GetSandCount(ColorType.Blue));
        // The 56 blue grains remain, so running out of one colour does not count as clearing the
        // sand.
        Assert.False(sand.IsAllSandRemoved);
    }
}
