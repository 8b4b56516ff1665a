/*
 * Exercises the belt's rules: its speed, how buckets draw sand and leave, level completion, the
 * fail-safe for unreachable sand, the time-out of a full belt, revive and restart. A case draws
 * its board as text, gives the sand as a function of column and row, puts buckets on the belt and
 * then advances simulated time. Results are read from the belt and from the recording game loop
 * and analytics. Cases that measure a delay note the unscaled world time at its start and compare
 * it with the time stamped on the report.
 */
using Analytics;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Belt;

public sealed class ConveyorBeltTests
{
    /// <summary>
    /// Passed to World.Frame where a test has to see the state after exactly one update.
    /// </summary>
    private const float STEP = 0.02f;

    /// <summary>
    /// With no grain to draw, a bucket cannot fill by itself and keeps its spot.
    /// </summary>
    private static ColorType NoSand(int x, int y) => ColorType.None;

    /// <summary>
    /// One red grain in the bottom right corner keeps the picture unfinished, while a bucket near
    /// column 0 cannot reach it and a blue one could not take it.
    /// </summary>
    private static ColorType RedGrainOutOfReach(int x, int y) =>
        x == BeltFixture.PICTURE_WIDTH - 1 && y == 0 ? ColorType.Red : ColorType.None;

    private static BucketInfo[] Reds(int count, int capacity) => [.. Enumerable.Repeat(Capacity(ColorType.Red, capacity), count)];

    /// <summary>
    /// The belt has five spots. In the first row two riding buckets and three on the board make
    /// five, which fit; in the second, two and four make six, so one would be left over.
    /// </summary>
    [Theory]
    [InlineData("RRRRR", true)]
    [InlineData("RRRRRR", false)]
    public void BeltRunsFastOnlyWhenEverythingLeftFitsOnIt(string board, bool fast)
    {
        var fixture = new BeltFixture(board, NoSand, Reds(6, 100), BeltFixture.TestConfig(spotSpeed: 1f));
        fixture.Ride(fixture.BucketAt(0, 0));
        fixture.Ride(fixture.BucketAt(0, 1));

        // Holding the speed button down changes nothing once everything fits; otherwise it is what speeds the belt up.
        Assert.Equal(fast ? fixture.Config.FastSpeedFactor : 1f, fixture.Belt.SpeedFactor);
        Assert.True(fixture.Belt.SpeedButtonPressed());
        fixture.Run(0.2f);
        Assert.Equal(fixture.Config.FastSpeedFactor, fixture.Belt.SpeedFactor, 3);
        Assert.True(fixture.Belt.SpeedButtonReleased());
        fixture.Run(0.2f);
        Assert.Equal(fast ? fixture.Config.FastSpeedFactor : 1f, fixture.Belt.SpeedFactor, 3);

        var spot = fixture.Spot(1);
        var before = spot.Transform.Position.X;
        fixture.Run(0.5f);
        // Distance is speed times factor times 0.5 s; one decimal of precision leaves room for
        // whole frames not adding up to exactly half a second.
        Assert.Equal(fixture.Config.SpotSpeed * fixture.Belt.SpeedFactor * 0.5f, spot.Transform.Position.X - before, 1);
    }

    [Fact]
    public void SpeedButtonDoesNothingOnceTheBoardIsEmpty()
    {
        var fixture = new BeltFixture("R", NoSand, Reds(1, 100));
        fixture.Ride(fixture.BucketAt(0, 0));

        // False means that the belt did not act on the press, because its last bucket has already
        // left the board.
        Assert.False(fixture.Belt.SpeedButtonPressed());
        Assert.False(fixture.Belt.SpeedButtonReleased());
    }

    /// <summary>
    /// The picture's left edge falls between -0.6 and -0.4: at -0.6 the bucket draws nothing and
    /// its GridXPosition is -1, while the other two positions both count as column 0.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, false)]
    [InlineData(-0.4f, true)]
    [InlineData(0.4f, true)]
    public void BucketDrawsOnlyWhileItsColumnLiesInsideThePicture(float x, bool draws)
    {
        // One grain per row in column 0; the bucket's window is its own column, bottom row.
        var fixture = new BeltFixture("RR", (column, _) => column == 0 ? ColorType.Red : ColorType.None, Reds(2, 100));
        fixture.PlaceSpot(0, x);
        var bucket = fixture.BucketAt(0, 0);
        fixture.Ride(bucket);

        fixture.Run(1f);

        // Capacity on a bucket is the number of grains it holds, not its limit: it starts at 0 and
        // grows as sand is drawn.
        Assert.Equal(draws, bucket.Capacity > 0);
        Assert.Equal(draws ? 0 : -1, bucket.GridXPosition);
    }

    [Fact]
    public void BucketFilledInAStepLeavesInThatStep()
    {
        var fixture = new BeltFixture("RR", (column, row) => column == 0 && row == 0 ? ColorType.Red : ColorType.None, Reds(2, 1));
        var bucket = fixture.BucketAt(0, 0);
        var spot = fixture.Ride(bucket);
        // The bucket has landed but holds nothing yet, so the draw, the filling and the departure
        // checked below all happen within the single frame that follows.
        Assert.Equal(0, bucket.Capacity);
        Assert.Equal("1/5", fixture.Belt.ConveyorBeltCounter.CounterText.Text);

        fixture.World.Frame(STEP);

        Assert.True(bucket.IsFull);
        Assert.False(spot.IsOccupied);
        // A leaving bucket is detached from its spot, so the belt no longer carries it along.
        Assert.Null(bucket.Transform.Parent);
        Assert.Equal("0/5", fixture.Belt.ConveyorBeltCounter.CounterText.Text);
    }

    [Fact]
    public void LastGrainCompletesTheLevelAfterTheCompletionDelay()
    {
        // The second bucket stays on the board, so it is the emptied picture, not an emptied
        // board, that starts the completion.
        var fixture = new BeltFixture("RR", (column, row) => column == 0 && row == 0 ? ColorType.Red : ColorType.None, Reds(2, 1));
        fixture.Ride(fixture.BucketAt(0, 0));
        fixture.World.Frame(STEP);
        var emptiedAt = fixture.World.Time.UnscaledTime;
        Assert.True(fixture.Sand.IsAllSandRemoved);

        // The two runs stop 0.1 s before and 0.1 s after the delay, so a report that comes early
        // or late is caught.
        fixture.Run(fixture.Config.LevelCompleteDelay - 0.1f);
        Assert.Empty(fixture.GameLoop.Completions);
        fixture.Run(0.2f);

        var (score, at) = Assert.Single(fixture.GameLoop.Completions);
        Assert.Equal(1, score);
        Assert.Equal(emptiedAt + fixture.Config.LevelCompleteDelay, at, 0.05);
    }

    [Fact]
    public void LastBucketWithItsSandOutOfReachCompletesSixSecondsAfterTheBoardEmptied()
    {
        // The only grain lies in the last column; the bucket stands still over column 0.
        var fixture = new BeltFixture("R", RedGrainOutOfReach, Reds(1, 100));
        var bucket = fixture.BucketAt(0, 0);
        // Booking and adding directly, without Ride, lets the clock be read right after the bucket
        // lands and the board empties.
        var spot = fixture.Belt.BookSpot(bucket, nearCenter: false)!;
        fixture.Belt.AddBucket(bucket, spot, isMagnet: false);
        Assert.True(fixture.Grid.IsEmpty);
        var emptiedAt = fixture.World.Time.UnscaledTime;

        // Together with the 0.2 s run below this makes 6.1 s, so the bucket must leave between 5.9
        // and 6.1 s.
        fixture.Run(5.9f);
        Assert.True(spot.IsOccupied);
        fixture.Run(0.2f);
        Assert.False(spot.IsOccupied);
        // Releasing the bucket only starts LevelCompleteDelay. The report follows after that,
        // although sand is still left in the picture.
        Assert.Empty(fixture.GameLoop.Completions);
        fixture.Run(fixture.Config.LevelCompleteDelay);

        var (score, at) = Assert.Single(fixture.GameLoop.Completions);
        Assert.Equal(1, score);
        Assert.Equal(emptiedAt + 6.0 + fixture.Config.LevelCompleteDelay, at, 0.05);
        Assert.False(fixture.Sand.IsAllSandRemoved);
    }

    [Fact]
    public void FailSafeWaitsSixSecondsFromTheLastGrainDrawn()
    {
        // Grains in columns 10 and 15; the bucket stands over column 0 until the belt is made to carry it to 10.
        var fixture = new BeltFixture("R", (column, row) => row == 0 && column is 10 or 15 ? ColorType.Red : ColorType.None, Reds(1, 100));
        var bucket = fixture.BucketAt(0, 0);
        var spot = fixture.Ride(bucket);
        Assert.True(fixture.Grid.IsEmpty);
        // These four seconds pass without a grain. Counted from the empty board, the wait would
        // end about two seconds after the draw below; the bucket still riding 5.8 s after it shows
        // that the draw restarted the count.
        fixture.Run(4f);
        // Moves the spot over the grain in column 10. The one in column 15 stays out of reach, so
        // the picture cannot be finished by drawing.
        fixture.PlaceSpot(fixture.Belt.Spots.IndexOf(spot), 10.2f);
        Assert.True(fixture.RunUntil(() => bucket.Capacity == 1, 0.5f));
        var drawnAt = fixture.World.Time.UnscaledTime;

        fixture.Run(5.8f);
        Assert.True(spot.IsOccupied);
        Assert.Empty(fixture.GameLoop.Completions);
        fixture.Run(0.4f + fixture.Config.LevelCompleteDelay);

        var (_, at) = Assert.Single(fixture.GameLoop.Completions);
        Assert.Equal(drawnAt + 6.0 + fixture.Config.LevelCompleteDelay, at, 0.1);
    }

    [Fact]
    public void FailSafeCountsOnlyWhileTheBeltRuns()
    {
        var fixture = new BeltFixture("R", RedGrainOutOfReach, Reds(1, 100));
        var bucket = fixture.BucketAt(0, 0);
        var spot = fixture.Belt.BookSpot(bucket, nearCenter: false)!;
        fixture.Belt.AddBucket(bucket, spot, isMagnet: false);
        fixture.Run(2f);

        // Stopped time must not count: 2 s before and 3.8 s after the stop make 5.8 s of running
        // belt, still under six despite the 10 s between. The last run takes it past six and
        // through the completion delay.
        fixture.Belt.SetBeltMovingStatus(false);
        fixture.Run(10f);
        Assert.True(spot.IsOccupied);
        fixture.Belt.SetBeltMovingStatus(true);
        fixture.Run(3.8f);
        Assert.True(spot.IsOccupied);
        fixture.Run(0.4f + fixture.Config.LevelCompleteDelay);

        Assert.Single(fixture.GameLoop.Completions);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void FullBeltFailsOnlyAfterTheTimeOutPassesWithoutAGrain(int grainEveryColumns, bool fails)
    {
        // Riding at half a column per second over a grain in every column, the red bucket takes one grain every
        // 2 s; every other column makes that one every 4 s, longer than the 3 s time-out.
        var fixture = new BeltFixture(
            "RBBBBB",
            (column, row) => row == 0 && column % grainEveryColumns == 0 ? ColorType.Red : ColorType.None,
            [Capacity(ColorType.Red, 1000), .. Enumerable.Repeat(Capacity(ColorType.Blue, 100), 5)],
            BeltFixture.TestConfig(spotSpeed: 0.5f, levelFailTimeOut: 3f));
        var red = fixture.BucketAt(0, 0);
        // The red bucket and four blue ones take the five spots. The fifth blue stays on the
        // board, so the belt does not switch to fast by itself, which would shorten the gaps
        // between grains.
        for (var y = 0; y < 5; y++)
        {
            fixture.Ride(fixture.BucketAt(0, y));
        }
        Assert.True(fixture.Belt.IsAtMaxCapacity);

        fixture.Run(20f);

        // In 20 s at half a column per second the belt passes about ten columns, so a belt that
        // keeps running takes at least 8 grains; the failing one stops early, after at least one.
        Assert.True(red.Capacity >= (fails ? 1 : 8));
        Assert.Equal(fails ? 1 : 0, fixture.GameLoop.OutOfSlotsReports.Count);
        Assert.Equal(fails, fixture.Belt.IsStopped);
    }

    [Fact]
    public void StuckBeltReportsOutOfSlotsAfterTheTimeOutOfRunningBeltTimeAndStops()
    {
        var fixture = new BeltFixture("BBBBBB", NoSand, [.. Enumerable.Repeat(Capacity(ColorType.Blue, 100), 6)]);
        for (var y = 0; y < 4; y++)
        {
            fixture.Ride(fixture.BucketAt(0, y));
        }
        var last = fixture.BucketAt(0, 4);
        // The fifth bucket is added directly, so that fullAt is the moment at which the belt
        // becomes full.
        fixture.Belt.AddBucket(last, fixture.Belt.BookSpot(last, nearCenter: false)!, isMagnet: false);
        var fullAt = fixture.World.Time.UnscaledTime;

        fixture.Run(1f);
        // One second of the time-out has run by now. The five stopped seconds only shift the
        // report, which is why it is expected at fullAt plus 5 plus the time-out.
        fixture.Belt.SetBeltMovingStatus(false);
        fixture.Run(5f);
        Assert.Empty(fixture.GameLoop.OutOfSlotsReports);
        fixture.Belt.SetBeltMovingStatus(true);
        fixture.Run(fixture.Config.LevelFailTimeOut);

        var reportedAt = Assert.Single(fixture.GameLoop.OutOfSlotsReports);
        Assert.Equal(fullAt + 5.0 + fixture.Config.LevelFailTimeOut, reportedAt, 0.05);
        Assert.True(fixture.Belt.IsStopped);
        var position = fixture.Spot(0).Transform.Position;
        // A further second shows that the stopped belt neither moves its spots nor reports a
        // second time.
        fixture.Run(1f);
        Assert.Equal(position, fixture.Spot(0).Transform.Position);
        Assert.Single(fixture.GameLoop.OutOfSlotsReports);
    }

    [Fact]
    public void ReviveFillsOneBucketSoTheBeltMovesAndCanBeStuckAgain()
    {
        var fixture = new BeltFixture("BBBBBBB", RedGrainOutOfReach, [.. Enumerable.Repeat(Capacity(ColorType.Blue, 100), 7)]);
        for (var y = 0; y < 5; y++)
        {
            fixture.Ride(fixture.BucketAt(0, y));
        }
        // Revive is called on a belt that has already failed and stopped, so the first report has
        // to come in before it.
        fixture.RunUntil(() => fixture.GameLoop.OutOfSlotsReports.Count == 1, 5f);

        // Revive starts a clear without a button or a tap. After ClearExecuteDelay one of the five
        // buckets is gone, the booster has ended and the belt runs again.
        fixture.Belt.Revive();
        Assert.True(fixture.Belt.IsClearBoosterActive);
        fixture.Run(BeltFixture.Boosters.ClearExecuteDelay + 0.1f);

        Assert.Equal(4, fixture.Belt.OccupiedSpots);
        Assert.False(fixture.Belt.IsStopped);
        Assert.False(fixture.Belt.IsClearBoosterActive);
        Assert.Equal(1, fixture.Analytics.Revives);
        // Takes the freed spot, so the belt is full once more and the time-out must lead to a
        // second report.
        fixture.Ride(fixture.BucketAt(0, 5));
        Assert.True(fixture.RunUntil(() => fixture.GameLoop.OutOfSlotsReports.Count == 2, 5f));
    }

    [Fact]
    public void RestartRemovesEveryBucketAtOnceAndDropsAPendingCompletion()
    {
        var fixture = new BeltFixture("RRR", (column, row) => column == 0 && row == 0 ? ColorType.Red : ColorType.None, Reds(3, 1));
        var riding = fixture.Ride(fixture.BucketAt(0, 1));
        var leaving = fixture.BucketAt(0, 0);
        // This bucket takes the only grain, so the picture is empty and a completion is pending
        // when the restart comes.
        fixture.Ride(leaving);
        fixture.World.Frame(STEP);
        Assert.True(fixture.Sand.IsAllSandRemoved);

        // A second Init on the same belt acts as the restart: the spots are free as soon as it
        // returns, with no frame in between.
        fixture.Belt.Init(fixture.GameLoop);

        Assert.False(riding.IsOccupied);
        Assert.Equal(0, fixture.Belt.OccupiedSpots);
        Assert.Equal("0/5", fixture.Belt.ConveyorBeltCounter.CounterText.Text);
        // Waits a second longer than the pending completion needed, so an empty list proves that
        // it was dropped.
        fixture.Run(fixture.Config.LevelCompleteDelay + 1f);
        Assert.Empty(fixture.GameLoop.Completions);
    }

    [Fact]
    public void FrameFlashesWhileTheBeltIsFullAndCalmsWhenASpotFrees()
    {
        var fixture = new BeltFixture("RRRRRR", (column, row) => column == 0 && row == 0 ? ColorType.Red : ColorType.None, Reds(6, 1));
        var frame = fixture.Belt.OuterRenderer.Material;
        var calm = frame.Color;
        for (var y = 1; y < 5; y++)
        {
            // Places these spots at x = 6 to 9, away from the grain in column 0. Only the last
            // bucket, at 0.4, can fill and free a spot.
            fixture.PlaceSpot(y - 1, 5f + y);
            fixture.Ride(fixture.BucketAt(0, y));
        }
        fixture.PlaceSpot(4, 0.4f);
        var last = fixture.BucketAt(0, 0);
        fixture.Belt.AddBucket(last, fixture.Belt.BookSpot(last, nearCenter: false)!, isMagnet: false);
        // Half a FlashDuration in, the flash is under way and the colour differs from the calm
        // one.
        fixture.Run(fixture.Config.FlashDuration * 0.5f);
        Assert.NotEqual(calm, frame.Color);

        fixture.RunUntil(() => last.IsFull, 2f);
        // The colour eases back after the spot frees, so a full FlashDuration and a little more
        // must pass before it is compared.
        fixture.Run(fixture.Config.FlashDuration + 0.05f);
        Assert.Equal(calm, frame.Color);
    }

    [Fact]
    public void BucketsOnTheBeltAreCountedAndReported()
    {
        var fixture = new BeltFixture("RRR", NoSand, Reds(3, 100));
        var added = 0;
        void OnAdded() => added++;
        // The event is static: without the removal in the finally block the handler would outlive
        // this test. Belts in test classes running in parallel can raise it too, hence a check for
        // at least two.
        ConveyorBelt.OnBucketAdded += OnAdded;
        try
        {
            fixture.Ride(fixture.BucketAt(0, 0));
            fixture.Ride(fixture.BucketAt(0, 2));
        }
        finally
        {
            ConveyorBelt.OnBucketAdded -= OnAdded;
        }

        Assert.Equal("2/5", fixture.Belt.ConveyorBeltCounter.CounterText.Text);
        Assert.Equal(2, fixture.Analytics.Moves);
        Assert.True(added >= 2);
        // A bucket that already rides gets null instead of a second spot.
        Assert.Null(fixture.Belt.BookSpot(fixture.Belt.ActiveBuckets[0], nearCenter: false));
    }
}
