using System.ComponentModel.DataAnnotations;

namespace Lives;

/// <summary>The authored refill rules: when an ad may refill, what a missing life costs, how long one takes to come back.</summary>
public sealed record LivesRefillInfo
{
    /// <summary>The first level at which a rewarded ad may refill lives.</summary>
    [Range(1, 1000000)]
    public int MinimumRvLevel { get; init; } = 5;

    /// <summary>Coins per missing life.</summary>
    [Range(0, 1000000)]
    public int RefillLivesPrice { get; init; } = 500;

    /// <summary>Seconds for one lost life to come back.</summary>
    [Range(1, 604800)]
    public int TimeForOneLife { get; init; } = 1800;

    /// <summary>Lives one watched rewarded ad gives.</summary>
    [Range(0, 100)]
    public int RVRefillAmount { get; init; } = 1;
}
