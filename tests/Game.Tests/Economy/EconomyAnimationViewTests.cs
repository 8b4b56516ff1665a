/*
 * Runs the reward flights for coins, boosters, mixed bundles and lives in headless time. Each test
 * builds its own EconomyViewFixture, starts a flight through Animations and steps Host for a set
 * number of seconds. It then reads the counter events the fixture has tallied and checks whether
 * the view still exists. Callbacks and sounds are counted rather than flagged, so a second call
 * fails the test just as a missing one does.
 */
using Economy;
using Rewards;
using Sounds;
using Game.Tests.Rewards;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Economy;

public sealed class EconomyAnimationViewTests
{
    /// <summary>
    /// The number of coins flown is clamped, not scaled: 25 is cut to 12, 3 is raised to 8 and 10
    /// passes unchanged. A grant of 0 still flies 8 coins.
    /// </summary>
    [Theory]
    [InlineData(25, 12)]
    [InlineData(3, 8)]
    [InlineData(10, 10)]
    [InlineData(0, 8)]
    public void AGrantFliesItsCoinsClampedTo8To12(int coins, int flown)
    {
        var f = new EconomyViewFixture();

        var view = EconomyAnimationView.PlayCoinAnimation(f.Animations, coins, hide: true, null, isLevelComplete: true);
        f.Host.RunSeconds(4f);

        // Coins made and counter jumps are checked against the same number, which ties production
        // to arrival.
        Assert.Equal(flown, view.EconomyRewardProduction.CoinsMade);
        Assert.Equal(flown, f.CoinJumps);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void ACoinFlightThatDoesNotHideKeepsTheViewAndItsCallback()
    {
        var f = new EconomyViewFixture();
        var callbacks = 0;

        var view = EconomyAnimationView.PlayCoinAnimation(f.Animations, 8, hide: false, () => callbacks++, isLevelComplete: false);
        f.Host.RunSeconds(4f);

        Assert.False(view.IsDestroyed);
        Assert.Equal(0, callbacks);
        // Started and ended flights balance to zero, so the view is kept although no flight is
        // still open.
        Assert.Equal(0, f.CoinFlightsRunning);
    }

    [Fact]
    public void ABoosterItemFliesOffWithItsAmountPunchesTheButtonsAndCallsBackOnce()
    {
        var f = new EconomyViewFixture();
        var finished = 0;
        IRewardAnimations animations = f.Animations;

        animations.PlayBooster("icons/Magnet", 3, () => finished++);
        // The item has to be looked up while it flies, because the view is gone by the end of the
        // longer run below.
        f.Host.Step();
        var item = Assert.Single(f.World.FindObjectsOfType<BoosterRewardObject>());
        Assert.Equal("x3", item.BoosterAmount.Value);
        f.Host.RunSeconds(4.5f);

        Assert.Equal(1, finished);
        Assert.Equal(1, f.ButtonPunches);
        Assert.Equal(0, f.Views<EconomyAnimationView>());
    }

    [Fact]
    public void SeveralRewardsFlyCoinsItemsAndInfiniteLivesToTheLivesCounterThenCallBackOnce()
    {
        var f = new EconomyViewFixture();
        var finished = 0;
        var handler = new RewardsFixture().Handler;
        IRewardAnimations animations = f.Animations;
        IAPReward[] rewards = [new(CoinsType, 500), new(ClearType, 2), new(ShuffleType, 0), new(InfiniteLivesType, 3600)];

        // The 8 passed here sets the number of coins, not the 500 in the reward, which the clamp
        // would turn into 12.
        animations.PlayItems(rewards, handler.KindOf, 8, () => finished++);
        f.Host.RunSeconds(2f);
        var view = Assert.Single(f.World.FindObjectsOfType<EconomyAnimationView>());
        Assert.True(view.HasInfiniteLives);
        f.Host.RunSeconds(8f);

        Assert.Equal(1, finished);
        Assert.Equal(8, f.CoinJumps);
        Assert.Equal(1, f.LivesJumps);
        Assert.Equal(0, f.Views<EconomyAnimationView>());
    }

    [Fact]
    public void EachBoosterOfABundleFliesToTheBoostersAndIsClaimedBeforeTheViewGoes()
    {
        var f = new EconomyViewFixture();
        var finished = 0;
        var claims = 0;
        ((FeedbackPlayer)f.Feedbacks.BoostersClaim).Played += () => claims++;
        IRewardAnimations animations = f.Animations;
        IAPReward[] rewards = [new(CoinsType, 500), new(ClearType, 1), new(MagnetType, 1), new(ShuffleType, 1)];

        animations.PlayItems(rewards, new RewardsFixture().Handler.KindOf, 8, () => finished++);
        f.Host.RunSeconds(10f);

        // Three of the four rewards are boosters, and the coins add no claim.
        Assert.Equal(3, claims);
        Assert.Equal(1, finished);
        Assert.Equal(0, f.Views<EconomyAnimationView>());
    }

    [Fact]
    public void RefilledLivesFlyOneHeartEachUpToFiveAndTheViewGoes()
    {
        var f = new EconomyViewFixture();
        var rewardSounds = 0;
        f.Animations.Feedbacks.LivesReward.Played += () => rewardSounds++;

        var hearts = f.Animations.PlayLivesAnimation(7);
        f.Host.RunSeconds(0.2f);
        // The sound is checked early and again at the end, which shows it plays once per refill
        // and not once per heart.
        Assert.Equal(1, rewardSounds);
        // Seven lives are asked for, but only five hearts are shown, and the same five arrive
        // later.
        Assert.Equal(5, hearts.Hearts.Count(h => h.GameObject.ActiveSelf));
        f.Host.RunSeconds(2.5f);

        Assert.Equal(5, hearts.Arrived);
        Assert.Equal(5, f.LivesJumps);
        Assert.Equal(1, rewardSounds);
        Assert.True(hearts.IsDestroyed);
    }
}
