using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;

namespace Shop;

/// <summary>
/// The store on the desktop, where no payment service exists: a payment takes a moment, as a real one does, and
/// then succeeds, or fails while <see cref="FailPurchases"/> is set (to try the failure path). Nothing is charged.
/// </summary>
public sealed class DesktopStore(World world, Bool failPurchases) : IStorePurchasing
{
    /// <summary>Seconds a payment takes.</summary>
    public const float PAYMENT_SECONDS = 0.6f;

    private const string LOG_AREA = "Store";

    /// <summary>While set, every payment fails.</summary>
    public Bool FailPurchases { get; } = failPurchases;

    public void Purchase(ShopProduct product, Action<PurchaseResult> done)
    {
        var result = FailPurchases.Value ? PurchaseResult.Failed : PurchaseResult.Success;
        world.Scheduler.Delay(PAYMENT_SECONDS, () =>
        {
            Log.Info($"payment for {product.Item.SKU} at {product.Price}: {result}", LOG_AREA);
            done(result);
        });
    }
}
