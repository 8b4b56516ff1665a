using Rewards;

namespace Shop;

/// <summary>One thing on sale: what it gives, what it costs as shown, and the revenue it reports.</summary>
public sealed record ShopProduct(IAPItem Item, ShopSection Section, string Detail, string Price, float Revenue);
