/*
 * Plays the game scene in a headless host and checks how coins and lives change when a level is
 * won, gets stuck, is revived, given up or restarted. A test builds its own MetaGameFixture, so it
 * begins with 200 coins, five lives and an empty store. It then presses buttons or calls the State
 * listener directly, and runs host time where popups and flying icons have to finish. The clock
 * behind the life refill is separate from host time and moves only when a test advances it.
 */
using Economy;
using Engine.Diagnostics;
using Game.Tests.Catalog;
using Game.Tests.Scenes;
using Gameplay;
using UI;
using Engine.Content;

namespace Game.Tests.ApplicationFlow;

public sealed class InterimEconomyTests
{
    [Fact]
    public void AWonLevelPaysItsCoinsFliesThemToTheCounterAndThenStartsTheNextLevel()
    {
        var f = new MetaGameFixture();
        using var log = Log.Capture();

        var result = f.Autoplay.PlayLevel();

        Assert.Equal(LevelOutcome.Won, result.Outcome);
        // The win adds 20 to the starting 200 and is stored at once. The counter still reads 200
        // here, because it catches up only while the coins fly.
        Assert.Equal(220, f.Meta.Coin.GetValue());
        Assert.Equal(220, f.Store.GetInt("Coin"));
        Assert.Equal("200", f.Meta.CoinCounter.AmountText.Value);
        var view = Assert.Single(f.World.FindObjectsOfType<EconomyAnimationView>());
        f.Host.RunFrames(2);
        Assert.Equal(12, view.EconomyRewardProduction.CoinsMade);
        // The next level waits for the coin flight, so its start must not be logged yet.
        Assert.DoesNotContain("[INFO][Loop] Level 2 started", log.Lines);

        f.Host.RunSeconds(4f);

        Assert.Equal("220", f.Meta.CoinCounter.AmountText.Value);
        Assert.Equal(0, f.Views<EconomyAnimationView>());
        Assert.Contains("[INFO][Loop] Level 2 started", log.Lines);
    }

    [Fact]
    public void AReviveCostsTheOffersPriceAndGivingUpCostsALife()
    {
        // Declared before the log, so the folder is deleted last, after the content read from it
        // is done with.
        using var content = new TempFolder();
        StuckLevelContent.Write(content);
        var f = new MetaGameFixture(new ContentLibrary(content.Path));
        using var log = Log.Capture();

        Assert.True(f.RunUntilStuck());
        Assert.Equal("90", f.Offer!.PriceText.Value);
        f.Autoplay.Press(f.Offer.BuyButton);
        // 200 coins less the price of 90 leaves 110.
        Assert.Equal(110, f.Meta.Coin.GetValue());
        Assert.Null(f.Offer);
        f.Host.RunSeconds(2f);
        var belt = f.Autoplay.GameLoop.ConveyorBelt;
        Assert.Equal(4, belt.OccupiedSpots);
        Assert.False(belt.IsStopped);
        Assert.Contains("[INFO][Loop] Level 1 revived", log.Lines);

        Assert.True(f.RunUntilStuck());
        f.Autoplay.Press(f.Offer!.CloseButton);
        f.Host.RunFrames(2);

        Assert.Equal(4, f.Meta.LifeSystem.GetLivesCount());
        Assert.Equal("4", f.Meta.LivesCounter.LivesCountText.Value);
        // The bar has slid out under the loss screen; the refill clock runs all the same.
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        // The refill period is 30 minutes, so one second on the manual clock leaves 1,799 seconds.
        // The frames run before it do not count.
        Assert.Equal((29 * 60) + 59, f.Meta.LifeSystem.GetRemainingTime());
        Assert.Equal(110, f.Meta.Coin.GetValue());
        Assert.NotNull(f.LossScreen);
    }

    [Fact]
    public void TooFewCoinsPayNoReviveAndTheAutoplayerGivesUpInstead()
    {
        using var content = new TempFolder();
        StuckLevelContent.Write(content);
        var f = new MetaGameFixture(new ContentLibrary(content.Path));
        // One coin short of the price of 90, the nearest amount that must be refused.
        f.Meta.Coin.SetValue(89);

        Assert.True(f.RunUntilStuck());
        Assert.False(f.Offer!.CanPay);
        f.Autoplay.Press(f.Offer.BuyButton);
        f.Host.RunSeconds(1f);

        Assert.NotNull(f.Offer);
        Assert.True(f.Autoplay.GameLoop.ConveyorBelt.IsStopped);
        Assert.Equal(89, f.Meta.Coin.GetValue());
        f.Meta.Coin.SetValue(5);
        // With 5 coins the autoplayer cannot buy a revive, so it gives up and restarts until the
        // 20 seconds run out. Lives drop while the coins stay at 5.
        var result = f.Autoplay.PlayLevel(maxSeconds: 20f);
        Assert.Equal(LevelOutcome.OutOfTime, result.Outcome);
        Assert.True(result.Restarts >= 1, $"{result}");
        Assert.Equal(5, f.Meta.Coin.GetValue());
        Assert.True(f.Meta.LifeSystem.GetLivesCount() < 5);
    }

    [Fact]
    public void RestartingAfterGivingUpTheLastLifeRefillsThemOnceForFreeWithHeartsThenSpendsOneForTheRestart()
    {
        using var content = new TempFolder();
        StuckLevelContent.Write(content);
        var f = new MetaGameFixture(new ContentLibrary(content.Path));
        var lives = f.Meta.LifeSystem;
        // Four of the five lives go here, so giving up below takes the last one.
        for (var i = 0; i < 4; i++)
        {
            lives.SpendLife();
        }

        Assert.True(f.RunUntilStuck());
        f.Autoplay.Press(f.Offer!.CloseButton);
        Assert.Equal(0, lives.GetLivesCount());
        // The loss screen has to finish popping up before its button is pressed.
        f.Host.RunSeconds(PopUp.POP_DURATION + 0.1f);
        f.Autoplay.Press(f.LossScreen!.RestartButton);

        Assert.True(lives.HasUsedFreeLivesRefill);
        // The refill brings the lives to five and the restart then spends one. Five hearts still
        // fly, because they show the refill and not the balance.
        Assert.Equal(4, lives.GetLivesCount());
        var hearts = Assert.Single(f.World.FindObjectsOfType<LivesAnimationView>());
        Assert.Equal(5, hearts.Hearts.Count(h => h.GameObject.ActiveSelf));
        f.Host.RunSeconds(2.5f);
        Assert.Equal(5, hearts.Arrived);
        Assert.Equal(0, f.Views<LivesAnimationView>());
    }

    [Fact]
    public void ALevelStartedWithNoLifeLeftRefillsFirst()
    {
        // A life lost, then the clock turned back a day: the refill lies far ahead and no life is left.
        var f = new MetaGameFixture(beforeLevel: f =>
        {
            f.Meta.LifeSystem.SpendLife();
            f.Clock.Advance(TimeSpan.FromDays(-1));
            Assert.False(f.Meta.LifeSystem.HasLife);
        });

        // The start of the level refills the lives without charging one, so all five remain.
        f.Host.RunFrames(3);

        Assert.Equal(5, f.Meta.LifeSystem.GetLivesCount());
        Assert.True(f.Meta.LifeSystem.HasUsedFreeLivesRefill);
        Assert.Equal(1, f.Views<LivesAnimationView>());
    }

    /// <summary>
    /// 200 coins pay the price of 90 and leave 110 with one spot more; 89 coins are one short, so
    /// neither coins nor spots change.
    /// </summary>
    [Theory]
    [InlineData(200, 110, 1)]
    [InlineData(89, 89, 0)]
    public void AnExtraSpotIsBoughtWhenTheCoinsPayForIt(int coins, int left, int added)
    {
        var f = new MetaGameFixture();
        f.Host.RunFrames(2);
        f.Meta.Coin.SetValue(coins);
        var belt = f.Autoplay.GameLoop.ConveyorBelt;
        var spots = belt.GetActiveSlotsCount();

        f.State.OpenExtraSlotsView(belt);

        Assert.Equal(left, f.Meta.Coin.GetValue());
        Assert.Equal(spots + added, belt.GetActiveSlotsCount());
    }

    [Theory]
    [InlineData(2500, 0, 5)]
    [InlineData(2499, 2499, 0)]
    public void AfterTheFreeRefillLivesAreRefilledWithCoinsWhenTheyPay(int coins, int left, int lives)
    {
        var f = new MetaGameFixture();
        var lifeSystem = f.Meta.LifeSystem;
        // Uses up the free refill while the lives are still full, so the five spends below end at
        // zero and only coins can help.
        lifeSystem.UseFreeLivesRefill();
        for (var i = 0; i < 5; i++)
        {
            lifeSystem.SpendLife();
        }
        f.Meta.Coin.SetValue(coins);
        using var log = Log.Capture();
        var calledBack = 0;

        f.State.OpenRefillLivesView(() => calledBack++);

        // The callback runs once whether or not the refill was paid, so the caller carries on even
        // with no life left.
        Assert.Equal(1, calledBack);
        Assert.Equal(left, f.Meta.Coin.GetValue());
        Assert.Equal(lives, lifeSystem.GetLivesCount());
        // Checks both ways: the warning must appear when the lives stay at zero and must be absent
        // after a paid refill.
        Assert.Equal(lives == 0, log.Lines.Any(line => line.StartsWith("[WARN][Loop] no life left", StringComparison.Ordinal)));
    }
}
