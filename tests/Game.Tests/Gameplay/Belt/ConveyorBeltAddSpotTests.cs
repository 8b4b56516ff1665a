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
        AnalyticsSystem.OnPowerUpUsed += OnPowerUp;
        try
        {
            fixture.Belt.AddSpot();
            Assert.Equal(BeltFixture.MAX_SPOTS, fixture.Belt.GetActiveSlotsCount());
            Assert.True(fixture.Spot(BeltFixture.MAX_SPOTS - 1).GameObject.ActiveSelf);
            Assert.Equal("0/6", fixture.Belt.ConveyorBeltCounter.CounterText.Text);
            Assert.True(fixture.Belt.ConveyorBeltCounter.FullState.ActiveSelf);
            Assert.False(fixture.Belt.ConveyorBeltCounter.AddSlotButton.GameObject.ActiveSelf);
            var positions = fixture.Belt.Spots.Select(spot => spot.Transform.Position).ToList();

            fixture.Belt.AddSpot();

            Assert.Equal(BeltFixture.MAX_SPOTS, fixture.Belt.GetActiveSlotsCount());
            Assert.Equal(positions, fixture.Belt.Spots.Select(spot => spot.Transform.Position));
            Assert.Equal("0/6", fixture.Belt.ConveyorBeltCounter.CounterText.Text);
            Assert.Equal(1, fixture.Analytics.ExtraSlots);
            Assert.Equal(["extra_slot"], powerUps);
        }
        finally
        {
            AnalyticsSystem.OnPowerUpUsed -= OnPowerUp;
        }
    }

    [Fact]
    public void ExtraSpotRestartsAStuckBeltAndLaysTheSpotsOutAgain()
    {
        var fixture = new BeltFixture("BBBBBB", (_, _) => ColorType.None, [.. Enumerable.Repeat(Capacity(ColorType.Blue, 10), 6)]);
        for (var y = 0; y < 5; y++)
        {
            fixture.Ride(fixture.BucketAt(0, y));
        }
        fixture.RunUntil(() => fixture.Belt.IsStopped, 5f);

        fixture.Belt.AddExtraSlot();

        Assert.False(fixture.Belt.IsStopped);
        Assert.Equal(6, fixture.Belt.GetActiveSlotsCount());
        Assert.Equal(5, fixture.Belt.OccupiedSpots);
        Assert.False(fixture.Belt.IsAtMaxCapacity);
        var spacing = (BeltFixture.Layout.EndPointX - BeltFixture.Layout.StartPointX) / 6f;
        Assert.Equal(BeltFixture.Layout.StartPointX + (spacing * 5.5f), fixture.Spot(5).Transform.Position.X, 3);
    }

    [Fact]
    public void BeltStuckAgainAfterAnExtraSpotReportsItAgain()
    {
        var fixture = new BeltFixture("BBBBBBB", (_, _) => ColorType.None, [.. Enumerable.Repeat(Capacity(ColorType.Blue, 10), 7)]);
        for (var y = 0; y < 5; y++)
        {
            fixture.Ride(fixture.BucketAt(0, y));
        }
        fixture.RunUntil(() => fixture.Belt.IsStopped, 5f);
        Assert.Single(fixture.GameLoop.OutOfSlotsReports);

        fixture.Belt.AddExtraSlot();
        fixture.Ride(fixture.BucketAt(0, 5));

        Assert.True(fixture.RunUntil(() => fixture.Belt.IsStopped, 10f));
        Assert.Equal(2, fixture.GameLoop.OutOfSlotsReports.Count);
    }
}
