using Catalog;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Scenes;
using Game.Tests.Gameplay.Board;
using Gameplay;
using Game.Tests.ApplicationFlow;

namespace Game.Tests.Scenes;

/// <summary>
/// The levels that bring in pins, keys and locks, stacks and chests, played in the game scene by the simple tapper
/// through camera taps: sand, belt and board together.
/// </summary>
public sealed class ObstacleLevelsPlayTests
{
    private const float MAX_SECONDS = 240f;

    [Theory]
    [InlineData(71, "071", ElementType.PinControl)]
    [InlineData(66, "066", ElementType.Key)]
    [InlineData(56, "056", ElementType.Stack)]
    [InlineData(76, "076", ElementType.BigBasket)]
    public void EachObstacleLevelIsWonWithEveryBucketLeavingOnItsOwnTap(int levelNumber, string name, ElementType mechanic)
    {
        using var log = Log.Capture();
        // Coins enough for every revive the tapper may ask for.
        var autoplay = new MetaGameFixture(seed: 5, beforeLevel: f =>
        {
            f.Level.SetValue(levelNumber);
            f.Meta.Coin.SetValue(100_000);
        }).Autoplay;
        var config = autoplay.GameLoop.LevelConfig!;
        Assert.Equal(name, config.Name);
        Assert.Contains(config.cellData, cell => cell.type == mechanic);
        var ridden = 0;
        void CountRide() => ridden++;
        ConveyorBelt.OnBucketAdded += CountRide;
        LevelPlayResult result;
        try
        {
            result = autoplay.PlayLevel(MAX_SECONDS);
        }
        finally
        {
            ConveyorBelt.OnBucketAdded -= CountRide;
        }

        // A player without foresight may fill the belt with colours that a band of another colour keeps out of reach
        // for a while and need a revive; it never has to start again.
        Assert.Equal((LevelOutcome.Won, 0), (result.Outcome, result.Restarts));
        // Every bucket of the level rode the belt, those that came out of generators and chests too, and no tap was
        // spent on a generator or on a bucket still hidden in a chest.
        Assert.Equal(config.BucketCapacities.Count, ridden);
        Assert.Equal(config.BucketCapacities.Count, result.Taps);
        Assert.True(log.Contains($"[INFO][Loop] Level {levelNumber} complete"));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }
}
