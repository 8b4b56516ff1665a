using Engine.Content;

namespace Lives;

/// <summary>The authored refill rules, read from content; fields left out keep their defaults.</summary>
public sealed class LivesRefillConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/LivesRefillConfig";

    public LivesRefillConfig(LivesRefillInfo refillInfo)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(refillInfo.TimeForOneLife);
        ArgumentOutOfRangeException.ThrowIfNegative(refillInfo.RefillLivesPrice);
        ArgumentOutOfRangeException.ThrowIfNegative(refillInfo.RVRefillAmount);
        RefillInfo = refillInfo;
    }

    public LivesRefillInfo RefillInfo { get; }

    public int MinimumRvLevel => RefillInfo.MinimumRvLevel;

    public int RefillLivesPrice => RefillInfo.RefillLivesPrice;

    public int RVRefillAmount => RefillInfo.RVRefillAmount;

    public int TimeForOneLife => RefillInfo.TimeForOneLife;

    /// <summary>Reads the asset. Throws <see cref="ContentException"/> for a refill time that is not positive or a negative price or amount.</summary>
    public static LivesRefillConfig Load(ContentLibrary content)
    {
        var file = content.LoadJson<Asset>(CONTENT_NAME);
        var info = file.RefillInfo ?? new LivesRefillInfo();
        var path = content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        if (info.TimeForOneLife <= 0)
        {
            throw new ContentException(path, "a life must take more than 0 seconds to come back", field: "$.RefillInfo.TimeForOneLife");
        }
        if (info.RefillLivesPrice < 0 || info.RVRefillAmount < 0)
        {
            throw new ContentException(path, "the refill price and the ad's lives cannot be negative", field: "$.RefillInfo");
        }
        return new LivesRefillConfig(info);
    }

    private sealed record Asset(LivesRefillInfo? RefillInfo);
}
