namespace Rewards;

/// <summary>A request to grant rewards: a single one, further ones, or a shop item's when neither gives any.</summary>
public sealed class RewardOptions
{
    public IAPReward? Reward { get; init; }

    public IAPItem? IAPItem { get; init; }

    public IReadOnlyList<IAPReward>? Rewards { get; init; }

    public RewardAnimationType AnimationType { get; init; } = RewardAnimationType.None;

    /// <summary>Told <see cref="IRewardViewHandler.ViewClosed"/> when the animation is over.</summary>
    public IRewardViewHandler? Handler { get; init; }

    /// <summary>Runs once, when the grant and its animation are over (at once when nothing was granted).</summary>
    public Action? Callback { get; init; }
}
