using Analytics;
using ApplicationFlow;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Services;
using Game.Tests.Economy;
using Gameplay;

namespace Game.Tests.Gameplay.Loop;

public sealed class LevelCompleteConfigTests : IDisposable
{
    private readonly EconomyRecorder _recorder = new(new MemorySettingsStore());

    public void Dispose() => _recorder.Dispose();

    [Fact]
    public void EachRewardPaysItsAmountAtTheLevelCompleteViewAndCallsBackAfterThePayment()
    {
        var coin = CoinFixture.Create(5);
        var config = new LevelCompleteConfig(coinReward: 20, coinRvReward: 60, coin);
        var balancesAtCallback = new List<int>();

        config.RewardCoins(() => balancesAtCallback.Add(coin.GetValue()));
        config.RewardRvCoins(() => balancesAtCallback.Add(coin.GetValue()));

        Assert.Equal([25, 85], balancesAtCallback);
        Assert.Equal([(20, false), (60, false)], _recorder.CoinUpdates);
        Assert.Equal(
            [(UIPlacement.level_complete_view, "coin", 20), (UIPlacement.level_complete_view, "coin", 60)],
            _recorder.ItemsCollected);
    }

    [Fact]
    public void TheAuthoredAssetPaysIntoTheSharedCoinBalance()
    {
        DBManager.Init(new MemorySettingsStore());
        var content = new ContentLibrary(ContentLibrary.DefaultRoot);
        var variables = GameVariables.Load(content);

        var config = LevelCompleteConfig.Load(content, variables);

        Assert.Same(variables.Get<Coin>("Coin"), config.Coins);
        Assert.True(config.CoinRewardAmount > 0);
        Assert.True(config.RvRewardAmount > config.CoinRewardAmount);
    }
}
