using Analytics;
using ApplicationFlow;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Diagnostics;
using Lives;

namespace Rewards;

/// <summary>
/// Turns rewards into changes of the player's state: remove-ads, the three boosters, coins, infinite lives and a
/// lives refill. Which of these a reward is follows from its type's asset name alone (<see cref="KindOf"/>).
/// </summary>
public sealed class RewardHandler
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/RewardHandler";

    /// <summary>The most boosters one reward gives; a larger amount is cut to it.</summary>
    public const int MAX_BOOSTER_REWARD = 40;

    private const string LOG_AREA = "RM";

    private readonly Dictionary<string, RewardKind> _kinds;
    private readonly Coin _coin;
    private readonly Bool _removeAds;
    private readonly LifeSystem _lifeSystem;
    private readonly IReadOnlyDictionary<RewardKind, IRewardBooster> _boosters;

    /// <summary>
    /// Takes the reward type asset name of each kind the game grants, and the state they change; the booster
    /// stocks are those that Clear, Magnet and Shuffle rewards restock.
    /// </summary>
    public RewardHandler(
        IReadOnlyDictionary<RewardKind, string> typeNames,
        Coin coin,
        Bool removeAds,
        LifeSystem lifeSystem,
        IReadOnlyDictionary<RewardKind, IRewardBooster> boosters)
    {
        _kinds = new Dictionary<string, RewardKind>(StringComparer.Ordinal);
        foreach (var (kind, name) in typeNames)
        {
            if (!_kinds.TryAdd(Normalise(name), kind))
            {
                throw new ArgumentException($"Two reward kinds share the type name '{name}'.", nameof(typeNames));
            }
        }
        _coin = coin;
        _removeAds = removeAds;
        _lifeSystem = lifeSystem;
        _boosters = boosters;
    }

    /// <summary>
    /// Reads the asset: the type name of each of the seven kinds and the coin and remove-ads variables. Throws
    /// <see cref="ContentException"/>.
    /// </summary>
    public static RewardHandler Load(ContentLibrary content, VariableRegistry variables, LifeSystem lifeSystem, IReadOnlyDictionary<RewardKind, IRewardBooster> boosters)
    {
        var file = content.LoadJson<Asset>(CONTENT_NAME);
        var path = content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        var names = new Dictionary<RewardKind, string>
        {
            [RewardKind.RemoveAds] = file.RemoveAdsRewardType,
            [RewardKind.Clear] = file.ClearRewardType,
            [RewardKind.Magnet] = file.MagnetRewardType,
            [RewardKind.Shuffle] = file.ShuffleRewardType,
            [RewardKind.Coins] = file.CoinsRewardType,
            [RewardKind.InfiniteLives] = file.InfiniteLivesRewardType,
            [RewardKind.Lives] = file.LivesRewardType,
        };
        try
        {
            return new RewardHandler(
                names,
                GameVariables.Named<Coin>(variables, file.Coin, path),
                GameVariables.Named<DBBool>(variables, file.RemoveAds, path),
                lifeSystem,
                boosters);
        }
        catch (ArgumentException e)
        {
            throw new ContentException(path, e.Message, e);
        }
    }

    /// <summary>The one rule that tells reward kinds apart: the type's asset name, trimmed, in any letter case.</summary>
    public RewardKind KindOf(IAPRewardType type) =>
        _kinds.TryGetValue(Normalise(type.Name), out var kind) ? kind : RewardKind.Other;

    /// <summary>Cuts a booster reward above <see cref="MAX_BOOSTER_REWARD"/> down to it, in the record itself.</summary>
    public void ValidateReward(IAPReward reward)
    {
        if (IsBooster(KindOf(reward.RewardType)) && reward.Amount > MAX_BOOSTER_REWARD)
        {
            reward.Amount = MAX_BOOSTER_REWARD;
        }
    }

    public void GiveReward(IAPReward reward)
    {
        ValidateReward(reward);
        var kind = KindOf(reward.RewardType);
        switch (kind)
        {
            case RewardKind.RemoveAds:
                _removeAds.SetValue(true);
                break;
            case RewardKind.Coins:
                _coin.Add(reward.Amount, UIPlacement.ui_shop_view);
                break;
            case RewardKind.Clear or RewardKind.Magnet or RewardKind.Shuffle:
                if (_boosters.TryGetValue(kind, out var booster))
                {
                    booster.BoughtWithIAP(reward.Amount);
                }
                else
                {
                    Log.Error($"no {kind} booster stock to give {reward.Amount} to", LOG_AREA);
                }
                break;
            case RewardKind.InfiniteLives:
                _lifeSystem.BuyInfiniteLivesBooster(reward.Amount);
                break;
            case RewardKind.Lives:
                _lifeSystem.RefillLives();
                break;
        }
    }

    public void GiveRewards(IEnumerable<IAPReward> rewards)
    {
        foreach (var reward in rewards)
        {
            GiveReward(reward);
        }
    }

    /// <summary>
    /// Grants a shop item's rewards in order, its coin rewards added up into one grant at the place of the last,
    /// so a purchase adds its coins with one <see cref="Coin.Add"/>.
    /// </summary>
    public void GiveIAPRewards(IReadOnlyList<IAPReward> itemRewards)
    {
        var coinRewards = itemRewards.Count(r => KindOf(r.RewardType) == RewardKind.Coins);
        long coins = 0;
        var seen = 0;
        foreach (var reward in itemRewards)
        {
            if (KindOf(reward.RewardType) != RewardKind.Coins)
            {
                GiveReward(reward);
                continue;
            }
            coins += reward.Amount;
            if (++seen == coinRewards)
            {
                GiveReward(new IAPReward(reward.RewardType, (int)Math.Clamp(coins, int.MinValue, int.MaxValue)));
            }
        }
    }

    public static bool IsBooster(RewardKind kind) => kind is RewardKind.Clear or RewardKind.Magnet or RewardKind.Shuffle;

    private static string Normalise(string typeName) => typeName.Trim().ToLowerInvariant();

    private sealed record Asset(
        string RemoveAdsRewardType,
        string ClearRewardType,
        string MagnetRewardType,
        string ShuffleRewardType,
        string CoinsRewardType,
        string InfiniteLivesRewardType,
        string LivesRewardType,
        string Coin,
        string RemoveAds);
}
