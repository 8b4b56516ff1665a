using System.Collections;
using Engine.Content;
using Engine.Diagnostics;

namespace Rewards;

/// <summary>
/// Grants rewards and plays their animation, for the whole run. The request's callback runs exactly once per
/// request: when the rewards are granted and their animation is over, or at once when nothing was granted.
/// Granting works on copies of the rewards, so a shop item's catalogue entry never changes.
/// </summary>
public sealed class RewardManager : IRewardManager
{
    /// <summary>Content folder of the reward type assets.</summary>
    public const string REWARD_TYPES_FOLDER = "RewardTypes";

    /// <summary>Coins a single coin reward flies, whatever its amount.</summary>
    public const int COIN_REWARD_FLYING_COINS = 10;

    /// <summary>Coins the animation of several rewards flies.</summary>
    public const int ITEMS_FLYING_COINS = 8;

    private const string LOG_AREA = "RM";

    private readonly IRewardAnimations _animations;
    private readonly List<IRewardFilter> _rewardFilters = [];
    private readonly Dictionary<string, IAPRewardType> _rewardTypeMap;

    public RewardManager(RewardHandler rewardHandler, IEnumerable<IAPRewardType> rewardTypes, IRewardAnimations animations)
    {
        RewardHandler = rewardHandler;
        _animations = animations;
        _rewardTypeMap = new Dictionary<string, IAPRewardType>(StringComparer.Ordinal);
        foreach (var type in rewardTypes)
        {
            _rewardTypeMap[type.Name.Trim().ToLowerInvariant()] = type;
        }
    }

    public RewardHandler RewardHandler { get; }

    /// <summary>
    /// Every reward type asset of <see cref="REWARD_TYPES_FOLDER"/>, named by its file. Throws
    /// <see cref="ContentException"/> for one that cannot be read.
    /// </summary>
    public static IReadOnlyList<IAPRewardType> LoadRewardTypes(ContentLibrary content) =>
        content.ListNames(REWARD_TYPES_FOLDER, ContentLibrary.JSON_EXTENSION)
            .Select(name =>
            {
                var asset = content.LoadJson<TypeAsset>(name);
                return new IAPRewardType
                {
                    Name = name[(REWARD_TYPES_FOLDER.Length + 1)..],
                    IsTimeBasedReward = asset.IsTimeBasedReward,
                    Category = asset.Category,
                    Icon = asset.Icon ?? "",
                };
            })
            .ToList();

    /// <summary>Filters run in the order added, each replacing the list the previous one gave.</summary>
    public void AddFilter(IRewardFilter filter) => _rewardFilters.Add(filter);

    /// <summary>Rewards for the records whose type names a reward type asset; other records are skipped.</summary>
    public List<IAPReward> GetIAPRewards(IEnumerable<RewardData> rewardItems) =>
        rewardItems
            .Where(item => _rewardTypeMap.ContainsKey(item.Type.Trim().ToLowerInvariant()))
            .Select(item => new IAPReward(_rewardTypeMap[item.Type.Trim().ToLowerInvariant()], item.Amount))
            .ToList();

    public void GiveReward(RewardOptions? options)
    {
        if (options is null)
        {
            Log.Error("Invalid reward options!", LOG_AREA);
            return;
        }
        var granted = ProcessRewards(options);
        if (granted is null || options.AnimationType != RewardAnimationType.Economy)
        {
            Finish(options, granted is not null);
            return;
        }
        PlayEconomyAnimation(granted, () => Finish(options, true));
    }

    public IEnumerator GiveRewardRoutine(RewardOptions? options)
    {
        if (options is null)
        {
            Log.Error("Invalid reward options!", LOG_AREA);
            yield break;
        }
        var granted = ProcessRewards(options);
        if (granted is null)
        {
            options.Callback?.Invoke();
            yield break;
        }
        if (options.AnimationType == RewardAnimationType.Economy)
        {
            var over = false;
            PlayEconomyAnimation(granted, () => over = true);
            while (!over)
            {
                yield return null;
            }
        }
        Finish(options, true);
        yield return null;
    }

    private static void Finish(RewardOptions options, bool granted)
    {
        if (granted)
        {
            options.Handler?.ViewClosed();
        }
        options.Callback?.Invoke();
    }

    private List<IAPReward>? FilterRewards(List<IAPReward>? rewards)
    {
        if (rewards is null || rewards.Count == 0)
        {
            return rewards;
        }
        foreach (var filter in _rewardFilters)
        {
            rewards = filter.GetFilteredRewards(rewards);
        }
        return rewards;
    }

    private List<IAPReward>? ProcessRewards(RewardOptions options)
    {
        var rewards = new List<IAPReward>();
        if (options.Reward is { } single)
        {
            rewards.Add(single.Copy());
        }
        rewards.AddRange((options.Rewards ?? []).Select(r => r.Copy()));
        var filtered = FilterRewards(rewards);
        if (filtered is { Count: > 0 })
        {
            RewardHandler.GiveRewards(filtered);
            return filtered;
        }
        if (options.IAPItem is { } item)
        {
            var itemRewards = FilterRewards(item.Rewards.Select(r => r.Copy()).ToList());
            if (itemRewards is not { Count: > 0 })
            {
                return null;
            }
            RewardHandler.GiveIAPRewards(itemRewards);
            return itemRewards;
        }
        return null;
    }

    private void PlayEconomyAnimation(List<IAPReward> granted, Action finished)
    {
        if (granted.Count > 1)
        {
            _animations.PlayItems(granted, RewardHandler.KindOf, ITEMS_FLYING_COINS, finished);
            return;
        }
        var reward = granted[0];
        switch (RewardHandler.KindOf(reward.RewardType))
        {
            case var kind when RewardHandler.IsBooster(kind):
                _animations.PlayBooster(reward.RewardType.Icon, reward.Amount, finished);
                break;
            case RewardKind.Coins:
                _animations.PlayCoins(COIN_REWARD_FLYING_COINS, finished);
                break;
            case RewardKind.Lives or RewardKind.InfiniteLives:
                _animations.PlayItems(granted, RewardHandler.KindOf, ITEMS_FLYING_COINS, finished);
                break;
            default:
                finished();
                break;
        }
    }

    private sealed record TypeAsset(IAPRewardCategory Category, bool IsTimeBasedReward = false, string? Icon = null);
}
