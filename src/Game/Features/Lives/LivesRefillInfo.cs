namespace Lives;

/// <summary>The authored refill rules: when an ad may refill, what a missing life costs, how long one takes to come back.</summary>
public sealed record LivesRefillInfo
{
    /// <summary>The first level at which a rewarded ad may refill lives.</summary>
    public int MinimumRvLevel { get; init; } = 5;

    /// <summary>Coins per missing life.</summary>
    public int RefillLivesPrice { get; init; } = 500;

    /// <summary>Seconds for one lost life to come back.</summary>
    public int TimeForOneLife { get; init; } = 1800;

    /// <summary>Lives one watched rewarded ad gives.</summary>
    public int RVRefillAmount { get; init; } = 1;
}
