/*
 * Checks when and how the coin label follows the balance, using EconomyViewFixture to build the
 * views and run time forward. The balance changes at once, while the label waits, counts and, when
 * a coin flight is playing, holds back for the landings. The tests therefore read the label at set
 * moments, and those moments depend on the animation's timings.
 */
using Analytics;
using Economy;

namespace Game.Tests.Economy;

public sealed class CoinCounterTests
{
    [Fact]
    public void SpendingCountsTheLabelDownAfterAPauseWithoutFlyingCoins()
    {
        var f = new EconomyViewFixture(coins: 500);

        f.Coin.Remove(300, EconomyRewardType.slots, EconomyRewardName.slots, 1, UIPlacement.extra_slot_view);
        // Looks at the label at 0.35 s (still pausing), 1.15 s (counting) and 2.35 s (done).
        f.Host.RunSeconds(0.35f);
        Assert.Equal("500", f.CoinLabel);
        f.Host.RunSeconds(0.8f);
        var midway = int.Parse(f.CoinLabel, System.Globalization.CultureInfo.InvariantCulture);
        f.Host.RunSeconds(1.2f);

        // The range leaves out both 500 and 200, so a label that jumps straight to the end would
        // fail.
        Assert.InRange(midway, 201, 499);
        Assert.Equal("200", f.CoinLabel);
        Assert.Equal(0, f.Views<EconomyAnimationView>());
        Assert.Equal(0, f.CoinJumps);
    }

    [Fact]
    public void CoinsAddedWithNoFlightStillReachTheLabel()
    {
        var f = new EconomyViewFixture(coins: 500);

        f.Coin.Add(50, UIPlacement.ui_shop_view);
        f.Host.RunSeconds(2.5f);

        Assert.Equal("550", f.CoinLabel);
    }

    [Fact]
    public void CoinsAddedWithAFlightWaitForItJumpAtEachLandingAndCountUp()
    {
        var f = new EconomyViewFixture(coins: 100);
        var callbacks = 0;

        f.Coin.Add(25, UIPlacement.level_complete_view);
        // The flight starts right after the coins are added, and the label must still show 100 at
        // 0.45 s. The 25 coins arrive in 12 landings, hence 12 jumps but 25 collected.
        f.Animations.PlayCoinAnimation(25, hide: true, () => callbacks++, isLevelComplete: true);
        f.Host.RunSeconds(0.45f);
        Assert.Equal("100", f.CoinLabel);
        f.Host.RunSeconds(3.5f);

        Assert.Equal(25, f.CoinCounter.CollectedCoins);
        Assert.Equal("125", f.CoinLabel);
        Assert.Equal(12, f.CoinJumps);
        Assert.Equal(1, callbacks);
        Assert.Equal(0, f.Views<EconomyAnimationView>());
        Assert.Equal(0, f.CoinFlightsRunning);
    }

    [Fact]
    public void TheCounterShowsTheBalanceWhenItIsEnabledAgain()
    {
        var f = new EconomyViewFixture(coins: 40);
        f.CoinCounter.GameObject.SetActive(false);

        // The counter is inactive during this change, so it must read the balance afresh when it
        // is enabled.
        f.Coin.SetValue(75);
        f.CoinCounter.GameObject.SetActive(true);

        Assert.Equal("75", f.CoinLabel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlusAndTheLighterBackgroundShowThatATapBuysCoins(bool interactable)
    {
        var f = new EconomyViewFixture();

        f.CoinCounter.SetUIState(interactable);
        f.Host.RunSeconds(0.2f);

        Assert.Equal(interactable, f.CoinCounter.PlusIcon.GameObject.ActiveSelf);
        // The two backgrounds swap: one is fully opaque and the other fully transparent.
        Assert.Equal(interactable ? 1f : 0f, f.CoinCounter.SandBgImage.Color.A);
        Assert.Equal(interactable ? 0f : 1f, f.CoinCounter.NeutralBgImage.Color.A);
    }
}
