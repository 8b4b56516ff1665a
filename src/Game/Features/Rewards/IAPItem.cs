namespace Rewards;

/// <summary>A shop item and the rewards a purchase of it gives.</summary>
public sealed class IAPItem(string sku, string title, IReadOnlyList<IAPReward> rewards)
{
    public string SKU { get; } = sku;

    public string Title { get; } = title;

    public IReadOnlyList<IAPReward> Rewards { get; } = rewards;
}
