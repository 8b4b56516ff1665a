namespace Shop;

/// <summary>The platform's store, which takes the payment for a product.</summary>
public interface IStorePurchasing
{
    /// <summary>Buys <paramref name="product"/>; <paramref name="done"/> is called once, on the main thread.</summary>
    void Purchase(ShopProduct product, Action<PurchaseResult> done);
}
