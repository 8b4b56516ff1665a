namespace Shop;

/// <summary>A section of the shop's page.</summary>
public enum ShopSection
{
    CoinPacks,
    Bundles,
    NoAds,
}
