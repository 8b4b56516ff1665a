using System.ComponentModel.DataAnnotations;
using ApplicationFlow;
using Analytics;
using Corvane.Variables;
using Economy;
using Engine.Content;

namespace Gameplay;

/// <summary>The coins a won level pays: one amount, or a larger one after a watched rewarded ad.</summary>
public sealed class LevelCompleteConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/LevelCompleteConfig";

    private readonly ICoinAnimation _coinAnimation;

    public LevelCompleteConfig(int coinReward, int coinRvReward, Coin coins, ICoinAnimation coinAnimation)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(coinReward);
        ArgumentOutOfRangeException.ThrowIfNegative(coinRvReward);
        CoinReward = coinReward;
        CoinRvReward = coinRvReward;
        Coins = coins;
        _coinAnimation = coinAnimation;
    }

    /// <summary>Coins for finishing.</summary>
    public int CoinReward { get; }

    /// <summary>Coins for finishing and watching a rewarded ad.</summary>
    public int CoinRvReward { get; }

    public Coin Coins { get; }

    public int CoinRewardAmount => CoinReward;

    public int RvRewardAmount => CoinRvReward;

    /// <summary>Reads the asset; its <c>Coins</c> names the coin variable. Throws <see cref="ContentException"/>.</summary>
    public static LevelCompleteConfig Load(ContentLibrary content, VariableRegistry variables, ICoinAnimation coinAnimation)
    {
        var file = content.LoadJson<Asset>(CONTENT_NAME);
        var path = content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        if (file.CoinReward < 0 || file.CoinRvReward < 0)
        {
            throw new ContentException(path, "coin rewards cannot be negative");
        }
        return new LevelCompleteConfig(file.CoinReward, file.CoinRvReward, GameVariables.Named<Coin>(variables, file.Coins, path), coinAnimation);
    }

    /// <summary>
    /// Pays <see cref="CoinReward"/> coins and flies them to the coin counter, calling back when they have landed.
    /// Called by the level-complete view's continue button.
    /// </summary>
    public void RewardCoins(Action callback) => Reward(CoinReward, callback);

    /// <summary>Pays <see cref="CoinRvReward"/> coins after a watched rewarded ad, as <see cref="RewardCoins"/> does.</summary>
    public void RewardRvCoins(Action callback) => Reward(CoinRvReward, callback);

    private void Reward(int amount, Action callback)
    {
        Coins.Add(amount, UIPlacement.level_complete_view);
        _coinAnimation.PlayCoinAnimation(amount, hide: true, callback, isLevelComplete: true);
    }

    private sealed record Asset(
        [property: Range(0, 1000000)] int CoinReward,
        [property: Range(0, 1000000)] int CoinRvReward,
        string Coins);
}
