/*
 * Checks how the belt takes an extra spot: it grows to its maximum, starts again after getting
 * stuck, spreads its riders evenly without a jump and can report being stuck a second time. Most
 * setups use blue buckets over an empty picture, so that riders find no sand and keep their spots.
 * Five riders fill the belt at its starting size, and the extra spot makes it six.
 */
using Analytics;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Belt;

// One class, so no other test adds spots while the power-up notification is watched.
public sealed class ConveyorBeltAddSpotTests
{
    [Fact]
    public void ExtraSpotsGrowTheBeltUpToItsMaximumAndThenChangeNothing()
    {
        var fixture = new BeltFixture("RR", (_, _) => ColorType.None, [Capacity(ColorType.Red, 10), Capacity(ColorType.Red, 10)]);
        var powerUps = new List<string>();
        void OnPowerUp(string name) => powerUps.Add(name);
        // The event is static and outlives the fixture, so the handler is removed in the finally
        // block even when an assert fails.
        AnalyticsSystem.OnPowerUpUsed += OnPowerUp;
        try
        {
            // This single call already reaches the maximum, so the counter shows its full state
            // and hides the button for adding a spot.
            fixture.Belt.AddSpot();
            Assert.Equal(BeltFixture.MAX_SPOTS, fixture.Belt.GetActiveSlotsCount());
            Assert.True(fixture.Spot(BeltFixture.MAX_SPOTS - 1).GameObject.ActiveSelf);
            Assert.Equal("0/6", fixture.Belt.ConveyorBeltCounter.CounterText.Text);
            Assert.True(fixture.Belt.ConveyorBeltCounter.FullState.ActiveSelf);
            Assert.False(fixture.Belt.ConveyorBeltCounter.AddSlotButton.GameObject.ActiveSelf);
            // ToList takes a snapshot. A lazy query would read the positions after the second call
            // and compare them with themselves.
            var positions = fixture.Belt.Spots.Select(spot => spot.Transform.Position).ToList();

            fixture.Belt.AddSpot();

            Assert.Equal(BeltFixture.MAX_SPOTS, fixture.Belt.GetActiveSlotsCount());
            Assert.Equal(positions, fixture.Belt.Spots.Select(spot => spot.Transform.Position));
            Assert.Equal("0/6", fixture.Belt.ConveyorBeltCounter.CounterText.Text);
            // Two calls but one report: the call at the maximum is neither tracked nor announced.
            Assert.Equal(1, fixture.Analytics.ExtraSlots);
            Assert.Equal(["extra_slot"], powerUps);
        }
        finally
        {
            AnalyticsSystem.OnPowerUpUsed -= OnPowerUp;
        }
    }

    [Fact]
    public void ExtraSpotRestartsAStuckBelt()
    {
        var fixture = new BeltFixture("BBBBBB", (_, _) => ColorType.None, [.. Enumerable.Repeat(Capacity(ColorType.Blue, 10), 6)]);
        for (var y = 0; y < 5; y++)
        {
            fixture.Ride(fixture.BucketAt(0, y));
        }
        // The 5 s limit is longer than the config's LevelFailTimeOut of 3 s.
        fixture.RunUntil(() => fixture.Belt.IsStopped, 5f);

        fixture.Belt.AddExtraSlot();

        Assert.False(fixture.Belt.IsStopped);
        Assert.Equal(6, fixture.Belt.GetActiveSlotsCount());
        // The riders stay on, so five of six spots are taken and the belt is no longer at its
        // capacity.
        Assert.Equal(5, fixture.Belt.OccupiedSpots);
        Assert.False(fixture.Belt.IsAtMaxCapacity);
    }

    [Fact]
    public void RidingBucketsGlideToTheSpacingOfOneMoreSpotWithoutAJump()
    {
        // With a fast factor of 1 the belt keeps to 2 units a second, so the distance travelled
        // can be worked out at the end.
        var fixture = new BeltFixture(
            "BBBBBB", (_, _) => ColorType.None, [.. Enumerable.Repeat(Capacity(ColorType.Blue, 10), 6)],
            BeltFixture.TestConfig(spotSpeed: 2f, fastSpeedFactor: 1f));
        var buckets = Enumerable.Range(0, 5).Select(y => fixture.BucketAt(0, y)).ToList();
        var spots = buckets.Select(fixture.Ride).ToList();
        // Far enough that the belt has carried the spots away from where a level starts them.
        fixture.Run(3.3f);
        var loop = BeltFixture.Layout.EndPointX - BeltFixture.Layout.StartPointX;
        // The spot of the highest index leads the others round the loop; they close up behind it.
        var furthestAhead = fixture.Spot(4);
        var front = furthestAhead.Transform.Position.X;
        // Fixed time is used because the belt moves in fixed steps; 0.04 units a step at this
        // speed.
        var startedAt = fixture.World.Time.FixedTime;

        fixture.Belt.AddExtraSlot();

        var last = buckets.Select(bucket => bucket.BucketX).ToList();
        var largestStep = 0f;
        // The condition only measures and always returns false, so the run lasts the whole glide
        // and a little longer while the largest move between two checks is kept.
        fixture.RunUntil(() =>
        {
            for (var i = 0; i < buckets.Count; i++)
            {
                // Wrapping keeps a bucket that passes from the end of the loop to its start from
                // counting as a jump of almost 24 units.
                largestStep = MathF.Max(largestStep, MathF.Abs(Wrapped(buckets[i].BucketX - last[i], loop)));
                last[i] = buckets[i].BucketX;
            }
            return false;
        }, fixture.Config.SpotGlideDuration + 0.1f);

        // The rearmost spot closes up 3.2 units over half a second, about 0.17 a frame at its fastest, on top of
        // the belt's 0.04 a step; going back to where a level starts the spots would move them several units at once.
        Assert.InRange(largestStep, 0.01f, 0.25f);
        // Each bucket must still ride the spot it landed on; only the spots have moved.
        Assert.Equal(spots, buckets.Select(bucket => bucket.ConveyorBeltSpot));
        var positions = fixture.Belt.ActiveSpots.Select(spot => spot.Transform.Position.X).ToList();
        Assert.Equal(6, positions.Count);
        for (var i = 0; i < positions.Count; i++)
        {
            // The index wraps too, so the gap from the last spot back to the first is checked with
            // the rest. Each should be 24 / 6 = 4, and adding the loop before the remainder turns
            // a negative gap into a positive one.
            var gap = Wrapped(positions[(i + 1) % positions.Count] - positions[i], loop);
            Assert.Equal(loop / 6f, (gap + loop) % loop, 2);
        }
        // The spot furthest ahead only travels with the belt.
        var travelled = fixture.Config.SpotSpeed * (float)(fixture.World.Time.FixedTime - startedAt);
        Assert.Equal(0f, Wrapped(furthestAhead.Transform.Position.X - front - travelled, loop), 2);
    }

    /// <summary>
    /// Gives the shortest signed distance round the loop. On a loop of 24, a difference of 23
    /// becomes -1 and one of -20 becomes 4.
    /// </summary>
    private static float Wrapped(float distance, float loop) => distance - (loop * MathF.Round(distance / loop));

    [Fact]
    public void BeltStuckAgainAfterAnExtraSpotReportsItAgain()
    {
        // Seven buckets: five fill the belt, the sixth takes the extra spot and one stays on the
        // board.
        var fixture = new BeltFixture("BBBBBBB", (_, _) => ColorType.None, [.. Enumerable.Repeat(Capacity(ColorType.Blue, 10), 7)]);
        for (var y = 0; y < 5; y++)
        {
            fixture.Ride(fixture.BucketAt(0, y));
        }
        fixture.RunUntil(() => fixture.Belt.IsStopped, 5f);
        Assert.Single(fixture.GameLoop.OutOfSlotsReports);

        fixture.Belt.AddExtraSlot();
        // Takes the only free spot, so the belt is full again with nothing to collect.
        fixture.Ride(fixture.BucketAt(0, 5));

        Assert.True(fixture.RunUntil(() => fixture.Belt.IsStopped, 10f));
        // One report for each stop: the extra spot has to clear the stuck state, or the second
        // would go unreported.
        Assert.Equal(2, fixture.GameLoop.OutOfSlotsReports.Count);
    }
}
