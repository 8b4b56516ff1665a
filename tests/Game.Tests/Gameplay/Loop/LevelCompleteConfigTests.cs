/*
 * Checks how LevelCompleteConfig pays the plain and the Rv coin reward. One test builds the config
 * by hand around a small balance and a coin animation that holds back its callbacks, so payment
 * and landing can be told apart; the recorder collects the analytics on the way. The other loads
 * the shipped asset and checks that it shares the game's coin variable.
 */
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
    public void EachRewardPaysItsAmountAtTheLevelCompleteViewAndCallsBackWhenItsCoinsHaveLanded()
    {
        var coin = CoinFixture.Create(5);
        var flights = new RecordingCoinAnimation();
        var config = new LevelCompleteConfig(coinReward: 20, coinRvReward: 60, coin, flights);
        var balancesAtCallback = new List<int>();

        config.RewardCoins(() => balancesAtCallback.Add(coin.GetValue()));
        config.RewardRvCoins(() => balancesAtCallback.Add(coin.GetValue()));

        // Nothing has called back yet: the flights are recorded but have not landed.
        Assert.Empty(balancesAtCallback);
        Assert.Equal([(20, true, true), (60, true, true)], flights.Played.Select(f => (f.Count, f.Hide, f.IsLevelComplete)));
        flights.Played.ForEach(f => f.CallBack!());
        // The balance is 5 + 20 + 60 = 85 at both callbacks. Paying on landing would have given 25
        // at the first, so each amount is credited before its coins arrive.
        Assert.Equal([85, 85], balancesAtCallback);
        Assert.Equal([(20, false), (60, false)], _recorder.CoinUpdates);
        Assert.Equal(
            [(UIPlacement.level_complete_view, "coin", 20), (UIPlacement.level_complete_view, "coin", 60)],
            _recorder.ItemsCollected);
    }

    [Fact]
    public void TheAuthoredAssetPaysIntoTheSharedCoinBalance()
    {
        // The settings store is set up before the variables are loaded, and in memory, so no
        // stored balance is touched.
        DBManager.Init(new MemorySettingsStore());
        var content = new ContentLibrary(ContentLibrary.DefaultRoot);
        var variables = GameVariables.Load(content);

        var config = LevelCompleteConfig.Load(content, variables, new RecordingCoinAnimation());

        Assert.Same(variables.Get<Coin>("Coin"), config.Coins);
        Assert.True(config.CoinRewardAmount > 0);
        Assert.True(config.RvRewardAmount > config.CoinRewardAmount);
    }

    private sealed class RecordingCoinAnimation : ICoinAnimation
    {
        public List<(int Count, bool Hide, Action? CallBack, bool IsLevelComplete)> Played { get; } = [];

        /// <summary>
        /// Stores the callback instead of running it, which leaves the test to decide when the
        /// coins land.
        /// </summary>
        public void PlayCoinAnimation(int count, bool hide, Action? callBack, bool isLevelComplete) =>
            Played.Add((count, hide, callBack, isLevelComplete));
    }
}
