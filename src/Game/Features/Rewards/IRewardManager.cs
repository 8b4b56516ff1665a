using System.Collections;

namespace Rewards;

/// <summary>The one entry point that grants rewards and plays their animation.</summary>
public interface IRewardManager
{
    void GiveReward(RewardOptions? options);

    /// <summary>The same as a routine that ends when the animation is over.</summary>
    IEnumerator GiveRewardRoutine(RewardOptions? options);
}
