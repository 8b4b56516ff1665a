using System.ComponentModel.DataAnnotations;

namespace Boosters;

/// <summary>A booster's prices and amounts.</summary>
public sealed class BoosterEconomyInfo
{
    /// <summary>Stock given at unlock, on top of the free use.</summary>
    [Range(0, 1000)]
    public required int InitialCount { get; init; }

    /// <summary>Coins per single booster.</summary>
    [Range(0, 1_000_000)]
    public required int Price { get; init; }

    /// <summary>Boosters per coin purchase, which costs <see cref="Price"/> times this.</summary>
    [Range(1, 1000)]
    public required int BuyCount { get; init; }

    [Range(0, 1000)]
    public required int RvRewardCount { get; init; }

    public required bool IsCoinEnabled { get; init; }

    public required bool IsRVEnabled { get; init; }

    [Range(0, int.MaxValue)]
    public int MinLevelForRV { get; init; } = 101;
}
