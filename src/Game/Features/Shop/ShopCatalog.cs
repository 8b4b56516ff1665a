using Engine.Content;
using Rewards;

namespace Shop;

/// <summary>The products on sale, in the order the shop shows them, read from the catalogue asset.</summary>
public sealed class ShopCatalog
{
    public const string CONTENT_NAME = "config/ShopCatalog";

    public ShopCatalog(IReadOnlyList<ShopProduct> products) => Products = products;

    public IReadOnlyList<ShopProduct> Products { get; }

    public IEnumerable<ShopProduct> In(ShopSection section) => Products.Where(p => p.Section == section);

    /// <summary>
    /// Reads the catalogue; a product without a SKU, price or reward, or with a reward type the game lacks, is an
    /// error of the asset (<see cref="ContentException"/>).
    /// </summary>
    public static ShopCatalog Load(ContentLibrary content, IReadOnlyList<IAPRewardType> rewardTypes)
    {
        var path = content.PathOf(CONTENT_NAME, ContentLibrary.JSON_EXTENSION);
        var file = content.LoadJson<CatalogFile>(CONTENT_NAME);
        var types = rewardTypes.ToDictionary(t => t.Name, StringComparer.OrdinalIgnoreCase);
        var products = new List<ShopProduct>();
        foreach (var entry in file.Products ?? [])
        {
            if (string.IsNullOrWhiteSpace(entry.Sku) || string.IsNullOrWhiteSpace(entry.Price) || entry.Rewards is not { Count: > 0 })
            {
                throw new ContentException(path, $"product \"{entry.Sku}\" needs a SKU, a price and at least one reward");
            }
            if (products.Any(p => p.Item.SKU == entry.Sku))
            {
                throw new ContentException(path, $"product \"{entry.Sku}\" is listed twice");
            }
            var rewards = entry.Rewards.Select(r => types.TryGetValue(r.Type, out var type) && r.Amount > 0
                ? new IAPReward(type, r.Amount)
                : throw new ContentException(path, $"product \"{entry.Sku}\" gives {r.Amount} of \"{r.Type}\", which is no reward type"))
                .ToList();
            products.Add(new ShopProduct(
                new IAPItem(entry.Sku, entry.Title ?? entry.Sku, rewards), entry.Section, entry.Detail ?? "", entry.Price, entry.Revenue, entry.OwnedBy));
        }
        return new ShopCatalog(products);
    }

    private sealed record CatalogFile(List<ProductEntry>? Products);

    private sealed record ProductEntry(
        string Sku, ShopSection Section, string? Title, string? Detail, string Price, float Revenue, List<RewardData>? Rewards, string? OwnedBy = null);
}
