using Rewards;

namespace Shop;

/// <summary>
/// One thing on sale: what it gives, what it costs as shown, and the revenue it reports. A one-time product names
/// the variable that records its purchase in <see cref="OwnedBy"/>.
/// </summary>
public sealed record ShopProduct(IAPItem Item, ShopSection Section, string Detail, string Price, float Revenue, string? OwnedBy = null);
