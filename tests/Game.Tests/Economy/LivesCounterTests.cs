/*
 * Checks what the lives counter shows when lives are full, missing or infinite and when the clock
 * is turned back, and that its punch ends at normal size. The tests change the lives or move their
 * clock with Advance, then step the host so that the counter takes up the new state before its
 * texts are read.
 */
using Economy;

namespace Game.Tests.Economy;

public sealed class LivesCounterTests
{
    [Fact]
    public void FiveLivesShowFullWithoutThePlus()
    {
        var f = new EconomyViewFixture();
        f.Host.Step();

        Assert.Equal("FULL", f.LivesCounter.RemainingTime);
        Assert.Equal("5", f.LivesCounter.LivesCountText.Value);
        Assert.False(f.LivesCounter.AddIcon.GameObject.ActiveSelf);
        Assert.False(f.LivesCounter.LivesInfinityState.ActiveSelf);
    }

    [Fact]
    public void AMissingLifeCountsDownToItsReturnEverySecond()
    {
        var f = new EconomyViewFixture();
        f.Lives.Lives.SpendLife();
        f.Lives.Lives.SpendLife();
        f.Host.Step();
        // Two of five lives are spent, yet the countdown covers only the next life: 30 minutes,
        // not 60.
        Assert.Equal(("3", "30M 0S"), (f.LivesCounter.LivesCountText.Value, f.LivesCounter.RemainingTime));

        f.Lives.Advance(1);
        f.Host.Step();
        Assert.Equal("29M 59S", f.LivesCounter.RemainingTime);

        // With the second above this makes 1,800 s, exactly 30 minutes. One life returns and the
        // countdown for the other starts again in full.
        f.Lives.Advance(1799);
        f.Host.Step();
        Assert.Equal(("4", "30M 0S"), (f.LivesCounter.LivesCountText.Value, f.LivesCounter.RemainingTime));
        Assert.True(f.LivesCounter.AddIcon.GameObject.ActiveSelf);
        Assert.Equal(4, f.LivesCounter.CurrentLivesCount);
    }

    [Fact]
    public void InfiniteLivesShowTheInfinitySignAndTheirTimeLeft()
    {
        var f = new EconomyViewFixture();

        // 5,400 s is an hour and a half, which the label shows in hours and minutes instead of
        // minutes and seconds.
        f.Lives.Lives.BuyInfiniteLivesBooster(5400);
        f.Host.Step();

        Assert.Equal("1H 30M", f.LivesCounter.RemainingTime);
        Assert.True(f.LivesCounter.LivesInfinityState.ActiveSelf);
        Assert.False(f.LivesCounter.LivesCountText.GameObject.ActiveSelf);
        Assert.False(f.LivesCounter.AddIcon.GameObject.ActiveSelf);
    }

    [Fact]
    public void AClockTurnedBackShowsNoLifeAndAWholeCountdownNeverLess()
    {
        var f = new EconomyViewFixture();
        f.Lives.Lives.SpendLife();

        // A whole day back. The count drops to 0 although four lives were left, and the countdown
        // stays at 30 minutes instead of growing by the day.
        f.Lives.Advance(-86_400);
        f.Host.Step();

        Assert.Equal(("0", "30M 0S"), (f.LivesCounter.LivesCountText.Value, f.LivesCounter.RemainingTime));
    }

    [Fact]
    public void ALostLifePunchesTheCounterAndItComesBackToItsSize()
    {
        var f = new EconomyViewFixture();

        f.Raise(CounterAnimation.PlayLivesCounterLoseAnim);
        f.Host.RunSeconds(0.1f);
        // Sampled 0.1 s into the punch, while the scale is still away from 1.
        var punched = f.LivesCounter.Transform.LocalScale.X;
        f.Host.RunSeconds(0.6f);

        Assert.NotEqual(1f, punched);
        Assert.Equal(1f, f.LivesCounter.Transform.LocalScale.X, 3);
    }
}
