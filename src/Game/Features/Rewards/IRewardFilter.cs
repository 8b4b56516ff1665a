namespace Rewards;

/// <summary>Replaces a list of rewards before it is granted.</summary>
public interface IRewardFilter
{
    List<IAPReward> GetFilteredRewards(List<IAPReward> rewards);
}
