/*
 * Checks buying with coins: TryBuy either takes the price, runs the grant and reports one spend,
 * or opens the shop and changes nothing. Each test makes a balance with CoinFixture and reads the
 * outcome from the recorder, the grant counter and the list of opened stores.
 */
using Analytics;
using Economy;
using Engine.Services;

namespace Game.Tests.Economy;

public sealed class CoinPurchaseTests : IDisposable
{
    private readonly MemorySettingsStore _store = new();
    private readonly EconomyRecorder _recorder;
    private readonly List<StoreOpenSource> _storesOpened = [];
    private int _granted;

    /// <summary>
    /// The recorder must exist before a test calls CoinFixture.Create, which places the coin in the
    /// current world's variables.
    /// </summary>
    public CoinPurchaseTests() => _recorder = new(_store);

    public void Dispose() => _recorder.Dispose();

    [Fact]
    public void TooFewCoinsOpenTheShopAtTheOffersSourceAndSpendNothing()
    {
        // One coin short of the price, 3 x 100 = 300.
        var coin = CoinFixture.Create(299);
        var pack = CoinPurchase.Boosters(EconomyRewardName.magnet, unitPrice: 100, count: 3, StoreOpenSource.Magnet);

        var bought = pack.TryBuy(coin, Grant, _storesOpened.Add);

        Assert.False(bought);
        Assert.Equal(299, coin.GetValue());
        Assert.Equal([StoreOpenSource.Magnet], _storesOpened);
        Assert.Equal(0, _granted);
        Assert.Empty(_recorder.CoinUpdates);
        Assert.Empty(_recorder.EconomyEvents);
    }

    [Fact]
    public void ExactlyThePriceBuysLeavesNothingAndReportsTheSpendOnce()
    {
        var coin = CoinFixture.Create(300);
        var pack = CoinPurchase.Boosters(EconomyRewardName.magnet, unitPrice: 100, count: 3, StoreOpenSource.Magnet);

        var bought = pack.TryBuy(coin, Grant, _storesOpened.Add);

        Assert.True(bought);
        Assert.Equal(0, coin.GetValue());
        Assert.Equal(1, _granted);
        Assert.Empty(_storesOpened);
        // The balance change is signed (-300), while the economy event gives the price as a
        // positive 300.
        Assert.Equal([(-300, true)], _recorder.CoinUpdates);
        Assert.Equal([("magnet", "boosters", 3, UIPlacement.booster_refill_view, 300, CurrencyType.Coins)], _recorder.EconomyEvents);
    }

    [Fact]
    public void TheGrantSeesTheCoinsAlreadyTaken()
    {
        var coin = CoinFixture.Create(250);
        // -1 cannot be a balance, so a grant that never runs would show. The grant must already
        // see 250 - 90 = 160.
        var balanceAtGrant = -1;

        CoinPurchase.ExtraSlot(90).TryBuy(coin, () => balanceAtGrant = coin.GetValue(), _storesOpened.Add);

        Assert.Equal(160, balanceAtGrant);
        Assert.Equal([("slots", "slots", 1, UIPlacement.extra_slot_view, 90, CurrencyType.Coins)], _recorder.EconomyEvents);
    }

    [Fact]
    public void ANegativePriceIsRefused()
    {
        // The price is checked when the offer is made, before there is a coin or a call to TryBuy.
        Assert.Throws<ArgumentOutOfRangeException>(() => CoinPurchase.ExtraSlot(-1));
    }

    private void Grant() => _granted++;
}
