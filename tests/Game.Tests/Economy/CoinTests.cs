/*
 * Checks that a change of the coin balance reaches the variable, the settings store and the
 * listeners alike. The recorder is built on the same in-memory store that the tests read back, so
 * they can compare the stored number with the announced one. Adding and removing raise different
 * notifications, and each test also checks that the other kind stayed silent.
 */
using Analytics;
using Economy;
using Engine.Diagnostics;
using Engine.Services;

namespace Game.Tests.Economy;

public sealed class CoinTests : IDisposable
{
    private readonly MemorySettingsStore _store = new();
    private readonly EconomyRecorder _recorder;

    public CoinTests() => _recorder = new(_store);

    public void Dispose() => _recorder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void AddingWritesThroughAndRaisesBothNotificationsEvenForNothing(int amount)
    {
        // Setting the starting balance is not announced, so the single entry expected below comes
        // from Add, even when the amount is 0.
        var coin = CoinFixture.Create(10);

        coin.Add(amount, UIPlacement.level_complete_view);

        Assert.Equal(10 + amount, coin.GetValue());
        Assert.Equal(10 + amount, _store.GetInt(CoinFixture.KEY));
        Assert.Equal([(amount, false)], _recorder.CoinUpdates);
        Assert.Equal([(UIPlacement.level_complete_view, "coin", amount)], _recorder.ItemsCollected);
        Assert.Empty(_recorder.EconomyEvents);
    }

    /// <summary>
    /// The third column is the part that fits: int.MaxValue minus the balance, or 10 in the last
    /// two rows. Plain int addition would wrap to a negative balance in all three.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, 0)]
    [InlineData(int.MaxValue - 10, 25, 10)]
    [InlineData(int.MaxValue - 10, int.MaxValue, 10)]
    public void AddingPastTheLargestBalanceStopsThereAnnouncesWhatFitAndLogsTheRest(int balance, int amount, int added)
    {
        var coin = CoinFixture.Create(balance);
        using var log = Log.Capture();

        coin.Add(amount, UIPlacement.ui_shop_view);

        Assert.Equal(int.MaxValue, coin.GetValue());
        Assert.Equal(int.MaxValue, _store.GetInt(CoinFixture.KEY));
        Assert.Equal([(added, false)], _recorder.CoinUpdates);
        Assert.Equal([(UIPlacement.ui_shop_view, "coin", added)], _recorder.ItemsCollected);
        // The warning gives the part that was dropped, for example "15 of 25" when only 10 fit.
        Assert.Contains(log.Lines, line => line.StartsWith("[WARN][Coin]", StringComparison.Ordinal) && line.Contains($"{amount - added} of {amount}", StringComparison.Ordinal));
    }

    [Fact]
    public void RemovingReportsTheSignedChangeAndTheEconomyEventInItsOrder()
    {
        var coin = CoinFixture.Create(500);

        coin.Remove(180, EconomyRewardType.slots, EconomyRewardName.slots, 1, UIPlacement.extra_slot_view);

        Assert.Equal(320, coin.GetValue());
        Assert.Equal(320, _store.GetInt(CoinFixture.KEY));
        // The flag is true for a removal and false for an addition, and the amount carries the
        // sign.
        Assert.Equal([(-180, true)], _recorder.CoinUpdates);
        Assert.Equal([("slots", "slots", 1, UIPlacement.extra_slot_view, 180, CurrencyType.Coins)], _recorder.EconomyEvents);
        Assert.Empty(_recorder.ItemsCollected);
    }

    [Fact]
    public void ABalanceSurvivesARestartOfTheVariable()
    {
        CoinFixture.Create(40).Add(5, UIPlacement.ui_shop_view);

        // A second Coin object with the same key has no value of its own until OnEnable reads the
        // stored 40 + 5 = 45.
        var reloaded = new Coin { Key = CoinFixture.KEY };
        reloaded.OnEnable();

        Assert.Equal(45, reloaded.GetValue());
    }
}
