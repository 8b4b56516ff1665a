using Analytics;
using Economy;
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
        var coin = CoinFixture.Create(10);

        coin.Add(amount, UIPlacement.level_complete_view);

        Assert.Equal(10 + amount, coin.GetValue());
        Assert.Equal(10 + amount, _store.GetInt(CoinFixture.KEY));
        Assert.Equal([(amount, false)], _recorder.CoinUpdates);
        Assert.Equal([(UIPlacement.level_complete_view, "coin", amount)], _recorder.ItemsCollected);
        Assert.Empty(_recorder.EconomyEvents);
    }

    [Fact]
    public void RemovingReportsTheSignedChangeAndTheEconomyEventInItsOrder()
    {
        var coin = CoinFixture.Create(500);

        coin.Remove(180, EconomyRewardType.slots, EconomyRewardName.slots, 1, UIPlacement.extra_slot_view);

        Assert.Equal(320, coin.GetValue());
        Assert.Equal(320, _store.GetInt(CoinFixture.KEY));
        Assert.Equal([(-180, true)], _recorder.CoinUpdates);
        Assert.Equal([("slots", "slots", 1, UIPlacement.extra_slot_view, 180, CurrencyType.Coins)], _recorder.EconomyEvents);
        Assert.Empty(_recorder.ItemsCollected);
    }

    [Fact]
    public void ABalanceSurvivesARestartOfTheVariable()
    {
        CoinFixture.Create(40).Add(5, UIPlacement.ui_shop_view);

        var reloaded = new Coin { Key = CoinFixture.KEY };
        reloaded.OnEnable();

        Assert.Equal(45, reloaded.GetValue());
    }
}
