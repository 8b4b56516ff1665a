/*
 * Checks the rules for spending, regaining and granting lives, and the infinite lives booster that
 * suspends spending. The system stores one moment, the time when lives will be full again, and
 * works out both the number of lives and the countdown from its distance to the clock. Tests
 * therefore spend lives or set RefillTime directly, move the fixture's clock and read the results.
 * Some reads also write: they correct a refill time that lies too far ahead and move the booster's
 * start forward.
 */
using Corvane.Variables;
using Lives;

namespace Game.Tests.Lives;

public sealed class LifeSystemTests
{
    /// <summary>
    /// Seconds for one life; it has to equal the TimeForOneLife that the fixture's default refill
    /// rules use.
    /// </summary>
    private const int T = 1800;

    [Fact]
    public void OneSpendAtFullLivesLeavesFourWithTheNextBackInOneRefillTime()
    {
        var f = new LivesFixture();

        f.Lives.SpendLife();

        Assert.Equal(f.Now + T, f.RefillTime.GetValue());
        Assert.Equal(4, f.Lives.GetLivesCount());
        Assert.Equal(T, f.Lives.GetRemainingTime());
        Assert.False(f.Lives.IsFull);
    }

    /// <summary>
    /// With 1000 seconds to go one life is missing. The spend adds 1800, so 2800 seconds remain:
    /// two lives are missing, and the next one is still due after 2800 - 1800 = 1000.
    /// </summary>
    [Fact]
    public void ASpendWithALifeOnTheWayAddsOneRefillTimeAndKeepsItsCountdown()
    {
        var f = new LivesFixture();
        f.RefillTime.SetValue(f.Now + 1000);
        Assert.Equal(4, f.Lives.GetLivesCount());

        f.Lives.SpendLife();

        Assert.Equal(f.Now + 2800, f.RefillTime.GetValue());
        Assert.Equal(3, f.Lives.GetLivesCount());
        Assert.Equal(1000, f.Lives.GetRemainingTime());
    }

    [Fact]
    public void LivesComeBackOneARefillTimeApartUntilFull()
    {
        var f = new LivesFixture();
        f.Lives.SpendLife();
        f.Lives.SpendLife();

        Assert.Equal(3, f.Lives.GetLivesCount());
        f.Advance(T);
        Assert.Equal(4, f.Lives.GetLivesCount());
        Assert.Equal(T, f.Lives.GetRemainingTime());
        // A life counts as missing until its last second has passed: with one second left there
        // are still 4 lives, and 5 at zero.
        f.Advance(T - 1);
        Assert.Equal((4, 1L), (f.Lives.GetLivesCount(), f.Lives.GetRemainingTime()));
        f.Advance(1);
        Assert.Equal(5, f.Lives.GetLivesCount());
        Assert.True(f.Lives.IsFull);
    }

    /// <summary>
    /// Five spends put the refill time 5 x 1800 = 9000 seconds ahead. A sixth must not push it
    /// further, or the player would wait for a life that was not there to spend.
    /// </summary>
    [Fact]
    public void NoLifeLeftMeansNoSpendAndNoLife()
    {
        var f = new LivesFixture();
        for (var i = 0; i < 5; i++)
        {
            f.Lives.SpendLife();
        }
        var refillTime = f.RefillTime.GetValue();

        f.Lives.SpendLife();

        Assert.Equal(0, f.Lives.GetLivesCount());
        Assert.False(f.Lives.HasLife);
        Assert.Equal(refillTime, f.RefillTime.GetValue());
        Assert.Equal(T, f.Lives.GetRemainingTime());
    }

    /// <summary>
    /// A grant is taken whole or not at all: 3 + 3 would make 6, so the count stays at 3, while 3 +
    /// 2 reaches 5 exactly and is accepted.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]
    [InlineData(3, 2, 5)]
    [InlineData(3, 1, 4)]
    [InlineData(4, 2, 4)]
    [InlineData(0, 5, 5)]
    public void AGrantBeyondFiveLivesIsDroppedWhole(int lives, int granted, int expected)
    {
        var f = new LivesFixture();
        // Spends down from the full 5 to the number of lives the case starts with.
        for (var i = lives; i < 5; i++)
        {
            f.Lives.SpendLife();
        }
        Assert.Equal(lives, f.Lives.GetLivesCount());

        f.Lives.AddLives(granted);

        Assert.Equal(expected, f.Lives.GetLivesCount());
    }

    [Fact]
    public void ASpendDuringInfiniteLivesLeavesTheRefillTime()
    {
        var f = new LivesFixture();
        f.RefillTime.SetValue(f.Now + 1000);
        f.Booster.GiveBooster(3600);

        f.Lives.SpendLife();

        Assert.Equal(f.Now + 1000, f.RefillTime.GetValue());
        Assert.True(f.Lives.IsInfiniteLivesBoosterActive);
        // While the booster runs, the countdown shows its time and not the 1000 seconds to the
        // next life.
        Assert.Equal(3600, f.Lives.GetRemainingTime());
    }

    /// <summary>
    /// The second gift extends what is left: 3600 - 3000 = 600, plus 3600 makes 4200.
    /// </summary>
    [Fact]
    public void InfiniteLivesGivenWhileTheyRunAddUp()
    {
        var f = new LivesFixture();
        f.Booster.GiveBooster(3600);
        f.Advance(3000);
        Assert.Equal(600, f.Lives.GetRemainingTime());

        f.Booster.GiveBooster(3600);

        Assert.Equal(4200, f.Lives.GetRemainingTime());
    }

    /// <summary>
    /// Buying also fills up the lives, unlike GiveBooster, which leaves the refill time alone.
    /// </summary>
    [Fact]
    public void BuyingInfiniteLivesRefillsEveryLifeAndTheyEndOnTime()
    {
        var f = new LivesFixture();
        f.Lives.SpendLife();
        f.Lives.SpendLife();

        f.Lives.BuyInfiniteLivesBooster(5400);

        Assert.Equal(5, f.Lives.GetLivesCount());
        Assert.Equal(5400, f.Lives.GetRemainingTime());
        f.Advance(5400);
        Assert.False(f.Lives.IsInfiniteLivesBoosterActive);
        Assert.Equal(0, f.Lives.GetRemainingTime());
    }

    /// <summary>
    /// The purchase had filled the lives, so the spend after the reset brings them from 5 to 4.
    /// </summary>
    [Fact]
    public void EndingInfiniteLivesLetsASpendCountAgain()
    {
        var f = new LivesFixture();
        f.Lives.BuyInfiniteLivesBooster(3600);

        f.Lives.ResetInfiniteLives();
        f.Lives.SpendLife();

        Assert.False(f.Lives.IsInfiniteLivesBoosterActive);
        Assert.Equal(4, f.Lives.GetLivesCount());
    }

    [Fact]
    public void DisablingTheBoosterEndsItAtOnce()
    {
        var f = new LivesFixture();
        f.Booster.GiveBooster(3600);

        f.Booster.DisableBooster();

        Assert.False(f.Booster.IsBoosterActive);
    }

    [Fact]
    public void ReadingTheInfiniteTimeStoresItsStartOnlyWhenTheSecondChanged()
    {
        var f = new LivesFixture();
        f.Booster.GiveBooster(3600);
        // This first read settles the stored start for the current second, so that the count taken
        // next shows only what later reads add.
        _ = f.Lives.GetRemainingTime();
        var writes = Corvane.Variables.DBManager.DirtyVariablesCount;

        _ = f.Lives.GetRemainingTime();
        _ = f.Lives.GetRemainingTime();
        Assert.Equal(writes, Corvane.Variables.DBManager.DirtyVariablesCount);

        f.Advance(1);
        _ = f.Lives.GetRemainingTime();
        // A read in a new second moves the stored start up to the present, so it marks the last
        // reading and not the moment of the gift.
        Assert.Equal(f.Now, f.Booster.BoosterStartTime.GetValue());
    }

    [Fact]
    public void TheClockTurnedBackBeforeTheLastReadingEndsInfiniteLives()
    {
        var f = new LivesFixture();
        f.Booster.GiveBooster(3600);
        f.Advance(100);
        Assert.Equal(3500, f.Lives.GetRemainingTime());

        // Puts the clock 200 seconds before the last reading and 100 before the gift. The booster
        // ends rather than gaining time from a clock turned back.
        f.Advance(-200);

        Assert.False(f.Lives.IsInfiniteLivesBoosterActive);
    }

    /// <summary>
    /// After one spend the refill time is 1800 seconds ahead; a day back makes that 88,200, which
    /// is 49 lives' worth. The system cuts it to 5 x 1800, giving no lives and a normal countdown.
    /// </summary>
    [Fact]
    public void TheClockMovedBackADayAndForwardAWeekNeverLeavesFiveLivesOrZeroNorACountdownBelowZero()
    {
        var f = new LivesFixture();
        f.Lives.SpendLife();

        f.Advance(-86_400);

        Assert.Equal(0, f.Lives.GetLivesCount());
        Assert.Equal(T, f.Lives.GetRemainingTime());
        // The cut is written back to the stored refill time, so a second read finds the same state
        // instead of cutting again.
        Assert.Equal(f.Now + (5 * T), f.RefillTime.GetValue());
        Assert.Equal(0, f.Lives.GetLivesCount());

        f.Advance(7 * 86_400);

        Assert.Equal(5, f.Lives.GetLivesCount());
        Assert.True(f.Lives.IsFull);
        Assert.Equal(0, f.Lives.GetRemainingTime());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-100_000)]
    public void AtFullLivesTheRemainingTimeIsZeroWhereverTheRefillTimeLies(int refillFromNow)
    {
        var f = new LivesFixture();
        // The value -100_000 selects a stored time of 0 instead of an offset from now; the other
        // cases lie at the present second and one second before it.
        f.RefillTime.SetValue(refillFromNow == -100_000 ? 0 : f.Now + refillFromNow);

        Assert.Equal(5, f.Lives.GetLivesCount());
        Assert.Equal(0, f.Lives.GetRemainingTime());
        // The total time tells full lives by a marker constant, while the countdown to the next
        // life reads 0.
        Assert.Equal(LifeSystem.NO_REFILL_PENDING, f.Lives.GetTotalLivesRefillTime());
    }

    [Fact]
    public void TheTotalRefillTimeCountsToTheLastLife()
    {
        var f = new LivesFixture();
        f.Lives.SpendLife();
        f.Lives.SpendLife();
        f.Advance(100);

        // Counts to the fifth life, 3600 - 100 = 3500, where the countdown to the next one would
        // be 1700.
        Assert.Equal((2 * T) - 100, f.Lives.GetTotalLivesRefillTime());
    }

    [Fact]
    public void TheFreeRefillIsRememberedAndFillsUp()
    {
        var f = new LivesFixture();
        f.Lives.SpendLife();
        Assert.False(f.Lives.HasUsedFreeLivesRefill);

        f.Lives.UseFreeLivesRefill();

        Assert.True(f.Lives.HasUsedFreeLivesRefill);
        // Read straight from the store, because the used refill has to outlast the life system in
        // memory.
        Assert.Equal(1, f.Store.GetInt("UsedFreeLivesRefill"));
        Assert.Equal(5, f.Lives.GetLivesCount());
    }

    /// <summary>
    /// Level 6 is below the minimum of 7 and level 7 meets it. Three spends leave 2 lives, the ad
    /// adds its 2 and AddLife one more, which makes 5.
    /// </summary>
    [Fact]
    public void AnAdGivesItsAuthoredLivesFromItsLevelOn()
    {
        var info = new LivesRefillInfo { MinimumRvLevel = 7, RVRefillAmount = 2 };
        var early = new LivesFixture(level: 6, info);
        Assert.False(early.Lives.CanShowRv);

        var f = new LivesFixture(level: 7, info);
        f.Lives.SpendLife();
        f.Lives.SpendLife();
        f.Lives.SpendLife();
        f.Lives.AddRvLives();
        f.Lives.AddLife();

        Assert.True(f.Lives.CanShowRv);
        Assert.Equal(5, f.Lives.GetLivesCount());
    }

    [Fact]
    public void TimesAfter2038AreKeptWholeUnderTheSameKeyAndReadBack()
    {
        var f = new LivesFixture(start: new DateTimeOffset(2040, 3, 1, 0, 0, 0, TimeSpan.Zero));
        // Makes sure the chosen start lies beyond what 32 bits can hold; otherwise the test would
        // prove nothing.
        Assert.True(f.Now > int.MaxValue);

        f.Lives.SpendLife();
        // A new variable with the same key has to fetch its value from the store in OnEnable, so a
        // time cut to 32 bits on the way would show here.
        var reread = new DBLong { Key = LivesFixture.REFILL_KEY };
        reread.OnEnable();

        Assert.Equal(f.Now + T, reread.GetValue());
        Assert.Equal(4, f.Lives.GetLivesCount());
        Assert.Equal(T, f.Lives.GetRemainingTime());
    }
}
